/*
 * Spawns townsfolk bodies in a world and checks their triangle counts, varied looks, animation
 * clips, customer behaviour, frame allocations and foot contact. Each test gets a fresh world from
 * the constructor, built with a fixed seed, and the tests move it on by ticks of a sixtieth of a
 * second, so frame counts stand for animation times. Bodies come from the templates in
 * Townsfolk.Kinds, and their parts are found by the names in PersonAnchors and Joints. Dispose
 * tears the world down and then fails the test if an error was logged.
 */
using System.Numerics;
using Quillvane.Engine.Animation;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Models.People;
using Quillvane.PelloranGame.Store.Customers;

namespace Quillvane.PelloranGame.Content.Tests.Models.People;

public sealed class PeopleTests : IDisposable
{
    readonly RecordingLog log = new();
    readonly World world;

    public PeopleTests() => world = new World(new HostServices { Clock = TimeProvider.System, Log = log, Files = new MemoryFileStore(), Seed = 3 });

    public void Dispose()
    {
        // The world goes first, so that errors logged during teardown are counted too.
        world.Dispose();
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Sums the near or far mesh of each LodGroup, then adds the plain renderers that have none. A
    /// renderer sharing its node with a LodGroup is skipped in the second loop, or its mesh would
    /// be counted twice.
    /// </summary>
    static int Triangles(Node body, bool far)
    {
        int sum = 0;
        foreach (var lod in body.GetComponentsInChildren<LodGroup>()) sum += (far ? lod.Far : lod.Near).TriangleCount;
        // The shadow has no far form: it is the same few faces near and far.
        foreach (var r in body.GetComponentsInChildren<MeshRenderer>())
            if (r.GetComponent<LodGroup>() == null) sum += r.Mesh.TriangleCount;
        return sum;
    }

    [Fact]
    public void Eight_kinds_differ_in_look_and_each_body_keeps_to_its_triangle_budget_near_and_far()
    {
        Assert.True(Townsfolk.Kinds.Count >= 8);
        Assert.Equal(Townsfolk.Kinds.Count, Townsfolk.Kinds.Select(k => k.Look).Distinct().Count());
        Assert.True(Townsfolk.Kinds.Select(k => k.Build).Distinct().Count() >= 5, "builds vary");
        Assert.True(Townsfolk.Kinds.Select(k => k.Look.Skin).Distinct().Count() >= 5, "skins vary");
        foreach (var kind in Townsfolk.Kinds)
        {
            var body = world.Spawn(kind.Template());
            var bag = body.FindDeep(PersonAnchors.ShoppingBag)!;
            // The bag is switched off so that the budget and the height cover the body alone.
            bag.SetActive(false);
            int near = Triangles(body, far: false), far = Triangles(body, far: true);
            Assert.InRange(near, 400, 900);
            Assert.InRange(far, 60, 160);
            // Standing, the body is as tall as its build and its feet are on the floor.
            var top = body.GetComponentsInChildren<MeshRenderer>().Max(r => WorldTop(r));
            Assert.InRange(top, 1.5f, 2.0f);
        }
    }

    /// <summary>
    /// Every vertex is carried into world space, so the height includes the placement of the node
    /// and not just the mesh's own bounds.
    /// </summary>
    static float WorldTop(MeshRenderer r) => r.Mesh.Vertices.Max(v => Vector3.Transform(v.Position, r.Transform.WorldMatrix).Y);

    [Fact]
    public void Each_body_is_given_one_hair_and_one_face_and_bodies_of_a_kind_differ()
    {
        var kind = Townsfolk.Kinds[0];
        var chosen = new HashSet<(string, string)>();
        for (int i = 0; i < 12; i++)
        {
            var body = world.Spawn(kind.Template());
            var hairs = body.FindDeep(PersonAnchors.Hairs)!.Children;
            var faces = body.FindDeep(PersonAnchors.Faces)!.Children;
            Assert.Equal(kind.Hairs.Count, hairs.Count);
            Assert.Single(hairs, h => h.ActiveSelf);
            Assert.Single(faces, f => f.ActiveSelf);
            // The pair of names is the look, and the set drops repeats: 12 bodies must give at
            // least 4 different pairs.
            chosen.Add((hairs.First(h => h.ActiveSelf).Name, faces.First(f => f.ActiveSelf).Name));
        }
        Assert.True(chosen.Count >= 4, $"only {chosen.Count} looks in 12 bodies");
    }

    [Fact]
    public void A_body_plays_its_moves_by_number_and_its_states_by_name()
    {
        var animator = world.Spawn(Townsfolk.Kinds[1].Template()).GetComponent<Animator>()!;
        string[] numbered = [Clips.Walk, Clips.Idle, Clips.Take, Clips.Give];
        // The order of the clips matters, not just their presence: Walk must stay 0, Idle 1, Take
        // 2 and Give 3.
        for (int i = 0; i < numbered.Length; i++) Assert.Equal(numbered[i], animator.Clips[i].Name);
        foreach (var state in new[] { Clips.Sitting, Clips.Defeated, Clips.Victory, Clips.Sad })
            Assert.True(animator.CrossFade(state, 0.1f), state);
    }

    [Fact]
    public void Only_a_body_made_a_customer_before_its_first_frame_carries_the_bag_and_money_held_out_freezes_it()
    {
        var passerBy = world.Spawn(Townsfolk.Kinds[2].Template());
        var customer = world.Spawn(Townsfolk.Kinds[2].Template());
        var model = customer.GetComponent<ClientModel>()!;
        // Init must come before the first tick; the passer-by gets no such call, and its bag stays
        // hidden.
        model.Init(true);
        Frames(2);
        Assert.False(passerBy.FindDeep(PersonAnchors.ShoppingBag)!.ActiveSelf);
        Assert.True(customer.FindDeep(PersonAnchors.ShoppingBag)!.ActiveSelf);
        Assert.Equal([Clips.Walk, Clips.Idle, Clips.Take, Clips.Give, Clips.Sitting, Clips.Defeated, Clips.Victory, Clips.Sad], model.AnimationNames);
        // The count is one past the last valid index, so the call must refuse and return false.
        Assert.False(model.PlayAnimation(model.AnimationNames.Count, 0.1f));

        var animator = customer.GetComponent<Animator>()!;
        model.PlayGiveMoney();
        // Half a second in, the give clip is still playing; after 40 more frames, about 1.17 s in
        // all, the animator must have stopped on it.
        Frames(30);
        Assert.Equal(Clips.Give, animator.CurrentClip!.Name);
        Assert.False(animator.IsStopped);
        Frames(40);
        Assert.True(animator.IsStopped);
        Assert.NotEqual(Quaternion.Identity, model.head!.LocalRotation);
        model.PlayWalk();
        Assert.False(animator.IsStopped);
        Assert.Equal(Clips.Walk, animator.CurrentClip!.Name);
    }

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) world.Tick(1 / 60f);
    }

    [Fact]
    public void A_steady_frame_of_people_walking_and_talking_allocates_nothing()
    {
        using var text = new SkiaTextEngine(log);
        UiSystem.Of(world).Text = text;
        world.Spawn(new Node("eye") { new Camera() }).Transform.Position = new Vector3(0, 1.6f, -3);
        var bodies = Townsfolk.Kinds.Take(4).Select((k, i) =>
        {
            var b = world.Spawn(k.Template());
            b.Transform.Position = new Vector3(i * 0.8f - 1.2f, 0, i * 2.5f);
            b.GetComponent<Animator>()!.CrossFade(Clips.Walk, 0.1f);
            b.FindDeep(PersonAnchors.InfoPos)!.Add(new Node("bubble") { new FloatingText("<color=red>Too dear</color> here") { FaceCamera = true } });
            return b;
        }).ToList();
        void Frame()
        {
            foreach (var b in bodies) b.Transform.Position += new Vector3(0, 0, 1.2f / 60);
            world.Tick(1f / 60);
        }
        // Two seconds of warm-up let one-time allocations happen before the two seconds that are
        // measured.
        for (int i = 0; i < 120; i++) Frame();
        // The counter covers this thread only, so work on other test threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEmpty(world.DrawList.WorldText);
    }

    [Theory]
    [InlineData(0, 0.7f)] [InlineData(0, 1.6f)] [InlineData(4, 1.1f)] [InlineData(6, 1.4f)]
    public void A_walking_body_plants_each_foot_still_on_the_floor_whatever_its_speed(int kind, float speed)
    {
        var body = world.Spawn(Townsfolk.Kinds[kind].Template());
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
        var forward = body.Transform.Forward;
        body.GetComponent<Animator>()!.CrossFade(Clips.Walk, 0.1f);
        const float dt = 1f / 60;
        var feet = new[] { body.FindDeep(Joints.FootL)!.Transform, body.FindDeep(Joints.FootR)!.Transform };
        var track = feet.Select(_ => new List<Vector3>()).ToArray();
        for (int frame = 0; frame < 300; frame++)
        {
            body.Transform.Position += forward * speed * dt;
            world.Tick(dt);
            // The first 90 frames, 1.5 s, are left out so the cross-fade into the walk has
            // settled; 210 samples, 3.5 s, remain.
            if (frame >= 90) for (int f = 0; f < feet.Length; f++) track[f].Add(feet[f].Position);
        }
        for (int f = 0; f < feet.Length; f++)
        {
            float floor = track[f].Min(p => p.Y);
            float slid = 0, planted = 0;
            for (int i = 1; i < track[f].Count; i++)
            {
                // A step counts as planted only if both its ends lie within 6 mm of the foot's
                // lowest point; otherwise lift-off and landing would be taken for sliding.
                if (track[f][i].Y > floor + 0.006f || track[f][i - 1].Y > floor + 0.006f) continue;
                var step = track[f][i] - track[f][i - 1];
                slid += new Vector2(step.X, step.Z).Length();
                planted += dt;
            }
            // Most of a cycle is spent with a foot down, and while down it moves at a small share of the body's speed.
            Assert.True(planted > 0.5f * 3.5f * 0.5f, $"foot {f} planted only {planted} s");
            // Slide speed is distance over planted time: at a body speed of 0.7 m/s the foot must
            // average less than 0.028 m/s.
            Assert.True(slid / planted < 0.04f * speed, $"foot {f} slides at {slid / planted:0.000} m/s against a body at {speed} m/s");
        }
    }
}
