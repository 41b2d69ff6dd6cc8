using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Timing;

/// <summary>
/// A timed routine: an iterator that yields waits (<see cref="Wait"/>) and resumes on the frame loop.
/// It ends with its owner or when its owner's node goes inactive.
/// </summary>
public sealed class Routine
{
    internal readonly Component? Owner;
    readonly IEnumerator<object?> body;
    IWaitCondition? waiting;

    internal Routine(Component? owner, IEnumerator<object?> body)
    {
        Owner = owner;
        this.body = body;
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Advances the routine; false once it has finished or was stopped.</summary>
    internal bool Step(World world)
    {
        if (!IsRunning) return false;
        if (waiting != null)
        {
            if (!waiting.IsDone(world)) return true;
            waiting = null;
        }
        while (true)
        {
            if (!body.MoveNext()) { IsRunning = false; return false; }
            var yielded = body.Current;
            if (yielded == null) return true; // next frame
            var condition = yielded as IWaitCondition ?? throw new InvalidOperationException($"A routine yielded {yielded}");
            condition.Begin(world);
            if (!condition.IsDone(world)) { waiting = condition; return true; }
        }
    }
}

public sealed class RoutineRunner
{
    readonly World world;
    readonly List<Routine> running = new();
    readonly List<Routine> added = new();

    internal RoutineRunner(World world) => this.world = world;

    public Routine Start(Component? owner, IEnumerator<object?> body)
    {
        var routine = new Routine(owner, body);
        // The first stretch runs at once, as a started routine does up to its first wait.
        if (routine.Step(world)) added.Add(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in running) if (r.Owner == owner) r.Stop();
        foreach (var r in added) if (r.Owner == owner) r.Stop();
    }

    internal void Tick()
    {
        running.AddRange(added);
        added.Clear();
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            bool alive = r.IsRunning && (r.Owner == null || r.Owner.IsActiveAndEnabled);
            if (!alive) { r.Stop(); continue; }
            try { r.Step(world); }
            catch (Exception e) { r.Stop(); world.Log.Exception(e, $"in a routine of {r.Owner}"); }
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    public int Count => running.Count + added.Count;
}
