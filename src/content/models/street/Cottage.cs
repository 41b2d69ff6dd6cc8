using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.Street;

/// <summary>
/// A small gabled house in a yard: clapboard walls, a tiled roof with its gable to the street, a door with a step,
/// windows with shutters and a chimney. Stands on its origin, its front to -X, <see cref="Width"/> along Z.
/// </summary>
public static class Cottage
{
    public const float Width = 3.4f;
    public const float Depth = 3.2f;
    const float Eaves = 2.5f;
    const float Ridge = 3.7f;
    static readonly Rgba Boards = Rgba.Hex("#9DB1A6");
    static readonly Rgba Roof = Palette.Brick.Scaled(0.8f);

    public static MeshBuilder Build()
    {
        var b = new MeshBuilder();
        b.ContactShadow(Vector3.Zero, new Vector2(Depth + 0.1f, Width + 0.1f), 0.25f, Palette.Grass, 0.5f);
        b.BoxOnFloor(new Vector3(0, 0, 0), new Vector3(Depth + 0.06f, 0.25f, Width + 0.06f), Palette.Kerb.Scaled(0.9f));
        // Clapboard: the walls in bands, each a touch darker at its foot, as the boards overlap.
        for (float y = 0.25f; y < Eaves - 0.01f; y += 0.25f)
        {
            b.Box(new Vector3(0, y + 0.125f, 0), new Vector3(Depth, 0.25f, Width), Boards.Scaled(1.02f));
            b.Box(new Vector3(0, y + 0.02f, 0), new Vector3(Depth + 0.02f, 0.04f, Width + 0.02f), Boards.Scaled(0.86f));
        }
        var gable = new MeshBuilder().Extrude([new(-Width / 2, Eaves), new(Width / 2, Eaves), new(0, Ridge - 0.1f)], Depth, Boards);
        b.Append(gable, Vector3.Zero, new Vector3(0, 90, 0));
        float a = Width / 2 + 0.25f;
        var roof = new MeshBuilder().Extrude([new(-a, Eaves - 0.15f), new(-a, Eaves - 0.02f), new(0, Ridge + 0.02f), new(a, Eaves - 0.02f), new(a, Eaves - 0.15f), new(0, Ridge - 0.14f)], Depth + 0.5f, Roof, sideColour: Roof.Scaled(0.8f));
        b.Append(roof, Vector3.Zero, new Vector3(0, 90, 0));
        // Corner boards and trim in white.
        foreach (var x in new[] { -Depth / 2, Depth / 2 })
            foreach (var z in new[] { -Width / 2, Width / 2 })
                b.BoxOnFloor(new Vector3(x, 0.25f, z), new Vector3(0.1f, Eaves - 0.25f, 0.1f), Palette.Paper);
        float front = -Depth / 2 - 0.02f;
        // The door, green, with a brass knob and a stone step.
        b.BoxOnFloor(new Vector3(front, 0.25f, 0.7f), new Vector3(0.06f, 1.95f, 0.95f), Palette.Paper);
        b.BoxOnFloor(new Vector3(front - 0.02f, 0.25f, 0.7f), new Vector3(0.05f, 1.85f, 0.8f), Palette.ForestGreen);
        b.Box(new Vector3(front - 0.06f, 1.2f, 0.42f), new Vector3(0.05f, 0.06f, 0.06f), Palette.Brass);
        b.BoxOnFloor(new Vector3(front - 0.25f, 0, 0.7f), new Vector3(0.45f, 0.15f, 1.1f), Palette.Kerb);
        Window(b, new Vector3(front, 1.5f, -0.75f));
        Window(b, new Vector3(front, 3.0f, 0), small: true);
        b.BoxOnFloor(new Vector3(0.7f, Ridge - 0.6f, -0.8f), new Vector3(0.45f, 1.1f, 0.45f), Palette.Brick);
        b.BoxOnFloor(new Vector3(0.7f, Ridge + 0.5f, -0.8f), new Vector3(0.52f, 0.08f, 0.52f), Palette.Kerb);
        b.BakeUndersides(0.7f, 0, 0.5f, 0.85f);
        return b;
    }

    // A four-paned window on the front, framed in white, with green shutters unless it is the little gable light.
    static void Window(MeshBuilder b, Vector3 centre, bool small = false)
    {
        float w = small ? 0.5f : 0.9f, h = small ? 0.5f : 1.0f;
        b.Box(centre, new Vector3(0.05f, h + 0.12f, w + 0.12f), Palette.Paper);
        b.Box(centre + new Vector3(-0.02f, 0, 0), new Vector3(0.03f, h, w), Palette.WindowDark);
        b.Box(centre + new Vector3(-0.04f, 0, 0), new Vector3(0.02f, h, 0.04f), Palette.Paper);
        b.Box(centre + new Vector3(-0.04f, 0, 0), new Vector3(0.02f, 0.04f, w), Palette.Paper);
        if (small) return;
        foreach (var side in new[] { -1f, 1f })
            b.Box(centre + new Vector3(-0.01f, 0, side * (w / 2 + 0.25f)), new Vector3(0.04f, h + 0.1f, 0.4f), Palette.ForestGreen);
        b.Box(centre + new Vector3(-0.12f, -h / 2 - 0.08f, 0), new Vector3(0.24f, 0.12f, w + 0.1f), Palette.Walnut);
    }
}
