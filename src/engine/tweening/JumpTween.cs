using System.Numerics;

namespace Quillvane.Engine.Tweening;

/// <summary>
/// Moves a point to an end in a number of hops: the straight way from start to end, raised on each hop by an arc that
/// peaks at the jump height halfway through the hop.
/// </summary>
public sealed class JumpTween : Tween
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly float height;
    readonly int jumps;
    Vector3 from, to;

    internal JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float height, int jumps, float duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.to = to;
        this.height = height;
        this.jumps = Math.Max(1, jumps);
        Duration = duration;
    }

    protected override void OnBegin() => from = getter();

    protected override void OnLoop()
    {
        if (LoopType != LoopType.Incremental) return;
        var step = to - from;
        (from, to) = (to, to + step);
    }

    protected override void Apply(float p)
    {
        // An overshooting ease may carry the way past the end, never the hops past their count.
        float hops = Math.Clamp(p, 0f, 1f) * jumps;
        float phase = hops - MathF.Floor(hops);
        if (hops >= jumps) phase = 0;
        var point = from + (to - from) * p;
        point.Y += height * 4f * phase * (1f - phase);
        setter(point);
    }
}
