using Quillvane.Engine.Rendering;
using SkiaSharp;

namespace Quillvane.Engine.Text;

/// <summary>
/// Square texture pages filled by a packer of bands: an image goes on the first band tall enough (and not wastefully
/// taller), else on a new band below, else on a new page. Nothing is ever evicted, so a region stays valid for as
/// long as the pages live. Pixels are premultiplied RGBA, rows from the top.
/// </summary>
public sealed class AtlasPages(string name, int pageSize = 1024)
{
    /// <summary>Empty pixels kept around every image so bilinear filtering never bleeds a neighbour in.</summary>
    const int Gutter = 1;

    sealed class Page(Texture texture)
    {
        public readonly Texture Texture = texture;
        public readonly List<Band> Bands = new();
        public int NextBandTop;
    }

    sealed class Band(int top, int height)
    {
        public readonly int Top = top;
        public readonly int Height = height;
        public int NextX;
    }

    readonly List<Page> pages = new();

    public int PageSize => pageSize;
    public int PageCount => pages.Count;
    public Texture PageTexture(int index) => pages[index].Texture;

    /// <summary>Copies a premultiplied RGBA8888 image into the atlas and returns where it went.</summary>
    public AtlasRegion Add(SKBitmap source, int width, int height)
    {
        if (width + 2 * Gutter > pageSize || height + 2 * Gutter > pageSize)
            throw new ArgumentException($"An image of {width}x{height} does not fit an atlas page of {pageSize}.");
        var (page, x, y) = Place(width + 2 * Gutter, height + 2 * Gutter);
        x += Gutter;
        y += Gutter;
        Copy(source, width, height, page.Texture, x, y);
        page.Texture.Touch();
        float inv = 1f / pageSize;
        return new AtlasRegion(page.Texture, x * inv, y * inv, (x + width) * inv, (y + height) * inv, width, height);
    }

    (Page Page, int X, int Y) Place(int width, int height)
    {
        foreach (var page in pages)
            if (TryPlace(page, width, height, out int x, out int y))
                return (page, x, y);
        var fresh = new Page(new Texture($"{name} {pages.Count + 1}", pageSize, pageSize));
        pages.Add(fresh);
        TryPlace(fresh, width, height, out int fx, out int fy);
        return (fresh, fx, fy);
    }

    bool TryPlace(Page page, int width, int height, out int x, out int y)
    {
        foreach (var band in page.Bands)
        {
            bool fits = band.Height >= height && height * 4 >= band.Height * 3 && band.NextX + width <= pageSize;
            if (!fits) continue;
            (x, y) = (band.NextX, band.Top);
            band.NextX += width;
            return true;
        }
        if (page.NextBandTop + height <= pageSize)
        {
            var band = new Band(page.NextBandTop, height) { NextX = width };
            page.Bands.Add(band);
            page.NextBandTop += height;
            (x, y) = (0, band.Top);
            return true;
        }
        (x, y) = (0, 0);
        return false;
    }

    static void Copy(SKBitmap source, int width, int height, Texture target, int x, int y)
    {
        var from = source.GetPixelSpan();
        int fromStride = source.RowBytes;
        var to = target.Pixels.AsSpan();
        for (int row = 0; row < height; row++)
            from.Slice(row * fromStride, width * 4).CopyTo(to.Slice(((y + row) * target.Width + x) * 4, width * 4));
    }
}
