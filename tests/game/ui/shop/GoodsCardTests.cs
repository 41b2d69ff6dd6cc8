/*
 * Drives a single goods card the way a player would, by its plus, minus and add handlers, and
 * checks the card's texts, the cart behind them and the bar that sums the cart. A test finds its
 * card by product in a fresh ShopWorld, calls the handlers directly and reads the labels back. The
 * last test watches instead which pictures are drawn, and in which frame.
 */
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.UI.Shop;

namespace Quillvane.PelloranGame.Tests.UI.Shop;

public class GoodsCardTests
{
    [Fact]
    public void Minus_and_plus_choose_the_boxes_the_total_follows_and_the_boxes_go_into_the_cart_which_the_bar_shows()
    {
        using var w = new ShopWorld();
        w.Shop.Show();
        var card = w.GoodsCardOf(w.Rounds);   // $2.50 a unit, 12 to a box
        Assert.Equal(("$ 2.5", "1", "$ 30"), (card.UnitPrice!.Text, card.CurrentAmount!.Text, card.TotalPrice!.Text));

        // The second press comes at 0 and has to leave it there: a count gone to -1 would make the
        // twelve presses below end at 11.
        card.OnMinus();
        card.OnMinus();
        Assert.Equal(("0", "$ 0"), (card.CurrentAmount.Text, card.TotalPrice.Text));
        // Adds zero boxes; a line left by this would break the single line of 12 + 12 = 24
        // expected below.
        card.AddToCart();
        for (int i = 0; i < 12; i++) card.OnPlus();
        Assert.Equal(("12", "$ 360"), (card.CurrentAmount.Text, card.TotalPrice.Text));
        card.AddToCart();
        card.AddToCart();

        var cart = w.Catalogue.GetStoreCart()!;
        Assert.Equal(24, Assert.Single(cart.entries).Amount);
        Assert.Equal("12", card.CurrentAmount.Text);   // the card keeps its number
        var bar = w.Shop.ProductStoreView!.Cart!;
        Assert.Equal(("24", "$" + 720f.ToString("F2", System.Globalization.CultureInfo.CurrentCulture)), (bar.Amount!.Text, bar.Price!.Text));
        Assert.All(w.Sounds.Skip(1), s => Assert.Equal(UIClipType.CLICK, s));
    }

    [Fact]
    public void A_locked_card_still_shows_its_product_and_names_the_licence_it_needs_by_its_card_number_and_opens_when_that_is_bought()
    {
        using var w = new ShopWorld();
        var card = w.GoodsCardOf(w.Pistol);

        Assert.True(card.LockedObjects[0].ActiveSelf);
        Assert.Equal(("pistol", "$ 180", "$ 360", "2"), (card.ProductName!.Text, card.UnitPrice!.Text, card.TotalPrice!.Text, card.BoxAmount!.Text));
        // The number belongs to the pistol licence; the pistol's own id is 3.
        Assert.Equal("ui_required_license 2", card.LockedInfo!.Text);

        w.Set("StoreLevel", 1);
        w.Set("Dollars", 450f);
        // Level 1 and $450 are exactly what the licence asks. Nothing here touches the goods card,
        // so the purchase itself has to take its lock off.
        w.LicenceCardOf(w.Pistols).AddToCart();

        Assert.False(card.LockedObjects[0].ActiveSelf);
    }

    [Fact]
    public void A_change_of_language_writes_the_card_again_and_its_number_of_boxes_goes_back_to_one()
    {
        using var w = new ShopWorld();
        w.Shop.Show();
        w.Frame();
        var card = w.GoodsCardOf(w.Rounds);
        card.OnPlus();
        card.OnPlus();

        w.Strings.Switch("fr");

        Assert.Equal(("fr:rounds", "1", "$ 30"), (card.ProductName!.Text, card.CurrentAmount!.Text, card.TotalPrice!.Text));
    }

    [Fact]
    public void Pictures_are_drawn_one_a_frame_once_the_game_is_up_or_when_their_card_comes_into_sight_and_never_twice()
    {
        using var w = new ShopWorld();
        var pictures = w.World.Spawn(new Node("Pictures") { new ShopPictures { Shop = w.Shop } }).GetComponent<ShopPictures>()!;
        w.Run(0.1f);
        Assert.Empty(w.Pictures.Drawn);   // the start waits for none

        w.Game.DataLoaded = true;
        w.Frame();
        Assert.Equal(["rounds"], w.Pictures.Drawn);
        w.Shop.Show();
        w.Frame();
        Assert.Equal(["rounds", "pistol"], w.Pictures.Drawn);
        Assert.NotNull(w.GoodsCardOf(w.Pistol).ProductImage!.Sprite);

        w.Run(0.1f);
        // The switch writes the cards again, yet the names drawn must stay at two.
        w.Strings.Switch("fr");
        Assert.False(pictures.Enabled);
        Assert.Equal(2, w.Pictures.Drawn.Count);
    }
}
