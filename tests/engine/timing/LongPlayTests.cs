using Quillvane.Engine.Scene;
using Quillvane.Tests.Support;
using Quillvane.Engine.Timing;

namespace Quillvane.Engine.Tests.Timing;

/// <summary>A world that has run for ten hours of frames keeps time as finely as a fresh one.</summary>
public class LongPlayTests
{
    const int TenHoursOfFrames = 10 * 60 * 60 * 60;

    sealed class StepCounter : Component, IFixedUpdatable
    {
        public long Steps;
        public void FixedUpdate() => Steps++;
    }

    [Fact]
    public void After_ten_hours_of_frames_a_millisecond_frame_still_moves_both_clocks_by_a_millisecond()
    {
        using var t = new TestWorld();
        var counter = new StepCounter();
        t.World.Spawn(new Node("counter") { counter });
        t.Frames(TenHoursOfFrames);

        // Every 0.02 s of the ten hours took its physics step, none lost to the slot's rounding.
        Assert.InRange(counter.Steps, (long)(t.World.Time.Time / World.FixedStep) - 1, (long)(t.World.Time.Time / World.FixedStep));
        double scaled = t.World.Time.Time, unscaled = t.World.Time.UnscaledTime;
        Assert.InRange(scaled, 35_999.9, 36_000.1);
        t.World.Tick(0.001f);
        Assert.Equal(0.001, t.World.Time.Time - scaled, 6);
        Assert.Equal(0.001, t.World.Time.UnscaledTime - unscaled, 6);
    }

    [Fact]
    public void After_ten_hours_of_frames_waits_delays_and_tweens_end_on_the_same_frame_as_at_the_start()
    {
        using var t = new TestWorld();
        var fresh = FramesUntilEachEnds(t);
        t.Frames(TenHoursOfFrames);
        var late = FramesUntilEachEnds(t);

        // Half a second is 30 frames at 60 a second: the first frame at or past the end.
        Assert.Equal(new[] { 30, 30, 30, 30 }, fresh);
        Assert.Equal(fresh, late);
    }

    /// <summary>Frames until a half-second wait, real-time wait, awaited delay and tween, started now, have ended.</summary>
    static int[] FramesUntilEachEnds(TestWorld t)
    {
        var host = new StepCounter();
        var node = t.World.Spawn(new Node("host") { host });
        bool waited = false, waitedReal = false, delayed = false, tweened = false;
        host.StartRoutine(Await(Wait.Seconds(0.5f), () => waited = true));
        host.StartRoutine(Await(Wait.RealSeconds(0.5f), () => waitedReal = true));
        _ = t.World.Delay(0.5f).ContinueWith(_ => delayed = true, TaskContinuationOptions.ExecuteSynchronously);
        t.World.Tweens.Delay(0.5f, () => tweened = true, node);

        var ended = new int[4];
        for (int frame = 1; frame <= 60 && ended.Contains(0); frame++)
        {
            t.World.Tick(1f / 60);
            Mark(0, waited); Mark(1, waitedReal); Mark(2, delayed); Mark(3, tweened);
            void Mark(int i, bool done) { if (done && ended[i] == 0) ended[i] = frame; }
        }
        node.Destroy();
        t.Frames(1);
        return ended;
    }

    static IEnumerator<object?> Await(IWaitCondition wait, Action then)
    {
        yield return wait;
        then();
    }
}
