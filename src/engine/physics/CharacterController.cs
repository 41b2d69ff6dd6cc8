using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quillvane.Engine.Physics;

/// <summary>Which sides a move touched something on.</summary>
[Flags]
public enum CollisionFlags { None = 0, Sides = 1, Above = 2, Below = 4 }

/// <summary>
/// An upright capsule moved by the game rather than simulated: <see cref="Move"/> pushes it out of whatever it
/// overlaps, then sweeps it along the motion, sliding along what it meets and stepping up ledges no taller than
/// <see cref="StepOffset"/>. Bodies in the simulation see it as a solid they cannot shift.
/// </summary>
public sealed partial class CharacterController : Collider
{
    /// <summary>Surfaces whose normal rises more steeply than this count as ground.</summary>
    const float GroundNormalY = 0.7f;

    float height = 2f;
    float radius = 0.5f;
    Vector3 centre;
    float fallSpeed;

    public float Height { get => height; set { height = value; GeometryChanged(); } }
    public float Radius { get => radius; set { radius = value; GeometryChanged(); } }
    /// <summary>Offset of the capsule's middle from the node's origin.</summary>
    public Vector3 Centre { get => centre; set { centre = value; GeometryChanged(); } }
    public float StepOffset { get; set; } = 0.3f;
    /// <summary>The gap kept between the capsule and what it stands against, so that it starts every sweep free.</summary>
    public float SkinWidth { get; set; } = 0.01f;
    /// <summary>The layers the capsule is stopped by.</summary>
    public int CollisionMask { get; set; } = LayerMask.Everything;

    public bool IsGrounded { get; private set; }
    public CollisionFlags Flags { get; private set; }
    /// <summary>How far the last move actually carried the node, over the frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    internal override bool Moves => true;

    float HalfLength => MathF.Max(height * 0.5f - radius, 0f);

    internal override void BuildShapes(in Matrix4x4 toHost, List<RigidBodyShape> into) =>
        into.Add(PrimitiveShapes.Place(new CapsuleShape(radius, 2 * HalfLength), centre, Matrix4x4.Identity));

    /// <summary>Moves at a horizontal <paramref name="velocity"/> for this frame while gravity pulls; true when grounded.</summary>
    public bool SimpleMove(Vector3 velocity)
    {
        float dt = FrameTime;
        var system = PhysicsSystem.Of(World);
        fallSpeed = IsGrounded ? 0f : fallSpeed + system.Gravity.Y * dt;
        // Pressed a little into the ground while standing, so that walking down a slope keeps touching it.
        float down = IsGrounded ? -SkinWidth * 2 : fallSpeed * dt;
        Move(new Vector3(velocity.X * dt, down, velocity.Z * dt));
        return IsGrounded;
    }

    /// <summary>Moves by <paramref name="motion"/> as far as the world lets it; returns the sides it touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || Host == null) return CollisionFlags.None;
        var system = PhysicsSystem.Of(World);
        var before = Transform.Position;
        var start = system.PushOut(this, before + centre);
        var end = system.Slide(this, start, motion, out var flags);

        var across = new Vector3(motion.X, 0, motion.Z);
        if (StepOffset > 0 && (flags & CollisionFlags.Sides) != 0 && across.LengthSquared() > 1e-10f)
        {
            var up = system.Slide(this, start, new Vector3(0, StepOffset, 0), out _);
            var over = system.Slide(this, up, across, out _);
            var landed = system.Slide(this, over, new Vector3(0, -(up.Y - start.Y) + MathF.Min(motion.Y, 0), 0), out var downFlags, out var foothold, slide: false);
            // Set down without sliding: a ledge's corner under the capsule's round bottom holds it like ground.
            // A foothold higher than the step above the feet is not a step but a climb.
            float rise = foothold.Y - (start.Y - HalfLength - radius);
            if (downFlags != CollisionFlags.None && rise <= StepOffset + SkinWidth && Across(landed - start) > Across(end - start) + 1e-4f)
            {
                end = landed;
                flags = CollisionFlags.Below;
            }
        }

        Flags = flags;
        Transform.Position = end - centre;
        system.Place(this);
        IsGrounded = (flags & CollisionFlags.Below) != 0 || system.Probe(this, end - new Vector3(0, HalfLength + radius, 0));
        float dt = FrameTime;
        Velocity = dt > 0 ? (Transform.Position - before) / dt : Vector3.Zero;
        return flags;
    }

    // Moves made in the fixed step span one step; those made in an update, the frame.
    float FrameTime => World.Time.InFixedStep ? Scene.World.FixedStep : World.Time.DeltaTime;

    static float Across(Vector3 v) => new Vector2(v.X, v.Z).Length();

    internal static CollisionFlags Side(Vector3 surfaceNormal) =>
        surfaceNormal.Y > GroundNormalY ? CollisionFlags.Below
        : surfaceNormal.Y < -GroundNormalY ? CollisionFlags.Above
        : CollisionFlags.Sides;

    internal float CapsuleRadius => radius;
    internal float CapsuleHalfLength => HalfLength;
}
