/*
 * Exercises a WriteQueue with a background worker. Writes run one at a time off the calling
 * thread, while their outcome callbacks wait until the caller runs DeliverFinished or Dispose.
 */
using Quillvane.Engine.Storage;

namespace Quillvane.Engine.Tests.Storage;

public class WriteQueueTests
{
    [Fact]
    public void Writes_run_in_turn_off_the_calling_thread_and_their_outcomes_come_back_only_when_delivered()
    {
        var caller = Environment.CurrentManagedThreadId;
        var ran = new List<(int Write, bool OnCaller)>();
        var outcomes = new List<string>();
        using var gate = new ManualResetEventSlim();
        using var queue = new WriteQueue(background: true);

        // The gate blocks the first write, and so those behind it, which makes the two checks
        // before gate.Set certain rather than a race.
        queue.Enqueue(() => { gate.Wait(); Ran(1); }, e => outcomes.Add($"1 {e?.Message}"));
        queue.Enqueue(() => { Ran(2); throw new IOException("disk full"); }, e => outcomes.Add($"2 {e?.Message}"));
        queue.Enqueue(() => Ran(3), e => outcomes.Add($"3 {e?.Message}"));
        Assert.Equal(3, queue.Pending);
        Assert.Empty(ran);
        gate.Set();
        while (queue.Pending > 0) Thread.Yield();
        // Pending reaches 0 once the writes have run, even though no outcome has been delivered
        // yet.
        Assert.Empty(outcomes);

        queue.DeliverFinished();

        Assert.Equal([(1, false), (2, false), (3, false)], ran);
        Assert.Equal(["1 ", "2 disk full", "3 "], outcomes);

        void Ran(int write)
        {
            lock (ran) ran.Add((write, Environment.CurrentManagedThreadId == caller));
        }
    }

    [Fact]
    public void Leaving_waits_for_the_last_write_and_for_a_write_its_outcome_hands_in()
    {
        var done = new List<string>();
        var queue = new WriteQueue(background: true);
        // The second write exists only once the first one's outcome is delivered, so Dispose has
        // to keep draining until nothing new arrives.
        queue.Enqueue(() => SpinFor(30), _ => queue.Enqueue(() => SpinFor(30), _ => done.Add("index")));

        queue.Dispose();

        Assert.Equal(["index"], done);
        // After Dispose, Enqueue runs the write before it returns; the next line checks without
        // waiting.
        queue.Enqueue(() => done.Add("late, inline"));
        Assert.Equal(["index", "late, inline"], done);
    }

    static void SpinFor(int ms)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < ms) Thread.Yield();
    }
}
