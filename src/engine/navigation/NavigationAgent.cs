using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Navigation;

/// <summary>
/// Walks its node over the navigation surface of its <see cref="AgentType"/>: given a destination it finds a whole path
/// at once, then each frame moves along it at up to <see cref="Speed"/>, speeding up and slowing down at
/// <see cref="Acceleration"/> so that it comes to rest on the end point, and turns toward where it is going at
/// <see cref="AngularSpeed"/>. It walks on the floor plane: its height stays as it was, or with <see cref="GroundLayers"/>
/// follows the ground under it (for uneven open ground). Moving allocates nothing.
/// </summary>
public sealed class NavigationAgent : Component, IUpdatable
{
    readonly NavigationPath path = new();
    readonly NavigationPath query = new();
    NavigationSystem? system;
    int next;
    float speed;

    /// <summary>Metres a second at full walk.</summary>
    public float Speed { get; set; } = 3.5f;
    /// <summary>Metres a second, per second, of speeding up and slowing down.</summary>
    public float Acceleration { get; set; } = 8f;
    /// <summary>Degrees a second of turning toward the way it walks.</summary>
    public float AngularSpeed { get; set; } = 360f;
    /// <summary>How far short of the end of its path it comes to rest.</summary>
    public float StoppingDistance { get; set; }
    public float Radius { get; set; } = 0.3f;
    public float Height { get; set; } = 1.8f;
    public int AgentType { get; set; }
    /// <summary>Whether walking turns the node; off when something else turns it.</summary>
    public bool UpdateRotation { get; set; } = true;
    /// <summary>Solids whose top the agent's feet follow as it walks; none keeps its height.</summary>
    public int GroundLayers { get; set; }
    /// <summary>How far above its feet it looks for the ground, so that it can walk up a slope.</summary>
    const float GroundReach = 1f;

    /// <summary>Holds the agent where it stands, keeping its path, until cleared.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; private set; }
    public bool HasPath => path.CornerCount > 0;
    /// <summary>Paths are found at once, so none is ever waiting to be found.</summary>
    public bool PathPending => false;
    public Vector3 Destination { get; private set; }
    public NavigationPath Path => path;
    public Vector3 NextCorner => next < path.CornerCount ? path[next] : Transform.Position;

    /// <summary>How far it still has to walk along its path; 0 without one.</summary>
    public float RemainingDistance => HasPath ? Remaining(Transform.Position) : 0;

    /// <summary>Whether it has a path and has come within its stopping distance of the end.</summary>
    public bool ReachedDestination => HasPath && RemainingDistance <= StoppingDistance + 1e-4f;

    /// <summary>The surface it walks on where it stands.</summary>
    public NavigationSurface? Surface => (system ??= NavigationSystem.Of(World)).SurfaceFor(AgentType, Transform.Position);

    protected override void OnEnable() => system = NavigationSystem.Of(World);

    protected override void OnDisable()
    {
        ResetPath();
        system = null;
    }

    /// <summary>Finds a path from where it stands into <paramref name="into"/>; true when it is complete.</summary>
    public bool CalculatePath(Vector3 target, NavigationPath into)
    {
        if (Surface is not { } surface)
        {
            into.Clear();
            return false;
        }
        return surface.FindPath(Transform.Position, target, into) == PathStatus.Complete;
    }

    /// <summary>Finds a path to the target and walks it when it is complete; true when it walks.</summary>
    public bool SetDestination(Vector3 target) => CalculatePath(target, query) && SetPath(query);

    /// <summary>Walks a complete path found before (copied); an incomplete one is refused and nothing changes.</summary>
    public bool SetPath(NavigationPath found)
    {
        if (!found.IsComplete || found.CornerCount == 0) return false;
        if (found != path) path.CopyFrom(found);
        next = path.CornerCount > 1 ? 1 : 0;
        Destination = path.End;
        return true;
    }

    /// <summary>Drops the path; the agent stops where it is.</summary>
    public void ResetPath()
    {
        path.Clear();
        next = 0;
        speed = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Puts the agent straight at the walkable point nearest <paramref name="point"/>, dropping its path; false (and the
    /// agent left where it was) when no walkable floor lies within the surface's snap distance.
    /// </summary>
    public bool Warp(Vector3 point)
    {
        var system = this.system ??= NavigationSystem.Of(World);
        if (system.SurfaceFor(AgentType, point) is not { } surface || !surface.SamplePosition(point, surface.SnapDistance, out var placed))
            return false;
        ResetPath();
        Transform.Position = Grounded(new Vector3(placed.X, point.Y, placed.Z));
        return true;
    }

    public void Update()
    {
        float dt = World.Time.DeltaTime;
        if (!HasPath || IsStopped || dt <= 0)
        {
            speed = 0;
            Velocity = Vector3.Zero;
            return;
        }
        var from = Transform.Position;
        float left = Remaining(from) - StoppingDistance;
        float wanted = left <= 0 ? 0 : MathF.Min(Speed, MathF.Sqrt(2 * Acceleration * left));
        speed = wanted > speed ? MathF.Min(speed + Acceleration * dt, wanted) : wanted;
        float step = MathF.Min(speed * dt, MathF.Max(left, 0));
        var at = from;
        while (step > 0 && next < path.CornerCount)
        {
            var corner = OnLevel(path[next], from.Y);
            float d = Vector3.Distance(at, corner);
            if (d <= step)
            {
                at = corner;
                step -= d;
                next++;
            }
            else
            {
                at += (corner - at) * (step / d);
                step = 0;
            }
        }
        if (next >= path.CornerCount) speed = 0;
        at = Grounded(at);
        Velocity = (at - from) / dt;
        if (at != from) Transform.Position = at;
        if (UpdateRotation) TurnToward(Velocity, dt);
    }

    Vector3 Grounded(Vector3 at)
    {
        if (GroundLayers != 0 && PhysicsSystem.Of(World).RaycastDown(at + new Vector3(0, GroundReach, 0), GroundLayers, false, out var ground))
            at.Y = ground.Point.Y;
        return at;
    }

    // Along the floor plane: the agent's height is its own or the ground's, not the path's.
    float Remaining(Vector3 from)
    {
        if (next >= path.CornerCount) return 0;
        float length = Vector3.Distance(from, OnLevel(path[next], from.Y));
        for (int i = next + 1; i < path.CornerCount; i++) length += Vector3.Distance(path[i - 1], path[i]);
        return length;
    }

    static Vector3 OnLevel(Vector3 corner, float y) => new(corner.X, y, corner.Z);

    void TurnToward(Vector3 direction, float dt)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-8f) return;
        var forward = Transform.Forward;
        float current = MathF.Atan2(forward.X, forward.Z);
        float target = MathF.Atan2(direction.X, direction.Z);
        float turn = MathF.IEEERemainder(target - current, 2 * MathF.PI);
        float most = AngularSpeed * MathF.PI / 180 * dt;
        float yaw = current + Math.Clamp(turn, -most, most);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }
}
