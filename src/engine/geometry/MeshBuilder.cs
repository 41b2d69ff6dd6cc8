using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Geometry;

/// <summary>
/// Collects vertex-coloured, flat-shaded triangles and turns them into a <see cref="Mesh"/>. Triangles wind clockwise
/// seen from their front (left-handed space), so each face normal is cross(b - a, c - a). Every face keeps its own
/// vertices: flat normals give the faceted low-poly look and let a face carry its own colour.
/// </summary>
public sealed partial class MeshBuilder
{
    // Below this doubled area a triangle is a sliver with no direction: it is dropped, never emitted.
    const float MinDoubleArea = 1e-9f;

    readonly List<MeshVertex> vertices = new();
    readonly List<int> indices = new();

    public int VertexCount => vertices.Count;
    public int TriangleCount => indices.Count / 3;
    public IReadOnlyList<MeshVertex> Vertices => vertices;
    public IReadOnlyList<int> Indices => indices;

    MeshBuilder? shadows;

    /// <summary>The contact shadows laid so far, kept apart from the model's faces (see <see cref="Build"/>).</summary>
    public MeshBuilder Shadows => shadows ??= new MeshBuilder();

    /// <summary>Adds one triangle; a degenerate one is skipped. Returns whether it was added.</summary>
    public bool Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba colour)
    {
        var cross = Vector3.Cross(b - a, c - a);
        float len = cross.Length();
        if (len < MinDoubleArea || float.IsNaN(len)) return false;
        var n = cross / len;
        int i = vertices.Count;
        vertices.Add(new MeshVertex(a, n, colour));
        vertices.Add(new MeshVertex(b, n, colour));
        vertices.Add(new MeshVertex(c, n, colour));
        indices.Add(i); indices.Add(i + 1); indices.Add(i + 2);
        return true;
    }

    /// <summary>A planar quad a, b, c, d in clockwise order seen from the front, as two triangles.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba colour) =>
        Quad(a, b, c, d, colour, colour, colour, colour);

    /// <summary>A quad whose corners carry their own colours (gradients, soft shadows).</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba ca, Rgba cb, Rgba cc, Rgba cd)
    {
        var cross = Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a);
        float len = cross.Length();
        if (len < MinDoubleArea || float.IsNaN(len))
        {
            return;
        }
        var n = cross / len;
        int i = vertices.Count;
        vertices.Add(new MeshVertex(a, n, ca));
        vertices.Add(new MeshVertex(b, n, cb));
        vertices.Add(new MeshVertex(c, n, cc));
        vertices.Add(new MeshVertex(d, n, cd));
        if (Vector3.Cross(b - a, c - a).Length() >= MinDoubleArea) { indices.Add(i); indices.Add(i + 1); indices.Add(i + 2); }
        if (Vector3.Cross(c - a, d - a).Length() >= MinDoubleArea) { indices.Add(i); indices.Add(i + 2); indices.Add(i + 3); }
    }

    /// <summary>
    /// A quad given in any order round its edge, turned to face <paramref name="outward"/>. Handy for convex solids,
    /// where the direction from the solid's centre tells the outside.
    /// </summary>
    public void QuadFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Rgba colour)
    {
        var n = Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a);
        if (Vector3.Dot(n, outward) < 0) Quad(d, c, b, a, colour);
        else Quad(a, b, c, d, colour);
    }

    public void TriangleFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Rgba colour)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0) Triangle(a, c, b, colour);
        else Triangle(a, b, c, colour);
    }

    /// <summary>
    /// A flat rectangle round <paramref name="centre"/> spanning ±<paramref name="u"/> and ±<paramref name="v"/>;
    /// it faces cross(v, u).
    /// </summary>
    public void Rect(Vector3 centre, Vector3 u, Vector3 v, Rgba colour) =>
        Quad(centre - u - v, centre - u + v, centre + u + v, centre + u - v, colour);

    /// <summary>Appends a copy of another builder's triangles moved by <paramref name="transform"/>.</summary>
    public MeshBuilder Append(MeshBuilder part, Matrix4x4 transform)
    {
        if (part.shadows != null) Shadows.AppendRaw(part.shadows.vertices, part.shadows.indices, transform);
        return AppendRaw(part.vertices, part.indices, transform);
    }

    /// <summary>Appends a part placed at a position, turned by Euler degrees (Z, X, Y) and scaled.</summary>
    public MeshBuilder Append(MeshBuilder part, Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null) =>
        Append(part, Placement(position, eulerDegrees, scale ?? Vector3.One));

    public MeshBuilder Append(MeshBuilder part) => Append(part, Matrix4x4.Identity);

    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform) => AppendRaw(mesh.Vertices, mesh.Indices, transform);

    public static Matrix4x4 Placement(Vector3 position, Vector3 eulerDegrees, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(eulerDegrees)) *
        Matrix4x4.CreateTranslation(position);

    MeshBuilder AppendRaw(IReadOnlyList<MeshVertex> srcVertices, IReadOnlyList<int> srcIndices, Matrix4x4 transform)
    {
        // Normals go through the inverse transpose so that non-uniform scale keeps them perpendicular; a mirroring
        // transform turns faces inside out, so its triangles are rewound.
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        bool flips = transform.GetDeterminant() < 0;
        int start = vertices.Count;
        foreach (var v in srcVertices)
        {
            var n = Vector3.TransformNormal(v.Normal, normalMatrix);
            float len = n.Length();
            vertices.Add(new MeshVertex(Vector3.Transform(v.Position, transform), len > 0 ? n / len : v.Normal, v.Colour));
        }
        for (int i = 0; i < srcIndices.Count; i += 3)
        {
            indices.Add(start + srcIndices[i]);
            indices.Add(start + srcIndices[flips ? i + 2 : i + 1]);
            indices.Add(start + srcIndices[flips ? i + 1 : i + 2]);
        }
        return this;
    }

    /// <summary>
    /// Adds a mirror image of everything built so far across the plane through the origin whose normal is
    /// <paramref name="axis"/> (0 = X, 1 = Y, 2 = Z): model one half, mirror for the other.
    /// </summary>
    public MeshBuilder Mirror(int axis)
    {
        var scale = new Vector3(axis == 0 ? -1 : 1, axis == 1 ? -1 : 1, axis == 2 ? -1 : 1);
        var copy = new MeshBuilder();
        copy.AppendRaw(vertices, indices, Matrix4x4.Identity);
        return Append(copy, Matrix4x4.CreateScale(scale));
    }

    /// <summary>Paints every vertex one colour; bake shade after painting, since painting replaces it.</summary>
    public MeshBuilder Paint(Rgba colour)
    {
        for (int i = 0; i < vertices.Count; i++) vertices[i] = vertices[i] with { Colour = colour };
        return this;
    }

    /// <summary>Multiplies the colour of each vertex by a factor the function gives for it.</summary>
    public MeshBuilder Shade(Func<MeshVertex, float> factor)
    {
        for (int i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            vertices[i] = v with { Colour = v.Colour.Scaled(factor(v)) };
        }
        return this;
    }

    /// <summary>The axis-aligned box round everything built so far.</summary>
    public BoxBounds Bounds
    {
        get
        {
            if (vertices.Count == 0) return new BoxBounds(Vector3.Zero, Vector3.Zero);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in vertices) { min = Vector3.Min(min, v.Position); max = Vector3.Max(max, v.Position); }
            return new BoxBounds(min, max);
        }
    }

    /// <summary>The whole model as one mesh, its contact shadows (<see cref="Shadows"/>) among its faces.</summary>
    public Mesh Build(string name)
    {
        if (shadows == null || shadows.vertices.Count == 0) return new(name, vertices.ToArray(), indices.ToArray());
        var whole = new MeshBuilder();
        whole.AppendRaw(vertices, indices, Matrix4x4.Identity);
        whole.AppendRaw(shadows.vertices, shadows.indices, Matrix4x4.Identity);
        return new(name, whole.vertices.ToArray(), whole.indices.ToArray());
    }

    /// <summary>The model without its contact shadows, for a node that lays them as a mesh of their own.</summary>
    public Mesh BuildBody(string name) => new(name, vertices.ToArray(), indices.ToArray());

    /// <summary>The model's contact shadows as a mesh of their own (<see cref="Mesh.ContactShadow"/>), or none.</summary>
    public Mesh? BuildShadows(string name) =>
        shadows == null || shadows.vertices.Count == 0 ? null
            : new(name, shadows.vertices.ToArray(), shadows.indices.ToArray()) { ContactShadow = true };

    /// <summary>Merges many placed meshes into one, so static scenery costs one draw.</summary>
    public static Mesh Merge(string name, IEnumerable<(Mesh Mesh, Matrix4x4 Transform)> parts)
    {
        var b = new MeshBuilder();
        foreach (var (mesh, transform) in parts) b.Append(mesh, transform);
        return b.Build(name);
    }
}
