using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.PelloranGame.Content.Scenery;

namespace Quillvane.PelloranGame.Content.Models.Store;

/// <summary>A round station clock in a brass rim, its hands at ten past ten. Face to -Z, hung by its centre.</summary>
public static class WallClock
{
    public const float Radius = 0.22f;

    public static MeshBuilder Body()
    {
        var b = new MeshBuilder();
        // Built along +Y, then laid on its back so the face looks down -Z.
        var round = new MeshBuilder();
        round.Cylinder(Vector3.Zero, Radius, 0.05f, 12, Palette.Brass);
        round.Disk(new Vector3(0, 0.053f, 0), Radius - 0.025f, 12, Palette.Paper);
        b.Append(round, Vector3.Zero, new Vector3(-90, 0, 0));
        float face = -0.054f;
        for (int h = 0; h < 12; h++)
        {
            float a = h * MathF.PI / 6;
            var at = new Vector3(MathF.Sin(a), MathF.Cos(a), 0) * (Radius - 0.05f);
            // Printed on the dial: a mark's edges are thinner than a pixel across the room.
            b.Append(new MeshBuilder().Plane(new Vector3(0, 0, -0.001f), new Vector2(0.012f, h % 3 == 0 ? 0.04f : 0.022f), -Vector3.UnitZ, Palette.Ink), at + new Vector3(0, 0, face), new Vector3(0, 0, -h * 30));
        }
        Hand(b, -300, 0.1f, 0.014f, face - 0.003f);
        Hand(b, -60, 0.15f, 0.009f, face - 0.005f);
        return b.WithoutFacesToward(Vector3.UnitZ);
    }

    // A hand from the centre, turned clockwise by the angle in degrees from twelve.
    static void Hand(MeshBuilder b, float clockwise, float length, float width, float z)
    {
        var hand = new MeshBuilder().Box(new Vector3(0, length / 2 - 0.015f, 0), new Vector3(width, length, 0.003f), Palette.Ink);
        b.Append(hand, new Vector3(0, 0, z), new Vector3(0, 0, clockwise));
    }
}
