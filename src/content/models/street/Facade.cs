using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Content.Scenery;

namespace Quillvane.PelloranGame.Content.Models.Street;

/// <summary>
/// The front of a neighbouring building: a wall of windows over a shop front, a cornice and a parapet. Built in the
/// XY plane facing -Z, its left foot at the origin, <paramref name="width"/> along +X. Only its front is ever seen: the
/// faces turned away from the street and those set into the wall are left out.
/// </summary>
public static class Facade
{
    const float Storey = 3.1f;

    /// <summary>The solid of the building behind its front, in the front's own space.</summary>
    public static BoxBounds Body(float width, int storeys)
    {
        float height = storeys * Storey + 0.8f;
        return BoxBounds.FromCentre(new Vector3(width / 2, height / 2, 1.5f), new Vector3(width, height, 3f));
    }

    // Bands across the front are built in lengths no longer than this, so that the street's pieces, cut a few metres
    // long for leaving out what is not in view, take them in and no band is sent from every view.
    const float BandLength = 4.5f;

    public static MeshBuilder Build(float width, int storeys, Rgba wall, Rgba trim, int variant)
    {
        const float storey = Storey;
        float height = storeys * storey + 0.8f;
        var b = new MeshBuilder();
        var body = Body(width, storeys);
        var solids = new List<BoxBounds> { body };
        b.Box(body.Centre, body.Size, wall);
        void Band(Vector3 centre, Vector3 size, Rgba colour)
        {
            int pieces = (int)MathF.Ceiling(size.X / BandLength);
            for (int k = 0; k < pieces; k++)
            {
                var piece = new Vector3(centre.X - size.X / 2 + size.X * (k + 0.5f) / pieces, centre.Y, centre.Z);
                var pieceSize = size with { X = size.X / pieces };
                b.Box(piece, pieceSize, colour);
                solids.Add(BoxBounds.FromCentre(piece, pieceSize));
            }
        }
        // Ground floor: a shop window and a door under an awning.
        float shopW = width - 2.6f;
        Band(new Vector3(1.2f + shopW / 2, 1.55f, -0.02f), new Vector3(shopW, 2.1f, 0.06f), Palette.WindowDark);
        Band(new Vector3(1.2f + shopW / 2, 2.7f, -0.05f), new Vector3(shopW + 0.2f, 0.12f, 0.12f), trim);
        Band(new Vector3(1.2f + shopW / 2, 0.3f, -0.05f), new Vector3(shopW + 0.2f, 0.6f, 0.1f), trim);
        b.Box(new Vector3(width - 0.75f, 1.2f, -0.02f), new Vector3(0.95f, 2.4f, 0.06f), trim.Scaled(0.7f));
        var awning = variant % 2 == 0 ? Palette.Error.Scaled(0.85f) : Palette.ForestGreen;
        int lengths = (int)MathF.Ceiling((shopW + 0.4f) / BandLength);
        float length = (shopW + 0.4f) / lengths;
        var cloth = new MeshBuilder().Extrude([new(0, 0), new(1.0f, 0.0f), new(1.0f, -0.08f), new(0.02f, -0.65f), new(0, -0.65f)], length, awning);
        for (int k = 0; k < lengths; k++)
            b.Append(cloth, new Vector3(1.2f + shopW / 2 - (shopW + 0.4f) / 2 + length * (k + 0.5f), 3.35f, -1.0f), new Vector3(0, -90, 0));
        for (int s = 1; s < storeys; s++)
        {
            float y = s * storey + 0.6f;
            int n = Math.Max(2, (int)(width / 2.4f));
            for (int i = 0; i < n; i++)
            {
                float x = width * (i + 0.5f) / n;
                b.Plane(new Vector3(x, y + 0.85f, -0.01f), new Vector2(1.0f, 1.6f), -Vector3.UnitZ, Palette.WindowDark.Scaled(1f + 0.1f * Palette.Jitter(i, s, variant)));
                // Sill and lintel as flat bands: seen from across the street, depth is not worth its triangles.
                b.Plane(new Vector3(x, y + 0.02f, -0.012f), new Vector2(1.2f, 0.1f), -Vector3.UnitZ, trim);
                b.Plane(new Vector3(x, y + 1.72f, -0.012f), new Vector2(1.2f, 0.14f), -Vector3.UnitZ, trim);
                b.Plane(new Vector3(x, y + 0.85f, -0.012f), new Vector2(0.05f, 1.6f), -Vector3.UnitZ, trim);
            }
        }
        Band(new Vector3(width / 2, height - 0.5f, -0.12f), new Vector3(width + 0.1f, 0.25f, 0.3f), trim);
        Band(new Vector3(width / 2, height + 0.15f, 0.1f), new Vector3(width, 0.3f, 0.3f), trim.Scaled(0.9f));
        b.BakeUndersides(0.7f, 0, 1.5f, 0.85f);
        return b.WithoutBuriedFaces(solids).WithoutFacesToward(Vector3.UnitZ);
    }
}
