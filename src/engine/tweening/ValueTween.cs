using System.Numerics;

namespace Quillvane.Engine.Tweening;

/// <summary>Tweens a value between a start read when the tween begins and an end.</summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    readonly bool fixedStart;
    T from, to;

    internal ValueTween(Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp, T? from = default, bool fixedStart = false)
    {
        this.getter = getter;
        this.setter = setter;
        this.to = to;
        this.lerp = lerp;
        this.fixedStart = fixedStart;
        this.from = from!;
        Duration = duration;
    }

    protected override void OnBegin() { if (!fixedStart) from = getter(); }

    protected override void OnLoop()
    {
        if (LoopType != LoopType.Incremental) return;
        // lerp(a, b, 2) = b + (b - a): the next loop moves on by the same step.
        (from, to) = (to, lerp(from, to, 2f));
    }

    protected override void Apply(float p) => setter(lerp(from, to, p));
}

/// <summary>Lerp and add for the value types tweens move.</summary>
internal static class Lerps
{
    public static float Float(float a, float b, float t) => a + (b - a) * t;
    public static Vector2 V2(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public static Vector3 V3(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public static Quaternion Q(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);
}
