using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>
/// A pulse between the object's own scale and <see cref="MaxScale"/> times it, switched on and off by code. On an
/// interface node it pulses the drawn box about its pivot, since the layout does not read the 3D scale.
/// </summary>
public sealed class ScaledObject : Component
{
    public float MaxScale = 1.1f;
    public float ScaleTime = 0.4f;
    public bool Autoscale;
    public bool scaling;
    public bool scaleUp;
    public Vector3 baseScale;
    public Vector3 largeScale;
    Tween? tw;

    protected override void Awake()
    {
        baseScale = Transform.LocalScale;
        largeScale = baseScale * MaxScale;
    }

    protected override void Start()
    {
        if (Autoscale) SetScaling(true);
    }

    /// <summary>On: grows first. Off: stops where the scale stands, without going back.</summary>
    public void SetScaling(bool flag)
    {
        scaling = flag;
        // Switched on while it runs, the running beat goes first: two would flip the one direction out of step.
        tw?.Kill();
        tw = null;
        if (!flag) return;
        scaleUp = true;
        Scale();
    }

    void Scale()
    {
        if (GetComponent<UiRect>() is { } rect)
            tw = World.Tweens.To(() => rect.Scale, v => rect.Scale = v, scaleUp ? MaxScale : 1f, ScaleTime, rect).OnComplete(Turn);
        else tw = Transform.DoScale(scaleUp ? largeScale : baseScale, ScaleTime).OnComplete(Turn);
    }

    void Turn()
    {
        if (!scaling) return;
        scaleUp = !scaleUp;
        Scale();
    }
}
