using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Desktop;

namespace Quillvane.PelloranGame.Playtest.Session;

/// <summary>
/// One scripted player's run: launches the shipped game in a data folder, feeds it pointer and key events, ticks it
/// in steps of 1/60 s of game time and reads what is on screen and on disk. Headless, or watched in a real window.
/// </summary>
public sealed partial class PlaySession : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    readonly PlaytestOptions options;
    readonly IFrameHost frameHost;
    readonly string name;
    int checkpoint;

    public PlaySession(string name, PlaytestOptions options, IFrameHost frameHost)
    {
        this.name = name;
        this.options = options;
        this.frameHost = frameHost;
        DataDir = options.DataDir ?? Path.Combine(Path.GetTempPath(), $"pelloran-playtest-{name}-{Environment.ProcessId}");
        if (options.DataDir == null && Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
        Directory.CreateDirectory(DataDir);
        // The game writes its saves on a thread of its own: what is read from disk is what was written so far.
        Save = new SaveFolder(DataDir, () => Quillvane.PelloranGame.Core.Save.DataSaver.Instance?.WaitForWrites());
        Clock = new ScriptClock(new DateTimeOffset(2026, 6, 1, 9, 0, 0, TimeSpan.Zero));
    }

    public string DataDir { get; }
    public SaveFolder Save { get; }
    public ScriptClock Clock { get; }
    public World World => world ?? throw new PlaytestFailure("the game is not running");
    public RecordingLog Log { get; private set; } = new();
    public int Launches { get; private set; }

    World? world;

    /// <summary>Starts the game as a player would open it, in this session's data folder; with debug, as --debug does.</summary>
    public void Launch(bool offline = false, bool debug = false)
    {
        if (world != null) throw new PlaytestFailure("the game is already running");
        Log = new RecordingLog(new StandardErrorLog { ShowInfo = false });
        var launch = new HostOptions
        {
            DataDirectory = DataDir, CloudDirectory = Path.Combine(DataDir, "cloud"), Seed = options.Seed,
            Width = frameHost.Width, Height = frameHost.Height, Language = options.Language, Offline = offline, Debug = debug,
        };
        world = GameRun.Boot(launch, Log, clock: Clock);
        Launches++;
        frameHost.Attach(world);
    }

    /// <summary>Leaves as a player closing the window would: focus loss, then quit.</summary>
    public void Quit()
    {
        var w = World;
        w.CloseApplication();
        w.Tick(FrameSeconds);
        Listen(w);
        options.Tape?.AfterTick(w, FrameSeconds);
        options.Tape?.EndOfWorld();
        frameHost.Detach();
        w.Dispose();
        world = null;
        FailOnErrors();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            frameHost.BeforeTick(World);
            World.Tick(FrameSeconds);
            Listen(World);
            options.Tape?.AfterTick(World, FrameSeconds);
            Clock.Advance(FrameSeconds);
            frameHost.AfterTick(World);
        }
    }

    public void Seconds(float seconds) => Frames(Math.Max(1, (int)MathF.Round(seconds / FrameSeconds)));

    /// <summary>Waits, in game time, until the condition holds; fails after the timeout.</summary>
    public void WaitUntil(Func<bool> condition, float timeoutSeconds, string what)
    {
        for (float t = 0; t < timeoutSeconds; t += FrameSeconds)
        {
            if (condition()) return;
            Frames(1);
        }
        if (!condition()) throw new PlaytestFailure($"waited {timeoutSeconds} s for {what}");
    }

    /// <summary>A press and release at a point, in pixels from the top left, landing in one frame.</summary>
    public void Click(Vector2 topLeftPixel)
    {
        var p = new Vector2(topLeftPixel.X, World.Screen.Height - topLeftPixel.Y);
        World.Input.Queue(new PointerEvent(PointerPhase.Move, p));
        World.Input.Queue(new PointerEvent(PointerPhase.Down, p));
        World.Input.Queue(new PointerEvent(PointerPhase.Up, p));
        Frames(1);
    }

    /// <summary>Prints the checkpoint and, when watched with shots, keeps a screenshot of it.</summary>
    public void Checkpoint(string label)
    {
        Settle();
        checkpoint++;
        Console.WriteLine($"  {name}: checkpoint {checkpoint} {label}");
        if (options.ShotsDir != null) frameHost.Screenshot(Path.Combine(options.ShotsDir, $"{name}-{checkpoint:00}-{Slug(label)}.png"));
    }

    // What a checkpoint names has come about, but what shows it may still be on its way (a lid opening, a box moving
    // into the hand, a message fading in): the game runs on for half a second, longer than those take, so that the
    // picture shows the state. A fixed time, the same headless and watched, keeps the two the same run. A game that
    // has quit shows nothing more.
    void Settle()
    {
        if (world != null) Seconds(0.5f);
    }

    public void Expect(bool condition, string what)
    {
        if (!condition) throw new PlaytestFailure(what);
    }

    static string Slug(string s) => new(s.ToLowerInvariant().Select(c => char.IsLetterOrDigit(c) ? c : '-').ToArray());

    void FailOnErrors()
    {
        var errors = Log.Errors.ToList();
        if (errors.Count > 0) throw new PlaytestFailure("the game logged an error: " + errors[0]);
    }

    public void Dispose()
    {
        if (world != null)
        {
            options.Tape?.EndOfWorld();
            frameHost.Detach();
            world.Dispose();
            world = null;
        }
        if (options.DataDir == null) try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Where a session's frames go: nowhere (headless) or a real window.</summary>
public interface IFrameHost : IDisposable
{
    int Width { get; }
    int Height { get; }
    void Attach(World world);
    void BeforeTick(World world);
    void AfterTick(World world);
    void Detach();
    void Screenshot(string path);
}

public sealed class HeadlessFrameHost : IFrameHost
{
    public int Width => 1280;
    public int Height => 720;
    public void Attach(World world) { }
    public void BeforeTick(World world) { }
    public void AfterTick(World world) { }
    public void Detach() { }
    public void Screenshot(string path) { }
    public void Dispose() { }
}
