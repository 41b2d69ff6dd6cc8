using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;

namespace Quillvane.PelloranGame.Content.Models.Store;

/// <summary>
/// The shop door and its hanging sign. The door's hinge is at its origin; it lies along +X, 1.0 m wide and
/// 2.2 m tall, and looks the same from both sides.
/// </summary>
public static class Entrance
{
    public const float DoorWidth = 1.0f;
    public const float DoorHeight = 2.2f;

    public static MeshBuilder Door()
    {
        var b = new MeshBuilder();
        float w = DoorWidth, h = DoorHeight, t = 0.05f, cx = w / 2;
        b.BevelledBox(new Vector3(cx, 0.45f, 0), new Vector3(w, 0.9f, t), 0.01f, Palette.ForestGreen);
        b.BevelledBox(new Vector3(cx, h - 0.08f, 0), new Vector3(w, 0.16f, t), 0.01f, Palette.ForestGreen);
        b.BevelledBox(new Vector3(0.06f, 1.5f, 0), new Vector3(0.12f, 1.2f, t), 0.01f, Palette.ForestGreen);
        b.BevelledBox(new Vector3(w - 0.06f, 1.5f, 0), new Vector3(0.12f, 1.2f, t), 0.01f, Palette.ForestGreen);
        foreach (var sz in new[] { -1f, 1f })
        {
            b.BevelledBox(new Vector3(cx, 0.45f, sz * 0.03f), new Vector3(0.7f, 0.6f, 0.015f), 0.006f, Palette.ForestGreen.Scaled(1.1f));
            b.Box(new Vector3(cx, 0.14f, sz * 0.027f), new Vector3(w - 0.06f, 0.16f, 0.006f), Palette.Brass.Scaled(0.9f));
            b.Box(new Vector3(w - 0.1f, 1.02f, sz * 0.05f), new Vector3(0.03f, 0.2f, 0.03f), Palette.Brass);
            b.Box(new Vector3(w - 0.1f, 1.02f, sz * 0.032f), new Vector3(0.05f, 0.26f, 0.008f), Palette.Brass.Scaled(0.85f));
        }
        return b;
    }

    /// <summary>The door's pane, see-through.</summary>
    public static MeshBuilder DoorGlass()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(DoorWidth / 2, 1.5f, 0), new Vector3(DoorWidth - 0.24f, 1.2f, 0.012f), Glazing.Tint);
        return b;
    }

    /// <summary>One face of the open/closed sign: a coloured plate with a paper panel on each side.</summary>
    public static MeshBuilder SignPlate(Rgba colour)
    {
        var b = new MeshBuilder();
        b.BevelledBox(Vector3.Zero, new Vector3(0.4f, 0.16f, 0.012f), 0.004f, colour);
        b.Box(new Vector3(0, 0, -0.004f), new Vector3(0.37f, 0.13f, 0.006f), Palette.Paper);
        b.Box(new Vector3(0, 0, 0.004f), new Vector3(0.37f, 0.13f, 0.006f), Palette.Paper);
        return b;
    }

    /// <summary>
    /// The word of a sign face, painted on both panels: the copy on the back is turned round, so it reads left to right
    /// from behind as well.
    /// </summary>
    public static MeshBuilder SignWord(string word, Rgba colour)
    {
        var text = new MeshBuilder();
        float width = Lettering.Add(text, word, 0.07f, 0, colour, FontWeight.Bold, tolerance: 0.025f);
        float fit = MathF.Min(1f, 0.32f / MathF.Max(width, 1e-3f));
        var b = new MeshBuilder();
        b.Append(text, new Vector3(0, -0.035f * fit, -0.0075f), default, new Vector3(fit, fit, 1));
        b.Append(text, new Vector3(0, -0.035f * fit, 0.0075f), new Vector3(0, 180, 0), new Vector3(fit, fit, 1));
        return b;
    }

    /// <summary>The cord and hook the sign hangs by, above its centre.</summary>
    public static MeshBuilder SignCord()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(-0.1f, 0.13f, 0), new Vector3(0.006f, 0.12f, 0.006f), Palette.Ink);
        b.Box(new Vector3(0.1f, 0.13f, 0), new Vector3(0.006f, 0.12f, 0.006f), Palette.Ink);
        b.Cylinder(new Vector3(0, 0.18f, -0.02f), 0.008f, 0.02f, 6, Palette.Brass);
        return b;
    }
}
