/*
 * Tests how text is split into lines and placed in its box. Most tests measure a piece of text
 * with WidthOf, use that plus a pixel or two as the line width, and compare the resulting lines,
 * so they do not depend on exact font metrics. The last one draws the layout and compares the gaps
 * around each line with the requested alignment.
 */
using Quillvane.Engine.Text;

namespace Quillvane.Engine.Tests.Text;

public sealed class LineBreakingTests : TextTest
{
    float WidthOf(string text) => kit.Layout(text).Width;

    [Fact]
    public void BreaksAtTheLastSpaceThatFitsAndNeverOverflows()
    {
        const string text = "The quick brown fox jumps over the lazy dog";
        // The first line fits with 2 pixels to spare, too little for " jumps". The expected lines
        // also show that the space at a break belongs to neither line.
        float width = WidthOf("The quick brown fox") + 2;
        var layout = kit.Layout(text, width);

        Assert.Equal(["The quick brown fox", "jumps over the lazy", "dog"], TextKit.Lines(layout));
        Assert.All(layout.Lines.ToArray(), line => Assert.True(line.Width <= width));
        Assert.Equal(3, layout.LineCount);
    }

    [Theory]
    [InlineData("first\nsecond", 1000f, new[] { "first", "second" })]
    [InlineData("well-known", 0f, new[] { "well-", "known" })]        // 0: as wide as the widest line expected
    [InlineData("こんにちは世界", 0f, new[] { "こんにちは", "世界" })]
    public void BreaksAtNewlinesAfterHyphensAndBetweenCjkCharacters(string text, float width, string[] expected)
    {
        // The widest expected line must fit, so its width plus 1 is used: for "well-known" that is
        // "well-" or "known", whichever is wider.
        if (width == 0) width = expected.Max(WidthOf) + 1;
        Assert.Equal(expected, TextKit.Lines(kit.Layout(text, width)));
    }

    // The line is as wide as its first five characters: the sixth, a mark that never starts a line, pulls the fifth
    // down with it.
    [Theory]
    [InlineData("こんにちは。世界")]      // a stop
    [InlineData("ちょっとまって」と")]    // a closing bracket
    [InlineData("きょうはいっぱい")]      // a small kana
    [InlineData("チケットショップ")]      // a small katakana
    [InlineData("アイスクリーム")]        // the prolonged sound mark
    [InlineData("我们的商店，欢迎")]      // a Chinese comma
    [InlineData("ｱｲｳｴｵｯｶｷ")]             // half-width small katakana
    [InlineData("東京都内のヵ所")]        // a small ka
    public void No_line_begins_with_a_closing_mark_or_a_small_kana(string text)
    {
        var lines = TextKit.Lines(kit.Layout(text, WidthOf(text[..5]) + 1));

        // Joining the lines must give back the whole text, so a mark may move to another line but
        // not vanish.
        Assert.Equal(text, string.Concat(lines));
        Assert.True(lines.Length > 1);
        Assert.All(lines.Skip(1), line => Assert.DoesNotContain(line[0], "、。，」ょっッー｡ｯ"));
        // For こんにちは。世界 the first line is こんにち, and は starts the second, ahead of its stop.
        Assert.Equal(text[..4], lines[0]);
    }

    [Fact]
    public void AWordLongerThanTheLineBreaksByCharacter()
    {
        var layout = kit.Layout("Supercalifragilistic", 60);

        Assert.True(layout.LineCount > 2);
        // The pieces join to the exact word, so no hyphen is added where it breaks.
        Assert.Equal("Supercalifragilistic", string.Concat(TextKit.Lines(layout)));
        Assert.All(layout.Lines.ToArray(), line => Assert.True(line.Width <= 60));
    }

    [Fact]
    public void WithoutWrappingOneLineStaysWhole()
    {
        // The text is far wider than 30, so it would break if Wrap were on.
        var layout = kit.Layout("The quick brown fox", 30, TextKit.Style() with { Wrap = false });
        Assert.Equal(1, layout.LineCount);
    }

    [Theory]
    [InlineData(TextAlign.Left, TextVerticalAlign.Top)]
    [InlineData(TextAlign.Centre, TextVerticalAlign.Middle)]
    [InlineData(TextAlign.Right, TextVerticalAlign.Bottom)]
    public void AlignsEachLineInsideTheBox(TextAlign align, TextVerticalAlign vertical)
    {
        const float boxX = 100, boxY = 50, box = 300, boxHeight = 200;
        var layout = kit.Layout("Short\nA rather longer line", box, TextKit.Style(align: align, vertical: vertical));
        var quads = TextKit.Draw(layout, box, boxHeight, boxX, boxY);
        // Quads come in line order, and spaces draw none. "Short" has no space, so its glyph count
        // is also its quad count and can split the list.
        int firstLineGlyphs = layout.Lines[0].GlyphCount;

        foreach (var line in new[] { quads[..firstLineGlyphs], quads[firstLineGlyphs..] })
        {
            // Glyph images start a side bearing away from the pen, so "flush" allows a few pixels.
            float left = line.Min(q => q.X) - boxX, right = boxX + box - line.Max(q => q.X + q.Width);
            float misplacement = align switch { TextAlign.Left => left, TextAlign.Right => right, _ => left - right };
            Assert.InRange(misplacement, -3, 3);
        }
        float top = quads.Min(q => q.Y) - boxY, bottom = boxY + boxHeight - quads.Max(q => q.Y + q.Height);
        // Centred text would leave about half of this above it, so a limit of a quarter tells top
        // and bottom alignment from the middle.
        float slack = boxHeight - layout.Height;
        switch (vertical)
        {
            case TextVerticalAlign.Top: Assert.InRange(top, -3, slack / 4); break;
            // As with centring, the difference is twice the offset, so 8 allows about 4 pixels
            // either way.
            case TextVerticalAlign.Middle: Assert.InRange(top - bottom, -8, 8); break;
            case TextVerticalAlign.Bottom: Assert.InRange(bottom, -3, slack / 4); break;
        }
    }
}
