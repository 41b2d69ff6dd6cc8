/*
 * Checks the cart from filling to buying: its price, the comparison with the balance, and what a
 * purchase or a refusal leaves behind. WithCart starts a fixture with a balance and a filled cart,
 * and the tests then buy through the manager and read the save, the orders and the recorded cart
 * values.
 */
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Tests.Catalogue;

public class GoodsCartTests
{
    /// <summary>
    /// One box costs 12 * 2.5 = 30. The object is shared by the tests of this class, so none may
    /// change it.
    /// </summary>
    static readonly ProductData Ammo = new() { productId = 1, unitPrice = 2.5f, boxNumber = 12 };

    static CatalogueFixture WithCart(float dollars, params (GeneralProduct product, int boxes)[] lines)
    {
        var f = new CatalogueFixture();
        f.SetDollars(dollars);
        // The cart must be started before lines are added, as adding without one has no effect.
        f.Manager.InitCart();
        foreach (var (product, boxes) in lines) f.Manager.AddToCart(product, boxes);
        return f;
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(29.99f, false)]
    [InlineData(150f, true)]
    public void A_cart_can_be_bought_with_at_least_its_price(float dollars, bool canBuy)
    {
        using var f = WithCart(dollars, (Ammo, 1));
        Assert.Equal(30f, f.Manager.GetStoreCart()!.GetPrice());
        Assert.Equal(canBuy, f.Manager.CanBuyCurrentCart());
    }

    [Fact]
    public void A_cart_priced_a_hair_above_the_balance_is_refused_with_no_leeway()
    {
        var dime = new ProductData { productId = 2, unitPrice = 0.1f, boxNumber = 12 };
        // In float arithmetic 36 * 0.1 comes out just above 3.6, and the exact comparison must
        // refuse it.
        using var f = WithCart(3.6f, (dime, 1), (dime, 1), (dime, 1));
        Assert.True(f.Manager.GetStoreCart()!.GetPrice() > 3.6f);
        Assert.False(f.Manager.CanBuyCurrentCart());
        Assert.False(f.Manager.BuyCurrentCart());
        Assert.Equal(3.6f, f.Saver.GetDollars());
    }

    [Fact]
    public void Before_a_cart_is_started_nothing_can_be_bought()
    {
        using var f = new CatalogueFixture();
        f.Manager.AddToCart(Ammo, 1);
        Assert.Null(f.Manager.GetStoreCart());
        Assert.False(f.Manager.CanBuyCurrentCart());
        Assert.False(f.Manager.BuyCurrentCart());
    }

    [Fact]
    public void Buying_pays_the_price_turns_the_lines_into_orders_and_shows_a_new_empty_cart()
    {
        using var f = WithCart(100f, (Ammo, 2));
        var bought = f.Manager.GetStoreCart();

        Assert.True(f.Manager.BuyCurrentCart());

        Assert.Equal(40f, f.Saver.GetDollars());
        var order = Assert.Single(f.Orders.orders);
        // The amount counts boxes: 2, not the 24 items in them.
        Assert.Equal((Ammo.productId, 2), (order.productId, order.Amount));
        Assert.NotSame(bought, f.Manager.GetStoreCart());
        Assert.Equal(0, f.Manager.GetStoreCart()!.GetProductsCount());
        // Adding the line showed 60 and the fresh cart after the purchase showed 0. Starting the
        // first cart showed nothing.
        Assert.Equal([60f, 0f], f.Shop.CartValues);
    }

    [Fact]
    public void A_cart_beyond_the_balance_is_refused_and_changes_nothing()
    {
        using var f = WithCart(50f, (Ammo, 2));
        var cart = f.Manager.GetStoreCart();

        Assert.False(f.Manager.BuyCurrentCart());

        Assert.Equal(50f, f.Saver.GetDollars());
        Assert.Empty(f.Orders.orders);
        // The refused cart, priced 60 against 50, stays in place with its two boxes, so the player
        // can still change it.
        Assert.Same(cart, f.Manager.GetStoreCart());
        Assert.Equal(2, cart!.GetProductsCount());
    }
}
