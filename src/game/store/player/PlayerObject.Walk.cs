using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Tweening;

namespace Quillvane.PelloranGame.Store.Player;

public sealed partial class PlayerObject
{
    Tween? headBob;

    void Walk()
    {
        _playerMovementInput = InputFront?.GetPlayerMovementInput() ?? Vector2.Zero;
        if (_playerMovementInput.LengthSquared() < ZeroInput)
        {
            // Letting go stops the body where it stands, but a body in the air goes on falling: one that lets go as
            // it steps off a box would otherwise hang there.
            if (!Controller.IsGrounded) Controller.SimpleMove(Vector3.Zero);
            return;
        }

        _playerCurrentSpeed = _playerBaseSpeed;
        var forward = Flat(Transform.Forward);
        var right = Flat(Transform.Right);
        var velocity = forward * (_playerMovementInput.Y * _playerCurrentSpeed) + right * (_playerMovementInput.X * _playerCurrentSpeed);

        var before = Transform.Position;
        Controller.SimpleMove(velocity);
        if (requiredPoint != null && FlatDistance(Transform.Position, requiredPoint.Position) >= requiredDistance)
            Transform.Position = before;

        HeadBob();
    }

    // Bobs in turn to either side while walking; one footstep a bob.
    void HeadBob()
    {
        if (_playerHeadTransform == null || headBob is { IsActive: true }) return;
        bool wasLeft = _isLeftHeadBobTurn;
        _isLeftHeadBobTurn = !_isLeftHeadBobTurn;
        float tilt = _headBobTargetRotationZ * _playerMovementInput.Length() * (wasLeft ? 1f : -1f);
        float half = _headBobDurationTime * 0.25f;
        var head = _playerHeadTransform;
        var bob = World.Tweens.Sequence(head);
        bob.Append(head.DoLocalRotate(Euler.ToQuaternion(new Vector3(0, 0, tilt)), half));
        bob.Append(head.DoLocalRotate(Quaternion.Identity, half));
        bob.OnComplete(() => head.DoKill());
        headBob = bob;
        WalkSounds?.PlayWalkEffect();
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
    }

    static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
