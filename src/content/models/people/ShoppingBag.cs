using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.People;

/// <summary>
/// A kraft paper shopping bag with the store's green band and two rope handles, hanging from the handles' top
/// (the origin), open at its mouth with the dark inside showing.
/// </summary>
public static class ShoppingBag
{
    static readonly Vector3 Size = new(0.11f, 0.24f, 0.21f);
    const float HandleRise = 0.07f;
    // How far below the mouth the dark inside lies.
    const float Depth = 0.03f;

    public static readonly Mesh Near = Make(far: false).Build("shopping bag");
    public static readonly Mesh Far = Make(far: true).Build("shopping bag far");

    static MeshBuilder Make(bool far)
    {
        var b = new MeshBuilder();
        float top = -HandleRise;
        var centre = new Vector3(0, top - Size.Y / 2, 0);
        if (far) { b.Box(centre, Size, Palette.Cardboard); return b; }
        b.Box(centre, Size, Palette.Cardboard);
        b.DropWhere((p, q, r, n) => n.Y > 0.9f);
        // The inside, a little below the mouth, and the band round the middle.
        var inside = Palette.DarkWalnut.Scaled(0.6f);
        b.Rect(new Vector3(0, top - Depth, 0), new Vector3(Size.X / 2 - 0.004f, 0, 0), new Vector3(0, 0, Size.Z / 2 - 0.004f), inside);
        // The paper's inner faces down to it: a look in at a slant meets them, not the backs of the outer faces.
        foreach (float side in stackalloc float[] { -1, 1 })
        {
            b.Plane(new Vector3(side * (Size.X / 2 - 0.002f), top - Depth / 2, 0), new Vector2(Size.Z - 0.004f, Depth), new Vector3(-side, 0, 0), inside);
            b.Plane(new Vector3(0, top - Depth / 2, side * (Size.Z / 2 - 0.002f)), new Vector2(Size.X - 0.004f, Depth), new Vector3(0, 0, -side), inside);
        }
        foreach (float side in stackalloc float[] { -1, 1 })
        {
            float x = side * (Size.X / 2 + 0.0015f);
            b.Plane(new Vector3(x, top - Size.Y * 0.55f, 0), new Vector2(Size.Z * 0.99f, 0.06f), new Vector3(side, 0, 0), Palette.ForestGreen);
            // A handle: two uprights and a bar at the hand, each side's pair rising from its rim.
            // A rope handle rising from each long rim to the hand, leaning in to meet the other.
            var rope = new MeshBuilder().Box(new Vector3(0, -HandleRise / 2, 0), new Vector3(0.005f, HandleRise, 0.005f), Palette.Walnut);
            b.Append(rope, new Vector3(0, 0, -0.035f), new Vector3(0, 0, side * 38));
            b.Append(rope, new Vector3(0, 0, 0.035f), new Vector3(0, 0, side * 38));
        }
        b.Box(Vector3.Zero, new Vector3(0.012f, 0.006f, 0.075f), Palette.Walnut);
        return b.BakeUndersides(0.7f);
    }
}
