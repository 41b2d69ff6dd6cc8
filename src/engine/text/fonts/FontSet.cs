using System.Text;
using Quillvane.Engine.Hosting;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quillvane.Engine.Text;

/// <summary>
/// The game's typeface in its three weights, and the system typefaces found for the characters it lacks
/// (Japanese, Korean, Chinese, Arabic, Hebrew...). Typefaces are named by a small index so glyph keys stay cheap.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const string FontFolder = "fonts";
    static readonly string[] WeightFiles = ["OpenSans-Regular.ttf", "OpenSans-SemiBold.ttf", "OpenSans-Bold.ttf"];

    readonly List<SKTypeface> typefaces = new();
    readonly List<SKFont> coverage = new();
    readonly List<SKShaper?> shapers = new();
    readonly List<int>[] fallbacksByWeight = [new(), new(), new()];
    readonly Dictionary<(int Codepoint, FontWeight Weight), int> resolved = new();
    string[] languages = [];

    /// <param name="log">Told once, as an error, when the game's typeface is missing.</param>
    /// <param name="language">A BCP 47 tag (such as "ja") that picks the right forms of shared Han characters.</param>
    public FontSet(ILog log, string language = "", string? folder = null)
    {
        Language = language;
        folder ??= Path.Combine(AppContext.BaseDirectory, FontFolder);
        var missing = new List<string>();
        foreach (var file in WeightFiles)
        {
            var path = Path.Combine(folder, file);
            var typeface = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            if (typeface is null) missing.Add(path);
            Add(typeface ?? SKTypeface.CreateDefault());
        }
        if (missing.Count > 0)
            log.Error($"text: typeface not found ({string.Join(", ", missing)}); text is drawn in the system typeface");
    }

    /// <summary>
    /// The BCP 47 tag of the language the text is in ("ja", "ja-JP", "zh-Hans"). Han characters are shared by
    /// Chinese, Japanese and Korean but drawn in each one's own forms, so a change finds their typefaces anew.
    /// </summary>
    public string Language
    {
        get => languages.Length > 0 ? languages[0] : "";
        set
        {
            value = (value ?? "").Trim().Replace('_', '-');
            if (value == Language) return;
            languages = value.Length == 0 ? [] : [value];
            resolved.Clear();
        }
    }

    public int Count => typefaces.Count;
    public SKTypeface Typeface(int index) => typefaces[index];
    public int Primary(FontWeight weight) => (int)weight;

    public SKShaper Shaper(int index) => shapers[index] ??= new SKShaper(typefaces[index]);

    /// <summary>
    /// The typeface that draws <paramref name="codepoint"/>: the game's own when it has the character, else a
    /// fallback already in use, else one the system font manager finds. A character nobody has stays with the
    /// game's typeface (and shows its missing-glyph box).
    /// </summary>
    public int Resolve(int codepoint, FontWeight weight)
    {
        int primary = Primary(weight);
        if (coverage[primary].ContainsGlyph(codepoint)) return primary;
        if (resolved.TryGetValue((codepoint, weight), out int known)) return known;
        int found = FindFallback(codepoint, weight) ?? primary;
        resolved[(codepoint, weight)] = found;
        return found;
    }

    public bool Has(int index, int codepoint) => coverage[index].ContainsGlyph(codepoint);

    // A typeface already in use serves the character if it has it, unless the script asks for a family of its own:
    // a Chinese typeface has every Han character a Japanese text needs, in the Chinese forms.
    int? FindFallback(int codepoint, FontWeight weight)
    {
        var inUse = fallbacksByWeight[(int)weight];
        var (family, hints) = Preference(codepoint);
        foreach (int index in inUse)
            if ((family is null || typefaces[index].FamilyName == family) && coverage[index].ContainsGlyph(codepoint)) return index;

        var style = new SKFontStyle(SkiaWeight(weight), SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        var match = SKFontManager.Default.MatchCharacter(family, style, hints, codepoint);
        if (match is not null)
            using (var probe = new SKFont(match))
                if (!probe.ContainsGlyph(codepoint))
                {
                    match.Dispose();
                    match = null;
                }
        if (match is null)
        {
            // Without the family the script asks for, any typeface in use with the character is better than none.
            foreach (int index in inUse)
                if (coverage[index].ContainsGlyph(codepoint)) return index;
            return null;
        }
        foreach (int index in inUse)
        {
            var same = typefaces[index];
            if (same.FamilyName == match.FamilyName && same.FontWeight == match.FontWeight)
            {
                match.Dispose();
                return index;
            }
        }
        int added = Add(match);
        inUse.Add(added);
        return added;
    }

    /// <summary>
    /// The language a script is mostly written in (for Han characters, the game's), and the system family made for
    /// it that sits best beside the game's humanist sans; the system picks any other typeface with the character
    /// when that family is not installed.
    /// </summary>
    (string? Family, string[] Languages) Preference(int codepoint)
    {
        string language = Language;
        // "ja-JP" is Japanese as "ja" is: the language is the tag's first part.
        int dash = language.IndexOf('-');
        string primary = (dash < 0 ? language : language[..dash]).ToLowerInvariant();
        string? script = codepoint switch
        {
            >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF => "ar",
            >= 0x0590 and <= 0x05FF => "he",
            >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xAC00 and <= 0xD7AF => "ko",
            >= 0x3040 and <= 0x30FF => "ja",
            >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF => primary is "ja" or "ko" ? primary : "zh",
            _ => null,
        };
        string? family = script switch
        {
            "ar" => "Noto Sans Arabic",
            "he" => "Noto Sans Hebrew",
            "ko" => "Noto Sans CJK KR",
            "ja" => "Noto Sans CJK JP",
            "zh" => language.StartsWith("zh-Hant", StringComparison.OrdinalIgnoreCase) ||
                    language.Equals("zh-TW", StringComparison.OrdinalIgnoreCase) || language.Equals("zh-HK", StringComparison.OrdinalIgnoreCase)
                ? "Noto Sans CJK TC" : "Noto Sans CJK SC",
            _ => null,
        };
        return (family, script is null ? languages : [script]);
    }

    int Add(SKTypeface typeface)
    {
        typefaces.Add(typeface);
        coverage.Add(new SKFont(typeface));
        shapers.Add(null);
        return typefaces.Count - 1;
    }

    static SKFontStyleWeight SkiaWeight(FontWeight weight) => weight switch
    {
        FontWeight.Bold => SKFontStyleWeight.Bold,
        FontWeight.SemiBold => SKFontStyleWeight.SemiBold,
        _ => SKFontStyleWeight.Normal,
    };

    /// <summary>Reads one code point (a surrogate pair counts as one) at <paramref name="index"/>.</summary>
    public static int CodepointAt(string text, int index, out int length)
    {
        if (Rune.TryGetRuneAt(text, index, out var rune))
        {
            length = rune.Utf16SequenceLength;
            return rune.Value;
        }
        length = 1;
        return text[index];
    }

    public void Dispose()
    {
        foreach (var shaper in shapers) shaper?.Dispose();
        foreach (var font in coverage) font.Dispose();
        foreach (var typeface in typefaces) typeface.Dispose();
        typefaces.Clear();
        coverage.Clear();
        shapers.Clear();
    }
}
