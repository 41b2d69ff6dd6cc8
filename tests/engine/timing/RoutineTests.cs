/*
 * Checks coroutines, awaited delays and seeded random draws in a TestWorld that the test steps by
 * hand at 60 frames a second. The routine tests share Steps, which logs the game time on entry and
 * after each of its two waits, so the length of that log tells how far the routine got.
 */
using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;

namespace Quillvane.Engine.Tests.Timing;

public class RoutineTests
{
    sealed class Host : Component;

    static IEnumerator<object?> Steps(List<double> at, World w, float wait)
    {
        at.Add(w.Time.Time);
        yield return Wait.Seconds(wait);
        at.Add(w.Time.Time);
        yield return Wait.Frames(2);
        at.Add(w.Time.Time);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_resumes_on_game_time()
    {
        using var t = new TestWorld();
        var host = new Host();
        t.World.Spawn(new Node("h") { host });
        var at = new List<double>();
        host.StartRoutine(Steps(at, t.World, 0.5f));
        Assert.Single(at);
        // 29 frames make about 0.483 s, short of the 0.5 s wait; the 30th reaches it, and two more
        // frames end the frame wait.
        t.Frames(29);
        Assert.Single(at);
        t.Frames(1);
        Assert.Equal(2, at.Count);
        Assert.InRange(at[1], 0.5, 0.5 + 1.0 / 60 + 1e-4);
        t.Frames(2);
        Assert.Equal(3, at.Count);
    }

    [Fact]
    public void A_routine_ends_when_its_owner_goes_inactive()
    {
        using var t = new TestWorld();
        var host = new Host();
        var node = t.World.Spawn(new Node("h") { host });
        var at = new List<double>();
        var r = host.StartRoutine(Steps(at, t.World, 0.1f));
        // Going inactive ends the routine rather than pausing it: after reactivation five times
        // its 0.1 s wait goes by and no second entry appears.
        node.SetActive(false);
        t.Seconds(0.5f);
        node.SetActive(true);
        t.Seconds(0.5f);
        Assert.Single(at);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public async Task An_awaited_delay_resumes_on_the_frame_loop_after_its_game_seconds()
    {
        using var t = new TestWorld();
        var thread = Environment.CurrentManagedThreadId;
        bool resumed = false;
        double at = -1;
        async void Wait()
        {
            await t.World.Delay(0.1f);
            resumed = Environment.CurrentManagedThreadId == thread;
            at = t.World.Time.Time;
        }
        Wait();
        // Five frames are 0.083 s, so the delay still holds; seven are 0.117 s, inside the range
        // checked below.
        t.Frames(5);
        Assert.Equal(-1, at);
        t.Frames(2);
        Assert.True(resumed);
        Assert.InRange(at, 0.1, 0.12);
        await Task.CompletedTask;
    }

    [Theory]
    [InlineData(1)] [InlineData(42)]
    public void The_same_seed_gives_the_same_draws(int seed)
    {
        var a = new GameRandom(seed);
        var b = new GameRandom(seed);
        for (int i = 0; i < 100; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        // 0.99999994 is the largest float below 1, so a draw of exactly 1 fails.
        Assert.All(Enumerable.Range(0, 1000).Select(_ => a.Value()), v => Assert.InRange(v, 0f, 0.99999994f));
    }
}
