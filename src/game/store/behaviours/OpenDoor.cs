using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>Swings a door about its local up axis between two angles; the scene calls it from its events.</summary>
public sealed class OpenDoor : Component
{
    public Transform? doorTransform;
    public float closedRotation;
    public float openRotation;
    public float duration = 1f;
    public float delay = 0.3f;
    Tween? swing;

    public void SetDoorOpen(bool instant) => Swing(openRotation, instant);

    public void SetDoorClosed(bool instant) => Swing(closedRotation, instant);

    void Swing(float yaw, bool instant)
    {
        var door = doorTransform ?? Transform;
        var angles = door.LocalEulerAngles;
        angles.Y = yaw;
        // A swing still on its way would fight the new one.
        swing?.Kill();
        swing = null;
        if (instant) door.LocalEulerAngles = angles;
        else swing = door.DoLocalRotate(angles, duration).SetDelay(delay);
    }
}
