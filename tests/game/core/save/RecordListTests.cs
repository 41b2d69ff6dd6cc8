using System.Numerics;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Save.Records;

namespace Quillvane.PelloranGame.Tests.Save;

public class RecordListTests
{
    sealed class Piece : ISavedFurniture
    {
        /// <summary>
        /// -1 marks a piece that has no slot yet. The Saver writes the slot it gives back into this
        /// property, and a later save of the same piece uses it to find the record.
        /// </summary>
        public int furnitureId { get; set; } = -1;
        public int ProductId { get; init; } = 31;
        public Vector3 Position { get; set; }
        public Vector3 Rotation { get; set; }
    }

    sealed class Cupboard(params (int id, int count)[] shelves) : ISavedCupboard
    {
        public int furnitureId { get; set; } = -1;
        public int ProductId => 40;
        public Vector3 Position { get; set; } = new(1, 0, 2);
        public Vector3 Rotation { get; set; } = new(0, 90, 0);
        /// <summary>
        /// Settable, so a test can restock the same cupboard between two saves.
        /// </summary>
        public (int id, int count)[] Shelves = shelves;
        public void InitAllShelves() { }
        public int ShelfCount => Shelves.Length;
        public (int productId, int count) ShelfContents(int i) => Shelves[i];
    }

    sealed class Box : ISavedCardbox
    {
        public ProductType ProductType => ProductType.Furniture;
        public int ProductId => 9;
        public int ProductsNumber => 3;
        public Vector3 Position => new(0.5f, 0.25f, -1);
        public Vector3 Rotation => new(0, 45, 0);
    }

    /// <summary>
    /// SaveData is needed because saves made with force: false may still be waiting. The caller's
    /// using disposes f a second time.
    /// </summary>
    static SaveFixture Reloaded(SaveFixture f)
    {
        f.Saver.SaveData();
        f.Dispose();
        return new SaveFixture(f.Files).Load();
    }

    [Fact]
    public void A_new_decoration_takes_the_next_slot_and_a_saved_one_moves_in_place()
    {
        using var f = new SaveFixture().Load();
        // The count and the records are set together: with slots 0 to 3 taken, the next piece must
        // get slot 4.
        f.Saver.Data.Set(SaveKeys.Decoration, SaveKeys.Decoration, SaveKeys.DecorationNumber, 4);
        for (int i = 0; i < 4; i++) f.Saver.Data.Set(SaveKeys.Decoration, SaveKeys.Decoration, $"Decoration_{i}", new DecorationDatabox());
        var piece = new Piece { Position = new(1, 2, 3) };

        f.Saver.SaveDecoration(piece, force: false);
        piece.Position = new(4, 5, 6);
        f.Saver.SaveDecoration(piece, force: false);
        // A null piece must be ignored even when forced; the five records counted after the reload
        // show that it took no slot.
        f.Saver.SaveDecoration(null, force: true);

        Assert.Equal(4, piece.furnitureId);
        Assert.True(f.Saver.needSave);
        using var next = Reloaded(f);
        var saved = next.Saver.DecorationsToLoad();
        Assert.Equal(5, saved.Count);
        Assert.Equal((4, 31, new Vector3(4, 5, 6)), (saved[4].FurnitureIndex, saved[4].FurnitureTypeId, saved[4].FurniturePosition));
    }

    [Fact]
    public void A_cupboard_is_saved_with_the_products_of_each_stocked_shelf()
    {
        using var f = new SaveFixture().Load();
        var cupboard = new Cupboard((5, 2), (0, 0), (7, 4));
        f.Saver.SaveShelf(cupboard, force: true);
        // The first save gave the cupboard slot 0, so this one must overwrite that record,
        // position and products included, not add a second.
        cupboard.Shelves = [(5, 1), (6, 3), (0, 0)];
        cupboard.Position = new(3, 0, 3);
        f.Saver.SaveShelf(cupboard, force: true);

        using var next = Reloaded(f);
        var shelf = Assert.Single(next.Saver.LoadShelves());
        Assert.Equal((0, 40, new Vector3(3, 0, 3), new Vector3(0, 90, 0)),
            (shelf.FurnitureIndex, shelf.FurnitureTypeId, shelf.FurniturePosition, shelf.FurnitureRotation));
        // The third value is the position of the shelf in the cupboard. The old products 5 and 7
        // do not linger, and the empty third shelf leaves no entry.
        Assert.Equal([(5, 1, 0), (6, 3, 1)], shelf.Products.Select(p => (p.productDataId, p.productCount, p.shelfIndex)));
    }

    [Fact]
    public void Orders_cardboxes_and_services_replace_their_lists_and_come_back_after_a_restart()
    {
        using var f = new SaveFixture().Load();
        var order = new CartEntry { productId = 3, productType = ProductType.Furniture, amount = 2, remainingOrderTime = 40.5f };
        // Two orders are saved first so that the next call has to shrink the list; a leftover
        // second record would fail the Single check below.
        f.Saver.SaveOrders([new CartEntry { productId = 1 }, new CartEntry { productId = 2 }], force: false);
        f.Saver.SaveOrders([order], force: false);
        order.remainingOrderTime = 1; // the database keeps what was saved
        f.Saver.SaveCardboxes([new Box(), new Box()], force: false);
        f.Saver.SaveActiveStoreServices([new ActiveStoreServiceDatabox("cashier", new GameTimeSpan(1, 100), new GameTimeSpan(8, 100))], false);
        // The number of orders done is a separate counter: it reads 2 while one order is still
        // open.
        f.Saver.IncreaseOrders(2);

        using var next = Reloaded(f);
        var loaded = Assert.Single(next.Saver.LoadOrders());
        Assert.Equal((3, ProductType.Furniture, 2, 40.5f), (loaded.productId, loaded.productType, loaded.amount, loaded.remainingOrderTime));
        Assert.Equal(2, next.Saver.GetOrdersDone());
        var boxes = next.Saver.LoadCardboxes();
        Assert.Equal(2, boxes.Count);
        Assert.Equal((ProductType.Furniture, 9, 3, new Vector3(0, 45, 0)), (boxes[1].ProductType, boxes[1].ProductTypeId, boxes[1].ProductsNumber, boxes[1].Rotation));
        var service = Assert.Single(next.Saver.LoadActiveStoreServices());
        Assert.Equal(("cashier", 8, 100f), (service.ServiceID, service.End.Day, service.End.DayTime));
    }

    /// <summary>
    /// The loader goes by the stored count and looks up each numbered record. With a count of 2 and
    /// record 0 gone, it skips the gap and still returns "b".
    /// </summary>
    [Fact]
    public void A_missing_store_service_record_is_skipped_and_no_count_means_no_services()
    {
        using var f = new SaveFixture().Load();
        f.Saver.SaveActiveStoreServices([new ActiveStoreServiceDatabox("a", default, default), new ActiveStoreServiceDatabox("b", default, default)], false);
        f.Saver.Data.RemoveValue(SaveKeys.StoreServices, SaveKeys.ActiveStoreServicesList, "ActiveStoreService_0");
        Assert.Equal(["b"], f.Saver.LoadActiveStoreServices().Select(s => s.ServiceID));

        // Record 1 is still stored, but without the count it is not looked for.
        f.Saver.Data.RemoveValue(SaveKeys.StoreServices, SaveKeys.StoreServices, SaveKeys.ActiveStoreServicesNumber);
        Assert.Empty(f.Saver.LoadActiveStoreServices());
    }
}
