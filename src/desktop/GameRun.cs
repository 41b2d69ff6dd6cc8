using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.App;
using Quillvane.PelloranGame.Desktop.Audio;
using Quillvane.PelloranGame.Desktop.Services;
using Quillvane.PelloranGame.Desktop.Window;
using Quillvane.PelloranGame.Services.Platform;

namespace Quillvane.PelloranGame.Desktop;

/// <summary>Boots the world from the options and runs it in a window or headless until it quits.</summary>
public static class GameRun
{
    public static int Run(HostOptions options)
    {
        using var folder = DataFolder.TryTake(options.DataDirectory, out var problem);
        if (folder == null)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        var log = new StandardErrorLog();
        WindowHost? window = null;
        if (!options.Headless && !WindowHost.TryOpen(options.Width, options.Height, out window, out var error, log: log))
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        using var interrupt = new InterruptFlag();
        World? world = null;
        try
        {
            world = Boot(options, log, window);
            if (window != null)
            {
                using var speakers = SpeakerOutput.TryOpen(log);
                RunWindowed(world, window, options.QuitAfter, interrupt, speakers);
            }
            else RunHeadless(world, options.QuitAfter, interrupt, paced: true);
        }
        finally
        {
            world?.Dispose();
            window?.Dispose();
        }
        return 0;
    }

    /// <summary>
    /// Boots the game's world with the host's services and the local stand-ins, as the game itself does; the tools
    /// boot through here too. Prints the seed, so a run can be repeated.
    /// </summary>
    /// A scripted player hands in its own clock, so a run repeats exactly.
    public static World Boot(HostOptions options, ILog log, WindowHost? window = null, TimeProvider? clock = null)
    {
        clock ??= TimeProvider.System;
        int seed = options.Seed ?? SeedFromClock(clock);
        log.Info($"seed {seed}");
        var host = new HostServices
        {
            Clock = clock,
            Log = log,
            Files = new DiskFileStore(options.DataDirectory),
            Seed = seed,
            ScreenWidth = window?.Width ?? options.Width,
            ScreenHeight = window?.Height ?? options.Height,
            Language = options.Language,
            Headless = window == null,
            Debug = options.Debug,
        };
        var cloud = new FolderCloudStore(options.CloudDirectory, log);
        var platform = new PlatformServices { Cloud = cloud, Network = new NetworkSwitch(!options.Offline) };
        var world = PelloranApp.Boot(host, platform);
        // After the save layer's own last write, which mirrors it to the cloud as the world goes down.
        world.AtTeardown(cloud.Dispose);
        return world;
    }

    /// <summary>
    /// Frames of a fixed 1/60 s of game time. Paced, a frame is not run before its time on the wall clock, so a headless
    /// game lives as long as a windowed one would (another copy started meanwhile meets it, as it would meet a window);
    /// unpaced, frames run as fast as they can and nothing waits on the wall clock.
    /// </summary>
    public static void RunHeadless(World world, float? quitAfter, InterruptFlag? interrupt = null, bool paced = false)
    {
        const float step = 1f / 60f;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        long frames = 0;
        while (!world.QuitRequested)
        {
            world.Tick(step);
            if (ShouldLeave(world, quitAfter, interrupt)) world.CloseApplication();
            frames++;
            // The host's own wait between frames, as a window's vertical sync would: no game code runs meanwhile.
            var ahead = TimeSpan.FromSeconds(frames * (double)step) - wall.Elapsed;
            if (paced && ahead > TimeSpan.Zero && !world.QuitRequested) Thread.Sleep(ahead);
        }
    }

    public static void RunWindowed(World world, WindowHost window, float? quitAfter, InterruptFlag? interrupt = null,
        SpeakerOutput? speakers = null)
    {
        int frameRate = -1;
        // The process leaves straight after a cut connection: the world goes down here, so the save layer waits for its
        // last write and the cloud mirror takes it, as at the end of a run.
        window.ConnectionCut = () => { world.CloseApplication(); world.Dispose(); };
        while (!world.QuitRequested)
        {
            if (world.Time.TargetFrameRate != frameRate) window.SetTargetFrameRate(frameRate = world.Time.TargetFrameRate);
            // A close is seen before the devices are read: a window destroyed from outside also reads as unfocused,
            // and the close brings its own focus loss, so the state is saved once.
            if (window.CloseRequested) { world.CloseApplication(); break; }
            window.PumpDeviceInput(world);
            world.Tick(window.FrameSeconds);
            speakers?.Feed(world);
            if (ShouldLeave(world, quitAfter, interrupt)) { world.CloseApplication(); break; }
            // Submitting shows the last frame first: the driver finished its pixels while this one's input and tick ran.
            if (!world.QuitRequested) window.Submit(world.DrawList);
        }
        window.ConnectionCut = null;
        window.Present();
    }

    // Game time without the time scale: a paused game still leaves when asked to.
    static bool ShouldLeave(World world, float? quitAfter, InterruptFlag? interrupt) =>
        (quitAfter is { } limit && world.Time.UnscaledTime >= limit) || interrupt?.Raised == true;

    static int SeedFromClock(TimeProvider clock) => (int)(clock.GetUtcNow().ToUnixTimeMilliseconds() & int.MaxValue);
}
