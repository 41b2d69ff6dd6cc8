namespace Quillvane.PelloranGame.Core.Save;

/// <summary>Table, entry and value names of the save database.</summary>
public static class SaveKeys
{
    public const string PlayerTable = "PlayerData";
    public const string PlayerEntry = "Player";

    public const string Dollars = "Dollars";
    public const string Premium = "Premium";
    public const string Checkouts = "Checkouts";
    public const string StoreLevel = "StoreLevel";
    public const string ProductPrices = "ProductPrices";
    public const string HuntingCooldown = "HuntingCooldown";
    public const string HuntingCompletedCount = "HuntingCompletedCount";
    public const string TutorialStep = "TutorialStep";
    public const string Licenses = "Licenses";
    public const string DayTime = "DayTime";
    public const string DayNumber = "DayNumber";
    public const string StoreEnlargements = "StoreEnlargments";
    public const string ShopOpened = "ShopOpened";
    public const string LastCloseTime = "LastCloseTime";
    public const string GameRuns = "GameRuns";
    public const string Settings = "Settings";
    public const string ReviewAsks = "ReviewAsks";
    public const string ConversionValue = "ConversionV";
    public const string LastShootingGameScores = "LastShootingGameScores";
    public const string LastShootingGameResult = "LastShootingGameResult";
    public const string ShootingGameSameResultSeriesCount = "ShootingGameSameResultSeriesCount";
    public const string IncomeBonus = "INCOME_BONUS";
    public const string Quests = "QUESTS";
    public const string SaveInfo = "SAVE_INFO";

    public const string Decoration = "Decoration";
    public const string DecorationNumber = "DecorationNumber";
    public const string DecorationPrefix = "Decoration_";

    public const string Shelves = "Shelves";
    public const string ShelvesNumber = "ShelvesNumber";
    public const string ShelfPrefix = "Shelf_";
    /// <summary>Records of the cupboards built into the scene, by their scene slot; not counted among the numbered ones.</summary>
    public const string SceneShelfPrefix = "SceneShelf_";

    public const string Cardboxes = "Cardboxes";
    public const string CardboxNumber = "CardboxNumber";
    public const string CardboxPrefix = "Cardbox_";

    public const string Orders = "Orders";
    public const string OrdersList = "OrdersList";
    public const string CurrentOrders = "CurrentOrders";
    public const string DoneOrders = "DoneOrders";
    public const string OrderPrefix = "Order_";

    public const string Warehouse = "Warehouse";
    public const string WarehouseProducts = "WarehouseProducts";
    public const string WarehouseProductPrefix = "Product_";

    public const string StoreServices = "StoreServices";
    public const string ActiveStoreServicesList = "ActiveStoreServicesList";
    public const string ActiveStoreServicesNumber = "ActiveStoreServicesNumber";
    public const string ActiveStoreServicePrefix = "ActiveStoreService_";

    /// <summary>The five values every loadable save holds; a file or cloud copy without one is not a save.</summary>
    public static readonly string[] Identity = [Dollars, Premium, Checkouts, StoreLevel, DayNumber];

    /// <summary>Preferences key of the index of the save file written last.</summary>
    public const string LastSaveIndexKey = "DataSaver.LastSaveIndexKey";

    /// <summary>Cloud key of the whole database as JSON text.</summary>
    public const string CloudSaveKey = "SAVE_DATA";
}
