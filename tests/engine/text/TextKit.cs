using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;

namespace Quillvane.Engine.Tests.Text;

/// <summary>A text engine on the real typefaces, and ways to look inside what it lays out.</summary>
sealed class TextKit : IDisposable
{
    public readonly RecordingLog Log = new();
    public readonly SkiaTextEngine Engine;

    /// <summary>The two icons the kit's engine knows, shown for &lt;sprite=0&gt; and &lt;sprite=1&gt;.</summary>
    public const string Dot = "dot", Square = "square";

    public TextKit()
    {
        Engine = new SkiaTextEngine(Log);
        Engine.Icons.Register(new IconId(Dot), c => c.FillCircle(Rgba.White, 50, 50, 40), spriteIndex: 0);
        Engine.Icons.Register(new IconId(Square), c => c.FillPolygon(Rgba.White, (10, 10), (90, 10), (90, 90), (10, 90)), spriteIndex: 1);
    }

    public static TextStyle Style(float size = 20, TextAlign align = TextAlign.Left, TextVerticalAlign vertical = TextVerticalAlign.Top) =>
        new(size, Rgba.Black, Align: align, VerticalAlign: vertical);

    public TextLayout Layout(string text, float maxWidth = float.PositiveInfinity, TextStyle? style = null, float scale = 1) =>
        (TextLayout)Engine.Layout(text, style ?? Style(), maxWidth, scale);

    public static string[] Lines(TextLayout layout)
    {
        var lines = new string[layout.LineCount];
        for (int i = 0; i < lines.Length; i++)
            lines[i] = layout.Text[layout.Lines[i].Start..layout.Lines[i].End];
        return lines;
    }

    public static List<UiQuad> Draw(ITextLayout layout, float boxWidth, float boxHeight, float x = 0, float y = 0, float scale = 1)
    {
        var quads = new List<UiQuad>();
        layout.Draw(quads, x, y, boxWidth, boxHeight, scale, 1, default);
        return quads;
    }

    public string FamilyOf(in PlacedGlyph glyph) => Engine.Fonts.Typeface(glyph.Typeface).FamilyName;

    public void Dispose()
    {
        Engine.Dispose();
        Assert.Empty(Log.Errors);
    }
}

/// <summary>A test with its own text engine, checked for logged errors when it ends.</summary>
public abstract class TextTest : IDisposable
{
    private protected readonly TextKit kit = new();

    public void Dispose() => kit.Dispose();
}
