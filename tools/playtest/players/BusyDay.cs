using System.Diagnostics;
using System.Numerics;
using Quillvane.Engine.Animation;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Playtest.Session;
using Quillvane.PelloranGame.Store.Checkouts;
using Quillvane.PelloranGame.Store.Customers;
using Quillvane.PelloranGame.Store.Player;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// A whole day of trade at the fastest pace: the store opens at the sign, and the player serves everyone who queues at
/// the counter until night, when the last customers leave and the day is ended. Every person is watched: one who
/// stands still for a minute of game time without taking goods, queueing or paying is stuck. The saved dollars must be
/// the start plus what the player took in.
/// </summary>
public sealed class BusyDay : ScriptedPlayer
{
    public override string Name => "busy-day";

    /// <summary>Wall seconds the last day played took, from the raised pace to the night.</summary>
    public double DaySeconds { get; private set; }

    /// <summary>Game seconds a person may stand still without a reason.</summary>
    const float StuckAfter = 60f;
    const float StillWithin = 0.05f;

    sealed class Watch(Vector3 at)
    {
        public Vector3 At = at;
        public float Still;
        public bool Stuck;
    }

    public override void Play(PlaySession s)
    {
        var (body, startDollars) = StockedStore.Open(s);
        StoreSign.Turn(s, open: true);
        var till = new Till(s, s.World.Find<Checkout>() ?? throw new PlaytestFailure("no checkout counter"));
        till.StepIn(body);
        s.HoldKey(Key.Digit0, 0.1f);
        s.Checkpoint("the store open, the player at the till, ten times the pace");

        var watched = new Dictionary<Node, Watch>();
        var customers = new HashSet<Node>();
        var clients = s.World.Find<ClientManager>()!;
        var endDay = s.Text("UI_END_DAY");
        var wall = Stopwatch.StartNew();
        // Each frame the watch moves on: a served customer is served on the spot, as the player would.
        s.WaitUntil(() =>
        {
            if (till.SomebodyToServe()) till.ServeOne();
            Look(s, watched, customers);
            return s.SeesText(endDay) && !clients.HasShopingClients();
        }, 1200, "the night with every customer gone");
        wall.Stop();
        DaySeconds = wall.Elapsed.TotalSeconds;
        int stuck = watched.Values.Count(w => w.Stuck);
        int gaveUp = customers.Count - till.Served;
        Console.WriteLine($"customers {customers.Count}, served {till.Served}, gave up {gaveUp}, stuck {stuck}");
        Console.WriteLine($"whole day in {wall.Elapsed.TotalSeconds:F2} s of wall time");
        s.Checkpoint($"night after {customers.Count} customers: {till.Served} served ({till.Cash} cash, {till.Card} card), {gaveUp} gave up");
        s.Expect(stuck == 0, $"{stuck} people stood still for over {StuckAfter} s with no reason: " +
                             string.Join(", ", watched.Where(w => w.Value.Stuck).Select(w => $"{w.Key.Name} at {w.Key.Transform.Position}")));
        s.Expect(till.Served > 0, "nobody was served all day");

        till.StepOut();
        s.HoldKey(Key.Digit1, 0.1f);
        StockedStore.ExpectDollars(s, startDollars, till);
        s.ClickText(endDay);
        s.WaitUntil(() => s.SeesText(s.Text("UI_DAY_END_CONTINUE")), 2, "the day's summary");
        s.ClickText(s.Text("UI_DAY_END_CONTINUE"));
        s.WaitUntil(s.SeesHud, 2, "the display of the new day");
        s.Checkpoint("day 2 begun");
        s.Quit();
    }

    // Everybody in the street and the store, customers and passers-by alike, is checked for standing still.
    static void Look(PlaySession s, Dictionary<Node, Watch> watched, HashSet<Node> customers)
    {
        float dt = s.World.Time.DeltaTime;
        foreach (var walker in s.World.FindAll<WalkingClient>())
        {
            var node = walker.Node;
            if (!node.IsActiveInHierarchy) continue;
            var client = node.GetComponent<StoreClient>();
            if (client != null) customers.Add(node);
            var at = node.Transform.Position;
            if (!watched.TryGetValue(node, out var w)) watched[node] = w = new Watch(at);
            if (Vector3.Distance(at, w.At) > StillWithin || HasReason(client))
            {
                w.At = at;
                w.Still = 0;
                continue;
            }
            w.Still += dt;
            if (w.Still > StuckAfter) w.Stuck = true;
        }
    }

    // Standing still is what taking goods off a shelf, waiting in a queue and paying look like.
    static bool HasReason(StoreClient? client)
    {
        if (client == null) return false;
        if (client.StartedPayment || client.MyCheckout?.ClientExist(client) == true) return true;
        var animator = client.Node.GetComponent<Animator>();
        return animator?.CurrentClip?.Name == "take";
    }
}
