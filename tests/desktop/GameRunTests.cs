/*
 * Runs worlds without a window and compares game time with wall time. Unpaced, the loop ticks as
 * fast as it can; paced, it waits so that frames keep to the clock. Both runs end by themselves
 * once the game time in quitAfter has passed.
 */
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Desktop.Tests;

public class GameRunTests
{
    /// <summary>
    /// Records the callbacks in order, stamping focus with game time, so one list comparison checks
    /// both the sequence and the moment.
    /// </summary>
    sealed class Listener : Component, IFocusListener, IQuitListener
    {
        public readonly List<string> Calls = new();
        public void OnApplicationFocus(bool focus) => Calls.Add($"focus {focus} at {World.Time.UnscaledTime:F2}");
        public void OnApplicationQuit() => Calls.Add("quit");
    }

    [Fact]
    public void Headless_quit_after_leaves_as_closing_the_window_does_on_game_time_not_wall_time()
    {
        var log = new RecordingLog();
        using var world = new World(TestHost.Services(log));
        var listener = new Listener();
        world.Spawn(new Node("Listener") { listener });
        var wall = System.Diagnostics.Stopwatch.StartNew();

        GameRun.RunHeadless(world, quitAfter: 8);

        Assert.Equal(["focus False at 8.00", "quit"], listener.Calls);
        Assert.True(world.QuitRequested);
        // Eight seconds at 60 frames a second is 480 frames, give or take one.
        Assert.Equal(8 * 60, world.Time.FrameCount, tolerance: 1);
        Assert.True(wall.Elapsed < TimeSpan.FromSeconds(2), $"eight game seconds took {wall.Elapsed} of wall time");
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_paced_headless_run_keeps_to_the_wall_clock()
    {
        var log = new RecordingLog();
        using var world = new World(TestHost.Services(log));
        var wall = System.Diagnostics.Stopwatch.StartNew();

        GameRun.RunHeadless(world, quitAfter: 0.5f, paced: true);

        Assert.Equal(30, world.Time.FrameCount, tolerance: 1);
        // Only a lower bound is set, so a slow machine cannot fail the test; an unpaced run would
        // finish far sooner.
        Assert.True(wall.Elapsed >= TimeSpan.FromSeconds(0.45), $"half a second of game time took {wall.Elapsed} of wall time");
        Assert.Empty(log.Errors);
    }
}
