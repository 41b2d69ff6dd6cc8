using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;

namespace Quillvane.Engine.UI;

/// <summary>
/// Rich text in its node's box, shaped by the text engine. The text is laid out again only when its words, style,
/// width or the canvas scale change, so a steady frame costs a draw of cached glyphs. With <see cref="AutoSize"/> the
/// node's size follows the text (up to <see cref="MaxWidth"/> when the style wraps).
/// </summary>
public sealed class Label : UiGraphic
{
    string text = "";
    TextStyle style = new(32, Rgba.White);
    ITextLayout? layout;
    string laidText = "";
    TextStyle laidStyle;
    float laidWidth = -1, laidScale = -1;
    ITextEngine? laidEngine;

    public Label() => RaycastTarget = false;
    public Label(string text, TextStyle style) : this() { this.text = text; this.style = style; }

    public string Text { get => text; set => text = value ?? ""; }
    public TextStyle Style { get => style; set => style = value; }
    public bool AutoSize { get; set; }
    /// <summary>Widest an auto-sized, wrapping label may grow, in reference pixels.</summary>
    public float MaxWidth { get; set; } = 1200;

    /// <summary>The text as the player reads it, tags removed (empty until first laid out).</summary>
    public string PlainText => layout?.PlainText ?? "";

    /// <summary>The size the text takes as last laid out, in reference pixels before any animation scale (zero until then).</summary>
    public Vector2 TextSize => layout == null ? Vector2.Zero : new(layout.Width, layout.Height);

    /// <summary>The label's colour overrides the style's, so a tint can change without a new layout.</summary>
    public new Rgba Colour { get => style.Colour; set => style = style with { Colour = value }; }

    /// <summary>
    /// Lays out a text this label will show later, in its style at the scale it was last drawn, so the text engine
    /// keeps it and showing it then lays out nothing. False, and nothing done, before the label has been drawn.
    /// </summary>
    public bool Prepare(string upcoming)
    {
        if (laidEngine == null) return false;
        laidEngine.Layout(upcoming, style, style.Wrap ? laidWidth : float.PositiveInfinity, laidScale);
        return true;
    }

    internal void Measure(UiFrame frame)
    {
        if (!AutoSize || GetComponent<UiRect>() is not { } rect) return;
        var l = LayoutFor(frame, style.Wrap ? MaxWidth : float.PositiveInfinity);
        if (l != null) rect.Size = new Vector2(MathF.Ceiling(l.Width), MathF.Ceiling(l.Height));
    }

    internal override void Emit(List<UiQuad> into, in UiDrawBox b, UiFrame frame)
    {
        if (text.Length == 0) return;
        // The text engine measures the box in reference pixels; an auto-sized label wraps at its own limit.
        float perRef = MathF.Max(b.Scale, 1e-4f);
        var l = LayoutFor(frame, AutoSize ? MaxWidth : b.Width / perRef);
        if (l == null) return;
        var noClip = default(UiQuad);
        l.Draw(into, b.X, b.Y, b.Width / perRef, b.Height / perRef, b.Scale, b.Alpha, in noClip);
    }

    ITextLayout? LayoutFor(UiFrame frame, float maxWidth)
    {
        if (frame.Text == null) return null;
        // Colour is drawn from the layout too, so it counts as a change; the width only matters when wrapping.
        float width = style.Wrap ? maxWidth : float.PositiveInfinity;
        if (layout != null && ReferenceEquals(laidEngine, frame.Text) && laidText == text && laidStyle == style &&
            laidWidth == width && laidScale == frame.CanvasScale)
            return layout;
        layout = frame.Text.Layout(text, style, width, frame.CanvasScale);
        (laidEngine, laidText, laidStyle, laidWidth, laidScale) = (frame.Text, text, style, width, frame.CanvasScale);
        return layout;
    }
}
