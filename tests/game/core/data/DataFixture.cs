/*
 * Prepares what the asset tests need around them: SaveFixture loads the game, then the constructor
 * starts localization in the same world. Tests plant saved values with Set, build sample goods
 * with Product and read results through Saver. Dispose closes the game and fails the test if an
 * error was logged.
 */
using Quillvane.Engine.Localization;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Tests.Save;

namespace Quillvane.PelloranGame.Tests.Data;

/// <summary>A loaded new game with a small English string table, for the content assets to read and write.</summary>
sealed class DataFixture : IDisposable
{
    static readonly MemoryStringTables Tables = new("""
        {"locale": "en", "name": "English", "table": "SupermarketLocalization", "entries": {
          "UI_SECTION": "Section", "HINT_PLACE_ON_THE_SHELF": "This goes on a shelf.",
          "HINT_PLACE_IN_THE_BOW_HOLDER": "This goes on a bow holder.", "FURNITURE_LONG_GUNS_RACK": "Long Gun Rack"}}
        """);

    public readonly SaveFixture Save = new SaveFixture().Load();

    public DataFixture()
    {
        // The manager joins the world first, then the tables are handed over, and one frame runs
        // before any test asks for a label.
        Save.World.Spawn(new Node("Localization") { new LocalizationManager() });
        LocalizationService.Of(Save.World).Initialize(Tables, ["en"]);
        Save.World.Tick(1f / 60f);
    }

    public DataSaver Saver => Save.Saver;
    public World World => Save.World;

    /// <summary>
    /// Writes under the raw key, past the setters of DataSaver, so a test can also plant values the
    /// game would not write itself.
    /// </summary>
    public void Set<T>(string key, T value) where T : notnull => Saver.Data.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, key, value);

    public static ProductData Product(int id = 7, float unit = 4f, float market = 10f, ProductLicenseData? licence = null)
    {
        var product = new ProductData { productId = id, unitPrice = unit, marketPrice = market };
        product.productLicense = licence;
        return product;
    }

    public void Dispose()
    {
        // Disposed before the log is checked, so errors logged while closing count too.
        Save.Dispose();
        Assert.Empty(Save.Log.Errors);
    }
}
