using Quillvane.Engine.Tweening;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Singletons;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>
/// A white flash over the whole view: it fades up to full white and back out as one sequence, and the caller can
/// await its end. It never catches the pointer, so a flash does not swallow a press.
/// </summary>
public sealed class WhiteFlash : Singleton<WhiteFlash>
{
    /// <summary>The full-screen group whose alpha the flash fades.</summary>
    public CanvasGroup? canvasGroup { get; set; }

    Sequence? running;
    TaskCompletionSource? ending;

    public Task Do(float inDuration, Ease inEase, float outDuration, Ease outEase) =>
        Do(inDuration, t => Easing.Evaluate(inEase, t), outDuration, t => Easing.Evaluate(outEase, t));

    /// <summary>The same flash shaped by curves that map the time through each fade (0 to 1) to its progress.</summary>
    public Task Do(float inDuration, Func<float, float> inCurve, float outDuration, Func<float, float> outCurve)
    {
        // A new flash takes over from one still running; whoever awaited that one goes on now.
        running?.Kill();
        ending?.TrySetResult();
        var done = ending = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var group = canvasGroup;
        if (group == null)
        {
            done.TrySetResult();
            return done.Task;
        }
        float from = group.Alpha;
        var tweens = World.Tweens;
        running = tweens.Sequence(this);
        running.Append(tweens.Value(0, 1, inDuration, t => group.Alpha = from + (1 - from) * inCurve(t)).SetEase(Ease.Linear));
        running.Append(tweens.Value(0, 1, outDuration, t => group.Alpha = 1 - outCurve(t)).SetEase(Ease.Linear));
        running.OnComplete(() => done.TrySetResult());
        return done.Task;
    }
}
