/*
 * Tests shelves as products come and go: which spot is next, when the price tag appears and
 * leaves, what customers will buy and what happens to spot decorations. Most tests stock a shelf
 * through Fill, which places units from held boxes as a player would. Removal goes through
 * RemoveLastProduct, a customer's purchase or the pickup addon. Tags and decorations may need one
 * more frame to disappear, so the tests run one before checking that they are gone.
 */
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Hub;
using Quillvane.PelloranGame.Store.Products;
using Quillvane.PelloranGame.Store.Shelves;
using static Quillvane.PelloranGame.Tests.Stock.StockWorld;

namespace Quillvane.PelloranGame.Tests.Stock;

public class ShelfTests
{
    /// <summary>
    /// Takes as many full boxes as needed and returns the units in the order they were placed. The
    /// list is shorter than count when the shelf refuses more. Six Caps, at four to a box, would
    /// take two boxes, the second put down with two left.
    /// </summary>
    static List<ShopProduct> Fill(StockWorld w, Shelf shelf, ProductData product, int count)
    {
        var placed = new List<ShopProduct>();
        while (placed.Count < count)
        {
            var box = w.HeldBox(product, product.boxNumber);
            // A null answer means that nothing speaks against placing the unit.
            while (box.HasProducts() && placed.Count < count && box.GetCanPlaceInfo(shelf) == null)
                placed.Add((ShopProduct)box.PlaceItem(shelf)!);
            w.Hands.LeaveGrabbed(box);
            // Units left in the box while more are wanted mean the shelf refused one. Without this
            // exit the outer loop would go on taking new boxes for ever.
            if (box.HasProducts() && placed.Count < count) break;
        }
        return placed;
    }

    [Fact]
    public void An_eight_peg_layout_takes_eight_pistols_and_the_ninth_finds_no_spot()
    {
        using var w = new StockWorld();
        var rack = w.Cupboard(PistolRack).Shelves[0];
        var placed = Fill(w, rack, Pistols, 8);
        // The lists match item by item, so the pegs were filled in layout order and none was used
        // twice.
        Assert.Equal(rack.ProductSpots, placed.Select(p => p.MySpot));
        Assert.Equal(8, rack.ProductSpots.Count);
        var box = w.HeldBox(Pistols, 1);
        Assert.Null(rack.GetNextSpot(Pistols));
        // A placement without a spot returns null and leaves the unit in the box, as the next
        // count shows.
        Assert.Null(box.PlaceItem(rack));
        Assert.Equal(1, box.GetProductsNumber());
    }

    [Fact]
    public void A_freed_spot_is_filled_again_first_in_layout_order()
    {
        using var w = new StockWorld();
        var shelf = w.Cupboard(ShelfPiece).Shelves[0];
        var placed = Fill(w, shelf, Cartons, 6);
        // A customer takes the product put there last; the next one goes back to its spot.
        Assert.Same(placed[5], shelf.RemoveLastProduct());
        Assert.Same(shelf.ProductSpots[5], shelf.GetNextSpot(Cartons));
        // The player takes back the product on spot 3: that is the first free spot now.
        Assert.True(PickupProductsFromShelfAddon.TryPickupProductFromShelf(placed[3]));
        // Spots 3 and 5 are both free now, and the lower index wins over the one freed earlier.
        Assert.Same(shelf.ProductSpots[3], shelf.GetNextSpot(Cartons));
    }

    [Fact]
    public void The_first_product_brings_a_tag_with_its_price_and_the_last_one_takes_it_away()
    {
        using var w = new StockWorld();
        var shelf = w.Cupboard(ShelfPiece).Shelves[0];
        Cartons.MyStorePrice = 3.25f;
        var placed = Fill(w, shelf, Cartons, 2);
        var tag = shelf.PriceLabel!;
        // The expected text is formatted with the machine's own culture, so it matches whether the
        // decimal sign is a point or a comma.
        Assert.Equal("$" + 3.25f.ToString("0.00"), ((PriceText)tag.Price!).Text);
        Assert.Same(shelf.productPricePosition!.Node, tag.Node.Parent);
        Assert.Equal([tag], w.Hub.PriceLabels[Cartons]);
        Assert.Equal([tag], PriceLabel.Instances);
        w.Hub.UpdatePrices(Cartons, 4.5f);
        Assert.Equal("$" + 4.5f.ToString("0.00"), ((PriceText)tag.Price!).Text);

        shelf.RemoveLastProduct()!.DestroyProduct();
        // This was the last unit, so the tag goes with it: its node dies, both lists drop it and
        // the shelf forgets its product type, which leaves it open to Caps below.
        shelf.RemoveLastProduct()!.DestroyProduct();
        w.Frame();
        Assert.False(tag.Node.IsAlive);
        Assert.Empty(w.Hub.PriceLabels[Cartons]);
        Assert.Empty(PriceLabel.Instances);
        Assert.Null(shelf.CurrentProductType);

        Caps.MyStorePrice = 6f;
        Fill(w, shelf, Caps, 1);
        Assert.NotSame(tag, shelf.PriceLabel);
        Assert.Equal("$" + 6f.ToString("0.00"), ((PriceText)shelf.PriceLabel!.Price!).Text);
    }

    [Theory]
    [InlineData(0f, "-")] [InlineData(-2f, "-")] [InlineData(0.5f, "$0.50")] [InlineData(1234.567f, "$1234.57")]
    public void A_tag_shows_a_price_to_the_cent_and_a_dash_for_none(float price, string shown)
    {
        // A culture with a decimal comma is brought to a point before comparing. The last row
        // shows rounding to two places and no thousands separator: 1234.567 becomes 1234.57.
        Assert.Equal(shown, PriceLabel.FormatPrice(price).Replace(',', '.'));
    }

    [Fact]
    public void Tags_cannot_be_touched_while_anything_is_held_including_tags_made_meanwhile()
    {
        using var w = new StockWorld();
        var first = w.Cupboard(ShelfPiece).Shelves[0];
        var second = w.Cupboard(ShelfPiece).Shelves[0];
        Fill(w, first, Cartons, 1);
        var box = w.HeldBox(Caps, 2);
        Assert.False(first.PriceLabel!.collid!.Enabled);
        // One of the two Caps is placed, so the box is still in the hands when the second shelf's
        // tag is made, and that tag has to start out untouchable.
        box.PlaceItem(second);
        Assert.False(second.PriceLabel!.collid!.Enabled);
        // Throwing the box empties the hands, which frees both tags, including the one made while
        // it was held.
        w.Hands.PerformAction(ActionType.THROW);
        Assert.True(first.PriceLabel.collid.Enabled);
        Assert.True(second.PriceLabel.collid.Enabled);
    }

    [Fact]
    public void A_customer_finds_nothing_to_buy_on_goods_priced_beyond_what_customers_pay_and_takes_nothing()
    {
        using var w = new StockWorld();
        var cupboard = w.Cupboard(ShelfPiece, shelves: 2);
        cupboard.SpawnOnShelv(Cartons, 0, 3);
        cupboard.SpawnOnShelv(Caps, 1, 2);
        var part = cupboard.ShelvesParts[0];
        // This is the limit itself, not a price above it, so a product must cost less than factor
        // times market price to be bought.
        Cartons.MyStorePrice = Cartons.affordableFactor * Cartons.marketPrice;
        Caps.MyStorePrice = 100f;
        Assert.False(part.HasProductsToBuy());
        Assert.Null(part.GetRandomProductToBuy());
        Assert.Equal(5, cupboard.GetAllProducts().Count);
        Caps.MyStorePrice = 3f;
        Assert.Equal([Caps], part.GetAvailableProducts());
        Assert.Equal(Caps, part.GetRandomProductToBuy()!.ProductData);
        // GetRandomProductToBuy takes the unit off the shelf as it returns it, so five become
        // four; the null answer earlier took nothing.
        Assert.Equal(4, cupboard.GetAllProducts().Count);
    }

    [Theory]
    [InlineData(11, false)] [InlineData(12, true)]
    public void The_move_hint_shows_on_shelves_from_tutorial_step_twelve(int step, bool shows)
    {
        using var w = new StockWorld();
        var shelf = w.Cupboard(ShelfPiece).Shelves[0];
        // A fresh save is raised one step at a time, so the two rows stand on either side of the
        // threshold.
        for (int i = 0; i < step; i++) w.Saver.IncreaseTutorialStep();
        Assert.Equal(shows, shelf.ShouldDisplayLongClickInteractionHint());
        Assert.False(shelf.CanBeInteracted(w.Hands));
        Assert.Equal(ActionType.MOVE, shelf.GetDefaultAction(w.Hands)!.actionType);
    }

    [Fact]
    public void A_restocked_spot_keeps_the_one_decoration_it_was_given()
    {
        using var w = new StockWorld();
        var shelf = w.Cupboard(ShelfPiece, decoration: () => new Node("Felt pad")).Shelves[0];
        Fill(w, shelf, Cartons, 2);
        // Spot 1 is emptied and filled again, so a decoration added on each placement would show
        // up as a second child there.
        shelf.RemoveLastProduct()!.DestroyProduct();
        Fill(w, shelf, Cartons, 1);
        foreach (var spot in shelf.ProductSpots.Take(2))
            Assert.Single(spot.Node.Children, c => c.Name == Shelf.DecorationName && c.IsAlive);
        // Taking a product back takes its spot's decoration with it.
        Assert.True(PickupProductsFromShelfAddon.TryPickupProductFromShelf(shelf.Products[0]));
        // The decoration is checked after a frame, since its node may still be listed until then.
        w.Frame();
        Assert.DoesNotContain(shelf.ProductSpots[0].Node.Children, c => c.Name == Shelf.DecorationName);
    }
}
