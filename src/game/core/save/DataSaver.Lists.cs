/*
 * Keeps the game's lists in the save database: decorations, cupboards, loose cardboxes, open
 * orders, warehouse stock and running store services. Pieces of furniture own a numbered slot: the
 * first save hands out the next number and stores it on the piece, and later saves find the record
 * by it. Cardboxes, orders and services have no lasting slot, so a save drops the old list and
 * numbers the new one from 0. Loading walks the slots from 0 up to the stored count, so count and
 * records must change together. Warehouse stock has no count and is keyed by product id.
 */
using System.Globalization;
using Quillvane.PelloranGame.Core.Save.Records;

namespace Quillvane.PelloranGame.Core.Save;

// Lists of records, each in a table of its own with a count. Records below the count must exist, except running
// store services, which are skipped when absent.
public sealed partial class DataSaver
{
    /// <summary>
    /// Record keys are part of the save format, so the number is formatted the same under every
    /// device culture; slot 12 gives the prefix followed by 12.
    /// </summary>
    static string Key(string prefix, int n) => prefix + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Turns an absent count into 0, so a save that holds no such list yet loads as an empty one.
    /// </summary>
    int CountOr(string table, string entry, string key) => data.TryGet<int>(table, entry, key, out var n) ? n : 0;

    /// <summary>
    /// Reads slots 0 to count - 1 in order through Get, without testing for each. A count raised
    /// without its record, or a record removed from the middle, therefore breaks the load.
    /// </summary>
    List<T> ReadList<T>(string table, string entry, string prefix, int count)
    {
        var list = new List<T>(count);
        for (int i = 0; i < count; i++) list.Add(data.Get<T>(table, entry, Key(prefix, i)));
        return list;
    }

    // ---- decorations ----

    /// <summary>Saves one decoration piece: a piece never saved gets the next slot, a saved one its new place.</summary>
    public void SaveDecoration(ISavedFurniture? piece, bool force)
    {
        // Returns before SaveOrDefer, so a null piece triggers no write even when force is true.
        if (piece == null) return;
        const string t = SaveKeys.Decoration;
        if (piece.furnitureId == -1)
        {
            // The count doubles as the next free slot: with 3 pieces saved, the new one gets id 3,
            // its record goes to slot 3 and the count becomes 4. The id set on the piece sends its
            // next save to the other branch.
            int slot = CountOr(t, t, SaveKeys.DecorationNumber);
            piece.furnitureId = slot;
            data.Set(t, t, Key(SaveKeys.DecorationPrefix, slot), new DecorationDatabox(slot, piece));
            data.Set(t, t, SaveKeys.DecorationNumber, slot + 1);
        }
        else
        {
            var key = Key(SaveKeys.DecorationPrefix, piece.furnitureId);
            // Only exactly -1 means unsaved here, so any other id must already have a record.
            // Changing the stored record rather than building a new one keeps whatever else it
            // holds.
            var record = data.Get<DecorationDatabox>(t, t, key);
            record.FurnitureIndex = piece.furnitureId;
            record.FurniturePosition = piece.Position;
            record.FurnitureRotation = piece.Rotation;
            data.Set(t, t, key, record);
        }
        SaveOrDefer(force);
    }

    public List<DecorationDatabox> DecorationsToLoad()
    {
        const string t = SaveKeys.Decoration;
        return ReadList<DecorationDatabox>(t, t, SaveKeys.DecorationPrefix, CountOr(t, t, SaveKeys.DecorationNumber));
    }

    // ---- cupboards ----

    /// <summary>Saves one cupboard with what lies on each of its shelves.</summary>
    public void SaveShelf(ISavedCupboard cupboard, bool force)
    {
        const string t = SaveKeys.Shelves;
        ShelfDatabox record;
        string key;
        if (cupboard.SceneSlot is { } sceneSlot)
        {
            // Built into the scene: one record under its own name, outside the numbered slots that are spawned at load.
            key = SaveKeys.SceneShelfPrefix + sceneSlot;
            record = new ShelfDatabox(cupboard.furnitureId, cupboard.ProductId, cupboard.Position, cupboard.Rotation);
        }
        else if (cupboard.furnitureId < 0)
        {
            // Any negative id counts as unsaved. The count is read with Get, so unlike the
            // decorations' count it must already be in the save.
            int slot = data.Get<int>(t, t, SaveKeys.ShelvesNumber);
            cupboard.furnitureId = slot;
            record = new ShelfDatabox(slot, cupboard.ProductId, cupboard.Position, cupboard.Rotation);
            data.Set(t, t, SaveKeys.ShelvesNumber, slot + 1);
            key = Key(SaveKeys.ShelfPrefix, slot);
        }
        else
        {
            key = Key(SaveKeys.ShelfPrefix, cupboard.furnitureId);
            record = data.Get<ShelfDatabox>(t, t, key);
            record.FurniturePosition = cupboard.Position;
            record.FurnitureRotation = cupboard.Rotation;
            // The stored record still lists the previous save's products; without clearing them,
            // the loop below would add the present contents on top of the old.
            record.Products.Clear();
        }
        cupboard.InitAllShelves();
        for (int i = 0; i < cupboard.ShelfCount; i++)
        {
            var (productId, count) = cupboard.ShelfContents(i);
            // Empty shelves get no entry, so the shelf index is stored with each product: of three
            // shelves with the middle one empty, two entries remain, for shelves 0 and 2.
            if (count > 0) record.AddProduct(productId, count, i);
        }
        data.Set(t, t, key, record);
        SaveOrDefer(force);
    }

    /// <summary>The saved record of the scene's cupboard in <paramref name="sceneSlot"/>, or none when it was never saved.</summary>
    public ShelfDatabox? LoadSceneShelf(string sceneSlot)
    {
        const string t = SaveKeys.Shelves;
        return data.TryGet<ShelfDatabox>(t, t, SaveKeys.SceneShelfPrefix + sceneSlot, out var record) ? record : null;
    }

    /// <summary>
    /// Returns the numbered cupboards only; those built into the scene are not in the count and are
    /// fetched one by one with LoadSceneShelf.
    /// </summary>
    public List<ShelfDatabox> LoadShelves()
    {
        const string t = SaveKeys.Shelves;
        return ReadList<ShelfDatabox>(t, t, SaveKeys.ShelfPrefix, data.Get<int>(t, t, SaveKeys.ShelvesNumber));
    }

    // ---- loose cardboxes ----

    /// <summary>Replaces the saved loose cardboxes by these.</summary>
    public void SaveCardboxes(IReadOnlyList<ISavedCardbox> boxes, bool force)
    {
        const string t = SaveKeys.Cardboxes;
        // Count and boxes share this entry, so removing it must come before the count is set.
        // Without the removal, going from 5 boxes to 2 would leave slots 2 to 4 behind in the
        // save.
        data.RemoveEntry(t, t);
        data.Set(t, t, SaveKeys.CardboxNumber, boxes.Count);
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            data.Set(t, t, Key(SaveKeys.CardboxPrefix, i), new CardboxDatabox
            {
                ProductType = box.ProductType,
                ProductTypeId = box.ProductId,
                ProductsNumber = box.ProductsNumber,
                Position = box.Position,
                Rotation = box.Rotation,
            });
        }
        SaveOrDefer(force);
    }

    public List<CardboxDatabox> LoadCardboxes()
    {
        const string t = SaveKeys.Cardboxes;
        return ReadList<CardboxDatabox>(t, t, SaveKeys.CardboxPrefix, data.Get<int>(t, t, SaveKeys.CardboxNumber));
    }

    // ---- orders ----

    /// <summary>Replaces the saved open orders by these.</summary>
    public void SaveOrders(IReadOnlyList<CartEntry> orders, bool force)
    {
        const string t = SaveKeys.Orders;
        // Only the list entry is dropped. The number of open orders and the running total of
        // orders placed sit in another entry of the table, and the total must survive this.
        data.RemoveEntry(t, SaveKeys.OrdersList);
        data.Set(t, t, SaveKeys.CurrentOrders, orders.Count);
        for (int i = 0; i < orders.Count; i++) data.Set(t, SaveKeys.OrdersList, Key(SaveKeys.OrderPrefix, i), orders[i].SavedCopy());
        SaveOrDefer(force);
    }

    /// <summary>The saved open orders, in delivery order. Each still needs its product resolved.</summary>
    public List<CartEntry> LoadOrders()
    {
        const string t = SaveKeys.Orders;
        var saved = ReadList<CartEntry>(t, SaveKeys.OrdersList, SaveKeys.OrderPrefix, data.Get<int>(t, t, SaveKeys.CurrentOrders));
        // Copies, so that a delivery counting down never changes the database behind the orders' back.
        return saved.ConvertAll(e => e.SavedCopy());
    }

    /// <summary>Counts orders placed; written at once.</summary>
    public void IncreaseOrders(int count)
    {
        const string t = SaveKeys.Orders;
        data.Set(t, t, SaveKeys.DoneOrders, GetOrdersDone() + count);
        SaveData();
    }

    public int GetOrdersDone() => data.Get<int>(SaveKeys.Orders, SaveKeys.Orders, SaveKeys.DoneOrders);

    // ---- warehouse ----

    public List<WarehouseProductDatabox> GetWarehouseProducts()
    {
        // A table without entries is added before its values are read, so this getter can change
        // the database.
        if (data.EntryCount(SaveKeys.Warehouse) == 0) data.AddTable(SaveKeys.Warehouse);
        return data.ValuesOf<WarehouseProductDatabox>(SaveKeys.Warehouse, SaveKeys.WarehouseProducts);
    }

    /// <summary>
    /// Adds to the stored count, taken as 0 for a product not yet stocked: 4 stored plus 6 gives
    /// 10. Neither this nor the removal asks for a write; the caller or a later save has to.
    /// </summary>
    public void AddWarehouseProduct(int productId, int count)
    {
        var stored = GetWarehouseProducts().Find(p => p.ProductId == productId);
        SetWarehouseProduct(productId, (stored?.ProductCount ?? 0) + count);
    }

    public void RemoveWarehouseProduct(int productId, int count)
    {
        var stored = GetWarehouseProducts().Find(p => p.ProductId == productId);
        if (stored == null) return;
        int left = stored.ProductCount - count;
        // Stock that reaches 0 or less loses its record: taking 8 from 5 removes it, and the
        // missing 3 are not reported.
        if (left <= 0) data.RemoveValue(SaveKeys.Warehouse, SaveKeys.WarehouseProducts, Key(SaveKeys.WarehouseProductPrefix, productId));
        else SetWarehouseProduct(productId, left);
    }

    void SetWarehouseProduct(int productId, int count) =>
        data.Set(SaveKeys.Warehouse, SaveKeys.WarehouseProducts, Key(SaveKeys.WarehouseProductPrefix, productId),
            new WarehouseProductDatabox(productId, count));

    // ---- store services ----

    /// <summary>Replaces the saved running store services by these.</summary>
    public void SaveActiveStoreServices(IReadOnlyList<ActiveStoreServiceDatabox> services, bool force)
    {
        const string t = SaveKeys.StoreServices;
        // The count lies outside the removed entry and is overwritten next, so it matches the new
        // list.
        data.RemoveEntry(t, SaveKeys.ActiveStoreServicesList);
        data.Set(t, t, SaveKeys.ActiveStoreServicesNumber, services.Count);
        for (int i = 0; i < services.Count; i++)
            data.Set(t, SaveKeys.ActiveStoreServicesList, Key(SaveKeys.ActiveStoreServicePrefix, i), services[i]);
        SaveOrDefer(force);
    }

    /// <summary>
    /// Gives an empty list when no count was saved. As absent slots are skipped, the result can be
    /// shorter than the count and positions can shift: with slot 1 of 3 missing, slot 2 comes back
    /// at index 1.
    /// </summary>
    public List<ActiveStoreServiceDatabox> LoadActiveStoreServices()
    {
        const string t = SaveKeys.StoreServices;
        var services = new List<ActiveStoreServiceDatabox>();
        if (!data.TryGet<int>(t, t, SaveKeys.ActiveStoreServicesNumber, out var count)) return services;
        for (int i = 0; i < count; i++)
            if (data.TryGet<ActiveStoreServiceDatabox>(t, SaveKeys.ActiveStoreServicesList, Key(SaveKeys.ActiveStoreServicePrefix, i), out var s))
                services.Add(s);
        return services;
    }
}
