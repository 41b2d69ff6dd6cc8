/*
 * Checks how the body walks: speed, walls, facing, locked controls, falling, head bob with
 * footsteps, and the leash to a point. Each test sets the scene's move input, lets simulated time
 * pass and reads the position or the recorded steps. The expected distances come from a base speed
 * of 3.5 units a second, so a change of that speed moves many of the limits here.
 */
using System.Numerics;

namespace Quillvane.PelloranGame.Tests.Player;

public class BodyWalkTests
{
    [Fact]
    public void Walking_goes_at_the_base_speed_from_the_first_frame_and_keeps_to_the_floor()
    {
        using var s = new PlayerScene();
        s.Input.Move = new Vector2(0, 1);
        s.Tick();
        // One frame already covers a full frame's distance, so there is no run-up.
        Assert.Equal(s.Body._playerBaseSpeed * PlayerScene.Frame, s.Position.Z, 3);
        // The extremes start reversed, so the first sample replaces both.
        float lowest = float.MaxValue, highest = float.MinValue;
        s.Seconds(1f, () => { lowest = MathF.Min(lowest, s.Position.Y); highest = MathF.Max(highest, s.Position.Y); });

        // The distance is one second plus the single frame ticked before it.
        Assert.InRange(s.Position.Z, 3.5f * (1 + PlayerScene.Frame) - 0.01f, 3.5f * (1 + PlayerScene.Frame) + 0.01f);
        Assert.True(highest - lowest < 1e-3f && MathF.Abs(lowest) < 0.02f, $"the feet wandered between {lowest} and {highest}");
    }

    /// <summary>
    /// The walls case with a diagonal push must still get at least 2.5 units sideways, while the
    /// straight one may drift by no more than a thousandth.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]      // straight at the wall: stops at it
    [InlineData(0.7071f, 0.7071f, 2.5f)] // at it and to the right: slides along it
    public void A_wall_stops_the_body_and_it_slides_along_it(float x, float y, float slidAtLeast)
    {
        using var s = new PlayerScene(wall: true);
        s.Input.Move = new Vector2(x, y);
        s.Seconds(3f);

        Assert.InRange(s.Position.Z, 2.7f, 2.76f);
        // The upper limit is practically open when sliding is expected and tight when it is not.
        Assert.InRange(s.Position.X, slidAtLeast - 1e-3f, slidAtLeast > 0 ? 100f : 1e-3f);
        Assert.InRange(s.Position.Y, 0f, 0.02f); // the skin kept over the floor, no climbing
    }

    [Fact]
    public void The_walk_follows_the_way_the_body_faces()
    {
        using var s = new PlayerScene();
        s.Body.Transform.Face(90);
        s.Input.Move = new Vector2(0, 1);
        s.Seconds(1f);
        // Facing 90 degrees, forward input leads along X and leaves Z unchanged.
        Assert.True(s.Position.X > 3f && MathF.Abs(s.Position.Z) < 1e-3f, $"{s.Position}");
    }

    /// <summary>
    /// Both cases must look the same from outside: no movement, no turn, no footstep and a level
    /// head.
    /// </summary>
    [Theory]
    [InlineData(false)] // free, but nothing pressed
    [InlineData(true)]  // locked, with both held
    public void A_body_with_no_input_or_locked_controls_stays_put_and_makes_no_step(bool locked)
    {
        using var s = new PlayerScene();
        var start = s.Position;
        if (locked)
        {
            s.Body.LockControls();
            s.Input.Move = new Vector2(0, 1);
            s.Input.Look = new Vector2(1, 1);
        }
        s.Seconds(1f);

        Assert.Equal(start, s.Position);
        Assert.Equal(0f, s.Yaw, 3);
        Assert.Equal(0f, s.Pitch, 3);
        Assert.Equal(0, s.Steps.Count);
        Assert.Equal(Quaternion.Identity, s.Head.LocalRotation);

        // The move input is set again for the case that had none; about 1.75 units in half a
        // second then show that the body is free.
        s.Body.UnlockControls();
        s.Input.Move = new Vector2(0, 1);
        s.Seconds(0.5f);
        Assert.True(s.Position.Z > 1f);
    }

    [Fact]
    public void A_body_that_lets_go_as_it_steps_off_a_ledge_falls_to_the_floor_and_stops_there()
    {
        using var s = new PlayerScene();
        // The top of the block is at height 1 and its edge at Z 1, and the body starts just above
        // the middle.
        s.Solid(new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        s.Body.Transform.Position = new Vector3(0, 1.01f, 0);
        s.Input.Move = new Vector2(0, 1);
        s.Seconds(0.1f);
        Assert.InRange(s.Position.Y, 0.99f, 1.03f); // walking on the block
        // After 0.45 s of walking the body is about 1.6 units out, past the edge, but has barely
        // begun to fall.
        s.Seconds(0.35f);
        s.Input.Move = Vector2.Zero;
        float letGo = s.Position.Z;
        Assert.True(s.Position.Y > 0.8f, $"already down at {s.Position.Y}");

        s.Seconds(1f);
        Assert.InRange(s.Position.Y, 0f, 0.05f);
        // Falling must not carry the body on: with the input gone, Z stays where it was let go.
        Assert.Equal(letGo, s.Position.Z, 2);
    }

    [Fact]
    public void Walking_bobs_the_head_to_alternate_sides_with_one_footstep_a_bob()
    {
        using var s = new PlayerScene();
        // Two seconds then hold four bobs; a fifth step is allowed for one that falls on the last
        // frame.
        s.Body._headBobDurationTime = 1f; // a bob every half second
        s.Body._headBobTargetRotationZ = 2f;
        s.Input.Move = new Vector2(0, 1);
        var tilts = new List<float>();
        s.Seconds(2f, () => tilts.Add(global::Quillvane.PelloranGame.Core.Utils.Utils.GetEuler360Rotation(s.Head.LocalEulerAngles.Z)));

        Assert.InRange(s.Steps.Count, 4, 5);
        // The first 30 samples are the first half second, one whole bob, and must not lean to the
        // positive side at all.
        Assert.InRange(tilts.Take(30).Min(), -2.01f, -1.5f); // the first bob leans to the negative side
        Assert.True(tilts.Take(30).Max() < 0.01f);
        // The second bob leans the other way; the sample where the two meet is left out.
        Assert.InRange(tilts.Skip(31).Take(29).Max(), 1.5f, 2.01f);
    }

    [Fact]
    public void A_leashed_body_cannot_step_out_of_reach_of_its_point()
    {
        using var s = new PlayerScene();
        // The point hangs 5 units up, far beyond the 1.5 allowed, yet the body may walk: the reach
        // is counted along the floor.
        var point = s.Solid(new Vector3(0, 5, 0), new Vector3(0.1f, 0.1f, 0.1f)).Transform;
        s.Body.SetRequiredPointDistance(point, 1.5f);
        s.Input.Move = new Vector2(0, 1);
        s.Seconds(2f);
        Assert.InRange(s.Position.Z, 1.3f, 1.5f);

        s.Body.ClearRequiredPoint();
        s.Seconds(0.5f);
        // Half a second adds about 1.75 units to at least 1.3, clearly past the old limit.
        Assert.True(s.Position.Z > 2.5f);
    }
}
