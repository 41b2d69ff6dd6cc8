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
        LocalizationService.Of(t.World).Initialize(Tables, LocalizationManager.StartupLanguages(t.World.Host));
        t.Tick();
        return t;
    }

    [Fact]
    public void The_one_argument_fills_the_X_placeholder_and_a_text_without_it_comes_back_unchanged()
    {
        using var t = Booted("fr");
        Assert.Equal("Niveau 4", LocalizationManager.GetLocalizedString("UI_LEVEL", "4"));
        Assert.Equal("Niveau requis", LocalizationManager.GetLocalizedString("UI_PLAIN", "4"));
        Assert.Equal("Niveau requis", LocalizationManager.GetLocalizedString("UI_PLAIN"));
        Assert.Equal("2 sur 5", LocalizationManager.GetLocalizedStringParams("UI_PAIR", [2, 5]));
    }

    [Fact]
    public void The_language_asked_for_wins_and_an_unknown_one_falls_to_the_system_or_English()
    {
        using (var t = Booted("fr")) Assert.Equal("fr", LocalizationService.Of(t.World).SelectedLocale!.Code);
        using (var t = Booted("xx")) Assert.Contains(LocalizationService.Of(t.World).SelectedLocale!.Code, new[] { "en", "fr" });
        Assert.Equal(["fr", System.Globalization.CultureInfo.CurrentUICulture.Name, "en"],
            LocalizationManager.StartupLanguages(new Quillvane.Engine.Hosting.HostServices
            {
                Clock = TimeProvider.System, Log = new Quillvane.Engine.Hosting.RecordingLog(),
                Files = new Quillvane.Engine.Hosting.MemoryFileStore(), Language = "fr",
            }));
    }
}
