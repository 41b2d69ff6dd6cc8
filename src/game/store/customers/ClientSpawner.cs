using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Customers;

/// <summary>
/// Makes people from its templates: customers at its client points, or passers-by who walk from the first of its
/// citizen points to the second and are gone. Templates come out of a shuffle bag, so every allowed body is used once
/// before any comes again. A passer-by's body is kept, out of sight, once it has walked its way, and is the next body
/// of its template, given a fresh hair and face: a street that has seen every kind pass makes no new body again.
/// </summary>
public sealed class ClientSpawner : Component
{
    public List<Func<Node>> ClientTemplates = new();
    public List<int> ProhibitedClientTemplateIndices = new();
    public Node[] ClientSpawnPoints = [];
    public Node[] CitizensSpawnPoints = [];
    public Node? ClientsParent, CitizensParent;

    readonly List<int> randomizedClients = new();
    // By template, the bodies that have walked their way and wait to walk again.
    readonly List<List<WalkingClient>> kept = new();

    protected override void Awake() => RefillBag();

    /// <summary>A customer at a random client point, under the customers' parent.</summary>
    public Node? SpawnNextClient(out int npcIndex)
    {
        npcIndex = -1;
        if (ClientSpawnPoints.Length == 0) return null;
        var client = SpawnPerson(Pick(ClientSpawnPoints).Transform, out npcIndex);
        if (client == null) return null;
        if (ClientsParent != null) client.Node.SetParent(ClientsParent, keepWorld: true);
        return client.Node;
    }

    /// <summary>A passer-by at the first citizen point, walking straight to the second (the first when there is one).</summary>
    public Node? SpawnNextCitizen()
    {
        if (CitizensSpawnPoints.Length == 0) return null;
        var citizen = SpawnPerson(CitizensSpawnPoints[0].Transform, out int template);
        if (citizen == null) return null;
        if (CitizensParent != null) citizen.Node.SetParent(CitizensParent, keepWorld: true);
        citizen.Keeper = this;
        citizen.Template = template;
        citizen.GoToLinear(CitizensSpawnPoints[1 % CitizensSpawnPoints.Length].Transform.Position);
        return citizen.Node;
    }

    /// <summary>Where a customer leaving the store walks to.</summary>
    public Transform? GetLeaveTransform() => ClientSpawnPoints.Length == 0 ? null : Pick(ClientSpawnPoints).Transform;

    /// <summary>A body from the next template of the bag at the place, with its template's index.</summary>
    public WalkingClient? SpawnPerson(Transform place, out int npcIndex)
    {
        npcIndex = -1;
        if (randomizedClients.Count == 0) RefillBag();
        if (randomizedClients.Count == 0) return null;
        int taken = World.Random.Range(0, randomizedClients.Count);
        npcIndex = randomizedClients[taken];
        randomizedClients.RemoveAt(taken);
        if (Reuse(npcIndex) is { } again)
        {
            again.Transform.Position = place.Position;
            again.Transform.Rotation = place.Rotation;
            return again;
        }
        var body = World.Instantiate(ClientTemplates[npcIndex]);
        body.Transform.Position = place.Position;
        body.Transform.Rotation = place.Rotation;
        return body.GetComponent<WalkingClient>() ?? throw new InvalidOperationException($"template {npcIndex} of {Node.Name} makes a body that cannot walk");
    }

    /// <summary>Takes back a passer-by's body at the end of its walk: it leaves the street, kept for its template.</summary>
    internal void Keep(WalkingClient walker)
    {
        walker.Stop();
        walker.Node.SetActive(false);
        while (kept.Count <= walker.Template) kept.Add(new List<WalkingClient>());
        kept[walker.Template].Add(walker);
    }

    WalkingClient? Reuse(int template)
    {
        if (template >= kept.Count) return null;
        var bodies = kept[template];
        for (int i = bodies.Count - 1; i >= 0; i--)
        {
            var walker = bodies[i];
            bodies.RemoveAt(i);
            if (!walker.Node.IsAlive) continue;
            walker.Node.SetActive(true);
            walker.Renew();
            walker.GetComponent<NpcAppearanceController>()?.Draw();
            return walker;
        }
        return null;
    }

    void RefillBag()
    {
        var candidates = new List<int>();
        for (int i = 0; i < ClientTemplates.Count; i++)
            if (!ProhibitedClientTemplateIndices.Contains(i)) candidates.Add(i);
        randomizedClients.Clear();
        while (candidates.Count > 0)
        {
            int at = World.Random.Range(0, candidates.Count);
            randomizedClients.Add(candidates[at]);
            candidates.RemoveAt(at);
        }
    }

    Node Pick(Node[] points) => points[World.Random.Range(0, points.Length)];
}
