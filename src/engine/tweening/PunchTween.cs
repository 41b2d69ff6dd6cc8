using System.Numerics;

namespace Quillvane.Engine.Tweening;

/// <summary>
/// Shakes a value about where it stood and brings it back there: the first swing goes to start + punch, the swings
/// after it alternate sides and die away to nothing by the end. Vibrato is the number of swings; elasticity (0 to 1)
/// is how far the swings on the far side go, 0 never passing the start.
/// </summary>
public sealed class PunchTween : Tween
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly Vector3 punch;
    readonly int vibrato;
    readonly float elasticity;
    Vector3 rest;

    internal PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        Duration = duration;
    }

    protected override void OnBegin() => rest = getter();

    protected override void Apply(float p)
    {
        float s = Math.Clamp(p, 0f, 1f);
        if (s >= 1f) { setter(rest); return; }
        float swing = MathF.Sin(MathF.PI * vibrato * s);
        if (swing < 0) swing *= elasticity;
        // Full strength until the first swing peaks, then dying away evenly to the end.
        float firstPeak = 0.5f / vibrato;
        float strength = Math.Min(1f, (1f - s) / (1f - firstPeak));
        setter(rest + punch * (strength * swing));
    }
}
