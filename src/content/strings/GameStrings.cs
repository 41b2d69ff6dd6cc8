using Quillvane.Engine.Hosting;
using Quillvane.Engine.Localization;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Localization;

namespace Quillvane.PelloranGame.Content.Strings;

/// <summary>The game's string tables, one JSON file a language embedded beside this class as "strings/&lt;file&gt;.json".</summary>
public static class GameStrings
{
    public static IStringTableSource Source => new EmbeddedStringTables(typeof(GameStrings).Assembly, "strings/");

    /// <summary>
    /// Loads the tables into the world's localization service and selects the start language (the one asked for on
    /// the command line, else the system's, else English). Returns the initialisation that start-up awaits.
    /// </summary>
    public static Task Install(World world)
    {
        var service = LocalizationService.Of(world);
        // The text follows the language chosen, however it was chosen (the command line, the system, the player), so
        // shared Han characters take its forms: a Japanese text drawn in the Chinese ones reads as foreign.
        if (UiSystem.Of(world).Text is SkiaTextEngine text)
            service.SelectedLocaleChanged += locale => text.Language = locale.Code;
        var initialization = service.Initialize(Source, LocalizationManager.StartupLanguages(world.Host));
        var asked = world.Host.Language;
        if (asked.Length > 0 && LocaleMatch.Find(service.AvailableLocales, asked) == null)
            world.Log.Warning($"the game has no texts in '{asked}'; showing {service.SelectedLocale?.Name}");
        return initialization;
    }
}
