using System.Numerics;
using Quillvane.Engine.Animation;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Navigation;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Customers;

/// <summary>Run once when a walk reaches its destination.</summary>
public delegate void OnMoveDone();

/// <summary>
/// Walks a character: customers, hired hands and passers-by. A walk on the walkable surface goes through the
/// character's navigation agent and reports its arrival once; a straight walk (a passer-by's) slides the body along a
/// line and removes it at the end, or hands it back to the spawner that keeps it for the next passer-by of its kind.
/// The body walks while it moves and stands idle once it has arrived; its steps follow how fast it really goes, so
/// slowing down in a crowd shortens the stride rather than sliding the feet.
/// </summary>
public sealed class WalkingClient : Component, IUpdatable
{
    /// <summary>How close to the end of its path counts as there.</summary>
    public const float ArrivedWithin = 0.1f;
    /// <summary>How far from an unreachable goal a walk may end instead.</summary>
    public const float ClosestWithin = 5f;
    /// <summary>Seconds a walk may make no headway before its path is sought again.</summary>
    public const float StallSeconds = 2f;
    /// <summary>Fresh paths a stalled walk is given before it ends where it stands.</summary>
    public const int StallRetries = 3;
    // Less than this many metres in the stall window is no headway.
    const float Headway = 0.15f;

    /// <summary>Metres a second of the straight walk; walks on the surface take the agent's own speed.</summary>
    public float agentSpeed = 3.5f;
    /// <summary>The clips the body plays walking and standing, by name; a body without them just moves.</summary>
    public string WalkClip = "", IdleClip = "";
    public const float ClipFade = 0.1f;

    NavigationAgent? agent;
    Animator? animator;
    OnMoveDone? moveDone;
    bool checkDestinationReached;
    // The straight walk under way: its end, and how long it still takes.
    bool walkingStraight;
    Vector3 straightTo;
    float straightLeft;
    Vector3 goal, lastHeadwayAt;

    /// <summary>The spawner that takes the body back at the end of a straight walk; none removes it.</summary>
    internal ClientSpawner? Keeper { get; set; }
    /// <summary>The index of the template the body was made from, among its keeper's.</summary>
    internal int Template { get; set; }
    float stalledFor;
    int stallRetries;

    public NavigationAgent? Agent => agent;
    /// <summary>Whether a walk on the surface is under way.</summary>
    public bool IsWalking => checkDestinationReached;

    protected override void Awake()
    {
        agent = GetComponent<NavigationAgent>();
        animator = GetComponent<Animator>();
    }

    /// <summary>
    /// Walks to the destination when the surface offers a complete path there, replacing the callback of a walk under
    /// way; an incomplete path moves nothing and answers false.
    /// </summary>
    public bool TryMove(Vector3 destination, OnMoveDone? onMoveDone)
    {
        if (agent == null || !agent.IsActiveAndEnabled || !agent.SetDestination(destination)) return false;
        moveDone = onMoveDone;
        checkDestinationReached = true;
        goal = destination;
        stallRetries = 0;
        ResetStall();
        Animate(WalkClip);
        return true;
    }

    /// <summary>
    /// <see cref="TryMove"/>; failing that, a walk to the walkable point nearest the destination within
    /// <see cref="ClosestWithin"/>, on any surface. False when there is none or that walk fails too.
    /// </summary>
    public bool TryMoveToOrClosest(Vector3 destination, OnMoveDone? onMoveDone)
    {
        if (TryMove(destination, onMoveDone)) return true;
        return NavigationSystem.Of(World).SamplePosition(destination, ClosestWithin, out var nearest) && TryMove(nearest, onMoveDone);
    }

    /// <summary>
    /// A straight walk at <see cref="agentSpeed"/>, facing the way it goes, that removes the character when it ends:
    /// a passer-by's whole life.
    /// </summary>
    public void GoToLinear(Vector3 destination)
    {
        StopSurfaceWalk();
        // A passer-by walks past the walkable surface's edge: the agent would be asked where nobody walks.
        if (agent != null) agent.Enabled = false;
        var from = Transform.Position;
        if (Facing.TryLook(destination - from, out var facing)) Transform.Rotation = facing;
        straightTo = destination;
        straightLeft = MathF.Max(Vector3.Distance(from, destination), 0.01f) / MathF.Max(agentSpeed, 1e-3f);
        walkingStraight = true;
        Animate(WalkClip);
    }

    public void DestroyMe() => Node.Destroy();

    /// <summary>Stops a walk under way where the character stands; its callback is dropped.</summary>
    public void Stop()
    {
        StopSurfaceWalk();
        walkingStraight = false;
        Animate(IdleClip);
    }

    /// <summary>Readies a body kept from an earlier walk to walk again, as it stood when first made: idle, its agent on.</summary>
    internal void Renew()
    {
        Stop();
        if (agent != null) agent.Enabled = true;
    }

    public void Update()
    {
        if (walkingStraight)
        {
            WalkStraight();
            return;
        }
        if (!checkDestinationReached || agent == null) return;
        if (agent.HasPath && agent.RemainingDistance >= ArrivedWithin)
        {
            WatchHeadway();
            return;
        }
        Arrive();
    }

    // The straight walk moves on at its even pace; at its end the body leaves the street. It is taken out after the
    // frame's updates, so that no other walker's update is skipped for it this frame.
    void WalkStraight()
    {
        float dt = World.Time.DeltaTime;
        var at = Transform.Position;
        if (straightLeft <= dt)
        {
            Transform.Position = straightTo;
            walkingStraight = false;
            World.FrameLoop.Post(static walker => ((WalkingClient)walker!).Leave(), this);
            return;
        }
        Transform.Position = at + (straightTo - at) * (dt / straightLeft);
        straightLeft -= dt;
    }

    void Leave()
    {
        if (!Node.IsAlive || walkingStraight) return;
        if (Keeper != null) Keeper.Keep(this);
        else DestroyMe();
    }

    void Arrive()
    {
        var done = moveDone;
        StopSurfaceWalk();
        Animate(IdleClip);
        done?.Invoke();
    }

    // A walk held up for good (boxed in by others, the way carved shut behind it) seeks its way again, and after a few
    // tries ends where it stands, so that whoever waits on it goes on with its trip rather than freezing.
    void WatchHeadway()
    {
        var at = Transform.Position;
        if (Vector3.DistanceSquared(at, lastHeadwayAt) > Headway * Headway || agent!.IsStopped)
        {
            ResetStall();
            return;
        }
        stalledFor += World.Time.DeltaTime;
        if (stalledFor < StallSeconds) return;
        if (++stallRetries > StallRetries)
        {
            World.Log.Info($"{Node.Name} made no headway toward {goal}; the walk ends where it stands");
            Arrive();
            return;
        }
        ResetStall();
        if (!agent.SetDestination(goal) && NavigationSystem.Of(World).SamplePosition(goal, ClosestWithin, out var nearest))
            agent.SetDestination(nearest);
    }

    void ResetStall()
    {
        stalledFor = 0;
        lastHeadwayAt = Transform.Position;
    }

    void StopSurfaceWalk()
    {
        checkDestinationReached = false;
        moveDone = null;
        agent?.ResetPath();
    }

    void Animate(string clip)
    {
        if (animator != null && clip.Length > 0) animator.CrossFade(clip, ClipFade);
    }
}
