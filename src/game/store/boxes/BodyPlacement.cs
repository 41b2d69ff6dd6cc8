using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Boxes;

/// <summary>Puts an object with a physical body somewhere else at once.</summary>
public static class BodyPlacement
{
    /// <summary>
    /// Moves the object to the point (and turn, when given). Its pose is read first: a body that the last physics step
    /// has just moved has a pose nobody read yet, and a second change to that unread pose would not be passed on to
    /// the simulation, which would put the object back where it was.
    /// </summary>
    public static void MoveTo(Transform transform, Vector3 position, Vector3? eulerAngles = null)
    {
        _ = transform.WorldMatrix;
        transform.Position = position;
        if (eulerAngles is { } angles) transform.EulerAngles = angles;
    }
}
