using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.PelloranGame.Store.Player.Tools;

/// <summary>The repair wrench: in use, it turns on its pivot to <see cref="rotateVector"/> and back, over and over.</summary>
public sealed class WrenchTool : PlayerTool
{
    public Transform? pivot;
    /// <summary>The turned pose, as local Euler angles in degrees.</summary>
    public Vector3 rotateVector;
    /// <summary>Seconds of one turn out (the turn back takes as long).</summary>
    public float duration = 0.3f;

    public override void StartUseAnimation()
    {
        if (pivot == null) return;
        pivot.DoLocalRotate(Euler.ToQuaternion(rotateVector), duration).SetLoops(-1, LoopType.Yoyo);
    }

    public override void StopUseAnimation()
    {
        if (pivot == null) return;
        pivot.DoKill();
        pivot.LocalPosition = Vector3.Zero;
        pivot.LocalRotation = Quaternion.Identity;
    }
}
