namespace Quillvane.Engine.Tweening;

public enum LoopType { Restart, Yoyo, Incremental }

/// <summary>
/// A timed change with a fixed duration. Eases out quadratically unless told otherwise; ends with its target.
/// Settings chain: <c>node.Transform.DoMove(p, 0.3f).SetEase(Ease.OutBack).OnComplete(Done)</c>.
/// </summary>
public abstract class Tween
{
    /// <summary>Time into the current loop.</summary>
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

    /// <summary>Holds the tween where it is (its delay too) until <see cref="Play"/>.</summary>
    public void Pause() => IsPlaying = false;
    public void Play() => IsPlaying = true;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to where its last loop ends and completes first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            Begin();
            if (Loops > 0) loopsDone = Loops - 1;
            Elapsed = Duration;
            ApplyCurrent();
            Finish();
        }
        IsActive = false;
    }

    /// <summary>Total time including loops; infinite loops report one loop.</summary>
    public float FullDuration => Duration * Math.Max(1, Loops);

    /// <summary>Loops finished so far; odd counts play a yoyo backwards.</summary>
    protected int LoopIndex => loopsDone;

    protected bool PlaysBackwards => LoopType == LoopType.Yoyo && loopsDone % 2 == 1;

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
        Begin();
        while (true)
        {
            Elapsed += dt;
            ApplyCurrent();
            if (Elapsed < Duration) return -1;
            float over = Elapsed - Duration;
            loopsDone++;
            if (Loops >= 0 && loopsDone >= Loops) { loopsDone--; Finish(); return over; }
            Elapsed = 0;
            OnLoop();
            dt = over;
            if (dt <= 0) return -1;
        }
    }

    /// <summary>
    /// Puts a tween that a sequence drives at a time since its own start, from the start values it read when it first
    /// began; incremental loops replay as restarts here. Completes on reaching its end, and reads as running again when
    /// taken back before it.
    /// </summary>
    internal void Goto(float time)
    {
        Begin();
        int loops = Math.Max(1, Loops);
        if (Duration <= 0 || time >= Duration * loops)
        {
            loopsDone = loops - 1;
            Elapsed = Duration;
        }
        else
        {
            loopsDone = Math.Max(0, (int)(time / Duration));
            Elapsed = Math.Max(0, time - loopsDone * Duration);
        }
        ApplyCurrent();
        if (Duration <= 0 || time >= Duration * loops) Finish();
        else IsComplete = false;
    }

    void Begin()
    {
        if (started) return;
        started = true;
        OnBegin();
        onStart?.Invoke();
    }

    void ApplyCurrent()
    {
        float t = Duration <= 0 ? 1f : Math.Min(Elapsed / Duration, 1f);
        Apply(Easing.Evaluate(Ease, PlaysBackwards ? 1 - t : t));
        onUpdate?.Invoke();
    }

    void Finish()
    {
        if (IsComplete) return;
        IsComplete = true;
        onComplete?.Invoke();
    }

    /// <summary>Reads the start value, when the tween begins (after its delay).</summary>
    protected virtual void OnBegin() { }
    /// <summary>Another loop begins; incremental loops move their ends on.</summary>
    protected virtual void OnLoop() { }
    /// <summary>Sets the value for eased progress p (0 = start, 1 = end; may overshoot).</summary>
    protected abstract void Apply(float p);

    /// <summary>Whether the tween has read its start values.</summary>
    internal bool HasBegun => started;

    internal void ResetForSequence() { Elapsed = 0; loopsDone = 0; started = false; IsComplete = false; }
}
