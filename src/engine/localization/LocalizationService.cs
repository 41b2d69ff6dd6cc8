using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;
using SmartFormat;

namespace Quillvane.Engine.Localization;

/// <summary>
/// The world's texts: string tables by name, each in several locales; a selected locale that can change while the game
/// runs (<see cref="SelectedLocaleChanged"/>); English for any entry a locale lacks. Texts are plain, smart (named
/// placeholders such as <c>{X}</c>) or formatted with a list of arguments (<c>{0}</c>, <c>{1}</c>).
/// </summary>
public sealed class LocalizationService : IFrameSystem
{
    public const string FallbackLocaleCode = "en";

    readonly ILog log;
    readonly FrameLoopContext? frameLoop;
    readonly SmartFormatter formatter = Smart.CreateDefaultSmartFormat();
    // table -> locale code -> key -> text
    readonly Dictionary<string, Dictionary<string, Dictionary<string, string>>> tables = new(StringComparer.Ordinal);
    readonly List<Locale> locales = new();
    readonly HashSet<string> warned = new(StringComparer.Ordinal);
    readonly TaskCompletionSource initialization = new();
    bool loaded;

    /// <param name="frameLoop">Where the initialisation completes; without one it completes at once.</param>
    public LocalizationService(ILog log, FrameLoopContext? frameLoop = null)
    {
        this.log = log;
        this.frameLoop = frameLoop;
    }

    /// <summary>The world's service, added on first use.</summary>
    public static LocalizationService Of(World world)
    {
        if (world.GetSystem<LocalizationService>() is { } s) return s;
        var service = new LocalizationService(world.Log, world.FrameLoop);
        world.AddSystem(service);
        return service;
    }

    public int Order => 0;

    public IReadOnlyList<Locale> AvailableLocales => locales;
    public Locale? SelectedLocale { get; private set; }
    public event Action<Locale>? SelectedLocaleChanged;

    /// <summary>True from the moment the tables are loaded: entries can be read.</summary>
    public bool IsLoaded => loaded;

    /// <summary>True once the tables are loaded and the completion has reached the frame loop.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Completes on the frame loop once the tables are loaded and a locale is selected.</summary>
    public Task Initialization => initialization.Task;

    /// <summary>
    /// Loads every table of the source and selects the first preferred locale that is shipped (see
    /// <see cref="LocaleMatch"/>), else English, else the first. Entries can be read as soon as this returns; the
    /// returned task completes on the next pass of the frame loop, the point start-up waits for.
    /// </summary>
    public Task Initialize(IStringTableSource source, IEnumerable<string?> preferredLocales)
    {
        if (loaded)
        {
            log.Warning("the string tables are loaded already; a second initialisation is ignored");
            return Initialization;
        }
        loaded = true;
        foreach (var text in source.ReadTables()) Add(text);
        var first = preferredLocales.Select(code => LocaleMatch.Find(locales, code)).FirstOrDefault(l => l != null)
                    ?? LocaleMatch.Find(locales, FallbackLocaleCode) ?? locales.FirstOrDefault();
        if (first != null)
        {
            SelectedLocale = first;
            // Bindings made before the tables came show their keys until now.
            SelectedLocaleChanged?.Invoke(first);
        }
        else log.Warning("no string tables were found; texts show their keys");
        if (frameLoop != null) frameLoop.Post(_ => Complete(), null);
        else Complete();
        return Initialization;
    }

    void Complete()
    {
        IsInitialized = true;
        initialization.TrySetResult();
    }

    void Add(string json)
    {
        StringTableFile file;
        try { file = StringTableFile.Parse(json); }
        catch (Exception e) when (e is FormatException or System.Text.Json.JsonException)
        {
            log.Error($"a string table could not be read: {e.Message}");
            return;
        }
        if (!tables.TryGetValue(file.Table, out var byLocale)) tables[file.Table] = byLocale = new(StringComparer.OrdinalIgnoreCase);
        if (!byLocale.TryGetValue(file.Locale, out var entries)) byLocale[file.Locale] = entries = new(StringComparer.Ordinal);
        foreach (var (key, text) in file.Entries)
        {
            if (!entries.TryAdd(key, text)) log.Warning($"{file.Table}/{file.Locale}: '{key}' is given twice; the last text stands");
            entries[key] = text;
        }
        if (!locales.Any(l => string.Equals(l.Code, file.Locale, StringComparison.OrdinalIgnoreCase)))
            locales.Add(new Locale(file.Locale, file.Name.Length > 0 ? file.Name : file.Locale));
    }

    /// <summary>Selects a shipped locale by code (a near code finds its language); false, and no change, when none fits.</summary>
    public bool SelectLocale(string code)
    {
        var locale = LocaleMatch.Find(locales, code);
        if (locale == null)
        {
            log.Warning($"no texts for the language '{code}'");
            return false;
        }
        if (locale == SelectedLocale) return true;
        SelectedLocale = locale;
        SelectedLocaleChanged?.Invoke(locale);
        return true;
    }

    /// <summary>The text of <paramref name="key"/> in the selected locale, else English, else the key itself.</summary>
    public string GetString(string table, string key)
    {
        if (SelectedLocale is { } selected && Lookup(table, selected.Code, key) is { } text) return text;
        if (Lookup(table, FallbackLocaleCode, key) is { } english)
        {
            WarnOnce($"{table}/{SelectedLocale?.Code}/{key}", $"{table}: no {SelectedLocale?.Code} text for '{key}'; English is shown");
            return english;
        }
        WarnOnce($"{table}//{key}", loaded ? $"{table}: no text for '{key}'" : $"'{key}' was read before the string tables were loaded");
        return key;
    }

    /// <summary>The entry read as a smart string: named placeholders take their values from <paramref name="arguments"/>.</summary>
    public string GetSmartString(string table, string key, object arguments) => FormatText(table, key, [arguments]);

    /// <summary>The entry formatted with a list of arguments: <c>{0}</c> is the first.</summary>
    public string Format(string table, string key, params object?[] arguments) => FormatText(table, key, arguments);

    string FormatText(string table, string key, object?[] arguments)
    {
        var text = GetString(table, key);
        try
        {
            return formatter.Format(SelectedLocale?.Culture ?? System.Globalization.CultureInfo.InvariantCulture, text, arguments);
        }
        catch (Exception e)
        {
            log.Error($"{table}: the text of '{key}' could not be formatted: {e.Message}");
            return text;
        }
    }

    string? Lookup(string table, string locale, string key) =>
        tables.TryGetValue(table, out var byLocale) && byLocale.TryGetValue(locale, out var entries) &&
        entries.TryGetValue(key, out var text) && text.Length > 0
            ? text
            : null;

    void WarnOnce(string id, string message)
    {
        if (warned.Add(id)) log.Warning(message);
    }
}
