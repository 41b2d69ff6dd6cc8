using System.Globalization;

namespace Quillvane.Engine.Localization;

/// <summary>A language the string tables are written in: its code ("de", "pt-BR") and its own name ("Deutsch").</summary>
public sealed record Locale(string Code, string Name)
{
    /// <summary>The culture numbers and dates are formatted with; the invariant culture when the code is unknown.</summary>
    public CultureInfo Culture { get; } = CultureOf(Code);

    static CultureInfo CultureOf(string code)
    {
        try { return CultureInfo.GetCultureInfo(code); }
        catch (CultureNotFoundException) { return CultureInfo.InvariantCulture; }
    }

    public override string ToString() => $"{Name} ({Code})";
}
