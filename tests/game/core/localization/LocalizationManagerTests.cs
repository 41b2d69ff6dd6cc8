/*
 * Checks the game's text lookup and its choice of language. Booted starts a world with small
 * English and French tables and lets StartupLanguages decide which to try first, so both tests run
 * through the same start-up path as one another.
 */
using System.Globalization;
using Quillvane.Engine.Localization;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Localization;

namespace Quillvane.PelloranGame.Tests.Core.Localization;

public class LocalizationManagerTests
{
    static readonly MemoryStringTables Tables = new(
        """{"locale": "en", "name": "English", "table": "SupermarketLocalization", "entries": {"UI_LEVEL": "Level {X}", "UI_PLAIN": "Required level", "UI_PAIR": "{0} / {1}"}}""",
        """{"locale": "fr", "name": "Français", "table": "SupermarketLocalization", "entries": {"UI_LEVEL": "Niveau {X}", "UI_PLAIN": "Niveau requis", "UI_PAIR": "{0} sur {1}"}}""");

    static TestWorld Booted(string language)
    {
        var t = new TestWorld(language: language);
        t.Spawn(new Node("Localization") { new LocalizationManager() });
        // The start-up languages are read from this world's host, so the language given to
        // TestWorld must be set before this call.
        LocalizationService.Of(t.World).Initialize(Tables, LocalizationManager.StartupLanguages(t.World.Host));
        t.Tick();
        return t;
    }

    [Fact]
    public void The_one_argument_fills_the_X_placeholder_and_a_text_without_it_comes_back_unchanged()
    {
        using var t = Booted("fr");
        Assert.Equal("Niveau 4", LocalizationManager.GetLocalizedString("UI_LEVEL", "4"));
        // An argument with no {X} to fill is ignored, not appended.
        Assert.Equal("Niveau requis", LocalizationManager.GetLocalizedString("UI_PLAIN", "4"));
        Assert.Equal("Niveau requis", LocalizationManager.GetLocalizedString("UI_PLAIN"));
        // The Params form fills numbered places, so 2 goes into {0} and 5 into {1}.
        Assert.Equal("2 sur 5", LocalizationManager.GetLocalizedStringParams("UI_PAIR", [2, 5]));
    }

    /// <summary>
    /// "xx" and "de" have no table and are passed over. A system culture of "fr-CA" still selects
    /// "fr", and with neither side shipped English remains.
    /// </summary>
    [Theory]
    [InlineData("fr", "de-DE", "fr")]
    [InlineData("", "fr-CA", "fr")]
    [InlineData("xx", "fr-FR", "fr")]
    [InlineData("de", "ja-JP", "en")]
    [InlineData("", "", "en")]
    public void The_language_asked_for_wins_then_the_systems_when_shipped_then_English(string asked, string system, string selected)
    {
        var before = CultureInfo.CurrentUICulture;
        // The system language is read from the current UI culture, so it must be set before Booted
        // runs.
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(system);
        try
        {
            // Declared inside the try, so the world is closed before the culture is put back for
            // other tests.
            using var t = Booted(asked);
            Assert.Equal(selected, LocalizationService.Of(t.World).SelectedLocale!.Code);
        }
        finally { CultureInfo.CurrentUICulture = before; }
    }
}
