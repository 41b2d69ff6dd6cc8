using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Tests.Player;

public class BodyLookTests
{
    [Theory]
    [InlineData(1f, -80f)] // held up
    [InlineData(-1f, 80f)] // held down
    public void The_pitch_never_passes_the_largest_angle_however_long_the_look_is_held(float lookY, float pitch)
    {
        using var s = new PlayerScene();
        s.Body._yLookMaxAngle = 80f;
        s.Input.Look = new Vector2(0, lookY);
        s.Seconds(0.25f);
        Assert.Equal(-lookY * 120f * 0.25f, s.Pitch, 0);
        s.Seconds(5f);

        Assert.Equal(pitch, s.Pitch, 2);
        Assert.Equal(0f, s.Yaw, 3);
        Assert.Equal(0f, s.Camera.LocalEulerAngles.Y, 2); // the pitch stays on the camera, the yaw on the body
    }

    [Fact]
    public void Looking_sideways_turns_the_body_at_the_sensitivity_and_the_camera_with_it()
    {
        using var s = new PlayerScene();
        s.Input.Look = new Vector2(0.5f, 0);
        s.Seconds(1f);

        Assert.Equal(60f, s.Yaw, 0);
        Assert.Equal(s.Body.Transform.Forward.X, s.Camera.Forward.X, 3);
        Assert.Equal(0f, s.Pitch, 3);
    }

    [Theory]
    [InlineData(35f, 10f, 35f)]  // past 40: refused
    [InlineData(355f, 10f, 5f)]  // across 0: from one range into the other
    [InlineData(20f, -10f, 10f)]
    public void Clamped_yaw_refuses_a_turn_that_leaves_every_range(float from, float turn, float to)
    {
        using var s = new PlayerScene();
        s.Body.Transform.Face(from);
        s.Body.SetClampedYRotation([new Vector2(320, 360), new Vector2(0, 40)]);
        s.Input.RotationInputSensitivity = turn * 60f; // the whole turn in one frame
        s.Input.Look = new Vector2(1, 0);
        s.Tick();
        Assert.Equal(to, s.Yaw, 1);

        s.Body.ResetClampedYRotation();
        s.Body.Transform.Face(35);
        s.Input.RotationInputSensitivity = 600f;
        s.Tick();
        Assert.Equal(45f, s.Yaw, 1);
    }

    [Theory]
    [InlineData(1.5f, 90f, 0.5f)]
    [InlineData(3f, 0f, 1f)]
    [InlineData(0.3f, 180f, 1f)] // a half turn takes at least a second
    public void A_scripted_move_takes_the_longer_of_the_walk_and_the_turn(float distance, float turn, float seconds)
    {
        using var s = new PlayerScene();
        var spot = s.World.Spawn(new Node("Spot")).Transform;
        spot.Position = new Vector3(distance, 0, 0);
        spot.Face(turn);
        s.Head.LocalEulerAngles = new Vector3(0, 0, 3);
        s.Camera.LocalEulerAngles = new Vector3(20, 0, 0);

        var move = s.Body.MoveTo(spot);
        Assert.Equal(seconds, move.Duration, 3);
        s.Seconds(seconds + 2 * PlayerScene.Frame);

        Assert.True(move.IsComplete);
        Assert.Equal(distance, s.Position.X, 2);
        Assert.Equal(turn, s.Yaw, 1);
        Assert.Equal(Quaternion.Identity, s.Camera.LocalRotation);
        Assert.Equal(Quaternion.Identity, s.Head.LocalRotation);
    }
}
