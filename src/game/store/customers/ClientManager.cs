using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Singletons;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Checkouts;

namespace Quillvane.PelloranGame.Store.Customers;

/// <summary>
/// Fills the street and the store with people by day: passers-by every so often whether the store is open or not,
/// and while it is open a customer every so often, up to <see cref="maxClients"/> at once, as long as some shelf holds
/// goods. It keeps the customers in the store in order of arrival and routes them to shelves, to a checkout and out
/// again. At night nobody new comes; those inside finish their trip.
/// </summary>
public sealed class ClientManager : Singleton<ClientManager>, IUpdatable, ICustomerFlow, ICheckoutCustomers
{
    public ClientSpawner? ClientSpawner, CitizenSpawner;
    public float baseClientsSpawnTime = 10, randomClientsSpawnTime = 5;
    public float baseCitizenSpawnTime = 10, randomCitizenSpawnTime = 5;
    public int maxClients = 4;

    /// <summary>What a customer does once inside; until it is given, no customer is sent in.</summary>
    public IShoppingTrip? ShoppingTrip { get; set; }
    /// <summary>The store, clock and save the manager consults.</summary>
    public ICustomerWorld Surroundings { get; set; } = new StoreCustomerWorld();

    /// <summary>While set no customer comes (the tutorial holds them back).</summary>
    public bool BlockClientSpawning { get; set; }

    float lastClientSpawnTime = -1, nextClientSpawnTimeout;
    float lastSpawnTime = -1, nextSpawnTimeout;
    readonly List<IShopper> shoppingClients = new();

    /// <summary>The customers in the store, in order of arrival.</summary>
    public IReadOnlyList<IShopper> ShoppingClients => shoppingClients;

    /// <summary>Raised as each customer is sent out of the store, before it has walked out.</summary>
    public event Action<IShopper>? OnClientFinished;
    Action? onAnyClientFinished;

    event Action? ICustomerFlow.OnClientFinished { add => onAnyClientFinished += value; remove => onAnyClientFinished -= value; }
    bool ICustomerFlow.HasShopingClients => HasShopingClients();

    float Now => (float)World.Time.Time;

    protected override void OnCreated()
    {
        // The game core subscribes to the customers when the scene starts, so the manager takes its seat before that.
        if (GameManager.Instance is { } game) game.Seams.Customers = this;
        nextSpawnTimeout = Draw(baseCitizenSpawnTime, randomCitizenSpawnTime);
    }

    /// <summary>Nothing to set up at start-up: the customers of a day are not saved.</summary>
    public void Init() { }

    public void Update()
    {
        var around = Surroundings;
        if (!around.Ready || around.DayState != DayStateType.Day) return;
        float now = Now;
        if (lastSpawnTime < 0 || now - lastSpawnTime >= nextSpawnTimeout)
        {
            lastSpawnTime = now;
            nextSpawnTimeout = Draw(baseCitizenSpawnTime, randomCitizenSpawnTime);
            CitizenSpawner?.SpawnNextCitizen();
        }
        if (!around.StoreOpen || BlockClientSpawning) return;
        // A full or empty store tries again every frame, so the next customer comes the moment there is room.
        if ((lastClientSpawnTime < 0 || now - lastClientSpawnTime >= nextClientSpawnTimeout) && TryGenerateNewClient())
            RestartClientTimer();
    }

    /// <summary>Whether any customer is still in the store.</summary>
    public bool HasShopingClients()
    {
        foreach (var client in shoppingClients)
            if (client.Node.IsAlive) return true;
        return false;
    }

    public bool TryGenerateNewClient()
    {
        shoppingClients.RemoveAll(c => !c.Node.IsAlive);
        return shoppingClients.Count < maxClients && GenerateNewClient();
    }

    /// <summary>A new customer sent to a shelf with goods; false when no shelf has any or nobody could walk there.</summary>
    public bool GenerateNewClient()
    {
        if (ShoppingTrip == null || ClientSpawner == null || Surroundings.FullShelfParts().Count == 0) return false;
        var body = ClientSpawner.SpawnNextClient(out int npcIndex);
        return body != null && TryStartClientMoveToProducts(body, npcIndex);
    }

    /// <summary>
    /// Gives a fresh body its wish and its first shelf part; on success it joins the shopping customers, otherwise it
    /// is removed.
    /// </summary>
    public bool TryStartClientMoveToProducts(Node body, int npcIndex)
    {
        if (ShoppingTrip is not { } trip)
        {
            body.Destroy();
            return false;
        }
        var around = Surroundings;
        var parts = around.FullShelfParts();
        int cap = WishCount.Cap(around.KindsOnOffer(), around.StoreLevel);
        int k = RandomPick.Index(World.Random.Value(), cap);
        World.Log.Info("Randomed: " + k + " " + cap);
        int wanted = Math.Max(k, 1);
        var shopper = trip.Equip(body, npcIndex);
        int start = RandomPick.Index(World.Random.Value(), parts.Count);
        for (int i = 0; i < parts.Count; i++)
        {
            if (!shopper.GoToFirstCupboard(parts[(start + i) % parts.Count], wanted)) continue;
            shoppingClients.Add(shopper);
            return true;
        }
        body.Destroy();
        return false;
    }

    /// <summary>Sends a waiting character (the tutorial's) shopping as a customer.</summary>
    public void StartWaitingClientMoveToProducts(Node character) => TryStartClientMoveToProducts(character, 0);

    /// <summary>Sends a customer to another shelf part with goods, maybe the one it has just left.</summary>
    public bool GoToNextShelf(IShopper customer)
    {
        var parts = Surroundings.FullShelfParts();
        int start = RandomPick.Index(World.Random.Value(), parts.Count);
        for (int i = 0; i < parts.Count; i++)
            if (customer.GoToCupboard(parts[(start + i) % parts.Count])) return true;
        return false;
    }

    /// <summary>Sends a customer to the queue of the checkout with the shortest one; false when none has room or it cannot walk there.</summary>
    public bool GoToCheckout(IShopper customer) =>
        Surroundings.BestCheckout(customer.Node.Transform.Position) is { } checkout && customer.GoToCheckout(checkout);

    /// <summary>The one way out of the store: the customer walks to a leave point and is no longer shopping.</summary>
    public void LeaveShop(IShopper customer)
    {
        if (ClientSpawner?.GetLeaveTransform() is { } leave) customer.LeaveShop(leave);
        shoppingClients.Remove(customer);
        OnClientFinished?.Invoke(customer);
        onAnyClientFinished?.Invoke();
    }

    void ICheckoutCustomers.LeaveShop(StoreClient client) => LeaveShop(client);

    /// <summary>A payment started: an empty store gets its next customer now rather than at the timer's end.</summary>
    public void SpeedUpSpawnNextClient()
    {
        if (HasShopingClients() || !TryGenerateNewClient()) return;
        RestartClientTimer();
    }

    void RestartClientTimer()
    {
        lastClientSpawnTime = Now;
        nextClientSpawnTimeout = Draw(baseClientsSpawnTime, randomClientsSpawnTime);
    }

    // Each wait is its base and up to its random part more.
    float Draw(float baseSeconds, float randomSeconds) => baseSeconds + World.Random.Value() * randomSeconds;
}
