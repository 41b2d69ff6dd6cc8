/*
 * Follows the shop screen as a whole: which tab it opens on, when the cart is emptied, what paying
 * does and which tabs remain on a trip. The tests open it through the HUD or directly on the
 * screen, run half a second of frames where opening or closing has to play out, and then read the
 * tab, the cart, the sounds and the input lock.
 */
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.UI.Shop;

namespace Quillvane.PelloranGame.Tests.UI.Shop;

public class ShopScreenTests
{
    [Fact]
    public void The_computer_opens_the_bank_until_the_tutorial_has_begun_and_the_shop_after_on_a_new_empty_cart()
    {
        using var w = new ShopWorld();
        w.Hud.ShowComputerScreen();
        w.Run(0.5f);
        Assert.Equal(ShopScreen.BankTab, w.Shop.togs.ActiveIndex);
        Assert.True(w.Shop.hideOnlyMe);
        w.Shop.Close();
        w.Run(0.5f);
        Assert.False(w.Shop.IsVisible());
        // Opening and closing together reach the lock once, and that call lets input go.
        Assert.Equal([false], w.Locks);

        w.Set("TutorialStep", 1);
        w.Hud.ShowComputerScreen();
        // Added before a frame has run, so the cart has to be emptied inside the opening call: a
        // later clearing would take this line as well.
        w.GoodsCardOf(w.Rounds).AddToCart();
        w.Run(0.5f);
        Assert.Equal(ShopScreen.ShopTab, w.Shop.togs.ActiveIndex);
        Assert.Equal(1, w.Catalogue.GetStoreCart()!.GetProductsCount());
        w.Shop.Close();
        w.Run(0.5f);

        // Lines not bought are dropped when the shop opens again.
        w.Hud.ShowComputerScreen();
        Assert.Empty(w.Catalogue.GetStoreCart()!.entries);
        Assert.Equal("0", w.Shop.ProductStoreView!.Cart!.Amount!.Text);
        Assert.Contains(UIClipType.SHOW_SHOP, w.Sounds);
    }

    [Fact]
    public void Opening_the_bank_over_the_open_shop_only_switches_the_tab()
    {
        using var w = new ShopWorld();
        w.Shop.ShowShop();
        w.GoodsCardOf(w.Rounds).AddToCart();
        w.Run(0.5f);

        w.Shop.ShowBank();

        Assert.Equal(ShopScreen.BankTab, w.Shop.togs.ActiveIndex);
        Assert.True(w.Shop.hideOnlyMe);
        // The shop was open already, so the line in the cart has to survive the change of tab.
        Assert.Single(w.Catalogue.GetStoreCart()!.entries);
    }

    [Fact]
    public void A_cart_the_dollars_do_not_cover_is_refused_and_an_empty_one_is_bought_for_nothing()
    {
        using var w = new ShopWorld();
        w.Set("TutorialStep", 1);
        // One cent short of the $30 box.
        w.Set("Dollars", 29.99f);
        w.Hud.ShowComputerScreen();
        w.Run(0.5f);
        var bar = w.Shop.ProductStoreView!.Cart!;
        int bought = 0;
        bar.Bought += () => bought++;
        w.GoodsCardOf(w.Rounds).AddToCart();   // one box: $30
        w.Sounds.Clear();

        bar.Buy();

        Assert.Equal((29.99f, 0, 0), (w.Dollars, w.Saver.GetOrdersDone(), bought));
        Assert.Single(w.Catalogue.GetStoreCart()!.entries);
        Assert.Equal([UIClipType.CLICK, UIClipType.WRONG], w.Sounds);

        bar.Clear();
        bar.Buy();
        // The empty cart raises Bought, yet takes no dollars and counts no order.
        Assert.Equal((29.99f, 0, 1), (w.Dollars, w.Saver.GetOrdersDone(), bought));
        Assert.Equal([false], w.Locks);   // back in the store
    }

    [Fact]
    public void Away_on_a_trip_only_the_bank_and_the_tabs_after_the_first_two_can_be_chosen()
    {
        using var w = new ShopWorld();
        w.Shop.DisableNotBankTabs();
        // The tabs stand in the order shop, other, bank, so just the third stays active.
        Assert.Equal([false, false, true], w.Shop.MainTabs.Select(t => t.ActiveSelf));
        w.Shop.EnableAllTabs();
        Assert.All(w.Shop.MainTabs, t => Assert.True(t.ActiveSelf));
    }
}
