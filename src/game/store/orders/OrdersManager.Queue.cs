using Quillvane.Engine.Hosting;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Startup;

namespace Quillvane.PelloranGame.Store.Orders;

// New deliveries join the queue, and the saved ones come back at start-up.
public sealed partial class OrdersManager
{
    /// <summary>
    /// Queues a paid cart's lines one after another behind the last pending delivery. The longest delay grows with
    /// the orders placed so far, so a new store's first orders come fast and a busy one waits up to three minutes.
    /// </summary>
    public void AddOrders(IReadOnlyList<CartEntry> newEntries)
    {
        int placedBefore = Saver.GetOrdersDone();
        float upper = MathF.Min(orderAwaitTimeMax + orderAwaitMaxChange * placedBefore, maxAwait);
        float t = orders.Count > 0 ? orders[^1].RemainingOrderTime : 0f;
        foreach (var entry in newEntries)
        {
            t += World.Random.Range(nextOrderAwaitTimeMin, upper);
            entry.SetOrderTime(t);
            orders.Add(entry);
        }
        Hud?.UpdateNextDelivery(GetFirstOrder());
        SaveData(false);
        GameManager.Instance?.OnNewOrders?.Invoke(newEntries.Count);
    }

    /// <summary>
    /// The saved deliveries with their products. A line whose product no longer exists is dropped with a warning: its
    /// delivery would bring boxes of nothing. The other lines keep their places and times.
    /// </summary>
    List<CartEntry> LoadResolvedOrders()
    {
        var loaded = Saver.LoadOrders();
        var resolved = new List<CartEntry>(loaded.Count);
        foreach (var entry in loaded)
        {
            entry.SetProduct();
            if (entry.Product != null) resolved.Add(entry);
            else Log.Warning($"Dropping a saved order of an unknown product: product type: {entry.ProductType}, id: {entry.productId}");
        }
        return resolved;
    }
}
