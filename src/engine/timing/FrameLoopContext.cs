using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Timing;

/// <summary>
/// Brings every continuation back onto the frame loop: awaits resume during the routine slot of a frame, never on
/// another thread. Results of I/O are posted here too.
/// </summary>
public sealed class FrameLoopContext : SynchronizationContext
{
    readonly Queue<(SendOrPostCallback Callback, object? State)> queue = new();
    readonly object gate = new();
    readonly List<(double At, bool Unscaled, TaskCompletionSource Source)> delays = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate) queue.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("The frame loop never blocks");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>A delay of game seconds that completes on the frame loop.</summary>
    public Task Delay(World world, float seconds, bool unscaled = false)
    {
        var source = new TaskCompletionSource();
        double now = unscaled ? world.Time.UnscaledTime : world.Time.Time;
        delays.Add((now + seconds, unscaled, source));
        return source.Task;
    }

    internal void Drain(ILog log)
    {
        var world = World.Current;
        if (world != null && delays.Count > 0)
        {
            for (int i = 0; i < delays.Count; i++)
            {
                var (at, unscaled, source) = delays[i];
                double now = unscaled ? world.Time.UnscaledTime : world.Time.Time;
                if (now < at) continue;
                delays.RemoveAt(i--);
                source.TrySetResult();
            }
        }
        while (true)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (gate)
            {
                if (queue.Count == 0) return;
                item = queue.Dequeue();
            }
            try { item.Callback(item.State); }
            catch (Exception e) { log.Exception(e, "in a continuation on the frame loop"); }
        }
    }
}
