using System.Numerics;
using Quillvane.Engine.Animation;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Navigation;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.PelloranGame.Content.Models.Money;
using Quillvane.PelloranGame.Content.Models.People;
using Quillvane.PelloranGame.Content.Scenery.People;
using Quillvane.PelloranGame.Store.Customers;
using Quillvane.PelloranGame.Store.Player;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>
/// Scenes of the town's people, for their frame figures and pictures: every kind standing in the store in front of the
/// player, at their moves, with two walking to and fro; or passers-by walking the pavement seen through the shop
/// window; or customers walking the store as the game walks them. The game sends no customer in yet: these are placed
/// here.
/// </summary>
public static class PeopleInView
{
    /// <summary>The eight kinds in two rows across the room facing the player, each at a different move.</summary>
    public static int InStore(World world)
    {
        var kinds = Townsfolk.Kinds;
        string[] moves = [Clips.Idle, Clips.Give, Clips.Take, Clips.Idle, Clips.Sad, Clips.Victory, Clips.Idle, Clips.Defeated];
        for (int i = 0; i < kinds.Count; i++)
        {
            int row = i / 4, col = i % 4;
            var at = new Vector3(-2.6f + row * 1.5f, 0, 3.9f + col * 0.85f + row * 0.4f);
            var body = Place(world, kinds[i], at, yaw: -95 + col * 8);
            body.GetComponent<Animator>()!.CrossFade(moves[i], 0.1f);
            if (Bubbles.TryGetValue(i, out var words)) Say(body, words);
            if (moves[i] == Clips.Give) body.FindDeep(PersonAnchors.MoneyPos)!.Add(MoneyModels.Cash());
        }
        Stroll(world, kinds[4], new Vector3(-0.4f, 0, 2.4f), new Vector3(-0.4f, 0, 8.2f), 1.25f);
        Stroll(world, kinds[1], new Vector3(0.6f, 0, 8.2f), new Vector3(0.6f, 0, 2.6f), 0.9f);
        LookFrom(world, new Vector3(-4.4f, 0, 5.2f), yaw: 84, pitch: 2);
        return kinds.Count + 2;
    }

    /// <summary>Passers-by on the pavement outside, walking both ways at their own speeds, seen from by the window.</summary>
    public static int OnStreet(World world)
    {
        var kinds = Townsfolk.Kinds;
        for (int i = 0; i < kinds.Count; i++)
        {
            bool north = i % 2 == 0;
            float x = -7.2f - (i % 3) * 0.6f;
            var from = new Vector3(x, 0, north ? -4f + i : 16f - i);
            var to = new Vector3(x, 0, north ? 16f : -4f);
            Stroll(world, kinds[i], from, to, 1.0f + 0.08f * i);
        }
        LookFrom(world, new Vector3(-4.6f, 0, 3.4f), yaw: -62, pitch: 4);
        return kinds.Count;
    }

    /// <summary>
    /// Four customers walking the store from spot to spot and pausing there, and passers-by spread along the pavement
    /// beyond the windows, seen from the back of the room as the game makes them walk.
    /// </summary>
    public static int Customers(World world)
    {
        WalkAbout(world, 4);
        int street = FillStreet(world);
        LookFrom(world, new Vector3(4.2f, 0, 9.4f), yaw: -112, pitch: 5);
        return 4 + street;
    }

    /// <summary>Many people walking the store as customers do, for the cost of walking them.</summary>
    public static int Walking(World world, int count)
    {
        WalkAbout(world, count);
        return count;
    }

    static void WalkAbout(World world, int count)
    {
        var templates = WalkingPeople.Templates;
        for (int i = 0; i < count; i++)
        {
            var body = world.Instantiate(templates[i % templates.Count]);
            body.GetComponent<NavigationAgent>()!.Warp(Pacer.Spot(world));
            body.Add(new Pacer());
        }
    }

    // The street as it looks once the day has run a while: passers-by all along it, each walking on to its end.
    static int FillStreet(World world)
    {
        var spawner = world.Find<ClientManager>()?.CitizenSpawner ?? throw new InvalidOperationException("the scene has no passers-by");
        const int count = 6;
        for (int i = 0; i < count; i++)
        {
            var walker = spawner.SpawnPerson(spawner.CitizensSpawnPoints[0].Transform, out _)!;
            walker.Transform.Position = Vector3.Lerp(StreetPeople.StreetStart, StreetPeople.StreetEnd, (i + 0.5f) / count);
            walker.GoToLinear(StreetPeople.StreetEnd);
        }
        return count;
    }

    // What some of them say over their heads, in the colours speech bubbles use.
    static readonly Dictionary<int, string> Bubbles = new()
    {
        [0] = "<color=#D9453B>Pinecrest Hunter 12 is too expensive</color> here",
        [3] = "Hello! Do you sell <color=#3FA34D>decoys</color>?",
    };

    static void Say(Node body, string words)
    {
        var bubble = new Node("Bubble") { new FloatingText(words) { FaceCamera = true } };
        body.FindDeep(PersonAnchors.InfoPos)!.Add(bubble);
    }

    static Node Place(World world, Person kind, Vector3 at, float yaw)
    {
        var body = world.Instantiate(kind.Template);
        body.Transform.Position = at;
        body.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return body;
    }

    static void Stroll(World world, Person kind, Vector3 from, Vector3 to, float speed)
    {
        var body = Place(world, kind, from, 0);
        body.Add(new Walker { From = from, To = to, Speed = speed });
    }

    internal static void LookFrom(World world, Vector3 at, float yaw, float pitch)
    {
        if (world.Find<PlayerObject>() is not { } player) return;
        player.Transform.Position = at;
        player.Transform.Rotation = Euler.ToQuaternion(new Vector3(0, yaw, 0));
        if (player._cameraTransform is { } camera) camera.LocalRotation = Euler.ToQuaternion(new Vector3(pitch, 0, 0));
    }

    /// <summary>Walks its body about the shop floor as a customer does: to a spot, a pause, and on to the next.</summary>
    sealed class Pacer : Component, IUpdatable
    {
        WalkingClient? walker;
        OnMoveDone? arrived;
        float pauseLeft;
        bool walking;

        /// <summary>A random spot of the shop floor's open middle.</summary>
        public static Vector3 Spot(World world) => new(world.Random.Range(-4.5f, 4.5f), 0, world.Random.Range(1f, 9.5f));

        protected override void Start()
        {
            walker = GetComponent<WalkingClient>();
            arrived = () => { walking = false; pauseLeft = World.Random.Range(0.5f, 2f); };
        }

        public void Update()
        {
            if (walking || (pauseLeft -= World.Time.DeltaTime) > 0) return;
            walking = walker!.TryMoveToOrClosest(Spot(World), arrived);
        }
    }

    /// <summary>Walks its body to and fro between two points at a steady speed, turning at each end.</summary>
    sealed class Walker : Component, IUpdatable
    {
        public Vector3 From, To;
        public float Speed;
        bool back;

        protected override void Start()
        {
            GetComponent<Animator>()!.CrossFade(Clips.Walk, 0.1f);
            Face();
        }

        public void Update()
        {
            var goal = back ? From : To;
            var p = Transform.Position;
            var left = goal - p;
            float step = Speed * World.Time.DeltaTime;
            if (left.Length() <= step)
            {
                Transform.Position = goal;
                back = !back;
                Face();
                return;
            }
            Transform.Position = p + Vector3.Normalize(left) * step;
        }

        void Face()
        {
            if (Facing.TryLook((back ? From : To) - Transform.Position, out var r)) Transform.Rotation = r;
        }
    }
}
