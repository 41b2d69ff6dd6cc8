using System.Globalization;

namespace Quillvane.Engine.Localization;

/// <summary>Finds the shipped locale that best serves a language code asked for.</summary>
public static class LocaleMatch
{
    /// <summary>
    /// The locale of exactly that code; else one of a parent culture ("zh-CN" finds "zh-Hans", "de-AT" finds "de");
    /// else one of the same language ("pt-PT" finds "pt-BR"). None when nothing fits or the code is empty.
    /// </summary>
    public static Locale? Find(IReadOnlyList<Locale> available, string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return null;
        code = code.Trim().Replace('_', '-');
        if (ByCode(available, code) is { } exact) return exact;
        var culture = CultureOrNull(code);
        if (culture == null) return null;
        for (var c = culture.Parent; c.Name.Length > 0; c = c.Parent)
            if (ByCode(available, c.Name) is { } parent) return parent;
        var language = culture.TwoLetterISOLanguageName;
        return available.FirstOrDefault(l => l.Culture.TwoLetterISOLanguageName == language && l.Culture.Name.Length > 0);
    }

    static Locale? ByCode(IReadOnlyList<Locale> available, string code) =>
        available.FirstOrDefault(l => string.Equals(l.Code, code, StringComparison.OrdinalIgnoreCase));

    static CultureInfo? CultureOrNull(string code)
    {
        try
        {
            var c = CultureInfo.GetCultureInfo(code);
            return c.Name.Length == 0 ? null : c;
        }
        catch (CultureNotFoundException) { return null; }
    }
}
