/*
 * Holds the running tweens and moves them on once per Tick. The factories build a tween, bind its
 * target through Make and queue it in a waiting list, which Tick joins to the active list before
 * advancing each tween by scaled or unscaled time. Ending a tween only clears its IsActive flag;
 * the sweep at the end of Tick takes it out of the list. Tweens handed to a Sequence are skipped
 * and swept too, since the sequence drives them through Goto.
 */
using Quillvane.Engine.Hosting;
using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tweening;

/// <summary>Runs the world's tweens in the tween slot of the frame and ends those whose target is gone.</summary>
public sealed class TweenRunner
{
    readonly World world;
    readonly List<Tween> active = new();
    readonly List<Tween> added = new();

    internal TweenRunner(World world) => this.world = world;

    /// <summary>
    /// Includes tweens killed or nested since the last sweep, so it can exceed the number still
    /// running.
    /// </summary>
    public int Count => active.Count + added.Count;

    public T Add<T>(T tween) where T : Tween
    {
        added.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween whose target is this object; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        foreach (var t in active) if (t.IsActive && ReferenceEquals(t.Target, target)) { t.Kill(complete); n++; }
        foreach (var t in added) if (t.IsActive && ReferenceEquals(t.Target, target)) { t.Kill(complete); n++; }
        return n;
    }

    public bool IsTweening(object target) =>
        active.Exists(t => t.IsActive && ReferenceEquals(t.Target, target)) || added.Exists(t => t.IsActive && ReferenceEquals(t.Target, target));

    internal void KillTarget(object target)
    {
        Kill(target);
        // Tweens match by reference, and the transform extensions bind to the Transform rather
        // than the node, so each needs its own pass. Child nodes are not visited.
        if (target is Node n) { foreach (var c in n.Components) Kill(c); Kill(n.Transform); }
    }

    internal void Tick(float dt, float unscaledDt)
    {
        // A tween started by a callback during the loop lands in added and first advances on the
        // next Tick, so the loop never grows the list it walks.
        active.AddRange(added);
        added.Clear();
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.IsActive || t.Nested) continue;
            // Checked before Advance so that no setter runs on a dead target; OnComplete is not
            // called.
            if (TargetGone(t.Target)) { t.IsActive = false; continue; }
            try
            {
                // Advance returns -1 while running or paused, otherwise the time left over: 0.29 s
                // into a 0.3 s tween, a step of 0.02 returns about 0.01 and ends it. Exactly 0
                // also means finished.
                if (t.Advance(t.Unscaled ? unscaledDt : dt) >= 0) t.IsActive = false;
            }
            catch (Exception e)
            {
                // Ends only the tween that threw; the rest still advance this frame.
                t.IsActive = false;
                world.Log.Error($"exception in a tween of {t.Target}: {e}");
            }
        }
        active.RemoveAll(static t => !t.IsActive || t.Nested);
    }

    /// <summary>
    /// A null target or one of another type never counts as gone.
    /// </summary>
    static bool TargetGone(object? target) => target switch
    {
        Component c => !c.IsAlive,
        Node n => !n.IsAlive,
        Transform tr => !tr.Node.IsAlive,
        _ => false,
    };

    /// <summary>
    /// Drops tweens without completing them or clearing IsActive.
    /// </summary>
    internal void Clear() { active.Clear(); added.Clear(); }

    // ---- factories ----

    public ValueTween<float> Value(float from, float to, float duration, Action<float> setter, object? target = null) =>
        Make(new ValueTween<float>(() => from, setter, to, duration, Lerps.Float, from, fixedStart: true), target);

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        Make(new ValueTween<float>(getter, setter, to, duration, Lerps.Float), target);

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, object? target = null) =>
        Make(new ValueTween<Vector3>(getter, setter, to, duration, Lerps.V3), target);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration, object? target = null) =>
        Make(new ValueTween<Vector2>(getter, setter, to, duration, Lerps.V2), target);

    public ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion to, float duration, object? target = null) =>
        Make(new ValueTween<Quaternion>(getter, setter, to, duration, Lerps.Q), target);

    /// <summary>Calls back after a delay of game seconds.</summary>
    public Tween Delay(float seconds, Action callback, object? target = null)
    {
        // The setter does nothing; the duration is the wait. Kill with complete runs the callback
        // early, a plain Kill drops it.
        var t = Make(new ValueTween<float>(() => 0, static _ => { }, 1, seconds, Lerps.Float), target);
        t.SetEase(Ease.Linear).OnComplete(callback);
        return t;
    }

    public Sequence Sequence(object? target = null) => Make(new Sequence(), target);

    /// <summary>Moves a point to <paramref name="to"/> in <paramref name="jumps"/> hops of <paramref name="height"/>.</summary>
    public JumpTween Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float height, int jumps, float duration, object? target = null) =>
        Make(new JumpTween(getter, setter, to, height, jumps, duration), target);

    /// <summary>Shakes a value by <paramref name="punch"/> and back; see <see cref="PunchTween"/>.</summary>
    public PunchTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, object? target = null) =>
        Make(new PunchTween(getter, setter, punch, duration, vibrato, elasticity), target);

    internal T Make<T>(T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return Add(tween);
    }
}
