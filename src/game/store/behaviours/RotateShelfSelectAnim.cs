using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Store.Shelves;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>Turns a pivot open when the shelf is picked and back when it is let go.</summary>
public sealed class RotateShelfSelectAnim : Component, IShelfSelectAnim
{
    public Transform? pivot;
    public float duration = 0.3f;
    public Vector3 defaultLocalEulerAngles;
    public Vector3 openLocalEulerAngles;
    Tween? tweener;

    public void PlayForward() => TurnTo(openLocalEulerAngles);

    public void PlayBack() => TurnTo(defaultLocalEulerAngles);

    void TurnTo(Vector3 angles)
    {
        tweener?.Kill();
        tweener = (pivot ?? Transform).DoLocalRotate(angles, duration);
    }
}
