using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Customers;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Scenery.People;

/// <summary>
/// Where the town's people come from in the street scene: customers step out of sight along our pavement either side
/// of the door and go back there; passers-by walk the whole pavement, between the store's front and the trees, from
/// one closed-off end of the street to the other.
/// </summary>
public static class StreetPeople
{
    public const string Name = "People";
    public const string Customers = "Customers";
    public const string PassersBy = "Passers-by";
    const string ClientSpawner = "Client spawner", CitizenSpawner = "Citizen spawner";

    /// <summary>
    /// The line passers-by walk: close along the shop fronts, clear of the deliveries' area and of the trees and lamps
    /// by the kerb.
    /// </summary>
    public const float WalkX = -6.95f;
    public static readonly Vector3 StreetStart = new(WalkX, 0, -30f), StreetEnd = new(WalkX, 0, 50f);

    /// <summary>Where customers appear and leave to: on the walkable pavement, past the windows' view either side.</summary>
    public static readonly Vector3[] ClientPoints = [new(-8.4f, 0, -7.6f), new(-8.4f, 0, 15.2f)];

    public static Node Build()
    {
        var customers = new Node(Customers);
        var passersBy = new Node(PassersBy);
        var clientPoints = ClientPoints.Select((p, i) => Point($"Client point {i + 1}", p)).ToArray();
        var citizenPoints = new[] { Point("Street start", StreetStart), Point("Street end", StreetEnd) };
        return new Node(Name)
        {
            customers,
            passersBy,
            Group("Client points", clientPoints),
            Group("Citizen points", citizenPoints),
            new Node(ClientSpawner)
            {
                new ClientSpawner { ClientTemplates = [.. WalkingPeople.Templates], ClientSpawnPoints = clientPoints, ClientsParent = customers },
            },
            new Node(CitizenSpawner)
            {
                new ClientSpawner { ClientTemplates = [.. WalkingPeople.Templates], CitizensSpawnPoints = citizenPoints, CitizensParent = passersBy },
            },
        };
    }

    /// <summary>Gives the client manager the scene's two spawners.</summary>
    public static void Wire(Node scene, ClientManager manager)
    {
        var people = scene.FindDeep(Name) ?? throw new InvalidOperationException($"the scene has no \"{Name}\"");
        manager.ClientSpawner = Spawner(people, ClientSpawner);
        manager.CitizenSpawner = Spawner(people, CitizenSpawner);
        manager.ShoppingTrip = new CustomerTrip();
    }

    static ClientSpawner Spawner(Node people, string name) =>
        people.Find(name)?.GetComponent<ClientSpawner>() ?? throw new InvalidOperationException($"\"{Name}\" has no \"{name}\"");

    static Node Group(string name, Node[] children)
    {
        var group = new Node(name);
        foreach (var child in children) group.Add(child);
        return group;
    }

    static Node Point(string name, Vector3 at)
    {
        var node = new Node(name);
        node.Transform.LocalPosition = at;
        return node;
    }
}
