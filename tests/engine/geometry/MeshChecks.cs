using System.Numerics;
using Quillvane.Engine.Geometry;

namespace Quillvane.Engine.Tests.Geometry;

/// <summary>What every built mesh must satisfy, read off its triangles.</summary>
static class MeshChecks
{
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)> Triangles(MeshBuilder b)
    {
        for (int i = 0; i < b.Indices.Count; i += 3)
        {
            var va = b.Vertices[b.Indices[i]];
            yield return (va.Position, b.Vertices[b.Indices[i + 1]].Position, b.Vertices[b.Indices[i + 2]].Position, va.Normal);
        }
    }

    /// <summary>Each triangle has area, a unit normal that agrees with its winding, and faces away from the centre.</summary>
    public static void AssertSoundAndOutward(MeshBuilder b, Vector3 centre) => AssertSound(b, centre);

    /// <summary>Each triangle has area and a unit normal that agrees with its winding.</summary>
    public static void AssertSound(MeshBuilder b) => AssertSound(b, null);

    static void AssertSound(MeshBuilder b, Vector3? centre)
    {
        Assert.True(b.TriangleCount > 0);
        foreach (var (a, bb, c, n) in Triangles(b))
        {
            var cross = Vector3.Cross(bb - a, c - a);
            Assert.True(cross.Length() > 1e-9f, $"degenerate triangle {a} {bb} {c}");
            Assert.Equal(1f, n.Length(), 3);
            Assert.True(Vector3.Dot(Vector3.Normalize(cross), n) > 0.99f, "normal disagrees with winding");
            if (centre is not { } middle) continue;
            var centroid = (a + bb + c) / 3f;
            Assert.True(Vector3.Dot(n, centroid - middle) > 0, $"face at {centroid} faces inward");
        }
    }

    /// <summary>Total area of the triangles whose normal points along the direction.</summary>
    public static float AreaFacing(MeshBuilder b, Vector3 direction) =>
        Triangles(b).Where(t => Vector3.Dot(t.Normal, direction) > 0.999f)
            .Sum(t => Vector3.Cross(t.B - t.A, t.C - t.A).Length() * 0.5f);
}
