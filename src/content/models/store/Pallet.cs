using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.PelloranGame.Content.Scenery;

namespace Quillvane.PelloranGame.Content.Models.Store;

/// <summary>A 1.2 x 0.8 m wooden pallet: three runners under seven deck boards.</summary>
public static class Pallet
{
    public static readonly Vector3 Size = new(1.2f, 0.144f, 0.8f);

    public static MeshBuilder Body()
    {
        var wood = Palette.Pine.Scaled(0.86f);
        var b = new MeshBuilder();
        // Blocks stand on the runners and carry the boards: the faces where they meet are left out.
        var solids = new List<BoxBounds>();
        void Piece(Vector3 foot, Vector3 size, Quillvane.Engine.Rendering.Rgba colour)
        {
            b.BoxOnFloor(foot, size, colour);
            solids.Add(BoxBounds.FromCentre(foot + new Vector3(0, size.Y / 2, 0), size));
        }
        b.ContactShadow(Vector3.Zero, new Vector2(Size.X, Size.Z), 0.15f, Palette.Pine, 0.5f);
        for (int i = 0; i < 3; i++)
        {
            float z = (i - 1) * 0.36f;
            Piece(new Vector3(0, 0, z), new Vector3(Size.X, 0.022f, 0.1f), wood.Scaled(0.92f));
            foreach (var x in new[] { -0.55f, 0f, 0.55f })
                Piece(new Vector3(x, 0.022f, z), new Vector3(0.1f, 0.078f, 0.1f), wood.Scaled(0.8f + 0.05f * i));
        }
        for (int i = 0; i < 7; i++)
        {
            float x = -0.54f + i * 0.18f;
            // Plain boards: a 4 mm bevel does not show at the distance pallets are seen, and costs thrice the triangles.
            Piece(new Vector3(x, 0.1f, 0), new Vector3(0.12f, 0.022f, Size.Z), wood.Scaled(1f + 0.06f * Palette.Jitter(i, 7)));
        }
        b.BakeUndersides(0.55f);
        return b.WithoutBuriedFaces(solids);
    }
}
