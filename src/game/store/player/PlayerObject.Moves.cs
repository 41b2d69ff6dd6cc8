using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.PelloranGame.Store.Player;

public sealed partial class PlayerObject
{
    Transform? requiredPoint;
    float requiredDistance;

    /// <summary>
    /// Walks the body to <paramref name="target"/>'s spot and turns it to face the same way, levelling the head and the
    /// camera on the way. It takes as long as the walk at <see cref="moveSpeed"/> or the turn (a half turn in a second),
    /// whichever is longer. Locking the controls is the caller's choice.
    /// </summary>
    public Sequence MoveTo(Transform target)
    {
        float distance = Vector3.Distance(Transform.Position, target.Position);
        float duration = MathF.Max(distance / moveSpeed, MathF.Abs(AngleBetween(Transform.Forward, target.Forward)) / 180f);
        var move = World.Tweens.Sequence(this);
        move.Append(Transform.DoMove(target.Position, duration));
        move.Join(Transform.DoRotate(target.Rotation, duration));
        if (_playerHeadTransform != null) move.Join(_playerHeadTransform.DoLocalRotate(Quaternion.Identity, duration));
        if (_cameraTransform != null) move.Join(_cameraTransform.DoLocalRotate(Quaternion.Identity, duration));
        return move;
    }

    static float AngleBetween(Vector3 a, Vector3 b)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-15f || lb < 1e-15f) return 0;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>Keeps the body closer than <paramref name="distance"/> to <paramref name="point"/>, measured on the floor.</summary>
    public void SetRequiredPointDistance(Transform point, float distance)
    {
        requiredPoint = point;
        requiredDistance = distance;
    }

    public void ClearRequiredPoint() => requiredPoint = null;
}
