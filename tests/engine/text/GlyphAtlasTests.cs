using Quillvane.Engine.Text;

namespace Quillvane.Engine.Tests.Text;

public sealed class GlyphAtlasTests : TextTest
{
    [Theory]
    [InlineData(12f, 1f)]
    [InlineData(48f, 4f)]      // a large screen: glyphs far bigger than the first scratch image
    [InlineData(5000f, 1f)]    // absurdly large: capped so a glyph still fits a page
    public void RasterisesGlyphsAtTheSizeShownAndNoLarger(float size, float scale)
    {
        var layout = kit.Layout("W", style: TextKit.Style(size), scale: scale);
        var region = layout.Glyphs[0].Region;

        float expected = MathF.Min(size * scale, GlyphAtlas.MaxPixelSize) * 0.73f;   // a capital is ~0.73 em tall
        Assert.InRange(region.Height, expected * 0.9f, expected * 1.1f + 3);
        Assert.True(region.Width < kit.Engine.Pages.PageSize);
    }

    [Fact]
    public void TheSameGlyphAtTheSameSizeIsRasterisedOnce()
    {
        var first = kit.Layout("aa").Glyphs.ToArray();
        var again = kit.Layout("<b></b>a").Glyphs[0];
        Assert.Equal(first[0].Region, first[1].Region);
        Assert.Equal(first[0].Region, again.Region);
    }
}
