/*
 * Checks what the text engine reuses between layouts and what depends on scale: a repeated request
 * returns the cached layout without allocating, a larger scale gives sharper glyph images but the
 * same measurements, and a missing font folder is reported once while text still lays out.
 */
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;

namespace Quillvane.Engine.Tests.Text;

public sealed class LayoutCacheTests : TextTest
{
    [Fact]
    public void LayingOutAndDrawingTheSameTextAgainAllocatesNothing()
    {
        const string text = "<color=#3FA34D><sprite=0> 1234.50</color> こんにちは مرحبا";
        var style = TextKit.Style(24);
        // Room for 64 quads is reserved up front, and Clear keeps it, so growth of the list cannot
        // show up in the measured bytes.
        var quads = new List<UiQuad>(64);
        var first = kit.Engine.Layout(text, style, 300, 1.5f);
        first.Draw(quads, 10, 10, 300, 50, 1.5f, 1, default);
        // The first hit sets up the runtime's equality comparers for the key, once for the process.
        kit.Engine.Layout(text, style, 300, 1.5f);
        quads.Clear();

        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = kit.Engine.Layout(text, style, 300, 1.5f);
        // The 0.5 differs from the first draw's 1, so a cached layout must take this value at draw
        // time without allocating.
        again.Draw(quads, 10, 10, 300, 50, 1.5f, 0.5f, default);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(first, again);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ADifferentScaleRasterisesAtThatSizeButMeasuresTheSame()
    {
        var small = kit.Layout("Crisp text", scale: 1);
        var large = kit.Layout("Crisp text", scale: 2);

        Assert.InRange(large.Width / small.Width, 0.97f, 1.03f);
        Assert.Equal(small.Height, large.Height, 0.5f);
        var (one, two) = (small.Glyphs[0].Region, large.Glyphs[0].Region);
        // Twice the scale should give twice the height; the margin covers rounding to whole
        // pixels, which weighs more on small glyphs.
        Assert.InRange(two.Height / (float)one.Height, 1.7f, 2.3f);
        // Drawn at its own scale a glyph covers exactly its atlas image: one texel a pixel.
        var quad = TextKit.Draw(large, 500, 100, x: 3.3f, scale: 2)[0];
        Assert.Equal((two.Width, two.Height), ((int)quad.Width, (int)quad.Height));
        // The box starts at 3.3, so a whole X shows that the glyph was snapped to the pixel grid.
        Assert.Equal(MathF.Round(quad.X), quad.X);
    }

    [Fact]
    public void MissingTypefacesAreReportedOnceAndTextStillLaysOut()
    {
        // A separate engine and log are needed, because the kit's own log must be free of errors
        // when the test ends.
        var log = new Quillvane.Engine.Hosting.RecordingLog();
        using var engine = new SkiaTextEngine(log, fontFolder: Path.Combine(Path.GetTempPath(), "no-such-fonts"));
        var layout = engine.Layout("Still here", TextKit.Style(), 200, 1);
        // Different text, so the cache cannot answer and the typefaces are needed again, yet only
        // one error may be logged.
        engine.Layout("And again", TextKit.Style(), 200, 1);

        Assert.Single(log.Errors);
        Assert.Contains("typeface not found", log.Errors.Single());
        Assert.Equal(1, layout.LineCount);
        Assert.True(layout.Width > 0);
    }
}
