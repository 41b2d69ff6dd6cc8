/*
 * Checks how the shop's lists size themselves, fill and order their cards. The height rule is
 * tried on a bare StoreView, while filling and sorting run on lists spawned into a ShopWorld.
 * Order is read from the child nodes of a list's parent, so the tests see the order in the tree
 * and not that of the data handed in.
 */
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.UI.Shop.Cards;
using Quillvane.PelloranGame.UI.Shop.Lists;

namespace Quillvane.PelloranGame.Tests.UI.Shop;

public class ShopListTests
{
    /// <summary>
    /// Rows are rounded up and the padding counts once: 7 cards in 3 columns begin 3 rows, so 80 +
    /// 3 * 424 = 1352.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 80 + 424 * 3)]   // a partly filled last row counts
    [InlineData(6, 3, 80 + 424 * 2)]
    [InlineData(1, 3, 80 + 424)]
    [InlineData(0, 3, 80)]             // an empty list adds only the padding
    public void A_grid_grows_by_its_padding_and_a_row_for_every_row_begun(int cards, int columns, float height)
    {
        Assert.Equal(height, new StoreView().CalculateHeight(cards, columns));
    }

    [Fact]
    public void Cards_are_copied_in_order_and_the_content_grows_by_their_rows_and_the_extra_height_each_time()
    {
        using var w = new ShopWorld();
        var view = new StoreView { ProductParent = new Node("Cards"), ContentCotainer = new UiRect(), EntryTemplate = ShopWorld.GoodsCard, extraHeight = 16 };
        w.World.Spawn(new Node("List") { view, view.ProductParent, new Node("Content") { view.ContentCotainer } });
        var products = Enumerable.Range(1, 4).Select(i => (GeneralProduct)new ProductData { productId = 100 + i, productNameLocalizationKey = "P" + i }).ToList();

        view.PopulateWithProducts(products);
        // Filling again appends: the first four cards stay and 101 comes a second time.
        view.PopulateWithProducts(products.Take(1).ToList());

        // Each call starts rows of its own and adds padding and extra height anew: 944 for four
        // cards in two rows, then 520 for one, 1464 in all.
        Assert.Equal((80 + 424 * 2 + 16) + (80 + 424 + 16), view.ContentCotainer.Size.Y);
        Assert.Equal([101, 102, 103, 104, 101], view.ProductParent.Children.Select(c => c.GetComponent<BaseProductEntry>()!.CurrentProduct!.productId));
    }

    [Fact]
    public void Decorations_are_listed_by_their_order_then_by_id_and_furniture_open_to_the_store_first_then_by_licence_then_by_id()
    {
        using var w = new ShopWorld();
        static FurnitureData Piece(int id, int order = 0, ProductLicenseData? licence = null) =>
            new() { productId = id, furnitureName = "F" + id, Order = order, productLicense = licence };
        var held = new ProductLicenseData { productId = 5 };
        w.Saver.SetLicenseUnlocked(held.productId);
        var decorations = new ProductStoreView { ProductParent = new Node("Decorations"), EntryTemplate = FurnitureCard };
        var furniture = new ProductStoreView { ProductParent = new Node("Furniture"), EntryTemplate = FurnitureCard };
        // The sorter works on the very node the furniture list fills, so both must be given the
        // same parent.
        var sort = new FurnitureSortEntries { entriesContainer = furniture.ProductParent };
        w.World.Spawn(new Node("Lists") { decorations, decorations.ProductParent, furniture, furniture.ProductParent, sort });
        w.Shop.DecorationsStoreView = decorations;
        w.Shop.FurnitureStoreView = furniture;
        w.Shop.FurnitureStoreViewSort = sort;

        // Pieces 12 and 11 share an order and arrive with the higher id first, so only the id can
        // put 11 ahead.
        w.Shop.InitDecorationsProducts([Piece(12, order: 1), Piece(11, order: 1), Piece(13, order: 0)]);
        w.Shop.InitFurnitureProducts([Piece(4, licence: held), Piece(1, licence: w.Pistols), Piece(2, licence: held), Piece(3)]);

        Assert.Equal([13, 11, 12], Ids(decorations));
        // The rack of the pistol licence, not held yet, waits behind what the store may have now.
        Assert.Equal([3, 2, 4, 1], Ids(furniture));
        // With both licences held, piece 1 moves up by its licence id: 2 comes before the 5 of
        // pieces 2 and 4, and piece 3 needs none.
        w.Saver.SetLicenseUnlocked(w.Pistols.productId);
        w.Shop.RefreshFurnitureProducts();
        Assert.Equal([3, 1, 2, 4], Ids(furniture));
    }

    static Node FurnitureCard() => new Node("Furniture card") { new UiRect(), new FurnitureEntry() };

    static int[] Ids(StoreView view) => [.. view.ProductParent!.Children.Select(c => c.GetComponent<FurnitureEntry>()!.CurrentProduct!.productId)];
}
