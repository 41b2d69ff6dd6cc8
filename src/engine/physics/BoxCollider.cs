/*
 * Passes a scaled box to the simulation, and has it rebuilt on every size or centre change while
 * the collider is live.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quillvane.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Centre"/>, in the node's space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;
    Vector3 centre;

    public Vector3 Size { get => size; set { size = value; GeometryChanged(); } }
    public Vector3 Centre { get => centre; set { centre = value; GeometryChanged(); } }

    internal override void BuildShapes(in Matrix4x4 toHost, List<RigidBodyShape> into)
    {
        // Keeps each side above zero: size (2, 0, 1) at scale 1 becomes (2, 0.0001, 1).
        var s = Vector3.Max(size * PrimitiveShapes.ScaleOf(toHost), new Vector3(1e-4f));
        into.Add(PrimitiveShapes.Place(new BoxShape(s.X, s.Y, s.Z), centre, toHost));
    }
}
