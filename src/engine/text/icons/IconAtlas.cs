using SkiaSharp;

namespace Quillvane.Engine.Text;

/// <summary>
/// The drawn icons, painted with vector paths at the pixel size they are shown at and kept in atlas pages
/// (premultiplied RGBA). Sizes round up to whole pixels, so an icon shown at many scales is painted a few times only.
/// </summary>
public sealed class IconAtlas : IDisposable
{
    readonly AtlasPages pages;
    readonly SKTypeface dollarTypeface;
    readonly Dictionary<(IconId Icon, int Size), AtlasRegion> regions = new();
    SKBitmap scratch = new(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <param name="dollarTypeface">Draws the "$" on the coin (the game's bold weight).</param>
    public IconAtlas(AtlasPages pages, SKTypeface dollarTypeface)
    {
        this.pages = pages;
        this.dollarTypeface = dollarTypeface;
    }

    /// <summary>The icon as a square <paramref name="pixelSize"/> screen pixels wide (default 64).</summary>
    public AtlasRegion Get(IconId icon, float pixelSize = 64)
    {
        int size = Math.Clamp((int)MathF.Ceiling(pixelSize), 1, pages.PageSize - 2);
        if (regions.TryGetValue((icon, size), out var found)) return found;
        var made = Paint(icon, size);
        regions[(icon, size)] = made;
        return made;
    }

    AtlasRegion Paint(IconId icon, int size)
    {
        if (scratch.Width < size)
        {
            scratch.Dispose();
            scratch = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        }
        scratch.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(scratch))
        {
            canvas.Scale(size / 100f);
            IconPainter.Paint(canvas, icon, dollarTypeface);
        }
        return pages.Add(scratch, size, size);
    }

    public void Dispose() => scratch.Dispose();
}
