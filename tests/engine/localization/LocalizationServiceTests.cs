/*
 * Tests LocalizationService on string tables held in memory: which language is chosen, how missing
 * texts fall back, how placeholders are filled and when listeners are told. Loaded returns a
 * service that has already read the shared tables, together with a log, and tests count its
 * warnings and errors as well as comparing texts. Tests that need other tables or the moments
 * before loading build the service themselves. One runs inside a World, because initialisation
 * completes only when a frame ticks.
 */
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Localization;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Localization;

public class LocalizationServiceTests
{
    const string Table = "Menus";

    /// <summary>
    /// Single braces are literal in the first string and doubled ones are filled in. The rest is
    /// joined on as plain strings: the final two braces close the entries and then the document.
    /// </summary>
    static string File(string locale, string name, string entries) =>
        $$"""{"locale": "{{locale}}", "name": "{{name}}", "table": "{{Table}}", "entries": """ + "{" + entries + "}}";

    /// <summary>
    /// English alone has ONLY_EN, which the fallback test depends on. Portuguese and Chinese exist
    /// only in one regional or script form, so that near matches can be tried.
    /// </summary>
    static readonly MemoryStringTables Tables = new(
        File("en", "English", """ "HELLO": "Hello", "LEVEL": "Level {X}", "ONLY_EN": "Only English", "PAIR": "{0} of {1}" """),
        File("de", "Deutsch", """ "HELLO": "Hallo", "LEVEL": "Stufe {X}", "PAIR": "{0} von {1}" """),
        File("pt-BR", "Português (Brasil)", """ "HELLO": "Olá" """),
        File("zh-Hans", "简体中文", """ "HELLO": "你好" """));

    static (LocalizationService Service, RecordingLog Log) Loaded(params string?[] preferred)
    {
        var log = new RecordingLog();
        var service = new LocalizationService(log);
        // The returned task is not awaited, as texts can be read as soon as the call returns; only
        // completion waits for a frame.
        service.Initialize(Tables, preferred);
        return (service, log);
    }

    /// <summary>
    /// Preferences are tried in order, and blank, null or unknown ones are passed over. An exact
    /// code is not required: de-AT finds de, pt-PT finds pt-BR and zh-CN finds zh-Hans. In the last
    /// row ja is not shipped, so de is taken before English is considered.
    /// </summary>
    [Theory]
    [InlineData(new string?[] { "de" }, "de")]
    [InlineData(new string?[] { "", "de-AT" }, "de")]
    [InlineData(new string?[] { "pt-PT" }, "pt-BR")]
    [InlineData(new string?[] { "zh-CN" }, "zh-Hans")]
    [InlineData(new string?[] { "xx", null, "fr" }, "en")]
    [InlineData(new string?[] { "ja", "de" }, "de")]
    public void The_first_preferred_language_that_is_shipped_is_selected_else_English(string?[] preferred, string selected) =>
        Assert.Equal(selected, Loaded(preferred).Service.SelectedLocale!.Code);

    [Fact]
    public void A_missing_entry_falls_back_to_English_with_one_warning()
    {
        var (service, log) = Loaded("de");
        Assert.Equal("Hallo", service.GetString(Table, "HELLO"));
        Assert.Equal("Only English", service.GetString(Table, "ONLY_EN"));
        // Asking again gives the same text but no second warning, so a text read every frame does
        // not flood the log.
        Assert.Equal("Only English", service.GetString(Table, "ONLY_EN"));
        Assert.Single(log.Warnings);
        // Missing from English too, so the key itself is returned, with a warning of its own.
        Assert.Equal("NOWHERE", service.GetString(Table, "NOWHERE"));
        Assert.Equal(2, log.Warnings.Count());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Smart_and_listed_arguments_fill_their_placeholders_in_the_selected_language()
    {
        var (service, _) = Loaded("de");
        var x = new Dictionary<string, string> { ["X"] = "7" };
        Assert.Equal("Stufe 7", service.GetSmartString(Table, "LEVEL", x));
        // An argument that the text does not use is ignored.
        Assert.Equal("Hallo", service.GetSmartString(Table, "HELLO", x));
        Assert.Equal("3 von 10", service.Format(Table, "PAIR", 3, 10));
    }

    [Fact]
    public void A_text_that_does_not_format_is_logged_and_shown_as_written()
    {
        var log = new RecordingLog();
        var service = new LocalizationService(log);
        // The text asks for Y while the caller supplies only X, so it cannot be filled in; the
        // reader gets the raw text and the log one error.
        service.Initialize(new MemoryStringTables(File("en", "English", """ "BROKEN": "Level {Y}" """)), []);
        Assert.Equal("Level {Y}", service.GetSmartString(Table, "BROKEN", new Dictionary<string, string> { ["X"] = "1" }));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_binding_tells_its_text_on_subscribing_and_on_each_language_change_until_unsubscribed()
    {
        var (service, _) = Loaded("en");
        var binding = new LocalizedString(service, Table, "LEVEL") { Arguments = new Dictionary<string, string> { ["X"] = "2" } };
        var seen = new List<string>();
        Action<string> onText = seen.Add;

        // Subscribing calls the handler at once, which puts "Level 2" in the list before any
        // change of language.
        binding.StringChanged += onText;
        Assert.True(service.SelectLocale("de"));
        Assert.True(service.SelectLocale("de"));   // no change, no notice
        binding.StringChanged -= onText;
        // A real change of language, but the handler is gone, so the list stays at two texts.
        service.SelectLocale("en");

        Assert.Equal(["Level 2", "Stufe 2"], seen);
    }

    [Fact]
    public void A_binding_made_before_the_tables_load_gets_its_text_when_they_come()
    {
        var log = new RecordingLog();
        var service = new LocalizationService(log);
        var seen = new List<string>();
        // Nothing is loaded yet, so subscribing brings neither a text nor a warning about a
        // missing entry. Initialize delivers the first text, in the language it selects.
        new LocalizedString(service, Table, "HELLO").StringChanged += seen.Add;
        service.Initialize(Tables, ["de"]);
        Assert.Equal(["Hallo"], seen);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void Selecting_a_language_that_is_not_shipped_changes_nothing()
    {
        var (service, log) = Loaded("de");
        int changes = 0;
        // Attached after loading, so the first selection is not counted and any count would come
        // from the refused call.
        service.SelectedLocaleChanged += _ => changes++;
        Assert.False(service.SelectLocale("ko"));
        Assert.Equal("de", service.SelectedLocale!.Code);
        Assert.Equal(0, changes);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void Initialisation_completes_on_the_frame_loop()
    {
        var log = new RecordingLog();
        using var world = new World(TestHost.Services(log));
        var service = LocalizationService.Of(world);
        // The tables are read during this call, but the task and IsInitialized wait for the next
        // tick, so code awaiting the task resumes on the frame loop.
        var task = service.Initialize(Tables, ["de"]);

        Assert.Equal("Hallo", service.GetString(Table, "HELLO"));   // readable at once
        Assert.False(task.IsCompleted);
        Assert.False(service.IsInitialized);
        world.Tick(0.016f);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.True(service.IsInitialized);
        Assert.Same(service, LocalizationService.Of(world));
        Assert.Equal(["de", "en", "pt-BR", "zh-Hans"], service.AvailableLocales.Select(l => l.Code).Order());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_table_that_is_not_json_is_logged_and_the_others_still_load()
    {
        var log = new RecordingLog();
        var service = new LocalizationService(log);
        // The broken table comes first, so the English one loads only if the failure is contained
        // to its own table.
        service.Initialize(new MemoryStringTables("{ not json", File("en", "English", """ "HELLO": "Hello" """)), []);
        Assert.Equal("Hello", service.GetString(Table, "HELLO"));
        Assert.Single(log.Errors);
    }
}
