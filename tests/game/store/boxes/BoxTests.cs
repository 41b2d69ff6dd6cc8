/*
 * Checks a box of goods through its life: filling, opening and closing, being held, handing
 * products to shelves, and ending in the bin or in a forbidden zone. Each test builds its own
 * small store, makes boxes and cupboards in it, and calls the box directly or goes through the
 * hands as a player's button would. Results are read from the box, the shelf, the recorded sounds,
 * the log and the saved shelves. Where something moves or falls, the test runs the world long
 * enough for it to finish.
 */
using System.Numerics;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Products;
using static Quillvane.PelloranGame.Tests.Stock.StockWorld;

namespace Quillvane.PelloranGame.Tests.Stock;

public class BoxTests
{
    [Fact]
    public void A_box_holds_one_product_a_spot_hidden_until_opened_and_more_units_than_spots_are_not_made()
    {
        using var w = new StockWorld();
        // Nine units are asked for and six are made. The spots comparison below also fixes the
        // order, product by product.
        var box = w.Box(Cartons, BoxSpots + 3);
        Assert.Equal(BoxSpots, box.GetProductsNumber());
        Assert.Equal(box.spots, box.products.Select(p => p.MySpot));
        Assert.All(box.products, p => Assert.Equal(ShopProduct.Location.InCardbox, p.location));
        Assert.All(box.products, p => Assert.False(p.Node.ActiveSelf));
        box.Open();
        Assert.All(box.products, p => Assert.True(p.Node.ActiveSelf));
    }

    [Fact]
    public void Goods_stay_visible_while_the_lid_shuts_and_a_reopening_within_that_time_keeps_them_shown()
    {
        using var w = new StockWorld();
        var box = w.Box(Cartons, 2);
        box.Open();
        box.Close();
        // The goods are still shown 0.3 seconds after closing. Reopening must call off the hiding
        // that is under way, or they would vanish during the next 0.4. The last part closes
        // undisturbed and finds them hidden after 0.6.
        w.Run(0.3f);
        Assert.All(box.products, p => Assert.True(p.Node.ActiveSelf));
        box.Open();
        w.Run(0.4f);
        Assert.All(box.products, p => Assert.True(p.Node.ActiveSelf));
        box.Close();
        w.Run(0.6f);
        Assert.All(box.products, p => Assert.False(p.Node.ActiveSelf));
    }

    [Fact]
    public void A_held_open_box_offers_place_only_while_a_shelf_is_current_and_its_hint_follows_its_state()
    {
        using var w = new StockWorld();
        var shelf = w.Cupboard(ShelfPiece).Shelves[0];
        var box = w.Box(Cartons, 2);
        // Taken while shut, unlike a box from HeldBox, so that the offer to open it can be seen.
        box.Grab(instantMove: true);
        Assert.Equal([ActionType.OPEN, ActionType.THROW], box.GetAvailableActions(w.Hands).Select(a => a.actionType));
        Assert.Equal("Open the box", box.GetInfo(w.Hands));
        box.Open();
        Assert.Equal("On a shelf", box.GetInfo(w.Hands));
        w.Hands.UpdateCurrentShelf(shelf);
        Assert.Equal([ActionType.PLACE, ActionType.CLOSE, ActionType.THROW], box.GetAvailableActions(w.Hands).Select(a => a.actionType));
        // Two placements use up both units. The shelf is still the current one, so the offer to
        // place must go because the box is empty.
        box.PlaceItem(shelf);
        box.PlaceItem(shelf);
        Assert.Equal([ActionType.CLOSE, ActionType.THROW], box.GetAvailableActions(w.Hands).Select(a => a.actionType));
        Assert.Equal("Empty box", box.GetInfo(w.Hands));
    }

    [Fact]
    public void Each_refusal_names_its_reason_and_only_a_wrong_shelf_sounds_the_error()
    {
        using var w = new StockWorld();
        var shelf = w.Cupboard(ShelfPiece).Shelves[0];
        var rack = w.Cupboard(PistolRack).Shelves[0];
        var empty = w.HeldBox(Cartons, 0);
        Assert.Equal("Box empty", empty.GetCanPlaceInfo(shelf));
        // Frees the hands, so that the next box can be taken.
        w.Hands.LeaveGrabbed(empty);

        var pistols = w.HeldBox(Pistols, 2);
        Assert.Equal(Cardbox.WrongColorPrefix + "Put it in a Pistol Rack", pistols.GetCanPlaceInfo(shelf));
        Assert.Equal([UIClipType.WRONG], w.Sounds);
        // Null is the answer that means the goods may be placed.
        Assert.Null(pistols.GetCanPlaceInfo(rack));
        w.Hands.LeaveGrabbed(pistols);

        var caps = w.HeldBox(Caps, 4);
        // Caps meet a shelf with all six carton spots taken. Both reasons for refusal hold, and
        // the full shelf is reported first, without a further sound.
        shelf.SpawnInitialProducts(Cartons, 6);
        Assert.Equal(Cardbox.WrongColorPrefix + "No room", caps.GetCanPlaceInfo(shelf));
        Assert.Single(w.Sounds);
        // Five cartons remain, so lack of room no longer applies and the difference in goods
        // becomes the reason, which does sound the error.
        shelf.RemoveLastProduct()!.DestroyProduct();
        Assert.Equal(Cardbox.WrongColorPrefix + "Same goods only", caps.GetCanPlaceInfo(shelf));
        Assert.Equal([UIClipType.WRONG, UIClipType.WRONG], w.Sounds);
    }

    /// <summary>
    /// The extra height shrinks from 0.5 for a box at 0.2 to 0.2 at 0.8, and is zero from 1.2
    /// upwards, never negative. It is added to the furniture's own jump, so the lowest case expects
    /// 0.5 + 0.1 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.5f)] [InlineData(1.2f, 0f)] [InlineData(1.6f, 0f)] [InlineData(0.8f, 0.2f)]
    public void A_box_held_low_makes_its_goods_jump_higher_onto_the_shelf(float boxHeight, float extra)
    {
        using var w = new StockWorld();
        var shelf = w.Cupboard(ShelfPiece).Shelves[0];
        var box = w.Box(Cartons, 1);
        box.Transform.Position = new Vector3(0, boxHeight, 0);
        Assert.Equal(extra + ShelfPiece.productJumpHeight, box.GetPlaceJumpHeight(shelf), 4);
    }

    [Fact]
    public void Placing_hands_the_first_product_to_the_shelf_which_it_reaches_in_a_jump_and_the_cupboard_saves()
    {
        using var w = new StockWorld();
        var cupboard = w.Cupboard(ShelfPiece);
        var shelf = cupboard.Shelves[0];
        var box = w.HeldBox(Cartons, 3);
        var placed = new List<object?>();
        Quillvane.PelloranGame.Core.Startup.GameManager.OnPlaceProductOnCupboard += (c, p) => placed.Add(c);
        var first = box.products[0];
        // In the hands the goods ride on the held layer, drawn over the scene; on the shelf they are back in it.
        Assert.Equal(Store.Interaction.InteractionLayers.Tool, first.Node.Layer);
        // The handover is complete when the call returns: layer, owner, location and spot are
        // checked before any time passes, while the jump is still to come.
        Assert.Same(first, box.PlaceItem(shelf));
        Assert.Equal(Store.Interaction.InteractionLayers.Interactable, first.Node.Layer);
        Assert.False(first.GetComponent<Engine.Rendering.MeshRenderer>()!.Overlay);
        Assert.Equal(2, box.GetProductsNumber());
        Assert.Equal([first], shelf.Products);
        Assert.Equal(ShopProduct.Location.OnShelf, first.location);
        Assert.Same(shelf.ProductSpots[0], first.MySpot);
        Assert.Equal([cupboard], placed);
        // The margin of 0.1 lets the jump end. The product must then sit exactly on its spot, with
        // its collider on again.
        w.Run(first.jumpTime + 0.1f);
        Assert.Equal(shelf.ProductSpots[0].Position, first.Transform.Position);
        Assert.True(first.Collider!.Enabled);
        var record = Assert.Single(w.Saver.LoadShelves());
        // One record of product id 1, with one unit, on shelf index 0. It was written by the
        // placement, as the test never asks for a save.
        Assert.Equal((1, 1, 0), (record.Products[0].productDataId, record.Products[0].productCount, record.Products[0].shelfIndex));
    }

    [Fact]
    public void The_place_button_puts_goods_on_the_current_shelf_and_a_refused_one_leaves_the_box_as_it_was()
    {
        using var w = new StockWorld();
        var shelf = w.Cupboard(ShelfPiece).Shelves[0];
        var rack = w.Cupboard(PistolRack).Shelves[0];
        var box = w.HeldBox(Cartons, 2);
        // Goes through the hands and not PlaceItem, with a rack that does not take cartons as the
        // current shelf.
        w.Hands.UpdateCurrentShelf(rack);
        w.Hands.PerformAction(ActionType.PLACE);
        Assert.Equal(2, box.GetProductsNumber());
        Assert.False(rack.HasProducts());
        w.Hands.UpdateCurrentShelf(shelf);
        w.Hands.PerformAction(ActionType.PLACE);
        Assert.Equal(1, box.GetProductsNumber());
        Assert.Single(shelf.Products);
    }

    [Fact]
    public void The_bin_trashes_an_empty_loose_box_that_lands_in_it_and_keeps_one_with_goods()
    {
        using var w = new StockWorld();
        var bin = w.World.Spawn(new Quillvane.Engine.Scene.Node("Bin", Store.Interaction.InteractionLayers.Interactable)
        {
            new Quillvane.Engine.Physics.BoxCollider { Size = new Vector3(0.5f, 0.6f, 0.5f), Centre = new Vector3(0, 0.3f, 0) },
            new TrashBin(),
        });
        bin.Transform.Position = new Vector3(3, 0, 3);
        var empty = w.Box(Cartons, 0);
        var full = w.Box(Cartons, 2);
        // The bin is 0.6 high, so this box falls 0.3 onto it. The full box starts at 1.6, clear of
        // the empty one, whose top is at 1.2, and comes down after it.
        empty.Transform.Position = new Vector3(3, 0.9f, 3);
        full.Transform.Position = new Vector3(3, 1.6f, 3.05f);
        w.Run(1.5f);
        Assert.False(empty.Node.IsAlive);
        Assert.True(full.Node.IsAlive);
        Assert.Contains(w.Log.Lines, l => l.Message.StartsWith("Has interaction cardbox_small"));
    }

    [Fact]
    public void A_forbidden_zone_sends_a_dropped_box_to_the_safe_area_and_leaves_a_held_one_alone()
    {
        using var w = new StockWorld();
        var zone = w.World.Spawn(new Quillvane.Engine.Scene.Node("No boxes here")
        {
            new Quillvane.Engine.Physics.BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true },
            new CardboxProhibitTrigger(),
        });
        zone.Transform.Position = new Vector3(6, 1, 0);
        var held = w.HeldBox(Cartons, 1);
        // The collider is switched on explicitly so that the held box can meet the zone. The test
        // would otherwise pass without the two ever touching.
        held.HandleCollider(true);
        held.Transform.Position = new Vector3(6, 0.5f, 0);
        w.Run(0.1f);
        Assert.Equal(6, held.Transform.Position.X, 3);

        var dropped = w.Box(Cartons, 1);
        dropped.Transform.Position = new Vector3(6, 0.2f, 0);
        w.Run(0.1f);
        var p = dropped.Transform.Position;
        // The range is the safe area of the stock world, -5 to -4, with a margin of 0.1 on either
        // side.
        Assert.InRange(p.X, -5.1f, -3.9f);
        Assert.InRange(p.Z, -5.1f, -3.9f);
        Assert.Contains(w.Log.Lines, l => l.Message == "cardbox 'cardbox_small' in CardboxProhibitTrigger 'No boxes here'");
    }
}
