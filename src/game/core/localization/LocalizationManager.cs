using System.Globalization;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Localization;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Singletons;

namespace Quillvane.PelloranGame.Core.Localization;

/// <summary>
/// The game's one string table, read through the running world's localization service. Start-up awaits the
/// service's initialisation before any text is read.
/// </summary>
public sealed class LocalizationManager : Singleton<LocalizationManager>
{
    public static string LocalizationTable { get; } = "SupermarketLocalization";

    static LocalizationService Service =>
        LocalizationService.Of(World.Current ?? throw new InvalidOperationException("no world is running"));

    /// <summary>The text of <paramref name="key"/> in the selected language.</summary>
    public static string GetLocalizedString(string key) => Service.GetString(LocalizationTable, key);

    /// <summary>The entry read as a smart string whose one argument is named X: "Level {X}".</summary>
    public static string GetLocalizedString(string key, string paramVal) =>
        Service.GetSmartString(LocalizationTable, key, new Dictionary<string, string> { ["X"] = paramVal });

    /// <summary>The entry formatted with positional arguments: {0} is the first.</summary>
    public static string GetLocalizedStringParams(string key, object[] paramVal) =>
        Service.Format(LocalizationTable, key, paramVal);

    /// <summary>
    /// The languages to try at start, best first: the one asked for on the command line, then the system's, then
    /// English. The service takes the first that has a table.
    /// </summary>
    public static IReadOnlyList<string> StartupLanguages(HostServices host) =>
        [host.Language, CultureInfo.CurrentUICulture.Name, LocalizationService.FallbackLocaleCode];
}
