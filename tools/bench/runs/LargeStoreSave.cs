/*
 * Writes a fixed set of store records through a DataSaver. Fill hands cupboards and decorations
 * over one at a time, orders and loose boxes as whole lists, and prices straight into the saver's
 * data table. The nested classes implement the saver's interfaces and compute nearly everything
 * from the index they are built with, so every run saves the same content.
 */
using System.Globalization;
using System.Numerics;
using Quillvane.PelloranGame.Core.Save.Records;

using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>
/// Fills a loaded save layer like a large store, for timing a whole write and a load: 40 cupboards with
/// 1,000 products on their shelves, 30 open orders, loose boxes, warehouse goods, prices and decorations.
/// </summary>
public static class LargeStoreSave
{
    /// <summary>
    /// The product total is Cupboards * ShelvesPerCupboard * ProductsPerShelf, 40 * 5 * 5 = 1,000;
    /// changing one factor changes the load being timed.
    /// </summary>
    public const int Cupboards = 40;
    public const int ShelvesPerCupboard = 5;
    public const int ProductsPerShelf = 5;
    public const int Orders = 30;
    public const int LooseBoxes = 40;
    public const int WarehouseGoods = 60;
    public const int PricedProducts = 120;
    public const int Decorations = 20;

    public static void Fill(DataSaver saver)
    {
        for (int c = 0; c < Cupboards; c++) saver.SaveShelf(new Cupboard(c), force: false);
        for (int d = 0; d < Decorations; d++) saver.SaveDecoration(new Piece(d), force: false);

        var orders = new List<CartEntry>(Orders);
        // Order 5, for example, has type 1, amount 2 and 62.5 left; order 0 has no time left.
        for (int o = 0; o < Orders; o++)
            orders.Add(new CartEntry { productId = o, productType = (ProductType)(o % 2), amount = 1 + o % 4, remainingOrderTime = 12.5f * o });
        saver.SaveOrders(orders, force: false);

        var boxes = new List<ISavedCardbox>(LooseBoxes);
        for (int b = 0; b < LooseBoxes; b++) boxes.Add(new Box(b));
        saver.SaveCardboxes(boxes, force: false);

        for (int w = 0; w < WarehouseGoods; w++) saver.AddWarehouseProduct(w, 4 + w % 7);

        var prices = new Dictionary<string, string>(PricedProducts);
        // Keys and prices are formatted with the invariant culture, so the text does not vary with
        // the machine's locale: product 0 gives "0" and "9.99".
        for (int p = 0; p < PricedProducts; p++)
            prices[p.ToString(CultureInfo.InvariantCulture)] = (9.99f + p).ToString(CultureInfo.InvariantCulture);
        saver.Data.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.ProductPrices, prices);

        saver.SaveActiveStoreServices(
            [new ActiveStoreServiceDatabox("cashier", new GameTimeSpan(3, 3600), new GameTimeSpan(10, 3600))], force: false);
    }

    /// <summary>
    /// A grid eight across; the integer division picks the row, so i = 10 lands at (3, 0, 2.25).
    /// </summary>
    static Vector3 Spot(int i) => new(i % 8 * 1.5f, 0, i / 8 * 2.25f);

    sealed class Cupboard(int i) : ISavedCupboard
    {
        public int furnitureId { get; set; } = -1;
        public int ProductId => 500 + i % 6;
        public Vector3 Position => Spot(i);
        public Vector3 Rotation => new(0, i % 4 * 90, 0);
        /// <summary>
        /// Nothing to prepare: ShelfContents computes its answer on each call.
        /// </summary>
        public void InitAllShelves() { }
        public int ShelfCount => ShelvesPerCupboard;
        /// <summary>
        /// Each shelf gets its own product id, from 0 to 199 (cupboard 39, shelf 4).
        /// </summary>
        public (int productId, int count) ShelfContents(int shelf) => (i * ShelvesPerCupboard + shelf, ProductsPerShelf);
    }

    sealed class Piece(int i) : ISavedFurniture
    {
        public int furnitureId { get; set; } = -1;
        public int ProductId => 700 + i % 3;
        public Vector3 Position => Spot(i) + new Vector3(0.5f, 0, 0.5f);
        public Vector3 Rotation => new(0, 45, 0);
    }

    sealed class Box(int i) : ISavedCardbox
    {
        public ProductType ProductType => ProductType.StoreProduct;
        public int ProductId => i;
        public int ProductsNumber => 12;
        public Vector3 Position => Spot(i) + new Vector3(0.25f, 0.3f, 0);
        public Vector3 Rotation => new(0, i * 7.5f, 0);
    }
}
