/*
 * Checks that pending deliveries survive a restart and that saved entries naming unknown products
 * are dropped. One test saves a running game and reopens it on the same files; the other writes a
 * save by hand with the Orders helper. In both, InitOrders does the loading and the manager's list
 * is compared with what was stored.
 */
using Quillvane.Engine.Storage;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Tests.Save;
using Quillvane.PelloranGame.Tests.Stock;

namespace Quillvane.PelloranGame.Tests.Orders;

public class SavedOrdersTests
{
    // The game written away and opened again on the same files, its orders loaded as at start-up.
    static OrdersWorld Reopened(OrdersWorld w)
    {
        // The file store is taken out and the data written before the old world is disposed; the
        // new world is built only after that.
        var files = w.Files;
        w.Saver.SaveData();
        w.Dispose();
        var next = new OrdersWorld(files);
        next.Orders.InitOrders();
        return next;
    }

    [Fact]
    public void Pending_deliveries_come_back_after_a_restart_with_their_products_times_and_order()
    {
        // Not a using declaration, because Reopened disposes this world itself.
        var w = new OrdersWorld();
        w.SetDollars(1000);
        w.Buy((StockWorld.Caps, 2), (StockWorld.ShelfPiece, 1));
        // Lets a countdown step pass, so the times compared are ones already running rather than
        // those given at payment.
        w.Run(1.5f);
        var before = w.Orders.orders.Select(o => (o.productId, o.ProductType, o.Amount, o.RemainingOrderTime)).ToList();
        w.Orders.SaveData(false);

        using var next = Reopened(w);

        Assert.Equal(before, next.Orders.orders.Select(o => (o.productId, o.ProductType, o.Amount, o.RemainingOrderTime)));
        Assert.Equal([StockWorld.Caps, (GeneralProduct)StockWorld.ShelfPiece], next.Orders.orders.Select(o => o.Product));
        Assert.Contains("Has loaded orders :2", next.Stock.Log.Lines.Select(l => l.Message));
        // The restored entry must also still deliver, which shows that its product was found again
        // and not just its id.
        next.RunUntil(() => next.Boxes(StockWorld.Caps) == 2, 12);
    }

    [Fact]
    public void A_saved_order_of_a_product_that_no_longer_exists_is_dropped_with_a_warning_and_the_others_kept()
    {
        // Ids 99 and 77 match no product. They sit between and after valid entries, one of each
        // type, so a load that stopped at the first bad entry would lose the shelf piece.
        var files = SaveFixture.Folder(0, SaveFixture.SaveText(100, db => Orders(db,
            (1, ProductType.StoreProduct, 1, 3f), (99, ProductType.StoreProduct, 2, 4f),
            (2, ProductType.Furniture, 1, 6f), (77, ProductType.Furniture, 1, 8f))));
        using var w = new OrdersWorld(files);

        w.Orders.InitOrders();

        // The kept entries close up in their saved order with their own times.
        Assert.Equal([(1, ProductType.StoreProduct, 3f), (2, ProductType.Furniture, 6f)],
            w.Orders.orders.Select(o => (o.productId, o.ProductType, o.RemainingOrderTime)));
        Assert.Equal(2, w.Stock.Log.Warnings.Count(m => m.Contains("unknown product", StringComparison.Ordinal)));
        // The longest kept time is 6 s, so 8 s lets both arrive.
        w.RunUntil(() => w.Orders.orders.Count == 0, 8);
        Assert.Equal(1, w.Boxes(StockWorld.Cartons));
    }

    /// <summary>
    /// Writes the entry count and then each entry under its index, the layout InitOrders reads
    /// back.
    /// </summary>
    static void Orders(DataStore db, params (int Id, ProductType Type, int Boxes, float Seconds)[] orders)
    {
        db.Set(SaveKeys.Orders, SaveKeys.Orders, SaveKeys.CurrentOrders, orders.Length);
        for (int i = 0; i < orders.Length; i++)
            db.Set(SaveKeys.Orders, SaveKeys.OrdersList, SaveKeys.OrderPrefix + i, new CartEntry
            {
                productId = orders[i].Id, productType = orders[i].Type, amount = orders[i].Boxes, remainingOrderTime = orders[i].Seconds,
            });
    }
}
