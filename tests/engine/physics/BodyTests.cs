/*
 * Checks how rigid bodies fall, rest, bounce and answer to forces, and what happens when a body,
 * collider or parent changes while the world is running. A test builds its own PhysicsScene,
 * spawns nodes, advances by whole steps of 0.02 s, then reads the pose from a Transform or probes
 * the simulated shape with a ray. Leaving the using scope tears the world down and fails the test
 * if errors were logged. AssertRestsOnFloor is also the resting check of the report tests, so its
 * tolerance affects both.
 */
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Physics;

public class BodyTests
{
    // The solver lets resting contacts sink by up to 1 cm before it pushes back.
    internal static void AssertRestsOnFloor(float y, float expected) => Assert.InRange(y, expected - 0.0105f, expected + 0.005f);

    [Fact]
    public void A_box_dropped_on_a_floor_comes_to_rest_on_it_and_sleeps()
    {
        using var s = new PhysicsScene();
        s.Floor();
        var box = s.Box(new Vector3(0, 3, 0));
        s.Seconds(5);
        AssertRestsOnFloor(box.Transform.Position.Y, 0.5f);
        Assert.True(box.IsSleeping);
    }

    [Fact]
    public void Two_runs_of_the_same_drop_give_bit_identical_poses()
    {
        static (Vector3, Quaternion)[] Run()
        {
            using var s = new PhysicsScene();
            s.Floor();
            // Select is lazy, so the closing ToArray is what spawns the boxes before the three
            // seconds run and not after them.
            var boxes = Enumerable.Range(0, 6).Select(i =>
            {
                // The boxes stand 0.35 m apart sideways but are 0.5 m wide, so they fall onto one
                // another and the comparison covers contacts as well as free fall.
                var b = s.Box(new Vector3(i * 0.35f, 1 + i * 0.6f, i * 0.1f), 0.5f);
                b.Transform.EulerAngles = new Vector3(i * 17, i * 29, i * 7);
                b.AngularVelocity = new Vector3(1, i, 0);
                return b;
            }).ToArray();
            s.Seconds(3);
            return boxes.Select(b => (b.Transform.Position, b.Transform.Rotation)).ToArray();
        }
        // The comparison has no tolerance: a difference in the last bit of one coordinate fails
        // the test.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_force_acts_through_one_step_and_an_impulse_at_once()
    {
        using var s = new PhysicsScene();
        var body = s.Box(new Vector3(0, 10, 0));
        body.UseGravity = false;
        body.Mass = 2;
        body.AddForce(new Vector3(100, 0, 0));
        // A force counts for the length of a step: 100 × 0.02 / 2 = 1 m/s.
        s.Steps(1);
        Assert.Equal(1f, body.Velocity.X, 4);
        // A second step with no new force must leave the speed at 1 m/s, which shows that the
        // first step used the force up.
        s.Steps(1);
        Assert.Equal(1f, body.Velocity.X, 4);
        // No step runs between the impulse and the reading, so 4 / 2 = 2 m/s has to be there at
        // once.
        body.AddImpulse(new Vector3(0, 0, 4));
        Assert.Equal(2f, body.Velocity.Z, 4);
        // A unit cube of mass 2 turns about its axis with an inertia of 2 × (1 + 1) / 12.
        body.AddTorqueImpulse(new Vector3(0, 1, 0));
        Assert.Equal(3f, body.AngularVelocity.Y, 3);
    }

    [Fact]
    public void Drag_slows_a_body_down_and_a_convex_mesh_body_added_at_run_time_rests_on_its_hull()
    {
        using var s = new PhysicsScene();
        s.Floor();
        var slowed = s.Box(new Vector3(0, 10, 0));
        slowed.UseGravity = false;
        slowed.Drag = 2;
        slowed.Velocity = new Vector3(4, 0, 0);
        s.Seconds(1);
        // Dividing by 1 + 2 × 0.02 each of 50 steps leaves 4 / 1.04^50.
        Assert.Equal(4f / MathF.Pow(1.04f, 50), slowed.Velocity.X, 2);

        // Grid(2) spans -1 to 1 on both axes, so this scale makes a hull 1 m square and also
        // checks that the hull takes up the node's scale.
        var hull = new Node("Wedge") { new MeshCollider(QueryTests.Grid(2)) { Convex = true } }.At(new Vector3(5, 2, 5));
        hull.Transform.LocalScale = new Vector3(0.5f, 1, 0.5f);
        s.World.Spawn(hull);
        // The body comes after the spawn, so it has to take over a mesh collider that is already
        // in the world.
        hull.AddComponent(new RigidBody());
        s.Seconds(2);
        // A flat hull is given a centimetre of thickness, half of it below its plane.
        AssertRestsOnFloor(hull.Transform.Position.Y, 0.005f);
    }

    /// <summary>
    /// At 12 m/s the box covers 0.24 m in a step. The starts are spread over that distance, so the
    /// steps fall at different gaps from the wall.
    /// </summary>
    [Theory]
    [InlineData(0.00f)] [InlineData(0.05f)] [InlineData(0.11f)] [InlineData(0.17f)] [InlineData(0.23f)]
    public void A_box_thrown_at_12_m_s_with_ccd_does_not_pass_a_5_cm_wall(float start)
    {
        using var s = new PhysicsScene();
        s.Static(new Vector3(0, 1, 3), new Vector3(4, 4, 0.05f));
        var box = s.Box(new Vector3(0, 1, start), 0.2f);
        box.Ccd = true;
        box.UseGravity = false;
        box.Velocity = new Vector3(0, 0, 12);
        s.Seconds(1);
        // Unstopped, the box would end beyond z = 12. The limit is the middle of the wall, which
        // spans z = 2.975 to 3.025.
        Assert.True(box.Transform.Position.Z < 3, $"ended at {box.Transform.Position.Z}");
    }

    [Fact]
    public void A_rigid_body_added_at_run_time_takes_over_the_colliders_on_its_node_and_a_kinematic_one_stays_put()
    {
        using var s = new PhysicsScene();
        s.Floor();
        var node = s.World.Spawn(new Node("Crate") { new BoxCollider() }.At(new Vector3(0, 2, 0)));
        s.Seconds(0.5f);
        Assert.Equal(2f, node.Transform.Position.Y);

        var body = node.AddComponent(new RigidBody { IsKinematic = true });
        s.Seconds(0.5f);
        Assert.Equal(2f, node.Transform.Position.Y);

        // Clearing the flag has to set the body falling without a respawn; it drops 1.5 m, until
        // its centre is half a box above the floor.
        body.IsKinematic = false;
        s.Seconds(2);
        AssertRestsOnFloor(node.Transform.Position.Y, 0.5f);
    }

    [Fact]
    public void A_moving_body_made_kinematic_stops_where_it_is_and_follows_its_node()
    {
        using var s = new PhysicsScene();
        var body = s.Box(new Vector3(0, 5, 0));
        body.Velocity = new Vector3(5, 0, 0);
        s.Seconds(0.2f);
        body.IsKinematic = true;
        // The body was moving at 5 m/s until now, so any speed kept after the switch would show in
        // the exact comparison below.
        var held = body.Transform.Position;
        s.Seconds(1);
        Assert.Equal(held, body.Transform.Position);
        body.Transform.Position = new Vector3(0, 2, 0);
        s.Steps(1);
        // The ray runs down x = 0, while the box was held near x = 1 and reached only to about
        // 0.5. A hit at 2 + 0.5 = 2.5 therefore means that the shape followed the node.
        Assert.True(s.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20, LayerMask.Everything, out var hit));
        Assert.Equal(2.5f, hit.Point.Y, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0.3f)]
    [InlineData(0.9f, 1.2f, 2.5f)]
    public void A_ball_bounces_as_high_as_its_material_lets_it(float bounciness, float lowest, float highest)
    {
        using var s = new PhysicsScene();
        s.Floor().GetComponent<BoxCollider>()!.Material = new PhysicsMaterial(Bounciness: bounciness);
        var body = new RigidBody();
        s.World.Spawn(new Node("Ball") { new SphereCollider { Radius = 0.2f, Material = new PhysicsMaterial(Bounciness: bounciness) }, body }
            .At(new Vector3(0, 3, 0)));
        // The centre falls 2.8 m, about 0.76 s under earth gravity. Measuring earlier would take
        // the height of the first fall for a bounce.
        s.Seconds(0.8f);
        float peak = 0;
        for (int i = 0; i < 60; i++) { s.Steps(1); peak = MathF.Max(peak, body.Transform.Position.Y); }
        Assert.InRange(peak, lowest, highest);
    }

    sealed class PutOnFrame(int frame, Vector3 to) : Component, IUpdatable
    {
        int count;
        /// <summary>
        /// The count goes up after the comparison, so frame 10 means the eleventh Update, and the
        /// move happens once.
        /// </summary>
        public void Update() { if (count++ == frame) Transform.Position = to; }
    }

    [Fact]
    public void A_falling_body_put_somewhere_by_the_game_in_the_frame_of_a_step_carries_on_from_there()
    {
        using var s = new PhysicsScene();
        var body = new RigidBody();
        // One step a frame, so the move always comes straight after the step wrote the pose back.
        s.World.Spawn(new Node("Box") { new BoxCollider(), body, new PutOnFrame(10, new Vector3(5, 20, 0)) }.At(new Vector3(0, 10, 0)));
        // The move comes in the eleventh frame, which leaves one step to run from the new place. A
        // pose overwritten by the simulation would show a height below 10.
        s.Steps(12);
        Assert.Equal(5f, body.Transform.Position.X, 3);
        Assert.InRange(body.Transform.Position.Y, 19f, 20f);
    }

    // A unit taken out of its box and set on a shelf: its collider leaves the box's body, so moving the box on does
    // not carry the unit's shape along, nor does the box weigh the unit.
    [Fact]
    public void A_collider_given_a_new_parent_leaves_the_body_it_rode_on()
    {
        using var s = new PhysicsScene();
        var box = s.Box(new Vector3(0, 1, 0), size: 0.3f);
        box.IsKinematic = true;
        var unit = s.World.Spawn(new Node("Unit") { new BoxCollider { Size = new Vector3(0.1f) } }.At(new Vector3(0, 0.5f, 0)), box.Node);
        var shelf = s.World.Spawn(new Node("Shelf"));
        s.Steps(1);
        unit.SetParent(shelf);
        // The box is kinematic, so it goes where it is put. A unit still attached to its body
        // would be carried to x = 3, out of reach of the ray at x = 0.
        box.Transform.Position = new Vector3(3, 1, 0);
        s.Steps(2);
        Assert.True(s.Physics.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, 5, LayerMask.Everything, false, out var hit));
        Assert.Equal(unit, hit.Collider.Node);
    }
}
