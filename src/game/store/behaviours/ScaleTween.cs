using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>Grows (or shrinks) from one scale to another each time the object is shown.</summary>
public sealed class ScaleTween : Component
{
    public Vector3 startScale = Vector3.Zero;
    public Vector3 endScale = Vector3.One;
    public float duration = 0.3f;
    public Ease ease = Ease.OutQuad;
    Tween? tweener;

    protected override void OnEnable()
    {
        tweener?.Kill();
        Transform.LocalScale = startScale;
        tweener = Transform.DoScale(endScale, duration).SetEase(ease);
    }
}
