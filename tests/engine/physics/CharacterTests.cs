/*
 * Checks how a CharacterController walks, slides, climbs, lands and gets out of a box it overlaps.
 * Scene builds the floor, an optional wall and a player whose Walker calls SimpleMove once a
 * frame, so a test only has to run time and look at where the player ended. Scene hands over an
 * undisposed PhysicsScene, and the caller must dispose it. Several tests do so before their last
 * assertions, as the controller's position can still be read afterwards.
 */
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Physics;

public class CharacterTests
{
    /// <summary>Walks at a steady velocity each frame as the player's body does, for the given seconds.</summary>
    sealed class Walker(Vector3 velocity) : Component, IUpdatable
    {
        public int UngroundedFrames;
        public void Update()
        {
            var cc = GetComponent<CharacterController>()!;
            // SimpleMove must stay on the left of the && so that the character also moves in the
            // early frames, whose grounding is not counted.
            if (!cc.SimpleMove(velocity) && World.Time.FrameCount > 2) UngroundedFrames++;
        }
    }

    // A 2 m capsule of radius 0.4 with its feet at the node's origin, on a floor, facing a wall whose face is at z = 3.
    static (PhysicsScene, CharacterController, Walker) Scene(Vector3 velocity, bool wall = true)
    {
        var s = new PhysicsScene();
        s.Floor();
        if (wall) s.Static(new Vector3(0, 1.5f, 3.1f), new Vector3(20, 3, 0.2f));
        var cc = new CharacterController { Radius = 0.4f, Height = 2, Centre = new Vector3(0, 1, 0) };
        var walker = new Walker(velocity);
        s.World.Spawn(new Node("Player") { cc, walker });
        return (s, cc, walker);
    }

    [Fact]
    public void Walking_into_a_wall_stops_at_it()
    {
        var (s, cc, walker) = Scene(new Vector3(0, 0, 3));
        using (s) s.Seconds(2);
        var p = cc.Transform.Position;
        // The wall's face is at z = 3 and the radius is 0.4, so the centre can reach 2.6 at most;
        // the range allows a gap of up to 5 cm.
        Assert.InRange(p.Z, 2.55f, 2.6f);
        Assert.Equal(0f, p.X, 3);
        Assert.Equal(0f, p.Y, 1);
        Assert.Equal(0, walker.UngroundedFrames);
    }

    [Fact]
    public void Walking_diagonally_into_a_wall_slides_along_it()
    {
        var (s, cc, _) = Scene(new Vector3(3, 0, 3));
        using (s) s.Seconds(2);
        var p = cc.Transform.Position;
        Assert.InRange(p.Z, 2.55f, 2.6f);
        // Unhindered, the sideways part would cover 3 × 2 = 6 m, so 4.5 allows some loss along the
        // wall but not sticking to it.
        Assert.True(p.X > 4.5f, $"slid only to x = {p.X}");
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.29f, true)]
    [InlineData(0.35f, false)]
    [InlineData(0.8f, false)]
    public void It_climbs_a_ledge_no_taller_than_its_step(float height, bool climbs)
    {
        var (s, cc, _) = Scene(new Vector3(0, 0, 2), wall: false);
        using (s)
        {
            // The ledge's front is at z = 2 and its top at the given height. Scene sets no step
            // height, so the cases 0.29 and 0.35 bracket the controller's default.
            s.Static(new Vector3(0, height / 2, 4), new Vector3(4, height, 4));
            s.Seconds(2);
        }
        var p = cc.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 2.5f, $"stopped at z = {p.Z}");
            Assert.Equal(height, p.Y, 1);
        }
        else
        {
            // Blocked by the front at z = 2, the centre stops a radius short of it, at 1.6.
            Assert.InRange(p.Z, 1.55f, 1.6f);
            Assert.Equal(0f, p.Y, 1);
        }
    }

    [Fact]
    public void It_stays_grounded_walking_across_the_edges_of_a_triangle_mesh_floor()
    {
        using var s = new PhysicsScene();
        s.World.Spawn(new Node("Ground") { new MeshCollider(QueryTests.Grid(20)) });
        var cc = new CharacterController { Radius = 0.4f, Height = 2, Centre = new Vector3(0, 1, 0) };
        var walker = new Walker(new Vector3(1.3f, 0, 2.1f));
        // The walk goes from (-4, -4) to about (-0.1, 2.3), across cell borders and the diagonals
        // between triangles, and stays well inside the grid's -10 to 10.
        s.World.Spawn(new Node("Player") { cc, walker }.At(new Vector3(-4, 0, -4)));
        s.Seconds(3);
        Assert.Equal(0, walker.UngroundedFrames);
        Assert.Equal(0f, cc.Transform.Position.Y, 1);
        Assert.True(cc.Transform.Position.Z > 1.5f);
    }

    [Fact]
    public void A_falling_character_lands_and_a_dynamic_box_cannot_shift_it()
    {
        var (s, cc, _) = Scene(Vector3.Zero, wall: false);
        using (s)
        {
            cc.Transform.Position = new Vector3(0, 3, 0);
            // The box needs about 1.4 s to arrive, by which time the character has landed.
            // Unstopped, it would reach z = 9.
            var box = s.Box(new Vector3(0, 1, -9), 0.5f);
            box.UseGravity = false;
            box.Velocity = new Vector3(0, 0, 6);
            s.Seconds(3);
            Assert.True(box.Transform.Position.Z < -0.4f, $"the box went through to z = {box.Transform.Position.Z}, cc {cc.Transform.Position}");
        }
        Assert.True(cc.IsGrounded);
        // X and Z are compared exactly, so the slightest push from the box fails the test.
        Assert.Equal(Vector3.Zero, cc.Transform.Position with { Y = 0 });
        Assert.Equal(0f, cc.Transform.Position.Y, 1);
    }

    // A box wedged between the character and the wall ends up inside the capsule: the character must be able to walk
    // back out of it, and must not walk on through it.
    [Theory]
    [InlineData(-2f, true)]
    [InlineData(2f, false)]
    public void A_character_inside_a_wedged_box_walks_out_but_not_through(float speed, bool moves)
    {
        var (s, cc, _) = Scene(new Vector3(0, 0, speed));
        using (s)
        {
            cc.Transform.Position = new Vector3(0, 0, 2.2f);
            // The box spans z = 2.47 to 2.97 and the capsule reaches 2.6, so they overlap by 0.13
            // m. Only 3 cm are left before the wall, too little for the box to be pushed clear.
            s.Box(new Vector3(0, 0.25f, 2.72f), size: 0.5f);
            s.Seconds(1);
        }
        float z = cc.Transform.Position.Z;
        if (moves) Assert.True(z < 1f, $"stuck at z = {z}");
        else Assert.True(z < 2.3f, $"walked on to z = {z}");
    }
}
