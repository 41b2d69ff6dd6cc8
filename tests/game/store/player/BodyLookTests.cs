/*
 * Checks how look input turns the player: pitch goes to the camera and yaw to the body, from a
 * held value, a screen drag or a stick. The drag and stick tests replace the scene's input with a
 * PlayerInputFront fed by an InputWorld and tick that world at different frame rates, because the
 * turn must not depend on them. The last tests cover limited yaw ranges and the scripted move to a
 * spot.
 */
using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.Tests.Input;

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
        // Looking up gives a negative pitch: 1 held for 0.25 s at 120 degrees a second gives -30,
        // still well inside the limit.
        Assert.Equal(-lookY * 120f * 0.25f, s.Pitch, 0);
        // Another 5 s would add 600 degrees without the limit.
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

        // Half deflection at 120 degrees a second for one second.
        Assert.Equal(60f, s.Yaw, 0);
        Assert.Equal(s.Body.Transform.Forward.X, s.Camera.Forward.X, 3);
        Assert.Equal(0f, s.Pitch, 3);
    }

    // 240 px of a 1000 px high screen is 72; times the drag gain 1.3 and the half step, 46.8; at 120 degrees a second
    // over the nominal 1/60 s, 93.6 degrees: what 24 steps of 10 px, one a frame at 60 frames a second, always turned.
    [Theory]
    [InlineData(24, 1, 60)]
    [InlineData(3, 1, 60)]   // quick
    [InlineData(24, 6, 60)]  // a mouse: several steps a frame
    [InlineData(24, 1, 25)]  // a heavy view
    [InlineData(3, 1, 25)]
    [InlineData(24, 6, 25)]
    public void A_look_drag_turns_by_its_length_alone_whatever_its_speed_and_the_frame_rate(int steps, int stepsPerFrame, int framesPerSecond)
    {
        var w = new InputWorld(2000, 1000);
        // Scene and input share one world, so one tick runs both the pointer queue and the body.
        using var s = new PlayerScene(world: w.World, log: w.Log, owner: w);
        s.Body.InputFront = new PlayerInputFront(w.Front);
        var from = new Vector2(1500, 500);
        w.Queue(PointerPhase.Down, from);
        for (int i = 1; i <= steps; i++)
        {
            // Each position is measured from the start, so the drag is 240 px long whatever the
            // number of steps: 3 steps of 80 or 24 of 10.
            w.Queue(PointerPhase.Move, from + new Vector2(240f * i / steps, 0));
            // Steps queued since the last tick are handled together: 24 steps at 6 a frame take 4
            // frames.
            if (i % stepsPerFrame == 0) w.World.Tick(1f / framesPerSecond);
        }
        w.Queue(PointerPhase.Up, from + new Vector2(240, 0));
        // Frames after the release let the body take up what the last moves still owe.
        for (int i = 0; i < 3; i++) w.World.Tick(1f / framesPerSecond);

        Assert.Equal(93.6f, s.Yaw, 1);
        Assert.Equal(0f, s.Pitch, 2);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(25)]
    public void A_held_look_stick_turns_at_its_degrees_a_second_at_any_frame_rate(int framesPerSecond)
    {
        var w = new InputWorld();
        using var s = new PlayerScene(world: w.World, log: w.Log, owner: w);
        s.Body.InputFront = new PlayerInputFront(w.Front);
        var stick = (StickControl)InputSystem.Of(w.World).Control("<Gamepad>/leftStick")!;
        stick.Write(new Vector2(0.5f, 0));
        // As many ticks as frames in a second make one second: 0.5 of 120 degrees is 60 at either
        // rate.
        for (int i = 0; i < framesPerSecond; i++) w.World.Tick(1f / framesPerSecond);

        Assert.Equal(60f, s.Yaw, 0);
    }

    /// <summary>
    /// The allowed ranges are 320 to 360 and 0 to 40, which meet at 0. From 355 a turn of 10 gives
    /// 365, that is 5, and is allowed; from 35 it gives 45 and is refused whole, not cut to 40.
    /// </summary>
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

        // With the ranges lifted, the same turn from 35 that was refused above goes through to 45.
        s.Body.ResetClampedYRotation();
        s.Body.Transform.Face(35);
        s.Input.RotationInputSensitivity = 600f;
        s.Tick();
        Assert.Equal(45f, s.Yaw, 1);
    }

    /// <summary>
    /// The durations fit a walk of 3 units and a turn of 180 degrees a second: 0.3 units take 0.1 s
    /// but the half turn 1 s, so the turn decides.
    /// </summary>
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
        // Head and camera start tilted, so the move has to level them for the checks at the end to
        // hold.
        s.Head.LocalEulerAngles = new Vector3(0, 0, 3);
        s.Camera.LocalEulerAngles = new Vector3(20, 0, 0);

        var move = s.Body.MoveTo(spot);
        Assert.Equal(seconds, move.Duration, 3);
        // Two frames beyond the duration leave room for rounding in the summed frame times.
        s.Seconds(seconds + 2 * PlayerScene.Frame);

        Assert.True(move.IsComplete);
        Assert.Equal(distance, s.Position.X, 2);
        Assert.Equal(turn, s.Yaw, 1);
        Assert.Equal(Quaternion.Identity, s.Camera.LocalRotation);
        Assert.Equal(Quaternion.Identity, s.Head.LocalRotation);
    }
}
