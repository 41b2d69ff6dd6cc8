namespace Quillvane.Engine.Storage;

/// <summary>
/// Carries out writes to the data folder one after another, in the order they were handed in. In the background it
/// runs them on one thread of its own, so the frame never waits on the disk; inline (for tests) it runs each at once.
/// How a write ended comes back on the frame loop: <see cref="DeliverFinished"/> runs the callbacks of the writes done
/// so far, in order. Disposing waits for the last write and delivers it, so quitting keeps what was saved.
/// </summary>
public sealed class WriteQueue : IDisposable
{
    readonly Queue<(Action Write, Action<Exception?>? Finished)> waiting = new();
    readonly Queue<(Action<Exception?> Finished, Exception? Error)> finished = new();
    readonly object gate = new();
    readonly Thread? worker;
    bool writing;
    bool closed;

    /// <param name="background">Run the writes on a thread of their own; otherwise each runs inside <see cref="Enqueue"/>.</param>
    public WriteQueue(bool background)
    {
        if (!background) return;
        worker = new Thread(Work) { Name = "data folder writes", IsBackground = true };
        worker.Start();
    }

    /// <summary>Writes nothing itself: runs each write inside <see cref="Enqueue"/> and its callback at once.</summary>
    public static WriteQueue Inline() => new(background: false);

    /// <summary>Writes still waiting or under way.</summary>
    public int Pending
    {
        get { lock (gate) return waiting.Count + (writing ? 1 : 0); }
    }

    /// <summary>
    /// Hands in a write. <paramref name="write"/> runs on the writer's thread and must touch only what it was given;
    /// an exception it throws is the write's failure, handed to <paramref name="whenDone"/> on the frame loop.
    /// </summary>
    public void Enqueue(Action write, Action<Exception?>? whenDone = null)
    {
        lock (gate)
        {
            if (worker != null && !closed)
            {
                waiting.Enqueue((write, whenDone));
                Monitor.PulseAll(gate);
                return;
            }
        }
        // Inline, or a late write after the queue closed (a component saving as the world goes down): done here.
        var error = Run(write);
        whenDone?.Invoke(error);
    }

    /// <summary>Runs, on the calling thread, the callbacks of every write finished since the last call, in order.</summary>
    public void DeliverFinished()
    {
        while (true)
        {
            (Action<Exception?> Finished, Exception? Error) done;
            lock (gate)
            {
                if (finished.Count == 0) return;
                done = finished.Dequeue();
            }
            done.Finished(done.Error);
        }
    }

    /// <summary>Blocks until every write handed in so far is done, then delivers them. Only for leaving the game.</summary>
    public void WaitForAll()
    {
        // A delivered outcome may hand in a write of its own (the index after its file): that is waited for too.
        while (true)
        {
            lock (gate)
            {
                while (waiting.Count > 0 || writing) Monitor.Wait(gate);
                if (finished.Count == 0) return;
            }
            DeliverFinished();
        }
    }

    public void Dispose()
    {
        WaitForAll();
        lock (gate)
        {
            closed = true;
            Monitor.PulseAll(gate);
        }
        worker?.Join();
    }

    void Work()
    {
        while (true)
        {
            (Action Write, Action<Exception?>? Finished) next;
            lock (gate)
            {
                while (waiting.Count == 0 && !closed) Monitor.Wait(gate);
                if (waiting.Count == 0) return;
                next = waiting.Dequeue();
                writing = true;
            }
            var error = Run(next.Write);
            lock (gate)
            {
                if (next.Finished != null) finished.Enqueue((next.Finished, error));
                writing = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    // Any failure is the write's outcome: nothing thrown on the writer's thread may take the game down.
    static Exception? Run(Action write)
    {
        try
        {
            write();
            return null;
        }
        catch (Exception e) { return e; }
    }
}
