using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>Spins about its own axes at <see cref="rotateSpeed"/> degrees a second on each.</summary>
public sealed class RotatingObject : Component, IUpdatable
{
    public Vector3 rotateSpeed;

    public void Update()
    {
        // The step is taken in the object's own frame, so it is applied before the rotation it already has.
        Transform.LocalRotation = Transform.LocalRotation * Euler.ToQuaternion(rotateSpeed * World.Time.DeltaTime);
    }
}
