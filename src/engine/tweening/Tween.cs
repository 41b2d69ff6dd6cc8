namespace Quillvane.Engine.Tweening;

public enum LoopType { Restart, Yoyo, Incremental }

/// <summary>
/// A timed change with a fixed duration. Eases out quadratically unless told otherwise; ends with its target.
/// Settings chain: <c>node.Transform.DoMove(p, 0.3f).SetEase(Ease.OutBack).OnComplete(Done)</c>.
/// </summary>
public abstract class Tween
{
    internal float Elapsed;
    internal float DelayLeft;
    int loopsDone;
    bool started;

    public object? Target { get; internal set; }
    public float Duration { get; protected set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool Unscaled { get; private set; }
    public bool IsPlaying { get; private set; } = true;
    public bool IsActive { get; internal set; } = true;
    public bool IsComplete { get; private set; }
    internal bool Nested;
    Action? onComplete, onUpdate, onStart;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { DelayLeft = seconds; return this; }
    /// <summary>-1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops; LoopType = type; return this; }
    public Tween SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }
    public Tween SetTarget(object? target) { Target = target; return this; }
    public Tween OnComplete(Action action) { onComplete += action; return this; }
    public Tween OnUpdate(Action action) { onUpdate += action; return this; }
    public Tween OnStart(Action action) { onStart += action; return this; }

    public void Pause() => IsPlaying = false;
    public void Play() => IsPlaying = true;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the end and completes first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) { Apply(1f); FinishLoop(final: true); }
        IsActive = false;
    }

    /// <summary>Total time including loops; infinite loops report one loop.</summary>
    public float FullDuration => Duration * Math.Max(1, Loops);

    /// <summary>Advances by dt; returns the time left over past the end (for sequences), or -1 while running.</summary>
    internal float Advance(float dt)
    {
        if (!IsActive || IsComplete) return dt;
        if (!IsPlaying) return -1;
        if (DelayLeft > 0)
        {
            DelayLeft -= dt;
            if (DelayLeft > 0) return -1;
            dt = -DelayLeft;
            DelayLeft = 0;
        }
        if (!started) { started = true; OnBegin(); onStart?.Invoke(); }
        while (true)
        {
            Elapsed += dt;
            float t = Duration <= 0 ? 1f : Math.Min(Elapsed / Duration, 1f);
            bool backwards = LoopType == LoopType.Yoyo && loopsDone % 2 == 1;
            Apply(Easing.Evaluate(Ease, backwards ? 1 - t : t));
            onUpdate?.Invoke();
            if (Elapsed < Duration) return -1;
            float over = Elapsed - Duration;
            loopsDone++;
            if (Loops >= 0 && loopsDone >= Loops) { FinishLoop(final: true); return over; }
            Elapsed = 0;
            OnLoop();
            dt = over;
            if (dt <= 0) return -1;
        }
    }

    void FinishLoop(bool final)
    {
        if (!final || IsComplete) return;
        IsComplete = true;
        onComplete?.Invoke();
    }

    /// <summary>Reads the start value, when the tween begins (after its delay).</summary>
    protected virtual void OnBegin() { }
    /// <summary>Another loop begins; incremental loops move their ends on.</summary>
    protected virtual void OnLoop() { }
    /// <summary>Sets the value for eased progress p (0 = start, 1 = end; may overshoot).</summary>
    protected abstract void Apply(float p);

    internal void ResetForSequence() { Elapsed = 0; loopsDone = 0; started = false; IsComplete = false; }
}
