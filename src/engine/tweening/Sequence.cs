namespace Quillvane.Engine.Tweening;

/// <summary>
/// Tweens, intervals and callbacks one after another (or joined to run together). The sequence keeps the clock: each
/// of its tweens is put where the sequence's time says, so loops rewind or (yoyo) play the whole sequence backwards.
/// Callbacks run as the time passes them going forwards, once a loop.
/// </summary>
public sealed class Sequence : Tween
{
    sealed class Item(float start, Tween? tween, Action? callback)
    {
        public readonly float Start = start;
        public readonly Tween? Tween = tween;
        public readonly Action? Callback = callback;
        /// <summary>Where the item was last put, in its own time; below zero while the sequence has not reached it.</summary>
        public float Shown = -1;
        public bool Fired;
    }

    readonly List<Item> items = new();
    float cursor;
    float lastGroupStart;
    int shownLoop = -1;

    internal Sequence() { }

    public Sequence Append(Tween tween)
    {
        lastGroupStart = cursor;
        cursor = Add(cursor, tween);
        return this;
    }

    /// <summary>Runs with the item appended last.</summary>
    public Sequence Join(Tween tween)
    {
        cursor = Math.Max(cursor, Add(lastGroupStart, tween));
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        Add(at, tween);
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
        items.Add(new Item(cursor, null, callback));
        return this;
    }

    // A tween handed to a sequence is driven by it, not by the runner; its delay becomes part of its place.
    float Add(float at, Tween tween)
    {
        tween.Nested = true;
        tween.ResetForSequence();
        float start = at + tween.DelayLeft;
        tween.DelayLeft = 0;
        items.Add(new Item(start, tween, null));
        float end = start + tween.FullDuration;
        Duration = Math.Max(Duration, end);
        return end;
    }

    protected override void Apply(float p)
    {
        float time = Math.Clamp(Elapsed, 0, Duration);
        if (PlaysBackwards) time = Duration - time;
        if (LoopIndex != shownLoop)
        {
            shownLoop = LoopIndex;
            foreach (var it in items) it.Fired = false;
        }
        // Items the time went back before are rewound last first, so that the earliest leaves its start value.
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            if (it.Tween == null || time >= it.Start || it.Shown <= 0) continue;
            if (Drivable(it.Tween)) it.Tween.Goto(0);
            it.Shown = 0;
        }
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (time < it.Start) continue;
            if (it.Callback != null)
            {
                if (!it.Fired && !PlaysBackwards) { it.Fired = true; it.Callback(); }
                continue;
            }
            var tw = it.Tween!;
            float local = Math.Min(time - it.Start, tw.FullDuration);
            if (local == it.Shown || !Drivable(tw)) continue;
            it.Shown = local;
            tw.Goto(local);
        }
    }

    static bool Drivable(Tween t) => t.IsActive && t.IsPlaying;
}
