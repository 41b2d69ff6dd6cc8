using Quillvane.Engine.Hosting;
using Quillvane.PelloranGame.Core.Save;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.Store.Orders;

// The count-down, the time away, and the deliveries arriving.
public sealed partial class OrdersManager
{
    public void Update()
    {
        double now = World.Time.Time;
        if (now - lastUpdateChange <= updateTimeout) return;
        lastUpdateChange = now;
        CountDown(updateTimeout);
    }

    // Every pending delivery counts down together, so a delivery's remaining time is its distance from now.
    void CountDown(float step)
    {
        List<CartEntry>? remaining = null;
        for (int i = 0; i < orders.Count; i++)
        {
            var order = orders[i];
            if (!order.DecreaseTime(step))
            {
                remaining?.Add(order);
                continue;
            }
            // The first arrival starts the list of those still to come, with the ones before it.
            remaining ??= orders.GetRange(0, i);
            SpawnOrderedProducts(order);
            Hud?.ShowDeliveryReady();
        }
        if (remaining != null)
        {
            orders = remaining;
            SaveData(true);
        }
        else Hud?.UpdateNextDelivery(GetFirstOrder());
    }

    /// <summary>
    /// The game was away for <paramref name="timePassed"/> seconds: every delivery is that much closer. Those whose
    /// time ran out arrive at the next count-down step, once the store around them is in place.
    /// </summary>
    public void UpdateOrders(float timePassed)
    {
        foreach (var order in orders) order.DecreaseTime(timePassed);
        if (orders.Count == 0) return;
        Hud?.UpdateNextDelivery(GetFirstOrder());
        SaveData(false);
    }

    /// <summary>The first pending delivery arrives now (bought with premium currency or a video).</summary>
    public void SpeedUpCurrentOrder()
    {
        if (GetFirstOrder() is not { } first) return;
        SpawnOrderedProducts(first);
        Hud?.ShowDeliveryReady();
        orders.RemoveAt(0);
        SaveData(true);
    }

    /// <summary>Full boxes of the line's product at the delivery spot, one after another; the loose boxes are then saved.</summary>
    public void SpawnOrderedProducts(CartEntry entry)
    {
        Log.Info("Spawning ordered products " + World.Time.Time);
        var hub = Environment.Instance ?? throw new InvalidOperationException("no store hub in the scene");
        if (entry.Product is { } product)
            for (int i = 0; i < entry.Amount; i++) hub.SpawnSingleCardbox(product);
        hub.SaveCardboxes(false);
    }
}
