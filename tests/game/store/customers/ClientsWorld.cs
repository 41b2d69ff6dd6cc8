using System.Numerics;
using Quillvane.Engine.Navigation;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Building;
using Quillvane.PelloranGame.Store.Customers;
using Quillvane.PelloranGame.Store.Shelves;

namespace Quillvane.PelloranGame.Tests.Customers;

/// <summary>
/// A 20 m square open floor with a client manager and its two spawners over plain walking bodies: customers appear at
/// two points and passers-by walk from one end of a line to the other. The store, the clock and the save are played by
/// settable state, and the shopping trip by shoppers that walk to the shelf part's spot, or fail to when told.
/// </summary>
sealed class ClientsWorld : IDisposable, ICustomerWorld, IShoppingTrip
{
    public const float Size = 20;
    public static readonly Vector3 StreetStart = new(-8, 0, -8), StreetEnd = new(-8, 0, 8);

    readonly TestWorld test;
    public readonly ClientManager Manager;
    public readonly ClientSpawner Clients, Citizens;
    public readonly Node Customers = new("Customers"), PassersBy = new("Passers-by");
    public readonly List<ShelvesList> Parts = new();
    public readonly List<int> BodiesMade = new();

    public bool Ready { get; set; } = true;
    public DayStateType DayState { get; set; } = DayStateType.Day;
    public bool StoreOpen { get; set; } = true;
    public int StoreLevel { get; set; } = 1;
    public int Kinds { get; set; } = 1;
    /// <summary>Whether the shoppers can walk to a shelf part.</summary>
    public bool ShelvesReachable { get; set; } = true;

    public ClientsWorld(int templates = 3, int seed = 1, int[]? prohibitedForCustomers = null)
    {
        test = new TestWorld(seed);
        World.Spawn(new Node("Floor") { new NavigationSurface { Size = new Vector2(Size), AgentRadius = 0.25f } });
        var made = new List<Func<Node>>();
        for (int i = 0; i < templates; i++)
        {
            int index = i;
            made.Add(() =>
            {
                BodiesMade.Add(index);
                return new Node($"Body {index}") { new NavigationAgent { Radius = 0.25f, Speed = 2 }, new WalkingClient { agentSpeed = 2 } };
            });
        }
        var clientPoints = new[] { Point(new Vector3(-6, 0, 0)), Point(new Vector3(-6, 0, 2)) };
        Clients = new ClientSpawner { ClientTemplates = made, ProhibitedClientTemplateIndices = [.. prohibitedForCustomers ?? []], ClientSpawnPoints = clientPoints, ClientsParent = Customers };
        Citizens = new ClientSpawner { ClientTemplates = made, CitizensSpawnPoints = [Point(StreetStart), Point(StreetEnd)], CitizensParent = PassersBy };
        World.Spawn(new Node("People") { Customers, PassersBy, new Node("Clients") { Clients }, new Node("Citizens") { Citizens } });
        Manager = World.Spawn(new Node("Client manager") { new ClientManager() }).GetComponent<ClientManager>()!;
        Manager.ClientSpawner = Clients;
        Manager.CitizenSpawner = Citizens;
        Manager.Surroundings = this;
        Manager.ShoppingTrip = this;
    }

    public World World => test.World;
    public float Now => (float)World.Time.Time;

    /// <summary>Puts a shelf part with goods in the store, its customer spot at the point.</summary>
    public ShelvesList Shelf(Vector3 spot)
    {
        var node = World.Spawn(new Node("Shelf part") { new ShelvesList() });
        var spotNode = World.Spawn(Point(spot));
        var part = node.GetComponent<ShelvesList>()!;
        part.ClientPosition = spotNode.Transform;
        Parts.Add(part);
        return part;
    }

    public int CustomersInStore => Manager.ShoppingClients.Count;
    /// <summary>The bodies under the parent that are out and about: none removed, none kept out of sight.</summary>
    public List<Node> Walkers(Node parent) => parent.Children.Where(c => c.IsAlive && c.ActiveSelf).ToList();

    public void Seconds(float s) => test.Seconds(s);
    public void Frames(int n) => test.Frames(n);

    public List<ShelvesList> FullShelfParts() => Parts;
    public int KindsOnOffer() => Kinds;
    public IStoreCheckout? BestCheckout(Vector3 from) => null;

    public IShopper Equip(Node body, int npcIndex)
    {
        var shopper = new Shopper(this) { NpcIndex = npcIndex };
        body.Add(shopper);
        return shopper;
    }

    static Node Point(Vector3 at)
    {
        var node = new Node("Point");
        node.Transform.LocalPosition = at;
        return node;
    }

    public void Dispose() => test.Dispose();

    /// <summary>A customer that walks to its shelf part's spot, and out to its leave point.</summary>
    public sealed class Shopper(ClientsWorld world) : Component, IShopper
    {
        public int NpcIndex;
        public int Wanted;
        public int Arrivals;

        public bool GoToFirstCupboard(ShelvesList part, int wantedCount)
        {
            Wanted = wantedCount;
            return GoToCupboard(part);
        }

        public bool GoToCupboard(ShelvesList part) =>
            world.ShelvesReachable && GetComponent<WalkingClient>()!.TryMoveToOrClosest(part.ClientPosition!.Position, () => Arrivals++);

        public bool GoToCheckout(IStoreCheckout checkout) => false;

        public void LeaveShop(Transform leavePoint) => GetComponent<WalkingClient>()!.TryMove(leavePoint.Position, Node.Destroy);
    }
}
