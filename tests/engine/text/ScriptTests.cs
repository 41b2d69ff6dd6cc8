using Quillvane.Engine.Text;

namespace Quillvane.Engine.Tests.Text;

public sealed class ScriptTests : TextTest
{
    [Theory]
    [InlineData("ようこそ、店へ", "CJK")]
    [InlineData("가게에 오신 것을 환영합니다", "CJK")]
    [InlineData("欢迎光临本店", "CJK")]
    [InlineData("مرحبا بكم في المتجر", "Arabic")]
    [InlineData("ברוכים הבאים", "Open Sans")]    // the game's typeface has Hebrew
    public void OtherScriptsGetRealGlyphsFromAFallbackTypeface(string text, string family)
    {
        var glyphs = kit.Layout(text).Glyphs.ToArray();

        Assert.NotEmpty(glyphs);
        Assert.All(glyphs, g => Assert.NotEqual(0, g.GlyphId));
        Assert.All(glyphs.Where(g => !char.IsPunctuation(text[g.Cluster])), g => Assert.Contains(family, kit.FamilyOf(g)));
    }

    // The engine is made before the language is known, and Chinese text has put a Chinese typeface in use, whose
    // Han characters a Japanese text must not borrow.
    [Theory]
    [InlineData("ja")]
    [InlineData("ja-JP")]
    public void HanCharactersTakeTheJapaneseFormsOnceTheLanguageIsJapanese(string tag)
    {
        Assert.All(kit.Layout("简体中文 今日").Glyphs.ToArray(), g => Assert.Equal("Noto Sans CJK SC", kit.FamilyOf(g)));

        kit.Engine.Language = tag;
        var glyphs = kit.Layout("今日の売上").Glyphs.ToArray();

        Assert.All(glyphs, g => Assert.Equal("Noto Sans CJK JP", kit.FamilyOf(g)));
    }

    [Fact]
    public void LatinStaysInTheGameTypefaceBesideOtherScripts()
    {
        var layout = kit.Layout("Shop 店");
        var glyphs = layout.Glyphs.ToArray();
        Assert.Equal("Open Sans", kit.FamilyOf(glyphs[0]));
        Assert.Contains("CJK", kit.FamilyOf(glyphs[^1]));
    }

    [Fact]
    public void ArabicReadsRightToLeftWithJoinedLetters()
    {
        const string word = "مرحبا";
        var layout = kit.Layout(word);
        var byPosition = layout.Glyphs.ToArray().OrderBy(g => g.PenX).Select(g => g.Cluster).ToArray();

        // The first letter is rightmost; shaping picks joined forms, so the glyphs are not the letters' isolated ones.
        Assert.Equal(byPosition.OrderByDescending(c => c).ToArray(), byPosition);
        var isolated = word.Select(c => kit.Layout(c.ToString()).Glyphs[0].GlyphId).ToArray();
        Assert.NotEqual(isolated, layout.Glyphs.ToArray().OrderBy(g => g.Cluster).Select(g => g.GlyphId).ToArray());
    }

    [Theory]
    [InlineData("مرحبا 123", new[] { "123", "مرحبا" })]               // right-to-left paragraph, number keeps its order
    [InlineData("Shop مرحبا now", new[] { "Shop", "مرحبا", "now" })]   // left-to-right paragraph, Arabic word inside
    [InlineData("مرحبا Shop 42 متجر", new[] { "متجر", "Shop 42", "مرحبا" })]
    [InlineData("التسليم التالي 1:26", new[] { "1:26", "التسليم التالي" })]        // a time's separator stays between its digits
    [InlineData("السعر 1,234.50 الآن", new[] { "الآن", "1,234.50", "السعر" })]
    public void MixedLinesKeepNumbersAndLatinInOrder(string text, string[] leftToRight)
    {
        var layout = kit.Layout(text);
        var glyphs = layout.Glyphs.ToArray();
        float PenOf(int cluster) => glyphs.Where(g => g.Cluster == cluster).Select(g => g.PenX).DefaultIfEmpty(float.NaN).First();

        float previousRight = float.NegativeInfinity;
        foreach (var part in leftToRight)
        {
            int start = text.IndexOf(part, StringComparison.Ordinal);
            var pens = Enumerable.Range(start, part.Length).Select(PenOf).Where(float.IsFinite).ToArray();
            Assert.True(pens.Min() > previousRight, $"\"{part}\" is not right of what comes before it");
            if (part.Any(char.IsAsciiLetterOrDigit))
                Assert.Equal(pens.OrderBy(p => p).ToArray(), pens);   // Latin and digits read left to right
            previousRight = pens.Max();
        }
    }
}
