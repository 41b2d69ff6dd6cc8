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
/// <para>
/// Walkers keep their radius apart: each frame an agent steers round the other agents and moving obstacles near it
/// (<see cref="Avoidance"/>), and no step ever ends inside one of them. One that makes no headway for a second plans
/// its path afresh from where it stands and tries the other side; one that has made none for <see cref="GiveUpTime"/>
/// ends its walk where it stands, with <see cref="PathStatus.Partial"/>, so that its owner can choose again.
/// </para>
/// </summary>
public sealed class NavigationAgent : Component, IUpdatable
{
    readonly NavigationPath path = new();
    readonly NavigationPath query = new();
    NavigationSystem? system;
    int next;
    float speed;
    PathStatus status;

    /// <summary>The most walkers an agent steers round at once: the nearest ones.</summary>
    const int MostNear = 8;
    readonly int[] nearIds = new int[MostNear];
    readonly float[] nearDistances = new float[MostNear];
    readonly Disc[] near = new Disc[MostNear];

    // Headway: the least distance left so far, and how long since it last shrank by a stride.
    const float Stride = 0.1f;
    /// <summary>Seconds without headway before it plans afresh and tries its other side.</summary>
    const float StallTime = 1f;
    /// <summary>How much of its usual care for near contacts a held-up agent keeps.</summary>
    const float HeldUpCaution = 0.2f;
    float leastLeft;
    float sinceHeadway, sinceReplan;
    // 1 to give way to the right, -1 to the left after a stall.
    float side = 1;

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

    /// <summary>How carefully it steers round other walkers; <see cref="AvoidanceQuality.None"/> walks through them.</summary>
    public AvoidanceQuality Avoidance { get; set; } = AvoidanceQuality.High;

    /// <summary>Seconds without headway after which a walk ends short where it stands; 0 waits for ever.</summary>
    public float GiveUpTime { get; set; } = 6f;

    /// <summary>
    /// What became of the last walk asked for: <see cref="PathStatus.Complete"/> while it walks a whole path and once it
    /// arrived, <see cref="PathStatus.Partial"/> when it ended short, or why a destination was refused.
    /// </summary>
    public PathStatus PathStatus => status;

    /// <summary>Whether it is under way along a path: walkers steer round each other, and others steer round it.</summary>
    public bool IsWalking => HasPath && !IsStopped && next < path.CornerCount;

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

    protected override void OnEnable()
    {
        system = NavigationSystem.Of(World);
        system.Add(this);
    }

    protected override void OnDisable()
    {
        ResetPath();
        system?.Remove(this);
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

    /// <summary>
    /// Finds a path to the target and walks it when it is complete; true when it walks. A refused one leaves the agent
    /// as it was, and <see cref="PathStatus"/> says why.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (CalculatePath(target, query)) return SetPath(query);
        status = query.Status;
        return false;
    }

    /// <summary>
    /// <see cref="SetDestination"/>, and where that is refused, a walk to the walkable point nearest the target within
    /// <paramref name="maxDistance"/> that the agent can reach from where it stands; false when there is none.
    /// </summary>
    public bool SetDestinationOrNearest(Vector3 target, float maxDistance)
    {
        if (SetDestination(target)) return true;
        var failed = status;
        if (Surface is { } surface && surface.SampleReachable(Transform.Position, target, maxDistance, out var nearest) && SetDestination(nearest))
            return true;
        status = failed;
        return false;
    }

    /// <summary>Walks a complete path found before (copied); an incomplete one is refused and nothing changes.</summary>
    public bool SetPath(NavigationPath found)
    {
        if (!found.IsComplete || found.CornerCount == 0) return false;
        if (found != path) path.CopyFrom(found);
        next = path.CornerCount > 1 ? 1 : 0;
        Destination = path.End;
        status = PathStatus.Complete;
        leastLeft = float.PositiveInfinity;
        sinceHeadway = sinceReplan = 0;
        return true;
    }

    /// <summary>Drops the path; the agent stops where it is.</summary>
    public void ResetPath()
    {
        path.Clear();
        next = 0;
        speed = 0;
        Velocity = Vector3.Zero;
        side = 1;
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
        if (left > 0 && WatchHeadway(left, dt)) return;
        float wanted = left <= 0 ? 0 : MathF.Min(Speed, MathF.Sqrt(2 * Acceleration * left));
        speed = wanted > speed ? MathF.Min(speed + Acceleration * dt, wanted) : wanted;
        float step = MathF.Min(speed * dt, MathF.Max(left, 0));
        var at = from;
        int reached = next;
        while (step > 0 && reached < path.CornerCount)
        {
            var corner = OnLevel(path[reached], from.Y);
            float d = Vector3.Distance(at, corner);
            if (d <= step)
            {
                at = corner;
                step -= d;
                reached++;
            }
            else
            {
                at += (corner - at) * (step / d);
                step = 0;
            }
        }
        int count = Avoidance == AvoidanceQuality.None ? 0 : Gather(from);
        if (count > 0) at = Steer(from, at, ref reached, count, wanted, dt);
        next = reached;
        if (next >= path.CornerCount) speed = 0;
        at = Grounded(at);
        Velocity = (at - from) / dt;
        if (at != from) Transform.Position = at;
        if (UpdateRotation) TurnToward(Velocity, dt);
    }

    // The walkers near enough to matter this frame, into the agent's own buffers.
    int Gather(Vector3 from)
    {
        var system = this.system ??= NavigationSystem.Of(World);
        float reach = Radius + Speed * LocalAvoidance.Horizon;
        int count = system.Neighbours.Near(this, new Vector2(from.X, from.Z), reach, nearIds, nearDistances, World.Time.FrameCount);
        for (int i = 0; i < count; i++) near[i] = system.Neighbours[nearIds[i]];
        return count;
    }

    /// <summary>
    /// The step that the path wants, turned aside for the walkers near; the path's own step, corners and exact end
    /// point stand whenever nobody is in the way.
    /// </summary>
    Vector3 Steer(Vector3 from, Vector3 pathStep, ref int reached, int count, float wantedSpeed, float dt)
    {
        var walkers = near.AsSpan(0, count);
        var at2 = new Vector2(from.X, from.Z);
        var pathFlat = new Vector2(pathStep.X, pathStep.Z);
        var to = pathFlat;
        // The last step onto the end point is taken as it is whenever it is clear, so that walks end exactly there.
        if (reached == path.CornerCount && LocalAvoidance.Limit(at2, pathFlat, Radius, walkers) == pathFlat) return pathStep;
        // The ways are weighed at the speed the walk wants, not the one it has picked up so far, so that an agent
        // slowed by a crowd still looks for ways at its full pace; it then speeds up to the one it takes.
        var heading = pathFlat - at2;
        float length = heading.Length();
        var wanted = length > 1e-6f ? heading / length * wantedSpeed : Vector2.Zero;
        var current = new Vector2(Velocity.X, Velocity.Z);
        var surface = Surface;
        float caution = sinceHeadway < StallTime ? 1 : HeldUpCaution;
        if (!LocalAvoidance.Choose(surface, at2, Radius, current, wanted, side, Avoidance, walkers, from.Y, caution, out var chosen))
        {
            float pace = chosen.Length();
            if (pace > speed) chosen *= speed / pace;
            else speed = pace;
            to = at2 + chosen * dt;
            reached = next;
        }
        var limited = LocalAvoidance.Limit(at2, to, Radius, walkers);
        if (limited != pathFlat)
        {
            reached = next;
            // Off its path it may be heading for a wall; the path's own steps keep to the floor.
            if (limited != at2 && surface != null && !surface.IsWalkable(new Vector3(limited.X, from.Y, limited.Y)))
                limited = Slide(surface, at2, limited, from.Y, walkers);
        }
        // Turned aside, it takes a corner as passed once it comes within its radius of it.
        if (reached == next && next < path.CornerCount - 1 && Vector2.Distance(limited, Flat(path[next])) <= Radius) reached++;
        return limited == pathFlat ? pathStep : new Vector3(limited.X, from.Y, limited.Y);
    }

    // Along one axis, where the whole step would leave the walkable floor.
    Vector2 Slide(NavigationSurface surface, Vector2 from, Vector2 to, float y, ReadOnlySpan<Disc> walkers)
    {
        var alongX = LocalAvoidance.Limit(from, new Vector2(to.X, from.Y), Radius, walkers);
        if (surface.IsWalkable(new Vector3(alongX.X, y, alongX.Y))) return alongX;
        var alongZ = LocalAvoidance.Limit(from, new Vector2(from.X, to.Y), Radius, walkers);
        if (surface.IsWalkable(new Vector3(alongZ.X, y, alongZ.Y))) return alongZ;
        return from;
    }

    /// <summary>
    /// Counts the time since the agent last came a stride nearer its goal: after a second without, it plans afresh from
    /// where it stands and gives way to its other side; after <see cref="GiveUpTime"/> it ends the walk where it stands.
    /// True when the walk ended.
    /// </summary>
    bool WatchHeadway(float left, float dt)
    {
        // A slow walker's stride is what it covers in a quarter of the stall time.
        float stride = MathF.Min(Stride, Speed * StallTime / 4);
        if (left < leastLeft - stride || leastLeft == float.PositiveInfinity)
        {
            leastLeft = left;
            sinceHeadway = sinceReplan = 0;
            return false;
        }
        sinceHeadway += dt;
        sinceReplan += dt;
        if (GiveUpTime > 0 && sinceHeadway >= GiveUpTime)
        {
            EndShort();
            return true;
        }
        if (sinceReplan < StallTime) return false;
        sinceReplan = 0;
        side = -side;
        var destination = Destination;
        if (CalculatePath(destination, query))
        {
            path.CopyFrom(query);
            next = path.CornerCount > 1 ? 1 : 0;
            leastLeft = Remaining(Transform.Position) - StoppingDistance;
        }
        return false;
    }

    // Its path becomes the one point where it stands: arrived, with nothing left to walk.
    void EndShort()
    {
        path.Clear();
        path.Add(Transform.Position);
        path.Status = PathStatus.Partial;
        status = PathStatus.Partial;
        next = 1;
        speed = 0;
        Velocity = Vector3.Zero;
        side = 1;
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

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
