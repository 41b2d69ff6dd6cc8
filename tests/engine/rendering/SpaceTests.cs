/*
 * Pins down the conventions for space that the engine's transforms and draw list share: the signs
 * and order of Euler angles, how poses combine between parent and child, and which meshes the main
 * camera lets through. The angle tests call Euler directly, while the others spawn nodes in a
 * TestWorld and read their transforms or the draw list. Vectors are compared through VecEq, since
 * the rotations leave small rounding errors.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Rendering;

public class SpaceTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]    // positive yaw turns right
    [InlineData(30, 0, 0, 0, -0.5, 0.866)] // positive pitch looks down
    [InlineData(0, -90, 0, -1, 0, 0)]
    public void Euler_angles_turn_forward_the_right_way(float x, float y, float z, float fx, float fy, float fz)
    {
        // Forward is +Z. A pitch of 30 gives Y = -sin 30° = -0.5 and Z = cos 30° = 0.866.
        var f = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(new Vector3(x, y, z)));
        Assert.Equal(fx, f.X, 3);
        Assert.Equal(fy, f.Y, 3);
        Assert.Equal(fz, f.Z, 3);
    }

    [Theory]
    [InlineData(10, 20, 30)] [InlineData(350, 45, 5)] [InlineData(0, 270, 0)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        // Angles come back in the positive range: 350 must read as 350, not -10, although both are
        // the same turn.
        var back = Euler.FromQuaternion(Euler.ToQuaternion(new Vector3(x, y, z)));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void A_child_keeps_its_world_pose_when_reparented_and_follows_its_new_parent()
    {
        using var t = new TestWorld();
        var parent = t.World.Spawn(new Node("p"));
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = t.World.Spawn(new Node("c"));
        child.Transform.Position = new Vector3(1, 2, 3);
        // SetParent must work out a new local pose from the parent's turn and place, or the child
        // would jump.
        child.SetParent(parent);
        Assert.Equal(new Vector3(1, 2, 3), child.Transform.Position, new VecEq());
        // Moving the parent by 1 along X moves the child by the same 1 in world space, whatever
        // the parent's rotation.
        parent.Transform.Position = new Vector3(6, 0, 0);
        Assert.Equal(new Vector3(2, 2, 3), child.Transform.Position, new VecEq());
    }

    [Fact]
    public void A_child_turns_by_its_own_rotation_inside_its_parents()
    {
        using var t = new TestWorld();
        var body = t.World.Spawn(new Node("body"));
        var eye = new Node("eye");
        body.Add(eye);
        body.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        eye.Transform.LocalEulerAngles = new Vector3(30, 0, 0);

        // Forward is also worked out from the matrix, so the rotation and matrix paths cannot
        // drift apart.
        var fromMatrix = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, eye.Transform.WorldMatrix));
        // The eye's pitch applies first, giving (0, -0.5, 0.866); the body's yaw of 90 then turns
        // Z into X. The other order would give a different vector.
        Assert.Equal(new Vector3(0.866f, -0.5f, 0), eye.Transform.Forward, new VecEq(1e-3f));
        Assert.Equal(fromMatrix, eye.Transform.Forward, new VecEq());
        Assert.Equal(new Vector3(30, 90, 0), eye.Transform.EulerAngles, new VecEq(1e-2f));

        // Setting the world rotation must take out the body's yaw, leaving a local pitch of -20,
        // which reads as 340.
        eye.Transform.Rotation = Euler.ToQuaternion(new Vector3(-20, 90, 0));
        Assert.Equal(new Vector3(340, 0, 0), eye.Transform.LocalEulerAngles, new VecEq(1e-2f));
    }

    [Fact]
    public void Only_meshes_in_front_of_the_main_camera_are_drawn()
    {
        using var t = new TestWorld();
        // One triangle is enough: its corners span a unit cube, which gives the mesh bounds with
        // volume to test against the view.
        var mesh = new Mesh("cube", [new(new(-0.5f), Vector3.UnitY, Rgba.White), new(new(0.5f), Vector3.UnitY, Rgba.White), new(new(0.5f, -0.5f, 0.5f), Vector3.UnitY, Rgba.White)], [0, 1, 2]);
        t.World.Spawn(new Node("camera") { new Camera { FieldOfView = 60 } });
        var ahead = t.World.Spawn(new Node("ahead") { new MeshRenderer(mesh) });
        ahead.Transform.Position = new Vector3(0, 0, 10);
        var behind = t.World.Spawn(new Node("behind") { new MeshRenderer(mesh) });
        behind.Transform.Position = new Vector3(0, 0, -10);
        var aside = t.World.Spawn(new Node("far right") { new MeshRenderer(mesh) });
        // At depth 10 the view reaches about 5.77 up and down, so X = 30 could only be seen on a
        // screen over five times as wide as it is high.
        aside.Transform.Position = new Vector3(30, 0, 10);
        t.Frames(1);
        var drawn = t.World.DrawList.Meshes.Select(m => m.World.Translation).ToList();
        Assert.Equal([new Vector3(0, 0, 10)], drawn);
    }

    /// <summary>
    /// Equality within a tolerance cannot be matched by a real hash, so every vector gets the same
    /// one; otherwise two vectors that count as equal could hash apart.
    /// </summary>
    sealed class VecEq(float tolerance = 1e-4f) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
