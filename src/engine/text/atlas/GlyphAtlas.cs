using SkiaSharp;

namespace Quillvane.Engine.Text;

/// <summary>A rasterised glyph: where it is in the atlas and where its image sits from the pen on the baseline.</summary>
public readonly record struct AtlasGlyph(AtlasRegion Region, int OffsetX, int OffsetY)
{
    public bool IsEmpty => Region.Width == 0;
}

/// <summary>
/// Glyphs rasterised by Skia at the pixel size they are drawn at, white with coverage as alpha (premultiplied),
/// cached by typeface, glyph and size.
/// </summary>
public sealed class GlyphAtlas(FontSet fonts, AtlasPages pages) : IDisposable
{
    /// <summary>Sizes are kept to a quarter pixel so near-equal scales share glyphs.</summary>
    public const float SizeStep = 0.25f;

    readonly Dictionary<(int Typeface, ushort Glyph, int Size), AtlasGlyph> glyphs = new();
    readonly SKPaint paint = new() { Color = SKColors.White, IsAntialias = true };
    SKBitmap scratch = new(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static float Quantise(float pixelSize) => MathF.Max(SizeStep, MathF.Round(pixelSize / SizeStep) * SizeStep);

    public AtlasGlyph Get(int typeface, ushort glyph, float pixelSize)
    {
        var key = (typeface, glyph, (int)MathF.Round(pixelSize / SizeStep));
        if (glyphs.TryGetValue(key, out var found)) return found;
        var made = Rasterise(typeface, glyph, key.Item3 * SizeStep);
        glyphs[key] = made;
        return made;
    }

    public static SKFont CreateFont(SKTypeface typeface, float pixelSize) => new(typeface, pixelSize)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Subpixel = true,
    };

    AtlasGlyph Rasterise(int typeface, ushort glyph, float pixelSize)
    {
        using var font = CreateFont(fonts.Typeface(typeface), pixelSize);
        Span<ushort> ids = [glyph];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        font.GetGlyphWidths(ids, widths, bounds, null);
        var b = bounds[0];
        if (b.Width <= 0 || b.Height <= 0) return new AtlasGlyph(default, 0, 0);

        // One pixel of margin each side keeps antialiased edges whole.
        int left = (int)MathF.Floor(b.Left) - 1, top = (int)MathF.Floor(b.Top) - 1;
        int width = (int)MathF.Ceiling(b.Right) + 1 - left, height = (int)MathF.Ceiling(b.Bottom) + 1 - top;
        width = Math.Min(width, pages.PageSize - 2);
        height = Math.Min(height, pages.PageSize - 2);
        EnsureScratch(width, height);
        scratch.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(scratch))
        using (var builder = new SKTextBlobBuilder())
        {
            builder.AddRun(ids, font, new SKPoint(0, 0));
            using var blob = builder.Build();
            if (blob is not null) canvas.DrawText(blob, -left, -top, paint);
        }
        return new AtlasGlyph(pages.Add(scratch, width, height), left, top);
    }

    void EnsureScratch(int width, int height)
    {
        if (scratch.Width >= width && scratch.Height >= height) return;
        scratch.Dispose();
        scratch = new SKBitmap(Math.Max(width, scratch.Width), Math.Max(height, scratch.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    public void Dispose()
    {
        paint.Dispose();
        scratch.Dispose();
    }
}
