/*
 * Checks how pending deliveries lose time, both while the game runs and after time away, and when
 * the result reaches the files. Entries are put straight into the manager's list with a chosen
 * time, then frames are run or UpdateOrders is called with the seconds missed. The count of file
 * writes tells an immediate save from one that is still waiting.
 */
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Tests.Stock;

namespace Quillvane.PelloranGame.Tests.Orders;

public class CountdownTests
{
    static CartEntry Pending(GeneralProduct product, int boxes, float seconds)
    {
        var entry = new CartEntry(product, boxes);
        entry.SetOrderTime(seconds);
        return entry;
    }

    [Fact]
    public void Deliveries_count_down_together_in_whole_seconds_and_each_arrives_as_its_boxes_written_at_once()
    {
        using var w = new OrdersWorld();
        var caps = Pending(StockWorld.Caps, 2, 4);
        w.Orders.orders.AddRange([Pending(StockWorld.Cartons, 1, 2), caps]);
        int writes = w.Files.Writes.Count;

        w.RunUntil(() => w.Boxes(StockWorld.Cartons) == 1, 3);

        // Both entries lose time in the same steps: when the 2 s one arrives, the 4 s one has
        // exactly 2 left.
        Assert.Equal(2f, caps.RemainingOrderTime);
        Assert.Equal([caps], w.Orders.orders);
        Assert.Equal(0, w.Boxes(StockWorld.Caps));
        Assert.True(w.Files.Writes.Count > writes, "an arrival is not written at once");
        // The stored list must already lack the delivered entry, or a restart would deliver it
        // again.
        Assert.Equal([caps.productId], w.Saver.LoadOrders().Select(o => o.productId));

        float between = w.RunUntil(() => w.Boxes(StockWorld.Caps) == 2, 3);
        Assert.InRange(between, 1.9f, 2.1f);
        Assert.Empty(w.Orders.orders);
        Assert.Empty(w.Saver.LoadOrders());
    }

    [Fact]
    public void Time_away_brings_a_due_delivery_at_the_next_step_and_moves_the_others_on_written_lazily()
    {
        using var w = new OrdersWorld();
        var later = Pending(StockWorld.Caps, 1, 1000);
        w.Orders.orders.AddRange([Pending(StockWorld.Cartons, 1, 300), later]);
        w.Run(0.1f);
        int writes = w.Files.Writes.Count;

        w.Orders.UpdateOrders(600);

        // The 300 s entry stops at 0 instead of going to -300, and the 1000 s one drops to 400.
        // Nothing is delivered inside the call.
        Assert.Equal([0f, 400f], w.Orders.orders.Select(o => o.RemainingOrderTime));
        Assert.Equal(0, w.Boxes(StockWorld.Cartons));
        Assert.Equal(writes, w.Files.Writes.Count);
        // The new times can be loaded although no file was written, so the saver's data is ahead
        // of the files here.
        Assert.Equal([0f, 400f], w.Saver.LoadOrders().Select(o => o.remainingOrderTime));
        Assert.True(w.Panel.IsVisible());

        float wait = w.RunUntil(() => w.Boxes(StockWorld.Cartons) == 1, 2);
        // The due entry waits for the next one-second step, hence at most about a second.
        Assert.InRange(wait, 0f, 1.1f);
        Assert.Equal([later], w.Orders.orders);
    }

    [Fact]
    public void Time_away_with_nothing_pending_writes_nothing_and_leaves_the_panel_away()
    {
        using var w = new OrdersWorld();
        w.Orders.UpdateOrders(600);
        w.Run(1.5f);
        Assert.False(w.Saver.needSave);
        Assert.False(w.Panel.IsVisible());
    }
}
