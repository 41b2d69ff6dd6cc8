using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Singletons;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.UI;

namespace Quillvane.PelloranGame.Store.Orders;

/// <summary>
/// The pending deliveries of paid carts, in the order they arrive. Each new line waits a random delay after the one
/// before it, longer the more orders the player has placed; all of them count down together in one-second steps,
/// also by the time the game was away, and each arrives as full boxes at the delivery spot.
/// </summary>
public sealed partial class OrdersManager : Singleton<OrdersManager>, ISavable, IDeliveryClock, IDeliverySpeedUp, IUpdatable
{
    /// <summary>Shortest delay of a delivery after the one before it, in seconds.</summary>
    public float nextOrderAwaitTimeMin = 5f;
    /// <summary>Longest delay of the first order a game places.</summary>
    public float orderAwaitTimeMax = 5f;
    /// <summary>How much longer the longest delay grows with each order placed before.</summary>
    public float orderAwaitMaxChange = 30f;
    /// <summary>The longest delay never grows beyond this.</summary>
    public float maxAwait = 180f;
    /// <summary>Seconds of game time per count-down step.</summary>
    public float updateTimeout = 1f;

    /// <summary>Pending deliveries in delivery order.</summary>
    public List<CartEntry> orders = new();

    double lastUpdateChange;

    ILog Log => World.Log;
    static DataSaver Saver => DataSaver.Instance ?? throw new InvalidOperationException("no save layer in the scene");
    static MainUIManager? Hud => GameManager.Instance?.mainUIManager;

    protected override void OnCreated()
    {
        if (GameManager.Instance is { } game)
        {
            game.Seams.Deliveries = this;
            game.Seams.DeliverySpeedUp = this;
        }
        // The pending list rides along with every timed write of the database.
        DataSaver.Instance?.RegisterTimedWriter(this);
    }

    protected override void OnDestroy() => DataSaver.Instance?.UnregisterTimedWriter(this);

    /// <summary>The start-up step: the saved deliveries, each with its product found again.</summary>
    public void InitOrders()
    {
        orders = LoadResolvedOrders();
        Log.Info("Has loaded orders :" + orders.Count);
    }

    public CartEntry? GetFirstOrder() => orders.Count > 0 ? orders[0] : null;

    public void SaveData(bool force) => Saver.SaveOrders(orders, force);
}
