/*
 * Checks which trigger and collision reports listeners get, and in what order, as bodies,
 * characters and held pieces meet and part or a collider switches between trigger and solid. A
 * Recorder on a node writes a line for each report it hears, and Folded squeezes the runs so that
 * a test can compare the whole history with one string. Since the lines carry node names, tests
 * rename the nodes that PhysicsScene calls Static or Box where the name matters. Steps have to run
 * after a change before its reports can be expected.
 */
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Physics;

public class ReportTests
{
    sealed class Recorder : Component, ITriggerListener, ICollisionListener
    {
        /// <summary>
        /// Both kinds of report go into this one list, so their order relative to each other is
        /// kept. Triggers write enter, stay and exit, collisions touch, rest and part, which keeps
        /// the two apart in a comparison.
        /// </summary>
        public readonly List<string> Log = new();
        public void OnTriggerEnter(Collider other) => Log.Add("enter " + other.Node.Name);
        public void OnTriggerStay(Collider other) => Log.Add("stay " + other.Node.Name);
        public void OnTriggerExit(Collider other) => Log.Add("exit " + other.Node.Name);
        public void OnCollisionEnter(in Collision c) => Log.Add("touch " + c.Other.Node.Name);
        public void OnCollisionStay(in Collision c) => Log.Add("rest " + c.Other.Node.Name);
        public void OnCollisionExit(in Collision c) => Log.Add("part " + c.Other.Node.Name);

        /// <summary>The log with runs of one line folded into one: "stay x" ×40 reads "stay x…".</summary>
        public string Folded() => string.Join(", ", Log.Select((l, i) => i > 0 && Log[i - 1] == l ? null : l)
            .Select((l, i) => l == null ? null : (i + 1 < Log.Count && Log[i + 1] == l ? l + "…" : l)).Where(l => l != null));
    }

    [Fact]
    public void A_body_passing_through_a_trigger_reports_enter_once_stay_and_exit_once_on_both_sides()
    {
        using var s = new PhysicsScene();
        var zone = new Recorder();
        s.World.Spawn(new Node("Zone") { new BoxCollider { Size = new Vector3(2), IsTrigger = true }, zone }.At(new Vector3(0, 0, 5)));
        var ball = new Recorder();
        var body = new RigidBody { UseGravity = false, Velocity = new Vector3(0, 0, 5) };
        s.World.Spawn(new Node("Ball") { new SphereCollider { Radius = 0.25f }, body, ball });
        // At 5 m/s the ball travels 12.5 m, through the zone and out again, so the exit falls
        // within the run.
        s.Seconds(2.5f);

        Assert.Equal("enter Ball, stay Ball…, exit Ball", zone.Folded());
        Assert.Equal("enter Zone, stay Zone…, exit Zone", ball.Folded());
        // Overlapping from z = 3.75 to 6.25 at 5 m/s: 25 steps, the first of them the enter.
        Assert.InRange(zone.Log.Count(l => l.StartsWith("stay")), 23, 25);
        Assert.True(body.Transform.Position.Z > 10, "a trigger does not stop a body");
    }

    [Fact]
    public void Switching_a_floor_to_a_trigger_at_run_time_lets_a_resting_box_fall_and_switching_back_holds_the_next()
    {
        using var s = new PhysicsScene();
        var floor = s.Floor().GetComponent<BoxCollider>()!;
        var first = s.Box(new Vector3(0, 0.5f, 0));
        s.Seconds(2);
        // The box has to be asleep at this point, because the switch below must wake it as well as
        // let it through.
        Assert.True(first.IsSleeping);

        floor.IsTrigger = true;
        // A second of falling also takes the first box clear of the 1 m slab, so making the floor
        // solid again does not catch it inside.
        s.Seconds(1);
        Assert.True(first.Transform.Position.Y < -1, $"fell only to {first.Transform.Position.Y}");

        floor.IsTrigger = false;
        var second = s.Box(new Vector3(5, 2, 5));
        s.Seconds(3);
        BodyTests.AssertRestsOnFloor(second.Transform.Position.Y, 0.5f);
    }

    [Fact]
    public void A_box_landing_on_a_floor_reports_a_touch_once_then_rests_and_parts_when_lifted()
    {
        using var s = new PhysicsScene();
        s.Floor().Name = "Floor";
        var box = s.Box(new Vector3(0, 1, 0));
        var recorder = box.Node.AddComponent(new Recorder());
        s.Seconds(1.5f);
        // Kinematic first, so that the lifted box stays up and does not fall back for a second
        // touch.
        box.IsKinematic = true;
        box.Transform.Position = new Vector3(0, 5, 0);
        s.Steps(2);
        Assert.Equal("touch Floor, rest Floor…, part Floor", recorder.Folded());
    }

    [Fact]
    public void A_character_walking_through_a_trigger_sets_it_off_but_scenery_inside_it_does_not()
    {
        using var s = new PhysicsScene();
        s.Floor().Name = "Floor";
        var zone = new Recorder();
        s.World.Spawn(new Node("Zone") { new BoxCollider { Size = new Vector3(2), IsTrigger = true }, zone }.At(new Vector3(0, 1, 3)));
        // The shelf stands inside the zone but starts at x = 0.4, beyond the character's radius of
        // 0.3, so it does not block the walk.
        s.Static(new Vector3(0.5f, 1, 3), new Vector3(0.2f)).Name = "Shelf";
        var cc = new CharacterController { Radius = 0.3f, Height = 1.8f, Centre = new Vector3(0, 0.9f, 0) };
        s.World.Spawn(new Node("Player") { cc });
        for (int i = 0; i < 150; i++)
        {
            // 150 moves of 0.05 m cover 7.5 m, and the zone ends at z = 4. The small downward part
            // keeps the character against the floor.
            cc.Move(new Vector3(0, -0.01f, 0.05f));
            s.Steps(1);
        }
        Assert.Equal("enter Player, stay Player…, exit Player", zone.Folded());
        Assert.DoesNotContain(zone.Log, l => l.EndsWith("Shelf") || l.EndsWith("Floor"));
    }

    [Fact]
    public void A_held_piece_made_a_trigger_hears_every_step_it_overlaps_scenery_and_the_step_it_leaves()
    {
        using var s = new PhysicsScene();
        s.Static(new Vector3(0, 0.5f, 0), Vector3.One).Name = "Counter";
        var piece = new Recorder();
        var collider = new BoxCollider();
        // The piece spans z = 0.3 to 1.3 and the counter ends at 0.5, so they overlap by 0.2 m
        // from the start.
        var node = s.World.Spawn(new Node("Piece") { collider, piece }.At(new Vector3(0, 0.5f, 0.8f)));
        node.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        collider.IsTrigger = true;
        s.Steps(10);
        node.Transform.Position = new Vector3(0, 0.5f, 3);
        s.Steps(5);
        Assert.Equal("enter Counter, stay Counter…, exit Counter", piece.Folded());
        // Ten steps must give ten lines, one enter and nine stays, although neither piece nor
        // counter moves.
        Assert.Equal(10, piece.Log.Count(l => l != "exit Counter"));
        // Being kinematic, the piece stays exactly where it was put.
        Assert.Equal(new Vector3(0, 0.5f, 3), node.Transform.Position);
    }

    [Fact]
    public void A_resting_box_made_a_trigger_parts_from_the_floor_overlaps_it_as_it_sinks_and_made_solid_again_lands_on_the_next_floor()
    {
        using var s = new PhysicsScene();
        s.Floor().Name = "Floor";
        s.Static(new Vector3(0, -5.5f, 0), new Vector3(40, 1, 40)).Name = "Cellar";
        var box = s.Box(new Vector3(0, 0.5f, 0));
        var collider = box.GetComponent<BoxCollider>()!;
        var recorder = box.Node.AddComponent(new Recorder());
        s.Seconds(1f);
        collider.IsTrigger = true;
        // The wait has to end with the box between the slabs: below -1.5 it is clear of the floor,
        // and above -4.5 it has not yet reached the cellar. Made solid at another time, it would
        // give a different history.
        s.Seconds(0.8f);
        Assert.True(box.Transform.Position.Y < -1.5f, $"sank only to {box.Transform.Position.Y}");
        collider.IsTrigger = false;
        s.Seconds(2f);
        // The cellar's top is at -5, so adding 5 lets the usual floor check serve.
        BodyTests.AssertRestsOnFloor(box.Transform.Position.Y + 5f, 0.5f);
        Assert.Equal("touch Floor, rest Floor…, part Floor, enter Floor, stay Floor…, exit Floor, touch Cellar, rest Cellar…", recorder.Folded());
    }

    [Fact]
    public void A_trigger_made_solid_while_a_body_is_inside_reports_the_exit_and_the_sphere_query_follows_the_switch()
    {
        using var s = new PhysicsScene();
        var zone = s.Static(new Vector3(0, 1, 0), new Vector3(2), layer: 3, trigger: true);
        zone.Name = "Zone";
        var ball = new RigidBody { UseGravity = false, IsKinematic = true };
        var recorder = new Recorder();
        s.World.Spawn(new Node("Ball") { new SphereCollider { Radius = 0.2f }, ball, recorder }.At(new Vector3(0, 1, 0)));
        var found = new Collider[4];
        // Two steps give exactly one enter and one stay. Folded marks only repeats with an
        // ellipsis, so the expected text below has a plain stay.
        s.Steps(2);
        Assert.Equal(1, s.Physics.OverlapSphere(new Vector3(0, 1, 0), 0.1f, found, LayerMask.Of(3), includeTriggers: true));
        // Without includeTriggers the same query must miss the zone, and after the switch it must
        // find it.
        Assert.Equal(0, s.Physics.OverlapSphere(new Vector3(0, 1, 0), 0.1f, found, LayerMask.Of(3)));

        zone.GetComponent<BoxCollider>()!.IsTrigger = false;
        s.Steps(2);
        Assert.Equal(1, s.Physics.OverlapSphere(new Vector3(0, 1, 0), 0.1f, found, LayerMask.Of(3)));
        Assert.Equal("enter Zone, stay Zone, exit Zone", recorder.Folded());
    }
}
