using Quillvane.Engine.Timing;

namespace Quillvane.PelloranGame.Core.Startup;

public sealed partial class GameManager
{
    /// <summary>Runs the action after <paramref name="delay"/> seconds of game time.</summary>
    public void DelayedAction(float delay, Action? action) => StartRoutine(AfterSeconds(delay, action));

    /// <summary>Runs the action after <paramref name="frameCount"/> frames; at once for none.</summary>
    public void DelayedFrameAction(int frameCount, Action? action) => StartRoutine(AfterFrames(frameCount, action));

    static IEnumerator<object?> AfterSeconds(float delay, Action? action)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }

    static IEnumerator<object?> AfterFrames(int frameCount, Action? action)
    {
        for (int i = 0; i < frameCount; i++) yield return null;
        action?.Invoke();
    }
}
