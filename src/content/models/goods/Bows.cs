using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using static Quillvane.PelloranGame.Content.Models.Goods.Shapes;
using C = Quillvane.PelloranGame.Content.Models.Goods.GunColours;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>
/// The bows stand upright in the side plane, the back of the bow towards +X and the string towards -X; the crossbow
/// lies flat with its limbs across Z.
/// </summary>
public static class Bows
{
    static readonly Rgba StringColour = Palette.Paper.Scaled(0.9f);

    /// <summary>A thick line through the points, as an outline: half widths taper from first to last.</summary>
    internal static Vector2[] Strip(Vector2[] centre, float startHalf, float endHalf)
    {
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        for (int i = 0; i < centre.Length; i++)
        {
            var along = i == 0 ? centre[1] - centre[0] : i == centre.Length - 1 ? centre[i] - centre[i - 1] : centre[i + 1] - centre[i - 1];
            along = Vector2.Normalize(along);
            var side = new Vector2(-along.Y, along.X);
            float half = startHalf + (endHalf - startHalf) * i / (centre.Length - 1);
            left.Add(centre[i] + side * half);
            right.Add(centre[i] - side * half);
        }
        right.Reverse();
        return [.. left, .. right];
    }

    static Vector2[] MirroredY(Vector2[] points) => points.Select(p => new Vector2(p.X, -p.Y)).Reverse().ToArray();

    static void StringLine(MeshBuilder b, Vector3 from, Vector3 to) => Rod(b, from, to, 0.0018f, 3, StringColour, caps: false);

    static readonly Vector2[] RecurveLimb = Outline((0.012f, 0.25f), (-0.03f, 0.45f), (-0.075f, 0.6f), (-0.095f, 0.7f), (-0.08f, 0.755f));

    public static GoodsModel Recurve => new("bow_recurve", () =>
    {
        var b = new MeshBuilder();
        var riser = Outline((0.022f, -0.28f), (0.036f, -0.1f), (0.03f, 0f), (0.04f, 0.1f), (0.028f, 0.28f), (-0.008f, 0.28f),
            (-0.004f, 0.08f), (-0.042f, 0.05f), (-0.046f, -0.06f), (-0.01f, -0.1f), (-0.014f, -0.28f));
        Profile(b, riser, 0.036f, C.Walnut, 0.008f);
        Block(b, -0.02f, 0.0f, 0.075f, 0.082f, 0.03f, C.Brass, 0.001f, -0.02f);
        var upper = Strip(RecurveLimb, 0.017f, 0.007f);
        Profile(b, upper, 0.032f, Palette.Pine, 0.004f);
        Profile(b, MirroredY(upper), 0.032f, Palette.Pine, 0.004f);
        foreach (var sy in new[] { -1f, 1f })
            Block(b, -0.095f, -0.07f, sy * 0.735f - 0.012f, sy * 0.735f + 0.012f, 0.03f, C.Pad, 0.001f);
        StringLine(b, new Vector3(-0.085f, -0.74f, 0), new Vector3(-0.085f, 0.74f, 0));
        return Grounded(b);
    }, FarForms.Silhouette(0.034f,
        (Outline((0.03f, -0.28f), (0.04f, 0.28f), (-0.01f, 0.28f), (-0.045f, -0.28f)), C.Walnut),
        (Outline((0.02f, 0.26f), (-0.09f, 0.76f), (-0.1f, 0.7f), (0f, 0.26f)), Palette.Pine),
        (Outline((0.02f, -0.26f), (0f, -0.26f), (-0.1f, -0.7f), (-0.09f, -0.76f)), Palette.Pine)));

    public static GoodsModel Compound => new("bow_compound", () =>
    {
        var b = new MeshBuilder();
        // A machined riser, reflexed towards the string, with a window cut for lightness.
        var riser = Outline((0.0f, -0.32f), (0.05f, -0.18f), (0.05f, 0.18f), (0.0f, 0.32f), (-0.03f, 0.32f), (-0.005f, 0.16f),
            (-0.005f, 0.06f), (-0.045f, 0.03f), (-0.05f, -0.07f), (-0.005f, -0.1f), (-0.03f, -0.32f));
        var window = Outline((0.015f, -0.16f), (0.035f, -0.12f), (0.035f, -0.02f), (0.015f, -0.04f));
        Profile(b, riser, 0.03f, Palette.Olive.Scaled(0.85f), 0.005f, hole: window);
        foreach (var sy in new[] { -1f, 1f })
        {
            // Split limbs to the cams, which turn about Z.
            foreach (var z in new[] { -0.012f, 0.012f })
                Profile(b, sy > 0 ? Strip(Outline((-0.01f, 0.3f), (-0.06f, 0.37f), (-0.11f, 0.41f)), 0.012f, 0.008f)
                    : MirroredY(Strip(Outline((-0.01f, 0.3f), (-0.06f, 0.37f), (-0.11f, 0.41f)), 0.012f, 0.008f)), 0.01f, C.DarkMetal, 0.002f, z);
            Rod(b, new Vector3(-0.115f, sy * 0.415f, -0.008f), new Vector3(-0.115f, sy * 0.415f, 0.008f), 0.034f, 10, C.Metal.Scaled(1.3f));
            Rod(b, new Vector3(-0.115f, sy * 0.415f, -0.0085f), new Vector3(-0.115f, sy * 0.415f, 0.0085f), 0.012f, 6, C.Brass);
        }
        StringLine(b, new Vector3(-0.145f, -0.41f, 0), new Vector3(-0.145f, 0.41f, 0));
        StringLine(b, new Vector3(-0.09f, -0.43f, 0.004f), new Vector3(-0.1f, 0.4f, 0.004f));
        // Sight with brass pins, and a stabiliser pointing at the target.
        Block(b, 0.02f, 0.07f, 0.1f, 0.16f, 0.012f, C.DarkMetal, 0.003f, -0.03f);
        for (int i = 0; i < 3; i++) Block(b, 0.02f, 0.06f, 0.115f + i * 0.014f, 0.119f + i * 0.014f, 0.004f, C.Brass, 0.001f, -0.03f);
        Rod(b, new Vector3(0.05f, -0.12f, 0), new Vector3(0.26f, -0.12f, 0), 0.01f, 6, C.DarkMetal);
        Rod(b, new Vector3(0.26f, -0.12f, 0), new Vector3(0.3f, -0.12f, 0), 0.016f, 6, C.Pad);
        return Grounded(b);
    }, FarForms.Silhouette(0.03f,
        (Outline((0.05f, -0.2f), (0.05f, 0.2f), (-0.03f, 0.32f), (-0.05f, -0.32f)), Palette.Olive.Scaled(0.85f)),
        (Outline((-0.01f, 0.3f), (-0.09f, 0.45f), (-0.15f, 0.415f), (-0.1f, 0.38f)), C.DarkMetal),
        (Outline((-0.01f, -0.3f), (-0.1f, -0.38f), (-0.15f, -0.415f), (-0.09f, -0.45f)), C.DarkMetal)));

    // The crossbow's stock in the side plane: butt, thumb-hole grip, and the long fore-end under the rail.
    static readonly Vector2[] CrossbowStock = Outline((0f, 0.03f), (0f, 0.13f), (0.2f, 0.11f), (0.75f, 0.11f), (0.75f, 0.08f),
        (0.34f, 0.075f), (0.29f, 0.0f), (0.25f, 0.0f), (0.23f, 0.07f), (0.05f, 0.03f));

    public static GoodsModel Crossbow => new("crossbow", () =>
    {
        var b = new MeshBuilder();
        Profile(b, CrossbowStock, 0.04f, C.Polymer, 0.008f);
        Block(b, -0.01f, 0.002f, 0.025f, 0.135f, 0.042f, C.Pad, 0.003f);
        Block(b, 0.22f, 0.8f, 0.11f, 0.13f, 0.024f, C.Metal, 0.004f);
        Guard(b);
        // The limbs, bent back from the riser across Z, and the string drawn to the latch.
        var limbLine = Outline((0f, 0f), (0.14f, -0.015f), (0.26f, -0.06f), (0.32f, -0.1f));
        var limb = Strip(limbLine, 0.016f, 0.008f);
        var both = new MeshBuilder().Extrude(limb, 0.022f, C.DarkMetal);
        both.Extrude(limb.Select(p => new Vector2(-p.X, p.Y)).Reverse().ToArray(), 0.022f, C.DarkMetal);
        // Built with X across and Y along the bow; turned so Y runs along the stock (+X) and X across (Z).
        var lay = new Matrix4x4(0, 0, 1, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0.72f, 0.118f, 0, 1);
        b.Append(both, lay);
        Block(b, 0.68f, 0.76f, 0.095f, 0.14f, 0.06f, C.DarkMetal, 0.006f);
        StringLine(b, new Vector3(0.62f, 0.125f, 0.32f), new Vector3(0.36f, 0.132f, 0));
        StringLine(b, new Vector3(0.62f, 0.125f, -0.32f), new Vector3(0.36f, 0.132f, 0));
        // A foot stirrup at the nose for cocking, and a red-dot sight on the rail.
        var stirrup = Outline((0.76f, 0.08f), (0.76f, 0.13f), (0.87f, 0.12f), (0.87f, 0.07f));
        var gap = Outline((0.77f, 0.09f), (0.77f, 0.12f), (0.86f, 0.112f), (0.86f, 0.08f));
        Profile(b, stirrup, 0.06f, C.DarkMetal, 0.003f, hole: gap);
        Rod(b, new Vector3(0.26f, 0.16f, 0), new Vector3(0.36f, 0.16f, 0), 0.02f, 8, C.Bore.Scaled(1.6f));
        b.Plane(new Vector3(0.3605f, 0.16f, 0), new Vector2(0.022f, 0.022f), Vector3.UnitX, Palette.Error);
        Block(b, 0.28f, 0.34f, 0.13f, 0.145f, 0.016f, C.Metal, 0.002f);
        return Grounded(b);
    }, near =>
    {
        var far = new MeshBuilder().Extrude(Outline((0f, 0.03f), (0f, 0.13f), (0.87f, 0.13f), (0.29f, 0f), (0.25f, 0f)), 0.04f, C.Polymer);
        far.Box(new Vector3(0.66f, 0.118f, 0), new Vector3(0.08f, 0.03f, 0.64f), C.DarkMetal);
        return FarForms.Align(far, near);
    });

    static void Guard(MeshBuilder b)
    {
        var outer = Outline((0.25f, 0.075f), (0.34f, 0.075f), (0.33f, 0.045f), (0.28f, 0.035f));
        var hole = Outline((0.26f, 0.068f), (0.325f, 0.068f), (0.318f, 0.05f), (0.283f, 0.043f));
        Profile(b, outer, 0.01f, C.DarkMetal, 0.002f, hole: hole);
    }
}
