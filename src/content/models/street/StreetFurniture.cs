using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.Street;

/// <summary>Trees and lamp posts for the pavements.</summary>
public static class StreetFurniture
{
    /// <summary>
    /// A broadleaf street tree: a walnut trunk and a faceted crown of two green tones, in a tree pit. Seen only from
    /// across the street, it is <paramref name="far"/> and takes a side fewer round.
    /// </summary>
    public static MeshBuilder Tree(int variant, bool far = false)
    {
        int sides = far ? 5 : 6;
        var b = new MeshBuilder();
        float scale = 1f + 0.12f * Palette.Jitter(variant, 1);
        // Round enough at the crown's width that its rim reads as a soft pool, not a plate with corners.
        b.ContactShadowDisk(Vector3.Zero, 0.7f, 0.9f, Palette.Pavement, 0.24f, 16);
        b.Box(new Vector3(0, 0.006f, 0), new Vector3(1.0f, 0.012f, 1.0f), Palette.Walnut.Scaled(0.6f));
        b.Lathe([new(0.14f, 0), new(0.11f, 1.6f * scale), new(0.07f, 2.6f * scale), new(0, 2.8f * scale)], sides, Palette.Walnut.Scaled(0.85f));
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3 + variant;
            var centre = new Vector3(MathF.Cos(a) * 0.7f, (2.9f + 0.4f * (i % 2)) * scale, MathF.Sin(a) * 0.7f);
            var leaf = i % 2 == 0 ? Palette.Leaf : Palette.Grass.Scaled(0.85f);
            Crown(b, centre, (1.2f + 0.2f * Palette.Jitter(variant, i)) * scale, leaf, sides);
        }
        Crown(b, new Vector3(0, 3.7f * scale, 0), 1.4f * scale, Palette.Grass.Scaled(0.9f), sides);
        b.BakeUndersides(0.7f);
        return b;
    }

    // A rough ball: a lathe of a few rings, squashed.
    static void Crown(MeshBuilder b, Vector3 centre, float r, Rgba colour, int sides) =>
        b.Lathe([new(0, -r * 0.7f), new(r * 0.75f, -r * 0.45f), new(r, 0.05f * r), new(r * 0.7f, r * 0.55f), new(0, r * 0.8f)], sides, colour, centre);

    /// <summary>A green iron lamp post with a lantern head, 4.2 m tall; one seen only from across the street is <paramref name="far"/>.</summary>
    public static MeshBuilder Lamp(bool far = false)
    {
        var iron = Palette.ForestGreen.Scaled(0.75f);
        var b = new MeshBuilder();
        b.ContactShadowDisk(Vector3.Zero, 0.2f, 0.3f, Palette.Pavement, 0.4f, 10);
        b.Lathe([new(0.16f, 0), new(0.16f, 0.35f), new(0.09f, 0.5f), new(0.06f, 3.6f), new(0.1f, 3.7f), new(0, 3.72f)], far ? 6 : 8, iron);
        b.Lathe([new(0.1f, 3.72f), new(0.17f, 3.78f), new(0.19f, 4.1f), new(0.05f, 4.22f)], 6, Palette.LampGlow.Scaled(0.95f));
        b.Lathe([new(0.05f, 4.18f), new(0.24f, 4.12f), new(0.24f, 4.16f), new(0.06f, 4.32f), new(0, 4.4f)], 6, iron);
        return b;
    }
}
