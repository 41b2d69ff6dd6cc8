/*
 * Checks how a body's shown position relates to its simulated one when frames and physics steps
 * differ in length. Glider spawns a weightless sphere moving at 1 m/s along X, which is 0.02 m a
 * step or 1/60 m a frame at sixty frames a second, so expected positions follow directly from
 * elapsed time. Teleport plays the part of game code that moves a node in the middle of a run.
 */
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Physics;

public class SmoothingTests
{
    sealed class Teleport : Component, IUpdatable
    {
        /// <summary>
        /// The frame count starts at 0, so -1 leaves the component idle until a test sets a frame.
        /// </summary>
        public int AtFrame = -1;
        public Vector3 To;
        int frame;
        public void Update() { if (frame++ == AtFrame) Transform.Position = To; }
    }

    static RigidBody Glider(PhysicsScene s, BodySmoothing smoothing, float z)
    {
        var body = new RigidBody { UseGravity = false, Velocity = Vector3.UnitX, Smoothing = smoothing };
        s.World.Spawn(new Node("Glider") { new SphereCollider { Radius = 0.1f }, body, new Teleport() }.At(new Vector3(0, 5, z)));
        return body;
    }

    /// <summary>
    /// A frame is shorter than a step, so an unsmoothed body stands still in some frames and jumps
    /// 0.02 m in others, while a smoothed one moves 1/60 m in all of them.
    /// </summary>
    [Theory]
    [InlineData(BodySmoothing.None, 0f, 0.02f)]
    [InlineData(BodySmoothing.Interpolate, 1 / 60f, 1 / 60f)]
    [InlineData(BodySmoothing.Extrapolate, 1 / 60f, 1 / 60f)]
    public void At_sixty_frames_a_second_a_smoothed_body_moves_as_far_every_frame(BodySmoothing smoothing, float least, float most)
    {
        using var s = new PhysicsScene();
        var body = Glider(s, smoothing, 0);
        s.Test.Frames(5, 1 / 60f);
        float last = body.Transform.Position.X;
        float fewest = float.MaxValue, furthest = 0;
        for (int i = 0; i < 60; i++)
        {
            s.Test.Frames(1, 1 / 60f);
            float moved = body.Transform.Position.X - last;
            last = body.Transform.Position.X;
            fewest = MathF.Min(fewest, moved);
            furthest = MathF.Max(furthest, moved);
        }
        Assert.InRange(fewest, least - 2e-4f, least + 2e-4f);
        Assert.InRange(furthest, most - 2e-4f, most + 2e-4f);
    }

    [Fact]
    public void Extrapolation_shows_a_step_ahead_of_interpolation_and_neither_bends_the_true_path()
    {
        using var s = new PhysicsScene();
        var plain = Glider(s, BodySmoothing.None, 0);
        var behind = Glider(s, BodySmoothing.Interpolate, 1);
        var ahead = Glider(s, BodySmoothing.Extrapolate, 2);
        // 47 frames are 39 steps and a sixth of another. With that remainder the three bodies show
        // different positions, the plain one in between.
        s.Test.Frames(47, 1 / 60f);
        Assert.Equal(0.02f, ahead.Transform.Position.X - behind.Transform.Position.X, 3);
        Assert.InRange(plain.Transform.Position.X, behind.Transform.Position.X, ahead.Transform.Position.X);
        // Whole steps only: every body's simulated pose is the same.
        s.Test.Frames(13, 1 / 60f);
        s.Steps(1);
        Assert.Equal(plain.Velocity, ahead.Velocity);
        // The ray at z = 2 meets the extrapolated body's simulated sphere, not its shown pose. Its
        // near side is 0.1 before the centre, and the ray starts at x = -5.
        Assert.True(s.Physics.Raycast(new Vector3(-5, 5, 2), Vector3.UnitX, 20, LayerMask.Everything, out var hit));
        Assert.Equal(plain.Transform.Position.X - 0.1f + 5f, hit.Distance, 2);
    }

    [Fact]
    public void A_smoothed_body_put_somewhere_by_the_game_is_shown_where_it_was_put()
    {
        using var s = new PhysicsScene();
        var body = Glider(s, BodySmoothing.Extrapolate, 0);
        var teleport = body.GetComponent<Teleport>()!;
        teleport.AtFrame = 10;
        teleport.To = new Vector3(-3, 5, 0);
        // Frame 10 is the eleventh Update, so the run ends in the very frame of the move and
        // nothing may have been added to the position yet.
        s.Test.Frames(11, 1 / 60f);
        Assert.Equal(new Vector3(-3, 5, 0), body.Transform.Position);
        s.Test.Frames(30, 1 / 60f);
        // Thirty frames are half a second at 1 m/s, so the body should have glided on from -3 to
        // about -2.5.
        Assert.InRange(body.Transform.Position.X, -2.6f, -2.4f);
    }
}
