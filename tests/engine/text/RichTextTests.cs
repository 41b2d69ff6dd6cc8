/*
 * Checks the markup in rich text through both results of a layout: PlainText, which keeps the text
 * without the recognised tags, and the quads drawn from it. Colour, size and bold tags change the
 * glyphs they enclose, sprite tags become icon quads, and anything not recognised stays as visible
 * text.
 */
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;

namespace Quillvane.Engine.Tests.Text;

public sealed class RichTextTests : TextTest
{
    [Theory]
    [InlineData("<color=#FF0000>red</color>ink", "redink", 255, 0, 0, 255)]
    [InlineData("<color=#00FF0080>red</color>ink", "redink", 0, 255, 0, 128)]
    [InlineData("<COLOR=white>red</color>ink", "redink", 255, 255, 255, 255)]
    [InlineData("<color=orange>red</color>ink", "redink", 255, 128, 0, 255)]
    public void ColourTagsColourTheirGlyphsAndAreNotDrawn(string text, string plain, int r, int g, int b, int a)
    {
        var layout = kit.Layout(text);
        var quads = TextKit.Draw(layout, 500, 100);

        Assert.Equal(plain, layout.PlainText);
        Assert.Equal(plain.Length, quads.Count);
        // Eight hex digits carry alpha last, so #00FF0080 gives 128; six digits and named colours
        // are opaque.
        Assert.All(quads[..3], q => Assert.Equal(new Rgba((byte)r, (byte)g, (byte)b, (byte)a), q.Colour));
        Assert.All(quads[3..], q => Assert.Equal(Rgba.Black, q.Colour));
    }

    [Theory]
    [InlineData("<size=40>H</size>H")]
    [InlineData("<size=200%>H</size>H")]
    public void SizeTagsScaleTheirGlyphs(string text)
    {
        var quads = TextKit.Draw(kit.Layout(text), 500, 100);
        Assert.Equal(2, quads.Count);
        var (big, small) = (quads[0], quads[^1]);
        // The default style is size 20, so both 40 and 200% should double the glyph; the margin
        // allows for pixel rounding.
        Assert.InRange(big.Height / small.Height, 1.7f, 2.3f);
    }

    [Fact]
    public void BoldSetsTheBoldWeight()
    {
        var layout = kit.Layout("<b>W</b>W");
        var glyphs = layout.Glyphs.ToArray();
        // The typeface number is read as a FontWeight, so this relies on the two numberings
        // agreeing for the regular and bold faces.
        Assert.Equal(FontWeight.Bold, (FontWeight)glyphs[0].Typeface);
        Assert.Equal(FontWeight.Regular, (FontWeight)glyphs[1].Typeface);
    }

    [Theory]
    [InlineData("<foo>bar</foo>")]
    [InlineData("<sprite=7> <color=#12>x</color=>")]
    [InlineData("a < b > c")]
    public void UnknownTagsAreShownAsText(string text)
    {
        var layout = kit.Layout(text);
        // Sprite 7 is not registered and #12 is no full colour, so even tags with a known name
        // fall back to text.
        Assert.Equal(text, layout.PlainText);
        // Each character except the spaces draws one quad, angle brackets included.
        Assert.Equal(text.Count(c => c != ' '), TextKit.Draw(layout, 1000, 100).Count);
    }

    [Theory]
    [InlineData("<sprite=1> 12", TextKit.Square)]
    [InlineData("<sprite index=1> 12", TextKit.Square)]
    [InlineData("<sprite=0> 12", TextKit.Dot)]
    public void SpritesBecomeIconQuadsSizedToTheLine(string text, string iconName)
    {
        var icon = new IconId(iconName);
        var layout = kit.Layout(text, style: TextKit.Style(size: 30));
        var quads = TextKit.Draw(layout, 500, 100);

        // The icon adds no character to the plain text; the three quads are the icon and two
        // digits, as the space draws none.
        Assert.Equal(" 12", layout.PlainText);
        Assert.Equal(3, quads.Count);
        var sprite = quads[0];
        // Asking for the icon at the width it was drawn must lead to the same atlas region the
        // quad uses.
        var region = kit.Engine.Icons.Get(icon, sprite.Width);
        Assert.Equal(UiKind.Image, sprite.Kind);
        Assert.Same(region.Texture, sprite.Texture);
        Assert.Equal((region.U0, region.V0, region.U1, region.V1), (sprite.U0, sprite.V0, sprite.U1, sprite.V1));
        // The icon is drawn white, not in the style's black.
        Assert.Equal(Rgba.White, sprite.Colour);
        // With text of size 30, the icon is 1 to 1.2 times the text size.
        Assert.InRange(sprite.Height, 30, 36);
        // The icon sits on the line with the digits, before them.
        Assert.True(sprite.X + sprite.Width <= quads[1].X);
        Assert.InRange(sprite.Y + sprite.Height / 2, quads[1].Y, quads[1].Y + quads[1].Height);
    }
}
