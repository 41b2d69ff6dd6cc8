/*
 * Passes text lookups to the world's localization service, under the game's table, and re-raises
 * its locale change as LanguageChanged for the screens.
 */
using Quillvane.Engine.Localization;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.UI;

namespace Quillvane.PelloranGame.Content.App;

/// <summary>The screens' texts from the game's string table, following the selected language.</summary>
public sealed class GameUiStrings : IUiStrings
{
    readonly LocalizationService service;

    public GameUiStrings(World world)
    {
        service = LocalizationService.Of(world);
        // The new locale is not passed on, so a listener has to call Get again.
        service.SelectedLocaleChanged += _ => LanguageChanged?.Invoke();
    }

    public string Get(string key) => service.GetString(LocalizationManager.LocalizationTable, key);

    public event Action? LanguageChanged;
}
