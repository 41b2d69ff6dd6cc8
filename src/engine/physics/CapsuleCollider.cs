/*
 * Turns radius and total height into the simulation's capsule, with changes to a live collider
 * rebuilding it.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quillvane.Engine.Physics;

/// <summary>An upright capsule of total <see cref="Height"/> (caps included) around <see cref="Centre"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    Vector3 centre;

    public float Radius { get => radius; set { radius = value; GeometryChanged(); } }
    public float Height { get => height; set { height = value; GeometryChanged(); } }
    public Vector3 Centre { get => centre; set { centre = value; GeometryChanged(); } }

    internal override void BuildShapes(in Matrix4x4 toHost, List<RigidBodyShape> into)
    {
        var scale = PrimitiveShapes.ScaleOf(toHost);
        // The axis is Y, so only X and Z widen it.
        float r = MathF.Max(radius * MathF.Max(scale.X, scale.Z), 1e-4f);
        // The straight part without caps: height 2 and radius 0.5 give 1. Zero, when the caps use
        // up the height, leaves a sphere.
        float length = MathF.Max(height * scale.Y - 2 * r, 0f);
        into.Add(PrimitiveShapes.Place(new CapsuleShape(r, length), centre, toHost));
    }
}
