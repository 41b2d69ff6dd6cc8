/*
 * Covers taking a product off a shelf and back into a box. CanBeInteracted answers whether the
 * hands may take it, and OnInteractionAction or TryPickupProductFromShelf carries it out, so each
 * test first arranges what the hands hold. Empty hands get a new box, while a held box must be
 * open, of the same product and with both room and a free spot.
 */
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Products;
using static Quillvane.PelloranGame.Tests.Stock.StockWorld;

namespace Quillvane.PelloranGame.Tests.Stock;

public class TakeBackTests
{
    [Fact]
    public void With_empty_hands_a_shelved_product_comes_back_in_an_open_box_of_its_own_with_that_one_unit()
    {
        using var w = new StockWorld();
        var shelf = w.Cupboard(ShelfPiece).Shelves[0];
        shelf.SpawnInitialProducts(Cartons, 2);
        var product = shelf.Products[1];
        Assert.Equal(Store.Interaction.InteractionLayers.Interactable, product.Node.Layer);
        Assert.True(product.CanBeInteracted(w.Hands));
        product.OnInteractionAction(w.Hands);
        w.Frame();
        var box = Assert.IsType<Cardbox>(w.Hands.GetGrabbedObject());
        Assert.True(box.IsOpened());
        Assert.Equal(1, box.GetProductsNumber());
        Assert.Same(Cartons, box.GetProductData());
        // The shelved object itself is destroyed; the unit in the new box is a different object of
        // the same product.
        Assert.False(product.Node.IsAlive);
        Assert.Single(shelf.Products);
    }

    [Fact]
    public void Only_an_open_box_of_the_same_product_with_room_takes_a_product_back()
    {
        using var w = new StockWorld();
        var shelf = w.Cupboard(ShelfPiece).Shelves[0];
        shelf.SpawnInitialProducts(Cartons, 2);
        var product = shelf.Products[0];

        var other = w.HeldBox(Caps, 1);
        Assert.False(product.CanBeInteracted(w.Hands));
        Assert.Empty(shelf.GetAvailableActions(w.Hands));
        // The hands are emptied before the next box is taken, so each refusal comes from the box
        // under test.
        w.Hands.LeaveGrabbed(other);

        var full = w.HeldBox(Cartons, Cartons.boxNumber);
        Assert.False(product.CanBeInteracted(w.Hands));
        w.Hands.LeaveGrabbed(full);

        // This box has the right product and room, so being closed is the only thing against it;
        // opening it turns the answer round.
        var closed = w.HeldBox(Cartons, 1);
        closed.Close();
        Assert.False(product.CanBeInteracted(w.Hands));
        closed.Open();
        Assert.True(product.CanBeInteracted(w.Hands));
        Assert.Equal(Quillvane.PelloranGame.Core.Data.ActionType.PICK_UP_FROM_SHELF, product.GetDefaultAction(w.Hands)!.actionType);
        product.OnInteractionAction(w.Hands);
        Assert.Equal(2, closed.GetProductsNumber());
        // The box held one unit on spot 0, so the new one gets index 1 and spot 1. It is on the
        // Tool layer there, whereas a shelved product is on Interactable.
        Assert.Equal(closed.spots[1], closed.products[1].MySpot);
        Assert.Equal(Store.Interaction.InteractionLayers.Tool, closed.products[1].Node.Layer);
        Assert.Single(shelf.Products);
    }

    [Fact]
    public void A_held_box_with_no_free_spot_takes_nothing_and_the_shelf_keeps_the_product()
    {
        using var w = new StockWorld();
        var shelf = w.Cupboard(ShelfPiece).Shelves[0];
        shelf.SpawnInitialProducts(Caps, 3);
        // Caps come four to a box, but a box model with three spots is full at three.
        var box = w.HeldBox(Caps, 3);
        // Spots and unit limit now disagree: three units are under the limit of four, so the check
        // passes, but no spot is left and the pickup has to refuse.
        box.spots.RemoveRange(3, box.spots.Count - 3);
        var product = shelf.Products[0];
        Assert.True(PickupProductsFromShelfAddon.CheckCanGetProductFromThisShelf(product, w.Hands));
        Assert.False(PickupProductsFromShelfAddon.TryPickupProductFromShelf(product));
        // A frame runs before the checks so that a removal put off to the end of the frame would
        // show.
        w.Frame();
        Assert.True(product.Node.IsAlive);
        Assert.Equal(3, shelf.Products.Count);
        Assert.Equal(3, box.GetProductsNumber());
        Assert.Same(shelf, PickupProductsFromShelfAddon.FindProductShelf(product));
    }

    [Fact]
    public void A_box_spot_is_free_only_when_no_product_in_the_box_holds_it_and_a_product_without_one_holds_them_all()
    {
        using var w = new StockWorld();
        var box = w.Box(Cartons, 2);
        Assert.Same(box.spots[2], PickupProductsFromShelfAddon.FindFirstFreeSpot(box));
        // The box holds two products, and only spot 0 is now known to be taken. The other product
        // could lie on any of the rest, so the search returns null instead of risking two on one
        // spot.
        box.products[1].SetSpot(null);
        Assert.Null(PickupProductsFromShelfAddon.FindFirstFreeSpot(box));
    }
}
