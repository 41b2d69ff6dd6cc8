/*
 * Checks the ways of getting a delivery early, with gems or a video, and how the panel comes,
 * changes and goes around them. WithPending sets up a queue with the panel showing, and the tests
 * press the panel's own buttons. Several tests depend on where they stand within the one-second
 * countdown step, because the panel learns of the next or missing delivery at a step, while the
 * ready notice and the leaving run on timers of their own.
 */
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Tests.Stock;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Tests.Orders;

public class SpeedUpTests
{
    static OrdersWorld WithPending(params float[] seconds)
    {
        var w = new OrdersWorld();
        foreach (var s in seconds)
        {
            // The time picks the product: under 100 s gives cartons, otherwise caps. A test with
            // 95 and 400 can thus tell the two deliveries apart by their boxes.
            var entry = new CartEntry(s < 100 ? StockWorld.Cartons : StockWorld.Caps, 1);
            entry.SetOrderTime(s);
            w.Orders.orders.Add(entry);
        }
        // Zero seconds passes the entries through the manager without taking time off; the short
        // run stays below one step, so 95 still reads 1:35.
        w.Orders.UpdateOrders(0);
        w.Run(0.3f);
        return w;
    }

    static void Press(Node? button) => button!.GetComponent<Button>()!.Click();

    /// <summary>
    /// The price is the number of full half minutes plus one, at most 10: 95 s gives 3 + 1 = 4,
    /// exactly 30 s already gives 2, and 400 s would give 14. With no time left, or as good as
    /// none, it is free.
    /// </summary>
    [Theory]
    [InlineData(95f, 4)]
    [InlineData(400f, 10)]
    [InlineData(0f, 0)]
    [InlineData(0.005f, 0)]
    [InlineData(29.9f, 1)]
    [InlineData(30f, 2)]
    [InlineData(299f, 10)]
    public void A_delivery_costs_a_gem_for_each_started_half_minute_up_to_ten(float seconds, int price) =>
        Assert.Equal(price, NextDeliveryScreen.PremiumPrice(seconds));

    [Fact]
    public void The_panel_shows_the_time_left_and_the_price_of_having_it_now()
    {
        using var w = WithPending(95);
        Assert.Equal("ui_next_delivery 1:35", w.Panel.TimeLabel!.Text);
        Assert.Equal("<sprite index=1> 4", w.Panel.premiumPrice!.Text);
        Assert.Equal(["notification"], w.HudSounds);
    }

    [Fact]
    public void Gems_bring_the_first_delivery_now_and_the_next_one_stays_on_its_time()
    {
        using var w = WithPending(95, 400);
        w.SetPremium(6);
        int writes = w.Files.Writes.Count;

        Press(w.Panel.premiumSpeed);

        // 95 s cost 4 gems, so 6 leaves 2.
        Assert.Equal(2, w.Saver.GetPremium());
        Assert.Equal(1, w.Boxes(StockWorld.Cartons));
        // The second entry keeps its full 400 s: being first in line now does not shorten it, and
        // no step has run yet.
        Assert.Equal([400f], w.Orders.orders.Select(o => o.RemainingOrderTime));
        Assert.True(w.Files.Writes.Count > writes, "the speed-up is not written at once");
        Assert.Single(w.Saver.LoadOrders());
        // The first notification came with the panel, the click from the button, the second
        // notification from the arrival.
        Assert.Equal(["notification", "click", "notification"], w.HudSounds);
        // The buttons are hidden at once, so the next delivery cannot be bought by the same press
        // repeated.
        Assert.False(w.Panel.premiumSpeed!.ActiveSelf);
        Assert.True(w.Panel.DeliveryReady!.Node.ActiveSelf);

        // The next step shows the next delivery with its buttons; the notice goes after its three seconds.
        w.Run(1.1f);
        Assert.True(w.Panel.premiumSpeed.ActiveSelf);
        Assert.Equal("<sprite index=1> 10", w.Panel.premiumPrice!.Text);
        w.Run(2.2f);
        Assert.False(w.Panel.DeliveryReady.Node.ActiveSelf);
    }

    [Fact]
    public void Too_few_gems_only_click()
    {
        using var w = WithPending(95);
        // One gem short of the price of 4.
        w.SetPremium(3);

        Press(w.Panel.premiumSpeed);

        Assert.Equal(3, w.Saver.GetPremium());
        Assert.Equal(0, w.Boxes(StockWorld.Cartons));
        Assert.Single(w.Orders.orders);
        Assert.Equal(["notification", "click"], w.HudSounds);
    }

    [Fact]
    public void A_video_brings_the_delivery_only_once_it_has_been_watched_to_the_end()
    {
        using var w = WithPending(50);

        Press(w.Panel.advertSpeed);
        Assert.Equal([(RewardedType.SPEED_UP_DEILIVERY, 0)], w.Ads.Asked);
        // A failed video leaves the delivery pending, and the button can be pressed again.
        w.Ads.Fail();
        Assert.Equal(0, w.Boxes(StockWorld.Cartons));
        Assert.Single(w.Orders.orders);

        Press(w.Panel.advertSpeed);
        w.Ads.Complete();
        Assert.Equal(1, w.Boxes(StockWorld.Cartons));
        Assert.Empty(w.Orders.orders);
    }

    [Fact]
    public void The_panel_leaves_a_little_after_the_last_delivery_unless_another_is_ordered()
    {
        using var w = WithPending(50);
        // The next step, within a second, finds nothing on the way; the panel goes two and a half seconds later.
        w.Orders.SpeedUpCurrentOrder();
        // At 2.4 s the panel must still be there even if the step came immediately; at 3.6 s it
        // must be gone even if the step took a full second.
        w.Run(2.4f);
        Assert.True(w.Panel.IsVisible());
        w.Run(1.2f);
        Assert.False(w.Panel.IsVisible());

        w.SetDollars(500);
        w.Buy((StockWorld.Cartons, 1));
        w.Run(0.3f);
        Assert.True(w.Panel.IsVisible());
        w.Orders.SpeedUpCurrentOrder();
        // The new order comes at 2.1 s, before the panel can leave at 2.5 s at the earliest. The 3
        // s after it run past the latest leaving time, so a leave that was not called off would
        // show.
        w.Run(2.1f);
        w.Buy((StockWorld.Caps, 1));
        w.Run(3f);
        Assert.True(w.Panel.IsVisible());
        Assert.Same(w.Orders.GetFirstOrder(), w.Panel.currentOrder);
    }

    [Fact]
    public void A_panel_that_leaves_before_its_notice_is_over_comes_back_without_it()
    {
        using var w = WithPending(50);
        // Just before a step: it finds nothing on the way at once, and the panel leaves before the notice's time.
        var first = w.Orders.orders[0];
        // Dropping below 49.5 marks the frame of a step, since time goes down in whole seconds.
        // After 59 more frames the next step is about due.
        w.RunUntil(() => first.RemainingOrderTime < 49.5f, 2);
        for (int i = 0; i < 59; i++) w.Stock.Frame();
        w.Orders.SpeedUpCurrentOrder();
        w.RunUntil(() => !w.Panel.Node.ActiveSelf, 4);

        w.SetDollars(500);
        w.Buy((StockWorld.Caps, 1));
        w.Run(0.5f);
        Assert.True(w.Panel.IsVisible());
        // The notice lasts 3 s but the panel left after about 2.5, so the notice's own timer had
        // not yet ended it.
        Assert.False(w.Panel.DeliveryReady!.Node.ActiveSelf);
    }
}
