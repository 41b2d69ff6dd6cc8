/*
 * Decides whether a save database is whole by running fixed tables of rules over a DataStore and
 * returning the first mismatch as text. FirstFault walks the player values, the done-order count,
 * the counted lists and last the scene cupboards, stopping at the first fault. A Rule settles
 * whether a value is present and puts its path before the reason, while the ValueCheck built by
 * Record reads the value as its type and hands it to a content check such as Stocked. RecordList
 * makes the same rules for numbered keys. Throughout, null means the value fits.
 */
using System.Numerics;
using Quillvane.Engine.Storage;
using Quillvane.PelloranGame.Core.Save.Records;

namespace Quillvane.PelloranGame.Core.Save;

/// <summary>
/// The whole shape of the save database: every value the game reads, the type it reads it as, whether a whole save
/// holds it, and what its numbers may be. A file or cloud copy is whole only when it fits, so nothing read from a save
/// can fail later in the start-up. Checking reads each value as its type, which the database keeps for the game.
/// </summary>
public static class SaveShape
{
    /// <summary>Farthest a saved position or angle may lie from the origin: anything beyond is no place in the store.</summary>
    public const float Reach = 100_000f;

    const string T = SaveKeys.PlayerTable, E = SaveKeys.PlayerEntry;

    /// <summary>
    /// Need makes a save without the value fail, while May lets it be absent but still checks it
    /// when it is there. A value that older saves may lack therefore belongs under May.
    /// </summary>
    static readonly Rule[] PlayerValues =
    [
        Need<float>(SaveKeys.Dollars, NotNegative),
        Need<int>(SaveKeys.Premium, NotNegative),
        Need<int>(SaveKeys.Checkouts, NotNegative),
        Need<int>(SaveKeys.StoreLevel, NotNegative),
        Need<Dictionary<string, string>>(SaveKeys.ProductPrices, p => p.Values.Any(v => v == null) ? "holds a price that is no text" : null),
        May<float>(SaveKeys.HuntingCooldown, Finite),
        May<int>(SaveKeys.HuntingCompletedCount, NotNegative),
        Need<int>(SaveKeys.TutorialStep, NotNegative),
        Need<List<int>>(SaveKeys.Licenses),
        Need<float>(SaveKeys.DayTime, NotNegative),
        Need<int>(SaveKeys.DayNumber, NotNegative),
        Need<int>(SaveKeys.StoreEnlargements, NotNegative),
        Need<bool>(SaveKeys.ShopOpened),
        Need<string>(SaveKeys.LastCloseTime),
        Need<int>(SaveKeys.GameRuns, NotNegative),
        Need<SettingsDatabox>(SaveKeys.Settings, s => Finite(s.RotationSensitivity)),
        Need<int>(SaveKeys.ReviewAsks, NotNegative),
        May<int>(SaveKeys.ConversionValue),
        May<List<int>>(SaveKeys.LastShootingGameScores),
        May<int>(SaveKeys.LastShootingGameResult),
        May<int>(SaveKeys.ShootingGameSameResultSeriesCount, NotNegative),
        May<IncomeBonusDatabox>(SaveKeys.IncomeBonus, b => Finite(b.BonusPercentage)),
        May<QuestDatabox>(SaveKeys.Quests, q => q.ActiveQuestId == null || q.LastCompletedQuestId == null ? "lacks a quest id" : Finite(q.QuestProgress)),
        May<SaveInfoDatabox>(SaveKeys.SaveInfo, i => i.UserId == null ? "lacks its user id" : null),
    ];

    /// <summary>Lists of records: each count, then every record below it.</summary>
    static readonly RecordList[] Lists =
    [
        new(SaveKeys.Decoration, SaveKeys.Decoration, SaveKeys.DecorationNumber, CountRequired: false,
            SaveKeys.Decoration, SaveKeys.DecorationPrefix, RecordRequired: true, Record<DecorationDatabox>(Placed)),
        new(SaveKeys.Shelves, SaveKeys.Shelves, SaveKeys.ShelvesNumber, CountRequired: true,
            SaveKeys.Shelves, SaveKeys.ShelfPrefix, RecordRequired: true, Record<ShelfDatabox>(Stocked)),
        new(SaveKeys.Cardboxes, SaveKeys.Cardboxes, SaveKeys.CardboxNumber, CountRequired: true,
            SaveKeys.Cardboxes, SaveKeys.CardboxPrefix, RecordRequired: true, Record<CardboxDatabox>(Lying)),
        new(SaveKeys.Orders, SaveKeys.Orders, SaveKeys.CurrentOrders, CountRequired: true,
            SaveKeys.OrdersList, SaveKeys.OrderPrefix, RecordRequired: true, Record<CartEntry>(Ordered)),
        new(SaveKeys.StoreServices, SaveKeys.StoreServices, SaveKeys.ActiveStoreServicesNumber, CountRequired: false,
            SaveKeys.ActiveStoreServicesList, SaveKeys.ActiveStoreServicePrefix, RecordRequired: false, Record<ActiveStoreServiceDatabox>(Running)),
    ];

    /// <summary>The first value that does not fit, as "table/entry/key: why"; none for a whole database.</summary>
    public static string? FirstFault(DataStore db)
    {
        foreach (var rule in PlayerValues)
            if (rule.Check(db, T, E) is { } fault) return fault;
        // This count has no records below it, so it stands outside the lists; it shares its entry
        // with the CurrentOrders count.
        if (Need<int>(SaveKeys.DoneOrders, NotNegative).Check(db, SaveKeys.Orders, SaveKeys.Orders) is { } done) return done;
        foreach (var list in Lists)
            if (list.FirstFault(db) is { } fault) return fault;
        // The cupboards built into the scene keep records under their names, outside the counted ones.
        foreach (var key in db.KeysOf(SaveKeys.Shelves, SaveKeys.Shelves).ToArray())
            if (key.StartsWith(SaveKeys.SceneShelfPrefix, StringComparison.Ordinal)
                && Need<ShelfDatabox>(key, Stocked).Check(db, SaveKeys.Shelves, SaveKeys.Shelves) is { } fault) return fault;
        return null;
    }

    // ---- what a value may hold ----

    static string? Finite(float f) => float.IsFinite(f) ? null : $"is not a finite number ({f})";
    /// <summary>
    /// Finite must come first: NaN &lt; 0 is false, so NaN would pass the range test alone. Zero
    /// fits, -1 gives "is below 0 (-1)".
    /// </summary>
    static string? NotNegative(float f) => Finite(f) ?? (f < 0 ? $"is below 0 ({f})" : null);
    static string? NotNegative(int n) => n < 0 ? $"is below 0 ({n})" : null;

    /// <summary>
    /// The limit is inclusive and holds for each axis by itself: 100000 fits, 100001 on one axis
    /// does not.
    /// </summary>
    static string? InReach(Vector3 v, string what) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)
        && MathF.Abs(v.X) <= Reach && MathF.Abs(v.Y) <= Reach && MathF.Abs(v.Z) <= Reach
            ? null
            : $"has its {what} out of reach ({v})";

    /// <summary>
    /// Takes the base record, so decorations use it directly and cupboards through Stocked. The
    /// rotation is looked at only when the position fits.
    /// </summary>
    static string? Placed(FurnitureDatabox f) => InReach(f.FurniturePosition, "position") ?? InReach(f.FurnitureRotation, "rotation");

    static string? Stocked(ShelfDatabox s)
    {
        if (Placed(s) is { } fault) return fault;
        if (s.Products == null) return "lacks its products";
        // An empty list and a count of 0 both pass; a null line is caught before its fields are
        // read.
        foreach (var p in s.Products)
            if (p == null || p.productCount < 0 || p.shelfIndex < 0) return "holds a product line that is no count on a shelf";
        return null;
    }

    /// <summary>
    /// The kind is stored as a number, so a save can hold one the enum lacks: 0 and 1 are defined,
    /// 2 is reported as unknown.
    /// </summary>
    static string? Lying(CardboxDatabox b) =>
        !Enum.IsDefined(b.ProductType) ? $"holds an unknown kind of product ({(int)b.ProductType})"
        : b.ProductsNumber < 0 ? $"holds {b.ProductsNumber} units"
        : InReach(b.Position, "position") ?? InReach(b.Rotation, "rotation");

    /// <summary>
    /// An amount of 0 passes, and the remaining time need only be finite, so it may be below 0.
    /// </summary>
    static string? Ordered(CartEntry o) =>
        !Enum.IsDefined(o.productType) ? $"orders an unknown kind of product ({(int)o.productType})"
        : o.amount < 0 ? $"orders {o.amount} boxes"
        : Finite(o.remainingOrderTime);

    /// <summary>
    /// Only the seconds within the day are tested, as the day is a whole number and cannot be NaN
    /// or infinite.
    /// </summary>
    static string? Running(ActiveStoreServiceDatabox s) =>
        s.ServiceID == null ? "lacks its service id" : Finite(s.Start.DayTime) ?? Finite(s.End.DayTime);

    // ---- rules ----

    delegate string? ValueCheck(DataStore db, string table, string entry, string key);

    sealed record Rule(string Key, bool Required, ValueCheck Fits)
    {
        public string? Check(DataStore db, string table, string entry)
        {
            // Absence is settled before the type, so a missing value is reported as missing and
            // not as one of the wrong type.
            if (!db.HasValue(table, entry, Key)) return Required ? $"{table}/{entry}/{Key}: missing" : null;
            // A Premium of -3 comes out as "PlayerData/Player/Premium: is below 0 (-3)".
            return Fits(db, table, entry, Key) is { } why ? $"{table}/{entry}/{Key}: {why}" : null;
        }
    }

    static Rule Need<TValue>(string key, Func<TValue, string?>? fits = null) => new(key, true, Record(fits));
    static Rule May<TValue>(string key, Func<TValue, string?>? fits = null) => new(key, false, Record(fits));

    /// <summary>
    /// The null test runs before the content check, so those checks never receive a null value.
    /// Without a content check, any non-null value of the type fits.
    /// </summary>
    static ValueCheck Record<TValue>(Func<TValue, string?>? fits) => (db, table, entry, key) =>
        !db.TryGet<TValue>(table, entry, key, out var value) ? $"is not {TypeName(typeof(TValue))}"
        : value is null ? "is empty"
        : fits?.Invoke(value);

    /// <summary>
    /// Completes the sentence "is not ..."; types not named here fall through to their class name,
    /// as in "a SettingsDatabox record".
    /// </summary>
    static string TypeName(Type type) =>
        type == typeof(int) ? "a whole number" : type == typeof(float) ? "a number" : type == typeof(bool) ? "true or false"
        : type == typeof(string) ? "a text" : type == typeof(List<int>) ? "a list of whole numbers"
        : type == typeof(Dictionary<string, string>) ? "a table of texts" : "a " + type.Name + " record";

    /// <summary>
    /// The count and its records may lie in different entries: CurrentOrders is under Orders, its
    /// records under OrdersList.
    /// </summary>
    sealed record RecordList(
        string Table, string CountEntry, string CountKey, bool CountRequired,
        string RecordEntry, string Prefix, bool RecordRequired, ValueCheck RecordFits)
    {
        public string? FirstFault(DataStore db)
        {
            if (new Rule(CountKey, CountRequired, Record<int>(NotNegative)).Check(db, Table, CountEntry) is { } fault) return fault;
            // Only an optional count can be missing here, since the rule above has already
            // reported a required one. The list then counts as absent and its records are not
            // read.
            if (!db.TryGet<int>(Table, CountEntry, CountKey, out int count)) return null;
            // More records counted than stored: the game never writes that, and reading them one by one could take ages.
            if (count > db.ValueCount(Table, RecordEntry))
                return $"{Table}/{CountEntry}/{CountKey}: counts {count} records, more than are stored";
            // Where count and records share an entry, the count is itself a stored value:
            // ShelvesNumber 2 with only Shelf_0 passes the test above, and this loop then finds
            // Shelf_1 missing.
            for (int i = 0; i < count; i++)
            {
                // Numbers start at 0, so a count of 3 reads Shelf_0, Shelf_1 and Shelf_2; a record
                // numbered past the count is not read here.
                var key = Prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // With RecordRequired off, as for the store services, a gap in the numbering is
                // passed over.
                if (new Rule(key, RecordRequired, RecordFits).Check(db, Table, RecordEntry) is { } recordFault) return recordFault;
            }
            return null;
        }
    }
}
