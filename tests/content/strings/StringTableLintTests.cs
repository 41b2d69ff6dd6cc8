/*
 * Reads the shipped string tables once and compares every translation with the English one, key by
 * key. The parsed Files are shared by all the tests, and Translations turns them into one test
 * case per language, so a new table is covered without being listed there. One test goes further
 * and runs each text through the real LocalizationService. The list of languages and the script
 * ranges are written out by hand and must be kept in step with what ships.
 */
using System.Text.RegularExpressions;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Localization;
using Quillvane.PelloranGame.Content.Strings;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Localization;

namespace Quillvane.PelloranGame.Content.Tests.Strings;

/// <summary>Every shipped language says everything English says, with the same placeholders, in its own script.</summary>
public partial class StringTableLintTests
{
    static readonly IReadOnlyList<StringTableFile> Files = GameStrings.Source.ReadTables().Select(StringTableFile.Parse).ToList();
    /// <summary>
    /// Throws unless exactly one table is English.
    /// </summary>
    static StringTableFile English => Files.Single(f => f.Locale == "en");

    public static TheoryData<string> Translations => new(Files.Where(f => f.Locale != "en").Select(f => f.Locale));

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();

    [Fact]
    public void Every_language_of_the_first_screens_is_shipped_for_the_games_table()
    {
        // Ordinal sorting makes the comparison independent of the order in which the tables are
        // read and of the machine's culture.
        Assert.Equal(["ar", "de", "en", "es", "fr", "ja", "ko", "pt-BR", "ru", "zh-Hans"], Files.Select(f => f.Locale).Order(StringComparer.Ordinal));
        Assert.All(Files, f => Assert.Equal(LocalizationManager.LocalizationTable, f.Table));
        Assert.All(Files, f => Assert.Equal(f.Name, f.Entries["UI_LANGUAGE_NAME"]));
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_has_exactly_the_english_keys(string locale)
    {
        var file = Files.Single(f => f.Locale == locale);
        // Both directions are needed: the first finds keys left untranslated, the second keys that
        // English does not have.
        Assert.Empty(English.Entries.Keys.Except(file.Entries.Keys));
        Assert.Empty(file.Entries.Keys.Except(English.Entries.Keys));
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_keeps_the_placeholders_of_each_english_text(string locale)
    {
        var file = Files.Single(f => f.Locale == locale);
        foreach (var (key, english) in English.Entries)
        {
            // Sorting lets a translation reorder its placeholders but keeps the count: "{1} / {0}"
            // matches "{0} of {1}", while a dropped or repeated "{0}" fails.
            var expected = Placeholder().Matches(english).Select(m => m.Value).Order();
            // A missing key counts as an empty text, so it fails here only where the English text
            // has placeholders.
            var actual = Placeholder().Matches(file.Entries.GetValueOrDefault(key, "")).Select(m => m.Value).Order();
            Assert.True(expected.SequenceEqual(actual), $"{locale}/{key}: placeholders differ from English");
        }
    }

    [Fact]
    public void No_text_is_empty_and_every_one_formats_without_error()
    {
        var log = new RecordingLog();
        var service = new LocalizationService(log);
        service.Initialize(GameStrings.Source, []);
        foreach (var file in Files)
        {
            // The lookups below take no language, so each table must be selected before its texts
            // are formatted.
            service.SelectLocale(file.Locale);
            foreach (var (key, text) in file.Entries)
            {
                Assert.False(string.IsNullOrWhiteSpace(text), $"{file.Locale}/{key} is empty");
                // A text takes its one named value as {X}, or a list of values as {0}, {1}, ...
                if (text.Contains("{0}", StringComparison.Ordinal))
                    Assert.Equal(text.Replace("{0}", "7").Replace("{1}", "8").Replace("{2}", "9"), service.Format(file.Table, key, 7, 8, 9));
                else
                    Assert.Equal(text.Replace("{X}", "7"), service.GetSmartString(file.Table, key, new Dictionary<string, string> { ["X"] = "7" }));
            }
        }
        // Checked once after all languages, because the service may log a problem and still return
        // a text.
        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void Every_action_has_its_button_label()
    {
        // An action's name is itself a key into the tables; looking in English is enough, as the
        // translations must have the same keys.
        var missing = Enum.GetValues<ActionType>().Select(a => ActionData.For(a).actionName).Where(k => !English.Entries.ContainsKey(k));
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("ar", 0x0600, 0x06FF)]
    [InlineData("ru", 0x0400, 0x04FF)]
    [InlineData("ja", 0x3040, 0x9FFF)]
    [InlineData("ko", 0xAC00, 0xD7AF)]
    [InlineData("zh-Hans", 0x4E00, 0x9FFF)]
    public void Every_text_of_a_language_with_its_own_script_is_written_in_it(string locale, int first, int last)
    {
        var file = Files.Single(f => f.Locale == locale);
        // A text of placeholders alone (a 24-hour clock's "{X}") has no words to write in any script.
        var worded = file.Entries.Where(e => Placeholder().Replace(e.Value, "").Any(char.IsLetter));
        // One character in the range is enough, so Latin names or units may stand among the words.
        // The Japanese range takes in kana and the common ideographs, so it does not tell Japanese
        // from Chinese.
        Assert.All(worded, e => Assert.True(e.Value.Any(c => c >= first && c <= last), $"{locale}/{e.Key} is not in its script"));
    }
}
