/*
 * Checks that MeshClusters.Split divides a mesh into compact pieces even when one triangle spans
 * the whole of it. The test builds the vertices and indices by hand, splits them, and compares the
 * pieces' bounds and index counts with the input.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Desktop.Drawing;

namespace Quillvane.PelloranGame.Desktop.Tests.Drawing;

public class MeshClustersTests
{
    [Fact]
    public void A_triangle_longer_than_a_cell_gets_a_piece_of_its_own_so_the_others_stay_small()
    {
        // A row of small triangles along 40 m, and one long one under the whole row (a road under a street).
        var vertices = new List<MeshVertex>();
        var indices = new List<int>();
        void Add(Vector3 a, Vector3 b, Vector3 c)
        {
            // The indices are taken before the vertices are added, so Count is still the position
            // of the first new corner.
            indices.AddRange([vertices.Count, vertices.Count + 1, vertices.Count + 2]);
            foreach (var p in new[] { a, b, c }) vertices.Add(new MeshVertex(p, Vector3.UnitY, Rgba.White));
        }
        for (int i = 0; i < MeshClusters.MinTriangles; i++)
        {
            float z = i * 40f / MeshClusters.MinTriangles;
            Add(new Vector3(0, 0, z), new Vector3(0.1f, 0, z), new Vector3(0, 0.1f, z));
        }
        Add(new Vector3(0, -1, 0), new Vector3(1, -1, 40), new Vector3(0, -1, 40));

        var clusters = MeshClusters.Split([.. vertices], [.. indices], out var reordered)!;

        Assert.Equal(indices.Count, clusters.Sum(c => c.IndexCount));
        var large = Assert.Single(clusters, c => c.Max.Z - c.Min.Z > 20);
        Assert.Equal(3, large.IndexCount);
        // A piece may reach past its cell by the length of a triangle, hence two cells and a
        // little for rounding.
        Assert.All(clusters.Where(c => c.IndexCount > 3), c => Assert.True(c.Max.Z - c.Min.Z <= 2 * MeshClusters.CellSize + 0.01f));
        // Splitting may reorder the indices but must neither lose nor repeat one, so both lists
        // are compared sorted.
        Assert.Equal(indices.Order(), reordered.Order());
    }
}
