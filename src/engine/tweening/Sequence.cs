namespace Quillvane.Engine.Tweening;

/// <summary>Tweens, intervals and callbacks one after another (or joined to run together).</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween? Tween, Action? Callback, bool Fired)> items = new();
    float cursor;
    float lastGroupStart;
    float position;

    internal Sequence() { }

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        lastGroupStart = cursor;
        items.Add((cursor, tween, null, false));
        cursor += tween.DelayLeft + tween.FullDuration;
        Duration = Math.Max(Duration, cursor);
        return this;
    }

    /// <summary>Runs with the item appended last.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        items.Add((lastGroupStart, tween, null, false));
        cursor = Math.Max(cursor, lastGroupStart + tween.DelayLeft + tween.FullDuration);
        Duration = Math.Max(Duration, cursor);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        Adopt(tween);
        items.Add((at, tween, null, false));
        Duration = Math.Max(Duration, at + tween.DelayLeft + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        cursor += seconds;
        Duration = Math.Max(Duration, cursor);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        items.Add((cursor, null, callback, false));
        return this;
    }

    static void Adopt(Tween t)
    {
        t.Nested = true;
        // A tween handed to a sequence is driven by it, not by the runner.
        t.ResetForSequence();
    }

    protected override void OnLoop()
    {
        position = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            it.Tween?.ResetForSequence();
            items[i] = it with { Fired = false };
        }
    }

    // The sequence keeps its own clock; progress p is ignored beyond its linear reading.
    protected override void Apply(float p)
    {
        float target = Elapsed >= Duration ? Duration : Elapsed;
        float dt = target - position;
        position = target;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (target < it.Start) continue;
            if (it.Callback != null)
            {
                if (!it.Fired) { items[i] = it with { Fired = true }; it.Callback(); }
                continue;
            }
            var tw = it.Tween!;
            if (!tw.IsActive || tw.IsComplete) continue;
            float local = Math.Min(dt, target - it.Start);
            tw.Advance(local);
        }
    }
}
