/*
 * Builds a fresh text style in the caller's colour on each call; the shop's own styles reuse these
 * sizes, so changing one resizes their text too.
 */
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;

namespace Quillvane.PelloranGame.Content.Screens.Kit;

/// <summary>One typeface in three sizes: titles, body text and captions.</summary>
public static class Typography
{
    public const float TitleSize = 56, BodySize = 32, CaptionSize = 24;

    public static TextStyle Title(Rgba colour) => new(TitleSize, colour, FontWeight.Bold, TextAlign.Centre, TextVerticalAlign.Middle, Wrap: true);
    public static TextStyle Body(Rgba colour, TextAlign align = TextAlign.Centre) => new(BodySize, colour, FontWeight.Regular, align, TextVerticalAlign.Top, Wrap: true, LineSpacing: 1.35f);
    /// <summary>
    /// One line only, since wrapping is off: a longer translation grows sideways, so its box needs
    /// room or must fit itself.
    /// </summary>
    public static TextStyle Strong(Rgba colour) => new(BodySize, colour, FontWeight.SemiBold, TextAlign.Centre, TextVerticalAlign.Middle, Wrap: false);
    public static TextStyle Caption(Rgba colour) => new(CaptionSize, colour, FontWeight.SemiBold, TextAlign.Centre, TextVerticalAlign.Middle, Wrap: false);
}
