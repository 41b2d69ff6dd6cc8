using System.Numerics;
using Jitter2.Dynamics;
using Quillvane.Engine.Scene;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quillvane.Engine.Physics;

/// <summary>
/// Makes its node, and the colliders on it and below it, a simulated body. Dynamic bodies write their pose back to the
/// node after each step; a kinematic body follows its node and pushes dynamic ones aside.
/// </summary>
public sealed class RigidBody : Component
{
    float mass = 1f;
    bool kinematic;
    bool useGravity = true;
    float drag;
    float angularDrag = 0.05f;
    bool ccd;
    Vector3 velocity;
    Vector3 angularVelocity;
    PhysicsSystem? system;

    internal JBody? Body;
    internal readonly List<Collider> Colliders = new();
    internal Vector3 PendingForce;
    internal int SyncedVersion;
    internal Vector3 StepPosition, LastStepPosition;
    internal Quaternion StepRotation, LastStepRotation;
    internal bool HasStepPose, ShowsSmoothed;

    /// <summary>How the node shows the body between physics steps.</summary>
    public BodySmoothing Smoothing { get; set; }

    public float Mass
    {
        get => mass;
        set { mass = MathF.Max(value, 1e-4f); if (Body != null) RefreshMass(); }
    }

    /// <summary>
    /// A kinematic body is moved by its node, not by forces. Switched on, it stops: the simulation would otherwise carry
    /// it on at the velocity it had.
    /// </summary>
    public bool IsKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            if (Body == null) return;
            Body.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
            if (kinematic) Body.Velocity = Body.AngularVelocity = default;
            else RefreshMass();
            Body.SetActivationState(true);
            system?.Repair(this);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (Body != null) { Body.AffectedByGravity = value; Body.SetActivationState(true); } }
    }

    /// <summary>Loss of linear speed: each step velocity is divided by 1 + drag × step.</summary>
    public float Drag { get => drag; set { drag = MathF.Max(value, 0f); ApplyDamping(); } }

    public float AngularDrag { get => angularDrag; set { angularDrag = MathF.Max(value, 0f); ApplyDamping(); } }

    /// <summary>Continuous collision detection, for things thrown fast enough to pass a thin wall in one step.</summary>
    public bool Ccd { get => ccd; set { ccd = value; if (Body != null) Body.EnableCcd = value; } }

    public Vector3 Velocity
    {
        get => Body?.Velocity.ToV() ?? velocity;
        set
        {
            velocity = value;
            if (Body == null) return;
            Body.Velocity = value.ToJ();
            Body.SetActivationState(true);
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity.ToV() ?? angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body == null) return;
            Body.AngularVelocity = value.ToJ();
            Body.SetActivationState(true);
        }
    }

    public bool IsSleeping => Body is { IsActive: false };

    /// <summary>A force that acts through the next physics step only: a change of velocity of force × step / mass.</summary>
    public void AddForce(Vector3 force) => PendingForce += force;

    /// <summary>A change of momentum at once.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (Body == null) { velocity += impulse / mass; return; }
        if (kinematic) return;
        var j = impulse.ToJ();
        Body.ApplyImpulse(j, true);
    }

    /// <summary>A change of angular momentum at once, about the body's centre.</summary>
    public void AddTorqueImpulse(Vector3 torque)
    {
        if (Body == null || kinematic) return;
        var rotation = Matrix4x4.CreateFromQuaternion(Body.Orientation.ToQ());
        var local = Vector3.TransformNormal(torque, Matrix4x4.Transpose(rotation));
        var inv = Body.InverseInertia;
        var spin = new Vector3(
            inv.M11 * local.X + inv.M12 * local.Y + inv.M13 * local.Z,
            inv.M21 * local.X + inv.M22 * local.Y + inv.M23 * local.Z,
            inv.M31 * local.X + inv.M32 * local.Y + inv.M33 * local.Z);
        Body.AngularVelocity += Vector3.TransformNormal(spin, rotation).ToJ();
        Body.SetActivationState(true);
    }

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

    /// <summary>Called by the system once the simulated body exists: the settings made before take hold.</summary>
    internal void Configure(JBody body)
    {
        Body = body;
        body.Tag = this;
        body.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = useGravity;
        body.EnableCcd = ccd;
        ApplyDamping();
        RefreshMass();
        if (!kinematic)
        {
            body.Velocity = velocity.ToJ();
            body.AngularVelocity = angularVelocity.ToJ();
        }
    }

    internal void Release()
    {
        HasStepPose = false;
        if (Body != null) { velocity = Body.Velocity.ToV(); angularVelocity = Body.AngularVelocity.ToV(); }
        Body = null;
        PendingForce = default;
    }

    internal void RefreshMass()
    {
        if (Body == null || kinematic) return;
        bool solid = false;
        foreach (var c in Colliders) solid |= c.Shapes.Count > 0 && c is not MeshCollider { Convex: false };
        if (solid) Body.SetMassInertia(mass);
        else Body.SetMassInertia(Jitter2.LinearMath.JSymmetricMatrix.Identity * (mass / 6f), mass);
    }

    void ApplyDamping()
    {
        if (Body == null) return;
        float linear = 1f - 1f / (1f + drag * World.FixedStep);
        float angular = 1f - 1f / (1f + angularDrag * World.FixedStep);
        Body.Damping = (linear, angular);
    }
}
