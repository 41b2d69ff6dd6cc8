/*
 * Boots small worlds with a chosen language setting and checks what GameStrings.Install selects,
 * what it logs and how the choice reaches the text engine. Each test has its own world and log, so
 * warnings can be counted exactly.
 */
using System.Globalization;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Localization;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Strings;
using Quillvane.PelloranGame.Core.Localization;

namespace Quillvane.PelloranGame.Content.Tests.Strings;

public class GameStringsTests
{
    static World Boot(string language, RecordingLog log) =>
        new(TestHost.Services(log, language: language));

    [Fact]
    public void Installing_the_tables_selects_the_language_asked_for_and_completes_on_the_next_frame()
    {
        var log = new RecordingLog();
        using var world = Boot("ja", log);
        var initialization = GameStrings.Install(world);
        // A single tick has to be enough for the initialization to complete.
        world.Tick(1f / 60f);

        Assert.True(initialization.IsCompletedSuccessfully);
        Assert.Equal("日本語", LocalizationManager.GetLocalizedString("UI_LANGUAGE_NAME"));
        Assert.Equal("レベル 3", LocalizationManager.GetLocalizedString("UI_LEVEL", "3"));
        Assert.Equal(10, LocalizationService.Of(world).AvailableLocales.Count);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void The_text_takes_the_language_chosen_from_the_system_and_every_later_choice()
    {
        var log = new RecordingLog();
        using var world = Boot("", log);
        // Made before any language is chosen, as the game makes it.
        using var text = new SkiaTextEngine(log);
        // The engine is attached before the install, so the language chosen there has to be passed
        // on to it.
        UiSystem.Of(world).Text = text;
        var system = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("ja-JP");
        // An empty language setting makes the install read the system culture, here ja-JP, which
        // resolves to the shipped "ja". The culture is put back even if the install throws, so
        // that later code does not run in Japanese.
        try { GameStrings.Install(world); }
        finally { CultureInfo.CurrentUICulture = system; }
        Assert.Equal("ja", text.Language);

        LocalizationService.Of(world).SelectLocale("zh-Hans");
        Assert.Equal("zh-Hans", text.Language);
    }

    [Fact]
    public void A_language_the_game_lacks_is_reported_once_and_another_shown()
    {
        var log = new RecordingLog();
        // No table is shipped for this code, so a fallback must be selected with one warning and
        // no error.
        using var world = Boot("tlh", log);
        GameStrings.Install(world);
        Assert.NotNull(LocalizationService.Of(world).SelectedLocale);
        Assert.Single(log.Warnings);
        Assert.Empty(log.Errors);
    }
}
