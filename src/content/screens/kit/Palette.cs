/*
 * Fixed colours, built once, that the kit's widgets and the shop's cards, bars and buttons draw
 * with, so a value changed here shows in each of them.
 */
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Screens.Kit;

/// <summary>The screens' colours.</summary>
public static class Palette
{
    public static readonly Rgba Ink = Rgba.Hex("#1E2630");
    public static readonly Rgba Paper = Rgba.Hex("#F7F3EA");
    public static readonly Rgba Accent = Rgba.Hex("#F28C28");
    public static readonly Rgba Money = Rgba.Hex("#3FA34D");
    public static readonly Rgba Premium = Rgba.Hex("#7B5CE0");
    public static readonly Rgba Error = Rgba.Hex("#D9453B");

    /// <summary>The error colour lifted for text on the dark hint pill, where the plain red reads too dim.</summary>
    public static readonly Rgba ErrorOnInk = Rgba.Hex("#FF7B6B");
    public static readonly Rgba AccentTint = Rgba.Hex("#FBE3C9");
    public static readonly Rgba InkSoft = Rgba.Hex("#4A525C");
    public static readonly Rgba PaperEdge = Rgba.Hex("#E4DCCB");
    public static readonly Rgba Disabled = Rgba.Hex("#CFC8BB");
    public static readonly Rgba DisabledText = Rgba.Hex("#8C867B");
    public static readonly Rgba Shadow = new(10, 14, 20, 90);
    /// <summary>
    /// Static fields are initialised from top to bottom, so Ink has to stay declared above this and
    /// Dim; moved below them, it would still be a default Rgba when they are built.
    /// </summary>
    public static readonly Rgba Pill = Ink.WithAlpha(0.82f);
    public static readonly Rgba Dim = Ink.WithAlpha(0.55f);
}
