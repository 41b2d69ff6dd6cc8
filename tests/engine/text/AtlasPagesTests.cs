/*
 * Adds square images of mixed sizes to small atlas pages, then checks the returned regions against
 * each other and against the pixels in the page texture.
 */
using Quillvane.Engine.Text;
using SkiaSharp;

namespace Quillvane.Engine.Tests.Text;

public class AtlasPagesTests
{
    [Fact]
    public void PacksImagesWithoutOverlapAndOpensAPageWhenFull()
    {
        var pages = new AtlasPages("test", pageSize: 64);
        using var image = new SKBitmap(20, 20, SKColorType.Rgba8888, SKAlphaType.Premul);
        image.Erase(SKColors.White);
        int[] sizes = [20, 12, 20, 9, 17, 20, 20, 14, 20, 11];
        var regions = sizes.Select(s => (Size: s, Region: pages.Add(image, s, s))).ToList();

        // The squares cover 2831 of a page's 4096 pixels, so the second page comes from space lost
        // around them, not from sheer area.
        Assert.True(pages.PageCount > 1);
        foreach (var (a, i) in regions.Select((r, i) => (r, i)))
            foreach (var b in regions.Skip(i + 1).Where(b => b.Region.Texture == a.Region.Texture))
                Assert.False(a.Region.U0 < b.Region.U1 && b.Region.U0 < a.Region.U1 && a.Region.V0 < b.Region.V1 && b.Region.V0 < a.Region.V1,
                    "two images overlap");
        // The pixels landed where the region says, premultiplied white, and the version moved on for the upload.
        var (_, last) = regions[^1];
        int x = (int)(last.U0 * 64), y = (int)(last.V0 * 64);
        Assert.Equal(255, last.Texture.Pixels[(y * 64 + x) * 4 + 3]);
        // The fourth byte of a pixel is its alpha. The row just above the image must be clear, so
        // neighbours do not touch.
        Assert.Equal(0, last.Texture.Pixels[((y - 1) * 64 + x) * 4 + 3]);
        Assert.True(last.Texture.Version > 0);
    }
}
