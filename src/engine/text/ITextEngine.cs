using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Text;

public enum TextAlign { Left, Centre, Right }
public enum TextVerticalAlign { Top, Middle, Bottom }
public enum FontWeight { Regular, SemiBold, Bold }

/// <summary>How a text is set: size in pixels at the reference resolution, weight, colour, alignment and wrapping.</summary>
public readonly record struct TextStyle(
    float Size,
    Rgba Colour,
    FontWeight Weight = FontWeight.Regular,
    TextAlign Align = TextAlign.Left,
    TextVerticalAlign VerticalAlign = TextVerticalAlign.Top,
    bool Wrap = true,
    float LineSpacing = 1.2f);

/// <summary>
/// A shaped, laid-out text: rich-text tags resolved (colour, size, inline sprites), lines broken to a width,
/// glyphs placed. Cheap to draw again; lay out again only when the text, style or width changes.
/// </summary>
public interface ITextLayout
{
    float Width { get; }
    float Height { get; }
    int LineCount { get; }
    /// <summary>The text with tags removed, as a player reads it (what scripted players look for).</summary>
    string PlainText { get; }

    /// <summary>
    /// Adds the glyph quads to the list, the box's top left at (x, y) in screen pixels, the box
    /// <paramref name="boxWidth"/> x <paramref name="boxHeight"/> reference pixels (lines are aligned in it), scaled by
    /// <paramref name="scale"/> (screen pixels per reference pixel), alpha multiplied by <paramref name="alpha"/>, and
    /// carrying the clip rectangle of <paramref name="clip"/> (its ClipX..ClipHeight). Drawn at the scale it was laid out
    /// for, every glyph lands on whole pixels; nothing is allocated beyond the list's own growth.
    /// </summary>
    void Draw(List<UiQuad> into, float x, float y, float boxWidth, float boxHeight, float scale, float alpha, in UiQuad clip);
}

/// <summary>
/// Shapes and lays out text; holds the glyph and icon atlases the draw list refers to. Quads are
/// <see cref="UiKind.Image"/> from premultiplied white-with-alpha glyph images (icons in their colours), and their
/// colour is a plain (not premultiplied) tint.
/// </summary>
public interface ITextEngine
{
    /// <summary>
    /// Lays out <paramref name="richText"/> in a box <paramref name="maxWidth"/> reference pixels wide
    /// (<see cref="float.PositiveInfinity"/> for no wrapping) at a screen scale, so glyphs are rasterised crisp.
    /// Tags: &lt;color=#RRGGBB&gt;..&lt;/color&gt;, &lt;size=N&gt;..&lt;/size&gt;, &lt;b&gt;..&lt;/b&gt;,
    /// &lt;sprite=N&gt; and &lt;sprite index=N&gt; (the icon registered for N). The same text, style, width and
    /// scale give back the same layout without allocating, so a widget may call this every frame.
    /// </summary>
    ITextLayout Layout(string richText, in TextStyle style, float maxWidth, float scale);

    /// <summary>
    /// The drawn icons: the game registers them before its first text (<see cref="IconAtlas.Get"/> gives an icon's
    /// texture and UV rectangle).
    /// </summary>
    IconAtlas Icons { get; }
}
