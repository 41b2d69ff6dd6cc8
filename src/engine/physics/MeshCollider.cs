using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Physics;

/// <summary>
/// The triangles of a mesh as a static surface, or with <see cref="Convex"/> the convex hull of its vertices, which
/// can also ride on a moving rigid body.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? mesh;
    bool convex;

    public MeshCollider() { }
    public MeshCollider(Mesh mesh) => this.mesh = mesh;

    public Mesh? Mesh { get => mesh; set { mesh = value; GeometryChanged(); } }
    public bool Convex { get => convex; set { convex = value; GeometryChanged(); } }

    internal override void BuildShapes(in Matrix4x4 toHost, List<RigidBodyShape> into)
    {
        if (mesh == null || mesh.Vertices.Length == 0) return;
        var points = new JVector[mesh.Vertices.Length];
        for (int i = 0; i < points.Length; i++) points[i] = Vector3.Transform(mesh.Vertices[i].Position, toHost).ToJ();
        if (convex)
        {
            into.Add(new PointCloudShape(Thickened(points)));
            return;
        }
        if (mesh.Indices.Length < 3) return;
        var triangles = new TriangleMesh(points, mesh.Indices);
        into.AddRange(TriangleShape.CreateAllShapes(triangles));
    }

    /// <summary>Half the thickness given to a flat hull (a sign, a card), which the simulation refuses as having no volume.</summary>
    const float FlatHalfThickness = 0.005f;

    static JVector[] Thickened(JVector[] points)
    {
        JVector min = points[0], max = points[0];
        foreach (var p in points) { min = JVector.Min(min, p); max = JVector.Max(max, p); }
        var extent = max - min;
        var result = points;
        for (int axis = 0; axis < 3; axis++)
        {
            if (extent[axis] >= 2 * FlatHalfThickness) continue;
            var shift = JVector.Zero;
            shift[axis] = FlatHalfThickness;
            var thick = new JVector[result.Length * 2];
            for (int i = 0; i < result.Length; i++) { thick[2 * i] = result[i] + shift; thick[2 * i + 1] = result[i] - shift; }
            result = thick;
        }
        return result;
    }
}
