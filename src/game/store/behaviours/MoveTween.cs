using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>Moves from a start to a target each time the object is shown, once or back and forth for ever.</summary>
public sealed class MoveTween : Component
{
    public bool localMove;
    public Vector3 startPosition;
    public Vector3 targetPosition;
    public float duration = 0.5f;
    public bool loop;
    public Ease ease = Ease.InOutQuad;
    Tween? tweener;

    protected override void OnEnable()
    {
        tweener?.Kill();
        if (localMove) Transform.LocalPosition = startPosition; else Transform.Position = startPosition;
        var move = localMove ? Transform.DoLocalMove(targetPosition, duration) : Transform.DoMove(targetPosition, duration);
        move.SetEase(ease);
        if (loop) move.SetLoops(-1, LoopType.Yoyo);
        tweener = move;
    }

    protected override void OnDisable()
    {
        tweener?.Kill();
        tweener = null;
    }
}
