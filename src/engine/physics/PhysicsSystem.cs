using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Quillvane.Engine.Scene;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;
using World = Quillvane.Engine.Scene.World;

namespace Quillvane.Engine.Physics;

/// <summary>
/// The physics of one world. Each fixed step, after the components' own step: moved nodes push their poses to their
/// bodies, pending forces act, the simulation steps (repeatably, on one thread), dynamic bodies write their poses back
/// to their nodes, then contact and trigger reports go out.
/// </summary>
public sealed partial class PhysicsSystem : IFrameSystem, IDisposable
{
    // The last world asked about, per thread: one world runs a game, but tests run worlds side by side.
    [ThreadStatic] static PhysicsSystem? last;

    readonly World world;
    readonly JWorld sim;
    readonly Dictionary<ulong, Collider> byShape = new();
    readonly List<StaticWatch> statics = new();
    readonly List<Collider> triggers = new();
    readonly List<RigidBody> bodies = new();
    readonly List<CharacterController> characters = new();
    readonly List<RigidBodyShape> scratchShapes = new();
    int nextColliderId;

    PhysicsSystem(World world)
    {
        this.world = world;
        sim = new JWorld { SolveMode = SolveMode.Deterministic };
        sim.BroadPhaseFilter = new SolidPairs(this);
        sim.DynamicTree.Filter = Pairs;
        InitQueries();
        world.Reparented += Rehome;
    }

    /// <summary>The physics of a world, made and added to it on first use.</summary>
    public static PhysicsSystem Of(World world)
    {
        if (last != null && last.world == world) return last;
        return last = world.GetSystem<PhysicsSystem>() ?? Create(world);
    }

    // Apart from the lookup, so that the closure below is not allocated on every lookup.
    static PhysicsSystem Create(World world)
    {
        var system = new PhysicsSystem(world);
        world.AddSystem(system);
        world.AtTeardown(() => { if (last == system) last = null; });
        return system;
    }

    /// <summary>The underlying simulation, for measurements.</summary>
    internal JWorld Simulation => sim;

    public int Order => -100;

    public Vector3 Gravity { get => sim.Gravity.ToV(); set => sim.Gravity = value.ToJ(); }

    public void FixedStep(float step)
    {
        SyncMoved(includeStatics: true);
        foreach (var rb in bodies)
        {
            if (rb.PendingForce == Vector3.Zero || rb.Body == null) continue;
            // The simulation's own force waits a step; an impulse of force × step acts now, through this step.
            if (!rb.IsKinematic) rb.Body.ApplyImpulse((rb.PendingForce * step).ToJ(), true);
            rb.PendingForce = Vector3.Zero;
        }
        sim.Step(step, multiThread: false);
        WriteBack();
        NoteStep();
        ReportContacts();
        ReportTriggers();
    }

    /// <summary>
    /// Pushes the poses of nodes moved by the game to their bodies. Queries do this for moving bodies so that they see
    /// an object where it was just put; static colliders catch up at the next step.
    /// </summary>
    void SyncMoved(bool includeStatics)
    {
        foreach (var rb in bodies)
        {
            if (rb.Transform.Version == rb.SyncedVersion || rb.Body == null) continue;
            rb.SyncedVersion = rb.Transform.Version;
            rb.Body.Position = rb.Transform.Position.ToJ();
            rb.Body.Orientation = rb.Transform.Rotation.ToJ();
            rb.Body.SetActivationState(true);
            foreach (var c in rb.Colliders) UpdateProxies(c);
        }
        foreach (var cc in characters) SyncHost(cc);
        if (!includeStatics) return;
        foreach (ref var watch in CollectionsMarshal.AsSpan(statics))
        {
            // One comparison a collider, against a transform read straight from the list: scenery runs to thousands.
            if (watch.Transform.Version == watch.Version) continue;
            watch.Version = watch.Transform.Version;
            SyncHost(watch.Collider);
        }
    }

    struct StaticWatch(Collider c)
    {
        public readonly Collider Collider = c;
        public readonly Transform Transform = c.Transform;
        public int Version = c.Transform.Version;
    }

    void SyncHost(Collider c)
    {
        if (c.Transform.Version == c.SyncedVersion || c.Host == null) return;
        c.SyncedVersion = c.Transform.Version;
        c.Host.Position = c.Transform.Position.ToJ();
        c.Host.Orientation = c.Transform.Rotation.ToJ();
        UpdateProxies(c);
    }

    // The tree learns of a teleport at once, so that a query straight after it finds the shape where it now is.
    void UpdateProxies(Collider c)
    {
        foreach (var shape in c.Shapes) sim.DynamicTree.Update(shape);
    }

    void WriteBack()
    {
        foreach (var rb in bodies)
        {
            if (rb.Body is not { IsActive: true } body || rb.IsKinematic) continue;
            rb.Transform.Position = body.Position.ToV();
            rb.Transform.Rotation = body.Orientation.ToQ();
            rb.SyncedVersion = CleanVersion(rb.Transform);
        }
    }

    /// <summary>
    /// The version of a transform the system has just posed, its matrix brought up to date first: a transform left
    /// dirty does not count the game's next move, which would then never reach the body.
    /// </summary>
    static int CleanVersion(Transform t)
    {
        _ = t.WorldMatrix;
        return t.Version;
    }

    public void Dispose()
    {
        sim.Dispose();
        if (last == this) last = null;
    }

    // Pairs of which neither side is simulated never need contacts, and most pairs are scenery against scenery: they
    // are kept out of the tree's pair list altogether. A body whose motion changes re-enters the tree to be paired anew.
    static bool Pairs(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        JWorld.DefaultDynamicTreeFilter(a, b) &&
        (a is RigidBodyShape { RigidBody.MotionType: MotionType.Dynamic } || b is RigidBodyShape { RigidBody.MotionType: MotionType.Dynamic });

    /// <summary>Keeps triggers out of contact solving; the trigger reports find their overlaps themselves.</summary>
    sealed class SolidPairs(PhysicsSystem system) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            a is Shape sa && b is Shape sb &&
            system.byShape.TryGetValue(sa.ShapeId, out var ca) && !ca.IsTrigger &&
            system.byShape.TryGetValue(sb.ShapeId, out var cb) && !cb.IsTrigger;
    }
}
