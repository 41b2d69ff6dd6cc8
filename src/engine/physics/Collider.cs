using System.Numerics;
using Jitter2.Collision.Shapes;
using Quillvane.Engine.Scene;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quillvane.Engine.Physics;

/// <summary>
/// A shape in the physics world on the node's <see cref="Node.Layer"/>. Under a <see cref="RigidBody"/> it moves with
/// that body; otherwise it is static and follows its node when the node is moved. A trigger is passed through and
/// reports overlaps instead of colliding.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    PhysicsMaterial material = PhysicsMaterial.Default;
    PhysicsSystem? system;

    internal readonly List<RigidBodyShape> Shapes = new();
    internal int Id;
    /// <summary>The simulated body carrying the shapes: the attached rigid body's, or one of the collider's own.</summary>
    internal JBody? Host;
    internal bool OwnsHost;
    /// <summary>The node transform's version when the host last took its pose, to notice a moved static collider.</summary>
    internal int SyncedVersion;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            // A standing contact outlives a filter change, so the shapes go out and back in to drop it.
            system?.Rebuild(this);
        }
    }

    public PhysicsMaterial Material
    {
        get => material;
        set { material = value; system?.ApplyMaterial(this); }
    }

    public int Layer => Node.Layer;

    /// <summary>The rigid body this collider moves with, or none for a static collider.</summary>
    public RigidBody? AttachedBody { get; internal set; }

    /// <summary>Whether the collider moves on its own: under a rigid body, or driven like a character.</summary>
    internal virtual bool Moves => AttachedBody != null;

    /// <summary>Builds the simulation shapes, given the matrix from the collider's node space to its host body's.</summary>
    internal abstract void BuildShapes(in Matrix4x4 toHost, List<RigidBodyShape> into);

    /// <summary>For subclasses whose geometry changed while the collider is live.</summary>
    protected void GeometryChanged() => system?.Rebuild(this);

    protected override void OnEnable()
    {
        system = PhysicsSystem.Of(World);
        system.Add(this);
    }

    protected override void OnDisable()
    {
        system?.Remove(this);
        system = null;
    }
}
