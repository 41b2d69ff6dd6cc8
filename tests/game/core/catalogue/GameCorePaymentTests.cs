using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Orders;
using Quillvane.PelloranGame.Tests.Economy;

namespace Quillvane.PelloranGame.Tests.Catalogue;

public class GameCorePaymentTests
{
    [Fact]
    public void A_bought_cart_is_paid_through_the_game_core_so_the_counters_show_the_loss()
    {
        using var w = new EconomyWorld();
        var manager = new ProductManager();
        w.World.Spawn(new Node("Catalogue") { manager, new OrdersManager() });
        manager.InitCart();
        // Two boxes of 12 at 2.5 cost 60, which leaves 90.
        manager.AddToCart(new ProductData { unitPrice = 2.5f, boxNumber = 12 }, 2);

        Assert.True(manager.BuyCurrentCart());

        Assert.Equal(90f, w.Saver.GetDollars());
        Assert.Equal(["dollars 90", "change -60"], w.Store.Calls);
    }
}
