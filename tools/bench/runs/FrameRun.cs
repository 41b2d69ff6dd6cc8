using System.Diagnostics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Desktop.Drawing;
using Quillvane.PelloranGame.Desktop.Window;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>
/// Frame figures of the full store in play, after warm-up: update_ms (everything but drawing, headless) with the bytes a
/// steady frame allocates, and, where a display can be had, the whole frame drawn at 1280x720: frame_ms and
/// frame_ms_p99 of the full store, 40 shelf units holding 1,000 products in view; frame_ms_empty of the store as it
/// opens; frame_ms_catalogue with one of every catalogue model in view, near enough to be drawn in full; and
/// frame_ms_people and frame_ms_people_street with the town's people moving in view, in the store and on the pavement;
/// frame_ms_customers with four customers walking the store and passers-by beyond the windows, and frame_ms_1080 the
/// same at 1920x1080; and the shop screen's figures (<see cref="ShopRun"/>). update_ms is measured with twenty people
/// walking the store, as at a busy hour, and update_ms_no_people without them.
/// </summary>
public static class FrameRun
{
    const int WarmUp = 180;
    /// <summary>
    /// Headless frames are short: 180 of them are over before the runtime has optimised the hot code, so the headless
    /// figures are taken after half a minute of game time, once a first game has run until the runtime has done
    /// compiling (<see cref="Settle"/>).
    /// </summary>
    const int HeadlessWarmUp = 30 * 60;

    /// <summary>Twenty people walking the full store, as customers will at a busy hour.</summary>
    public const int PeopleWalking = 20;

    public static void MeasureUpdate(string scratch, bool quick)
    {
        Update(scratch, quick, "update", "", world => GoodsInView.FullStore(world) + PeopleInView.Walking(world, PeopleWalking));
        Update(scratch, quick, "update_no_people", "_no_people", GoodsInView.FullStore);
    }

    static void Update(string scratch, bool quick, string name, string suffix, Func<World, int> arrange)
    {
        // A first game runs until the runtime has done compiling; the figures are of a second one, at the same hour of
        // its day as every run measures, on the code the first left optimised.
        using (var first = Arranged(Path.Combine(scratch, name + "-first"), arrange))
            Settle.Frames(() => first.World.Tick(BenchGame.Step), HeadlessWarmUp, 40 * HeadlessWarmUp);
        using var game = Arranged(Path.Combine(scratch, name), arrange);
        int frames = quick ? 300 : 1200;
        for (int i = 0; i < HeadlessWarmUp; i++) game.World.Tick(BenchGame.Step);
        // Its first call binds the clock's native function, which allocates: done before counting, not in frame one.
        ThreadClock.Milliseconds();

        var samples = new List<double>(frames);
        var cpu = new List<double>(frames);
        long allocated = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            double ownBefore = ThreadClock.Milliseconds();
            long t = Stopwatch.GetTimestamp();
            game.World.Tick(BenchGame.Step);
            samples.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            cpu.Add(ThreadClock.Milliseconds() - ownBefore);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Figures.Print("update_ms" + suffix, Figures.Median(samples), "ms");
        // The frame thread's own processor time: what the update costs when other programs share the machine.
        Figures.Print("update_cpu_ms" + suffix, Figures.Median(cpu), "ms");
        Figures.Print("alloc_bytes_per_frame" + suffix, (double)allocated / frames, "bytes");
    }

    static BenchGame Arranged(string folder, Func<World, int> arrange)
    {
        var game = BenchGame.PastWelcome(folder);
        arrange(game.World);
        return game;
    }

    /// <param name="options">What else to report: where each frame's time goes, and pictures of the scenes.</param>
    public static void MeasureDrawn(string scratch, bool quick, DrawnOptions options)
    {
        using var display = VirtualDisplay.Acquire();
        if (display == null) return;
        display.UseInThisProcess();
        if (!WindowHost.TryOpen(1280, 720, out var window, out _, targetFrameRate: 0) || window == null) return;
        using (window)
        {
            int frames = quick ? 300 : 1200;
            Scene(window, scratch, "empty", "frame_ms_empty", GoodsInView.Empty, frames, options);
            Scene(window, scratch, "goods", "frame_ms_catalogue", GoodsInView.Catalogue, frames, options);
            Scene(window, scratch, "full_store", "frame_ms", GoodsInView.FullStore, frames, options, p99: true);
            Scene(window, scratch, "people", "frame_ms_people", PeopleInView.InStore, frames, options);
            Scene(window, scratch, "people_street", "frame_ms_people_street", PeopleInView.OnStreet, frames, options);
            Scene(window, scratch, "customers", "frame_ms_customers", PeopleInView.Customers, frames, options);
            ShopRun.Measure(window, scratch, frames, options);
        }
        if (options.OnlyScene is { } only && only != "customers_1080") return;
        if (!WindowHost.TryOpen(1920, 1080, out var large, out _, targetFrameRate: 0) || large == null) return;
        using (large)
            Scene(large, scratch, "customers_1080", "frame_ms_1080", PeopleInView.Customers, quick ? 300 : 1200, options);
    }

    static void Scene(WindowHost window, string scratch, string name, string figure, Func<World, int>? arrange,
        int frames, DrawnOptions options, bool p99 = false)
    {
        if (options.OnlyScene is { } only && only != name) return;
        using var game = BenchGame.PastWelcome(Path.Combine(scratch, "frame-" + name), window.Width, window.Height);
        arrange?.Invoke(game.World);
        for (int i = 0; i < WarmUp; i++) Frame(window, game.World);

        var samples = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            long t = Stopwatch.GetTimestamp();
            Frame(window, game.World);
            samples.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        Figures.Print(figure, Figures.Median(samples), "ms");
        if (p99) Figures.Print(figure + "_p99", Figures.Percentile(samples, 99), "ms");
        if (options.Detail) Detail(window, game.World, name, frames);
        if (options.ShotsFolder is { } folder) window.SaveScreenshot(Path.Combine(folder, name + ".png"));
    }

    // The models that send the most triangles in one frame of the view, for finding what to simplify.
    static void Census(WindowHost window, World world, string name)
    {
        var census = new Dictionary<string, int>();
        window.Renderer.Census = census;
        Frame(window, world);
        window.Renderer.Census = null;
        foreach (var (mesh, triangles) in census.OrderByDescending(p => p.Value).Take(16))
            Console.WriteLine($"  {name} sends {triangles} triangles of {mesh}");
    }

    static void Frame(WindowHost window, World world)
    {
        // As the game's loop: the next frame's input and tick go on while the driver finishes the last picture, which the
        // submit shows first.
        window.PumpDeviceInput(world);
        world.Tick(BenchGame.Step);
        window.Submit(world.DrawList);
    }

    // Where the frame's time goes: the renderer's passes each waited out, the world's tick, and what is left of the
    // whole frame (handing the picture to the display); with the overdraw, the bytes drawing allocates, the
    // triangles and the calls.
    internal static void Detail(WindowHost window, World world, string name, int frames)
    {
        var passes = window.Renderer.Passes;
        passes.Enabled = true;
        passes.Reset();
        double tick = 0, whole = 0;
        long allocated = 0;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        double ownStart = ThreadClock.Milliseconds();
        int mergesBefore = window.Renderer.Merges;
        for (int i = 0; i < frames; i++)
        {
            long t = Stopwatch.GetTimestamp();
            window.PumpDeviceInput(world);
            world.Tick(BenchGame.Step);
            long ticked = Stopwatch.GetTimestamp();
            long before = GC.GetAllocatedBytesForCurrentThread();
            window.Render(world.DrawList);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            long end = Stopwatch.GetTimestamp();
            tick += Stopwatch.GetElapsedTime(t, ticked).TotalMilliseconds;
            whole += Stopwatch.GetElapsedTime(t, end).TotalMilliseconds;
        }
        passes.Enabled = false;
        // The work of every thread, the driver's too: steadier than the clock on a busy machine.
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / frames;
        double ownMs = (ThreadClock.Milliseconds() - ownStart) / frames;
        double drawn = 0;
        foreach (var pass in Enum.GetValues<RenderPass>())
        {
            Figures.Print($"{name}_pass_{pass.ToString().ToLowerInvariant()}_ms", passes.MeanMs(pass), "ms");
            drawn += passes.MeanMs(pass);
        }
        Figures.Print($"{name}_tick_ms", tick / frames, "ms");
        Figures.Print($"{name}_present_ms", (whole - tick) / frames - drawn, "ms");
        Figures.Print($"{name}_frame_finished_ms", whole / frames, "ms");
        Figures.Print($"{name}_cpu_ms", cpuMs, "ms");
        Figures.Print($"{name}_drawing_thread_ms", ownMs, "ms");
        Figures.Print($"{name}_merges_per_frame", (double)(window.Renderer.Merges - mergesBefore) / frames, "merges");
        Figures.Print($"{name}_opaque_overdraw", passes.MeanOpaquePixels / (window.Width * window.Height), "x");
        Figures.Print($"{name}_drawing_alloc_bytes_per_frame", (double)allocated / frames, "bytes");
        Figures.Print($"{name}_triangles", window.Renderer.LastTriangles, "triangles");
        Census(window, world, name);
        Figures.Print($"{name}_draw_calls", window.Renderer.LastDrawCalls, "calls");
    }
}

/// <summary>
/// Extra reports of the drawn run: --detail for where the time goes, --shots DIR for a picture of each scene, and
/// --scene NAME (empty, goods, full_store, people, people_street, customers, shop, customers_1080) to take one scene only.
/// </summary>
public sealed record DrawnOptions(bool Detail, string? ShotsFolder, string? OnlyScene)
{
    public static DrawnOptions From(string[] args) =>
        new(args.Contains("--detail"), After(args, "--shots"), After(args, "--scene"));

    static string? After(string[] args, string flag)
    {
        int at = Array.IndexOf(args, flag);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
