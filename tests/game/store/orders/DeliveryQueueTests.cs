/*
 * Checks the way from a cart to the delivery queue: merging lines, paying, the announcements, and
 * the waiting time given to a new line. Most tests pay through OrdersWorld.Buy or hand entries to
 * the orders manager, then read the remaining times from its list. The waiting time is partly
 * random and grows with the number of orders placed before, so its range is tested over many
 * draws.
 */
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Store.Orders;
using Quillvane.PelloranGame.Tests.Stock;

namespace Quillvane.PelloranGame.Tests.Orders;

public class DeliveryQueueTests
{
    [Fact]
    public void The_first_cart_of_a_game_with_two_lines_arrives_five_and_ten_seconds_after_payment()
    {
        using var w = new OrdersWorld();
        w.SetDollars(500);
        IReadOnlyList<CartEntry>? announced = null;
        int newOrders = 0;
        // Handlers are attached before the purchase, because both announcements are made while it
        // is being paid.
        StoreCart.NewOrder += lines => announced = lines;
        GameManager.Instance!.OnNewOrders += n => newOrders += n;

        w.Buy((StockWorld.Cartons, 1), (StockWorld.Caps, 2));

        Assert.Equal([5f, 10f], w.Orders.orders.Select(o => o.RemainingOrderTime));
        Assert.Equal([StockWorld.Cartons, StockWorld.Caps], announced!.Select(o => o.Product));
        Assert.Equal(2, newOrders);
        // Two lines paid together count as one order done, while the new-orders event counts both
        // lines.
        Assert.Equal(1, w.Saver.GetOrdersDone());
        Assert.Empty(w.Catalogue.GetStoreCart()!.entries);

        float first = w.RunUntil(() => w.Boxes(StockWorld.Cartons) == 1, 7);
        Assert.InRange(first, 4.5f, 6.1f);
        Assert.Equal(0, w.Boxes(StockWorld.Caps));
        // RunUntil returns the time of its own run, so the first wait is added to measure from
        // payment.
        float second = first + w.RunUntil(() => w.Boxes(StockWorld.Caps) == 2, 7);
        Assert.InRange(second, 9.5f, 11.2f);
        Assert.Empty(w.Orders.orders);
    }

    /// <summary>
    /// The upper limits fit 5 s plus 30 s for each earlier order, capped at 180: three orders give
    /// 95, and six would give 185 but stay at 180.
    /// </summary>
    [Theory]
    [InlineData(0, 5f)]
    [InlineData(1, 35f)]
    [InlineData(3, 95f)]
    [InlineData(6, 180f)]
    [InlineData(20, 180f)]
    public void A_new_line_waits_behind_the_last_pending_delivery_longer_the_more_orders_were_placed(int placedBefore, float longest)
    {
        using var w = new OrdersWorld();
        var waits = new List<float>();
        for (int i = 0; i < 300; i++)
        {
            // Queue and order count are set anew for each draw, since adding a line changes the
            // queue and would push the next wait further back.
            w.Orders.orders.Clear();
            var pending = new CartEntry(StockWorld.Cartons, 1);
            pending.SetOrderTime(40);
            w.Orders.orders.Add(pending);
            w.SetOrdersPlaced(placedBefore);
            var line = new CartEntry(StockWorld.Caps, 1);
            w.Orders.AddOrders([line]);
            // The pending delivery's 40 s are taken off, leaving the gap behind it.
            waits.Add(line.RemainingOrderTime - 40);
        }
        Assert.All(waits, wait => Assert.InRange(wait, 5f, longest));
        // The whole range is drawn from, up to its end.
        Assert.True(waits.Max() >= longest - (longest - 5) * 0.05f, $"the longest wait drawn is {waits.Max()} of {longest}");
    }

    [Fact]
    public void Adding_a_product_twice_makes_one_line_with_both_amounts()
    {
        var cart = new StoreCart();
        cart.AddToCart(StockWorld.Cartons, 2);
        cart.AddToCart(StockWorld.ShelfPiece, 1);
        cart.AddToCart(StockWorld.Cartons, 3);

        // Both products have id 1, so lines are told apart by id and product type together.
        Assert.Equal([(1, ProductType.StoreProduct, 5), (1, ProductType.Furniture, 1)],
            cart.entries.Select(e => (e.productId, e.ProductType, e.Amount)));
        Assert.Equal(6, cart.GetProductsCount());
        Assert.Equal(5 * StockWorld.Cartons.GetBoxPrice() + StockWorld.ShelfPiece.GetBoxPrice(), cart.GetPrice());
    }

    [Fact]
    public void An_empty_cart_bought_places_no_order()
    {
        using var w = new OrdersWorld();
        // Buy also asserts that the purchase reports success, so an empty cart is accepted but
        // leaves no trace.
        w.Buy();
        Assert.Empty(w.Orders.orders);
        Assert.Equal(0, w.Saver.GetOrdersDone());
        Assert.False(w.Panel.IsVisible());
    }
}
