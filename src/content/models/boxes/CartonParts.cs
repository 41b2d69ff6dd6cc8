using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.Boxes;

/// <summary>The pieces of a carton: its open body, its flaps in their hinges' frames, and where tape and label go.</summary>
static class CartonParts
{
    static readonly Rgba Card = Palette.Cardboard;
    static readonly Rgba Inside = Palette.Cardboard.Scaled(0.7f);
    static readonly Rgba Tape = Palette.Pine.Scaled(1.1f);
    const float Wall = 0.006f;
    const float TapeWidth = 0.05f;

    public static Vector2 LabelSize(Vector3 size) => new(MathF.Min(size.X * 0.45f, 0.42f), MathF.Min(size.Y * 0.66f, 0.3f));

    public static Vector3 LabelCentre(Vector3 size) => new(-size.X * 0.18f, size.Y * 0.48f, -size.Z / 2);

    /// <summary>The open carton: walls with card edges round the rim, the inside in shadow, tape down each end.</summary>
    public static MeshBuilder Body(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        // Outside: four walls and the bottom.
        b.Plane(new Vector3(0, h.Y, -h.Z), new Vector2(size.X, size.Y), -Vector3.UnitZ, Card);
        b.Plane(new Vector3(0, h.Y, h.Z), new Vector2(size.X, size.Y), Vector3.UnitZ, Card.Scaled(0.96f));
        b.Plane(new Vector3(-h.X, h.Y, 0), new Vector2(size.Z, size.Y), -Vector3.UnitX, Card.Scaled(0.93f));
        b.Plane(new Vector3(h.X, h.Y, 0), new Vector2(size.Z, size.Y), Vector3.UnitX, Card.Scaled(0.93f));
        b.Plane(Vector3.Zero, new Vector2(size.X, size.Z), -Vector3.UnitY, Card.Scaled(0.7f));
        // Inside, seen when the flaps are open: walls facing in and the floor.
        var i = h - new Vector3(Wall, 0, Wall);
        b.Plane(new Vector3(0, h.Y, -i.Z), new Vector2(size.X - 2 * Wall, size.Y), Vector3.UnitZ, Inside);
        b.Plane(new Vector3(0, h.Y, i.Z), new Vector2(size.X - 2 * Wall, size.Y), -Vector3.UnitZ, Inside);
        b.Plane(new Vector3(-i.X, h.Y, 0), new Vector2(size.Z - 2 * Wall, size.Y), Vector3.UnitX, Inside.Scaled(0.9f));
        b.Plane(new Vector3(i.X, h.Y, 0), new Vector2(size.Z - 2 * Wall, size.Y), -Vector3.UnitX, Inside.Scaled(0.9f));
        b.Plane(new Vector3(0, Wall, 0), new Vector2(size.X - 2 * Wall, size.Z - 2 * Wall), Vector3.UnitY, Inside.Scaled(0.8f));
        // The rim: card edges between outside and inside.
        b.Plane(new Vector3(0, size.Y, -h.Z + Wall / 2), new Vector2(size.X, Wall), Vector3.UnitY, Card.Scaled(1.08f));
        b.Plane(new Vector3(0, size.Y, h.Z - Wall / 2), new Vector2(size.X, Wall), Vector3.UnitY, Card.Scaled(1.08f));
        b.Plane(new Vector3(-h.X + Wall / 2, size.Y, 0), new Vector2(Wall, size.Z - 2 * Wall), Vector3.UnitY, Card.Scaled(1.08f));
        b.Plane(new Vector3(h.X - Wall / 2, size.Y, 0), new Vector2(Wall, size.Z - 2 * Wall), Vector3.UnitY, Card.Scaled(1.08f));
        // Tape down the two ends, continuing the strip over the seam of the flaps.
        foreach (var sx in new[] { -1f, 1f })
            b.Plane(new Vector3(sx * (h.X + 0.0008f), size.Y - 0.06f, 0), new Vector2(TapeWidth, 0.12f), new Vector3(sx, 0, 0), Tape);
        Label(b, size);
        return b;
    }

    // A shipping label: paper, the sender's stripe, an address in lines and a bar code; the picture of the contents
    // goes on its upper half.
    static void Label(MeshBuilder b, Vector3 size)
    {
        var c = LabelCentre(size) + new Vector3(0, 0, -0.0008f);
        var s = LabelSize(size);
        b.Plane(c, s, -Vector3.UnitZ, Palette.Paper);
        b.Plane(c + new Vector3(0, s.Y * 0.42f, -0.0004f), new Vector2(s.X, s.Y * 0.16f), -Vector3.UnitZ, Palette.ForestGreen);
        for (int line = 0; line < 2; line++)
            b.Plane(c + new Vector3(-s.X * 0.18f, -s.Y * (0.2f + line * 0.1f), -0.0004f), new Vector2(s.X * 0.5f, s.Y * 0.04f), -Vector3.UnitZ, Palette.Ink.Scaled(2f));
        for (int bar = 0; bar < 7; bar++)
            b.Plane(c + new Vector3(s.X * (0.22f + bar * 0.03f), -s.Y * 0.28f, -0.0004f), new Vector2(s.X * (bar % 3 == 0 ? 0.018f : 0.01f), s.Y * 0.24f), -Vector3.UnitZ, Palette.Ink);
    }

    /// <summary>Hinge of flap i (left, right, front, back): the middle of its top edge.</summary>
    public static Vector3 Hinge(Vector3 size, int i) => i switch
    {
        0 => new(-size.X / 2, size.Y, 0),
        1 => new(size.X / 2, size.Y, 0),
        2 => new(0, size.Y + Wall, -size.Z / 2),
        _ => new(0, size.Y + Wall, size.Z / 2),
    };

    /// <summary>
    /// Flap i lying closed, in its hinge's frame: the end flaps reach a third of the way in, under the long flaps,
    /// which meet in the middle with the tape along the seam.
    /// </summary>
    public static MeshBuilder Flap(Vector3 size, int i)
    {
        var b = new MeshBuilder();
        if (i < 2)
        {
            float inward = i == 0 ? 1 : -1, reach = size.Z * 0.45f;
            reach = MathF.Min(reach, size.X * 0.4f);
            b.BoxOnFloor(new Vector3(inward * reach / 2, 0, 0), new Vector3(reach, Wall * 0.8f, size.Z - 2 * Wall), Card.Scaled(0.9f));
            return b;
        }
        float dir = i == 2 ? 1 : -1, half = size.Z / 2 - 0.002f;
        b.BoxOnFloor(new Vector3(0, 0, dir * half / 2), new Vector3(size.X, Wall, half), Card);
        b.Plane(new Vector3(0, Wall + 0.0008f, dir * (half - TapeWidth / 4)), new Vector2(size.X + 0.002f, TapeWidth / 2), Vector3.UnitY, Tape);
        // The tape wraps over the end of the flap and down the box's side.
        foreach (var sx in new[] { -1f, 1f })
            b.Plane(new Vector3(sx * (size.X / 2 + 0.0009f), Wall / 2, dir * (half - TapeWidth / 4)), new Vector2(TapeWidth / 2, Wall + 0.002f), new Vector3(sx, 0, 0), Tape);
        return b;
    }
}
