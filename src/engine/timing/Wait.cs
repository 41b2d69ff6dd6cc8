/*
 * Makes the conditions a Routine yields: its Step calls Begin once, then IsDone at once and again
 * on later frames until true, so end points are fixed in Begin, not on creation.
 */
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Timing;

/// <summary>Something a routine can wait on.</summary>
public interface IWaitCondition
{
    void Begin(World world);
    bool IsDone(World world);
}

/// <summary>The waits a routine yields: <c>yield return Wait.Seconds(0.5f);</c></summary>
public static class Wait
{
    public static IWaitCondition Seconds(float seconds) => new SecondsWait(seconds, unscaled: false);
    /// <summary>
    /// Runs on at TimeScale 0, but a frame adds at most GameTime.MaxDelta, so a stall lengthens the
    /// wait.
    /// </summary>
    public static IWaitCondition RealSeconds(float seconds) => new SecondsWait(seconds, unscaled: true);
    public static IWaitCondition Frames(int frames) => new FramesWait(frames);
    public static IWaitCondition Until(Func<bool> condition) => new UntilWait(condition);

    sealed class SecondsWait(float seconds, bool unscaled) : IWaitCondition
    {
        double end;
        public void Begin(World world) => end = Now(world) + seconds;
        public bool IsDone(World world) => Now(world) >= end;
        double Now(World w) => unscaled ? w.Time.UnscaledTime : w.Time.Time;
    }

    sealed class FramesWait(int frames) : IWaitCondition
    {
        long end;
        /// <summary>
        /// Two frames begun in frame 10 end in frame 12; zero is done at once.
        /// </summary>
        public void Begin(World world) => end = world.Time.FrameCount + frames;
        public bool IsDone(World world) => world.Time.FrameCount >= end;
    }

    sealed class UntilWait(Func<bool> condition) : IWaitCondition
    {
        public void Begin(World world) { }
        public bool IsDone(World world) => condition();
    }
}
