using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models;

/// <summary>
/// The outline each kind of thing a player can use shows while it is the focus, in the palette's colours: goods and
/// their boxes and the door sign in the accent, prices in paper white, the bin in the error red, furniture to move in
/// brass. A thing given none falls back to the plain green highlight.
/// </summary>
public static class Highlights
{
    public static readonly Rgba Goods = Palette.Accent;
    public static readonly Rgba Price = Palette.Paper;
    public static readonly Rgba Trash = Palette.Error;
    public static readonly Rgba Furniture = Palette.Brass;
    const float Width = 4f;

    /// <summary>Gives the renderer's object its own outline in <paramref name="colour"/>, off until the focus turns it on.</summary>
    public static MeshRenderer? Outlined(this MeshRenderer? renderer, Rgba colour)
    {
        if (renderer == null || renderer.Node.GetComponent<Outline>() != null) return renderer;
        renderer.Node.Add(Outline(colour));
        return renderer;
    }

    /// <summary>An outline in <paramref name="colour"/>, off until the focus turns it on, for a node being built.</summary>
    public static Outline Outline(Rgba colour) => new() { Mode = OutlineMode.All, Colour = colour, Width = Width, Enabled = false };
}
