using System.Diagnostics;
using Quillvane.PelloranGame.Desktop.Window;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>
/// Frame figures of the store in play, after warm-up: update_ms (everything but drawing, headless) with the bytes a
/// steady frame allocates, and, where a display can be had, frame_ms and frame_ms_p99 of the whole frame drawn at
/// 1280x720.
/// </summary>
public static class FrameRun
{
    const int WarmUp = 180;

    public static void MeasureUpdate(string scratch, bool quick)
    {
        using var game = new BenchGame(Path.Combine(scratch, "update"));
        int frames = quick ? 300 : 1200;
        for (int i = 0; i < WarmUp; i++) game.World.Tick(BenchGame.Step);

        var samples = new List<double>(frames);
        long allocated = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t = Stopwatch.GetTimestamp();
            game.World.Tick(BenchGame.Step);
            samples.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Figures.Print("update_ms", Figures.Median(samples), "ms");
        Figures.Print("alloc_bytes_per_frame", (double)allocated / frames, "bytes");
    }

    public static void MeasureDrawn(string scratch, bool quick)
    {
        using var display = VirtualDisplay.Acquire();
        if (display == null) return;
        display.UseInThisProcess();
        if (!WindowHost.TryOpen(1280, 720, out var window, out _, targetFrameRate: 0) || window == null) return;
        using (window)
        {
            using var game = new BenchGame(Path.Combine(scratch, "frame"), window.Width, window.Height);
            int frames = quick ? 300 : 1200;
            for (int i = 0; i < WarmUp; i++) { game.World.Tick(BenchGame.Step); window.Render(game.World.DrawList); }
            var samples = new List<double>(frames);
            for (int i = 0; i < frames; i++)
            {
                long t = Stopwatch.GetTimestamp();
                window.PumpDeviceInput(game.World);
                game.World.Tick(BenchGame.Step);
                window.Render(game.World.DrawList);
                samples.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
            Figures.Print("frame_ms", Figures.Median(samples), "ms");
            Figures.Print("frame_ms_p99", Figures.Percentile(samples, 99), "ms");
        }
    }
}
