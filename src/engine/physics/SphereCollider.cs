/*
 * Supplies one sphere shape, sized and placed by the matrix to its host, and reports a geometry
 * change whenever radius or centre is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quillvane.Engine.Physics;

/// <summary>A sphere around <see cref="Centre"/>; a scaled node scales it by its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;
    Vector3 centre;

    public float Radius { get => radius; set { radius = value; GeometryChanged(); } }
    public Vector3 Centre { get => centre; set { centre = value; GeometryChanged(); } }

    internal override void BuildShapes(in Matrix4x4 toHost, List<RigidBodyShape> into)
    {
        var scale = PrimitiveShapes.ScaleOf(toHost);
        // Radius 0.5 under scale (1, 3, 2) gives 1.5; the floor keeps a zero or negative radius
        // from reaching the shape.
        float r = MathF.Max(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), 1e-4f);
        into.Add(PrimitiveShapes.Place(new SphereShape(r), centre, toHost));
    }
}
