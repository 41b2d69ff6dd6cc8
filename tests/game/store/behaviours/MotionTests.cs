/*
 * Checks components that move, spin or scale a node over time. Each test starts one in its own
 * world, runs a counted number of ticks and compares the transform with the value worked out for
 * that moment. Several interrupt the motion by stopping, hiding or pausing it, to pin down what is
 * kept and what starts over.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Store.Behaviours;

namespace Quillvane.PelloranGame.Tests.Behaviours;

public class MotionTests
{
    [Fact]
    public void A_moving_object_swings_between_its_start_and_its_reach_for_ever()
    {
        using var t = new TestWorld();
        // The reach is added to the start, so Y swings between 1 and 1 + 2 = 3. A one-way trip
        // takes half a second, so sampling at that interval catches the ends in turn.
        var mover = new MovingObject { maxMove = new Vector3(0, 2, 0), moveTime = 0.5f };
        var node = t.At(new Vector3(1, 1, 1), mover);
        var ends = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            t.Seconds(0.5f);
            ends.Add(node.Transform.LocalPosition.Y);
        }
        Assert.Equal([3f, 1f, 3f, 1f], ends.Select(y => MathF.Round(y, 2)));
    }

    [Fact]
    public void A_spinning_object_turns_about_its_own_axes()
    {
        using var t = new TestWorld();
        var spinner = new RotatingObject { rotateSpeed = new Vector3(0, 90, 0) };
        var node = t.At(Vector3.Zero, spinner);
        // Lying on its side, its own up is the world's -X, and that is the axis it spins about.
        node.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, 0, 90));
        // A turn about the object's own up axis leaves that axis where it is. A turn about the
        // world's Y would carry it away from here.
        var up = node.Transform.Up;
        t.Seconds(1f);
        Assert.Equal(up, node.Transform.Up, new Near());
        // Ninety degrees about -X take forward from Z to Y. One tick turns 1.5 degrees, a shift of
        // about 0.026, so the tolerance of 0.03 forgives a tick more or less.
        Assert.Equal(Vector3.UnitY, node.Transform.Forward, new Near(0.03f));
    }

    [Fact]
    public void A_pulse_stopped_halfway_keeps_its_scale_and_started_again_grows_first()
    {
        using var t = new TestWorld();
        var pulse = new ScaledObject { Autoscale = true, MaxScale = 2f, ScaleTime = 0.4f };
        var node = t.At(Vector3.Zero, pulse);
        t.Seconds(0.4f);
        Assert.Equal(new Vector3(2), node.Transform.LocalScale, new Near());
        // Half a beat after the peak the scale is on its way back down, somewhere between two and
        // one.
        t.Seconds(0.2f);
        pulse.SetScaling(false);
        var held = node.Transform.LocalScale;
        Assert.InRange(held.X, 1.1f, 1.9f);
        t.Seconds(1f);
        // Compared without a tolerance, because a stopped pulse must not touch the scale at all.
        Assert.Equal(held, node.Transform.LocalScale);

        // The pulse was shrinking when it stopped, so growing now shows that the direction is
        // reset. The 0.1 and 0.3 seconds that follow make up one full beat, which ends at the
        // peak.
        pulse.SetScaling(true);
        t.Seconds(0.1f);
        Assert.True(node.Transform.LocalScale.X > held.X);
        t.Seconds(0.3f);
        Assert.Equal(new Vector3(2), node.Transform.LocalScale, new Near());
    }

    [Fact]
    public void A_pulse_switched_on_again_while_it_runs_keeps_one_beat()
    {
        using var t = new TestWorld();
        var pulse = new ScaledObject { Autoscale = true, MaxScale = 2f, ScaleTime = 0.4f };
        var node = t.At(Vector3.Zero, pulse);
        t.Seconds(0.2f);
        // A second beat started beside the first would flip the shared direction out of step with it, and the two
        // would pull the scale between them for ever.
        pulse.SetScaling(true);
        // The beat begun at 0.2 seconds replaces the first and takes its full 0.4, so the peak
        // falls at 0.6 and the return to one at 1.0. Had the first beat carried on, the scale
        // would be halfway down here.
        t.Seconds(0.4f);
        Assert.Equal(new Vector3(2), node.Transform.LocalScale, new Near());
        t.Seconds(0.4f);
        Assert.Equal(Vector3.One, node.Transform.LocalScale, new Near());
    }

    [Fact]
    public void A_move_tween_shown_again_after_being_hidden_mid_way_starts_over_from_its_start()
    {
        using var t = new TestWorld();
        var move = new MoveTween { localMove = true, startPosition = Vector3.Zero, targetPosition = new Vector3(0, 0, 4), duration = 1f, ease = Ease.Linear };
        var node = t.At(new Vector3(9, 9, 9), move);
        // Halfway through a linear second the node is at Z 2. The position it was spawned at, (9,
        // 9, 9), plays no part, since the tween sets its own start.
        t.Seconds(0.5f);
        Assert.Equal(2f, node.Transform.LocalPosition.Z, 1);
        node.SetActive(false);
        // A whole second goes by while the node is hidden, more than the tween had left, and it
        // must not advance.
        t.Seconds(1f);
        Assert.Equal(2f, node.Transform.LocalPosition.Z, 1);
        node.SetActive(true);
        // No tick has run since the node was shown, so switching it on must itself put it back at
        // the start.
        Assert.Equal(Vector3.Zero, node.Transform.LocalPosition);
        t.Seconds(1f);
        Assert.Equal(new Vector3(0, 0, 4), node.Transform.LocalPosition, new Near());
    }

    [Fact]
    public void A_looping_move_tween_goes_back_and_forth()
    {
        using var t = new TestWorld();
        // Without localMove the tween works on the world position, so that is what is read. Each
        // wait lasts one trip, and just the ends are checked, which leaves the easing free.
        var move = new MoveTween { startPosition = new Vector3(1, 0, 0), targetPosition = new Vector3(3, 0, 0), duration = 0.5f, loop = true };
        var node = t.At(Vector3.Zero, move);
        t.Seconds(0.5f);
        Assert.Equal(3f, node.Transform.Position.X, 2);
        t.Seconds(0.5f);
        Assert.Equal(1f, node.Transform.Position.X, 2);
        t.Seconds(0.5f);
        Assert.Equal(3f, node.Transform.Position.X, 2);
    }

    [Fact]
    public void A_scale_tween_grows_from_its_start_each_time_it_is_shown()
    {
        using var t = new TestWorld();
        var grow = new ScaleTween { startScale = new Vector3(0.5f), endScale = new Vector3(2), duration = 0.2f, ease = Ease.Linear };
        var node = t.At(Vector3.Zero, grow);
        t.Seconds(0.3f);
        Assert.Equal(new Vector3(2), node.Transform.LocalScale);
        node.SetActive(false);
        node.SetActive(true);
        Assert.Equal(new Vector3(0.5f), node.Transform.LocalScale);
        // Half of the 0.2 seconds from 0.5 to 2 gives 0.5 + 0.75 = 1.25, which shows that the
        // second showing runs afresh.
        t.Seconds(0.1f);
        Assert.Equal(1.25f, node.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void A_waypoint_follower_starts_on_the_first_point_logs_each_point_and_holds_while_paused()
    {
        using var t = new TestWorld();
        var points = new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 0, 2) }
            .Select(p => t.At(p).Transform).ToList();
        var rider = t.At(new Vector3(7, 7, 7));
        var follow = new WaypointsFollower { follower = rider.Transform, waypoints = points, duration = 1f };
        t.At(Vector3.Zero, follow);
        // Called by hand before any tick, and it must put the rider on the first point straight
        // away.
        follow.CreateWaypointsFollow();
        Assert.Equal(Vector3.Zero, rider.Transform.Position);
        t.Seconds(0.3f);
        follow.Pause();
        var held = rider.Transform.Position;
        t.Seconds(1f);
        Assert.Equal(held, rider.Transform.Position);
        follow.Resume();
        // The rider has now travelled for 0.3 + 0.8 = 1.1 seconds, and the paused second does not
        // count. It has to be at the last point, so the duration of one second covers the whole
        // route and not each leg.
        t.Seconds(0.8f);
        Assert.Equal(new Vector3(2, 0, 2), rider.Transform.Position, new Near());
        // Three lines for three points, so the first point is reported too, although the rider is
        // set on it and does not travel there.
        Assert.Equal(3, t.Log.Lines.Count(l => l.Level == LogLevel.Info && l.Message == "OnWaypointChange"));
    }
}
