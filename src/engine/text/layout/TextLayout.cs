using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Text;

/// <summary>
/// One placed glyph or icon: its pen position on its line's baseline, where its image sits from there, and what it
/// came from (typeface index and glyph id, -1 and 0 for an icon; the character it starts in the resolved text).
/// </summary>
readonly record struct PlacedGlyph(float PenX, int OffsetX, int OffsetY, AtlasRegion Region, Rgba Colour,
    int Typeface, ushort GlyphId, int Cluster);

/// <summary>One line: the characters of the resolved text it holds, its width and baseline in layout pixels, its glyphs.</summary>
readonly record struct PlacedLine(int Start, int End, float Width, float Baseline, int FirstGlyph, int GlyphCount);

/// <summary>
/// A laid-out text in screen pixels at the scale it was laid out for. Drawing it at that scale puts every glyph on
/// whole pixels, one atlas texel to one screen pixel; at another scale it is stretched.
/// </summary>
sealed class TextLayout(string text, string plainText, PlacedGlyph[] glyphs, PlacedLine[] lines, float pixelWidth, float pixelHeight,
    float layoutScale, TextAlign align, TextVerticalAlign verticalAlign) : ITextLayout
{
    public float Width => pixelWidth / layoutScale;
    public float Height => pixelHeight / layoutScale;
    public int LineCount => lines.Length;
    public string PlainText => plainText;

    /// <summary>The text as laid out: tags resolved, one object-replacement character for each icon.</summary>
    internal string Text => text;
    internal ReadOnlySpan<PlacedGlyph> Glyphs => glyphs;
    internal ReadOnlySpan<PlacedLine> Lines => lines;

    public void Draw(List<UiQuad> into, float x, float y, float boxWidth, float boxHeight, float scale, float alpha, in UiQuad clip)
    {
        float f = scale / layoutScale;
        float top = y + verticalAlign switch
        {
            TextVerticalAlign.Middle => (boxHeight * scale - pixelHeight * f) * 0.5f,
            TextVerticalAlign.Bottom => boxHeight * scale - pixelHeight * f,
            _ => 0,
        };
        foreach (ref readonly var line in lines.AsSpan())
        {
            float left = x + align switch
            {
                TextAlign.Centre => (boxWidth * scale - line.Width * f) * 0.5f,
                TextAlign.Right => boxWidth * scale - line.Width * f,
                _ => 0,
            };
            float baseline = MathF.Round(top + line.Baseline * f);
            foreach (ref readonly var glyph in glyphs.AsSpan(line.FirstGlyph, line.GlyphCount))
            {
                var region = glyph.Region;
                var colour = glyph.Colour;
                into.Add(new UiQuad
                {
                    Kind = UiKind.Image,
                    X = MathF.Round(left + glyph.PenX * f) + glyph.OffsetX * f,
                    Y = baseline + glyph.OffsetY * f,
                    Width = region.Width * f,
                    Height = region.Height * f,
                    Colour = colour with { A = (byte)(colour.A * Math.Clamp(alpha, 0f, 1f)) },
                    Texture = region.Texture,
                    U0 = region.U0, V0 = region.V0, U1 = region.U1, V1 = region.V1,
                    ClipX = clip.ClipX, ClipY = clip.ClipY, ClipWidth = clip.ClipWidth, ClipHeight = clip.ClipHeight,
                });
            }
        }
    }
}
