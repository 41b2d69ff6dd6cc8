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
            into.Add(new PointCloudShape(points));
            return;
        }
        if (mesh.Indices.Length < 3) return;
        var triangles = new TriangleMesh(points, mesh.Indices);
        into.AddRange(TriangleShape.CreateAllShapes(triangles));
    }
}
