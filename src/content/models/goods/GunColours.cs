/*
 * Names the shared colours that the gun, optics and outfitting builders pass to their shapes; each
 * is a palette colour, some of them scaled, except Stainless, a fixed hex value that does not
 * follow a change to the palette.
 */
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>The finishes guns are made in, mixed from the palette.</summary>
static class GunColours
{
    public static readonly Rgba Metal = Palette.Gunmetal;
    public static readonly Rgba DarkMetal = Palette.Gunmetal.Scaled(0.72f);
    public static readonly Rgba Bore = Palette.Ink.Scaled(0.6f);
    public static readonly Rgba Stainless = Rgba.Hex("#A9AFB6");
    public static readonly Rgba Walnut = Palette.Walnut;
    public static readonly Rgba Pine = Palette.Pine.Scaled(0.92f);
    public static readonly Rgba Polymer = Palette.Olive;
    public static readonly Rgba Pad = Palette.Ink.Scaled(1.2f);
    public static readonly Rgba Brass = Palette.Brass;
}
