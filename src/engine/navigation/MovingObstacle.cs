using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Navigation;

/// <summary>
/// A circle on the floor that agents steer round but no path goes round: a body that moves by itself (one walked by
/// hand, say), too quick for carving. Its velocity is read from how far its node moved since the frame before, so
/// that agents can step aside ahead of it.
/// </summary>
public sealed class MovingObstacle : Component, ILateUpdatable
{
    NavigationSystem? system;
    Vector3 last;

    public float Radius { get; set; } = 0.3f;

    /// <summary>Metres a second over the floor, as it moved last frame.</summary>
    public Vector3 Velocity { get; private set; }

    protected override void OnEnable()
    {
        last = Transform.Position;
        Velocity = Vector3.Zero;
        system = NavigationSystem.Of(World);
        system.Add(this);
    }

    protected override void OnDisable()
    {
        system?.Remove(this);
        system = null;
    }

    public void LateUpdate()
    {
        var now = Transform.Position;
        float dt = World.Time.DeltaTime;
        Velocity = dt > 0 ? new Vector3(now.X - last.X, 0, now.Z - last.Z) / dt : Vector3.Zero;
        last = now;
    }
}
