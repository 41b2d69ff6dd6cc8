using System.Diagnostics;
using System.Runtime;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>
/// Runs frames until the runtime has finished optimising the code they use. The runtime compiles a hot method again,
/// better, a while after its first calls and on a thread of its own; a figure taken while that goes on measures code
/// that the game, a minute into play, no longer runs. Warm-up ends once no method has been compiled for a stretch of
/// frames and of time, after at least <c>minFrames</c> and at most <c>maxFrames</c>.
/// </summary>
static class Settle
{
    const int QuietFrames = 240;
    static readonly TimeSpan QuietTime = TimeSpan.FromMilliseconds(400);

    public static void Frames(Action frame, int minFrames, int maxFrames)
    {
        long compiled = JitInfo.GetCompiledMethodCount();
        int quietSince = 0;
        long quietStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < maxFrames; i++)
        {
            frame();
            long now = JitInfo.GetCompiledMethodCount();
            if (now != compiled)
            {
                compiled = now;
                quietSince = i;
                quietStart = Stopwatch.GetTimestamp();
                continue;
            }
            if (i + 1 >= minFrames && i - quietSince >= QuietFrames && Stopwatch.GetElapsedTime(quietStart) >= QuietTime) return;
        }
    }
}
