using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>A run of a mesh's indices whose triangles lie together, with the box round them (mesh space).</summary>
readonly record struct MeshCluster(int FirstIndex, int IndexCount, Vector3 Min, Vector3 Max);

/// <summary>
/// Cuts a large merged mesh (a building, a street) into pieces by where its triangles lie, so that the pieces out of
/// view are never sent: software GL shades every vertex it is given, seen or not, on one thread.
/// </summary>
static class MeshClusters
{
    /// <summary>Below this a mesh is culled whole; the draw calls would cost more than the vertices saved.</summary>
    public const int MinTriangles = 1024;

    /// <summary>Smallest edge of the cubes the triangles are sorted into, in metres: about a room's bay.</summary>
    public const float CellSize = 4f;

    /// <summary>Most cells along the mesh's longest side; a street's pieces grow rather than multiply.</summary>
    public const int MaxCellsAlong = 16;

    /// <summary>
    /// The clusters of a large mesh and its indices reordered so that each cluster's are contiguous; none for a mesh
    /// that is small or fits in one cell.
    /// </summary>
    public static MeshCluster[]? Split(MeshVertex[] vertices, int[] indices, out int[] reordered)
    {
        reordered = indices;
        int triangles = indices.Length / 3;
        if (triangles < MinTriangles || vertices.Length == 0) return null;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices) { min = Vector3.Min(min, v.Position); max = Vector3.Max(max, v.Position); }
        var size = max - min;
        float cell = MathF.Max(CellSize, MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / MaxCellsAlong);
        int nx = Cells(size.X, cell), ny = Cells(size.Y, cell), nz = Cells(size.Z, cell);
        if (nx * ny * nz <= 1) return null;

        // A counting sort of the triangles by the cell their centre falls in. Triangles longer than a cell (a road, a
        // slab under a whole street) go in a piece of their own after the cells, or they would stretch the box of
        // whichever cell they fell in over half the mesh, and no such piece would ever be culled.
        int large = nx * ny * nz;
        var cellOf = new int[triangles];
        var counts = new int[large + 2];
        for (int t = 0; t < triangles; t++)
        {
            Vector3 a = vertices[indices[t * 3]].Position, b = vertices[indices[t * 3 + 1]].Position, c = vertices[indices[t * 3 + 2]].Position;
            var extent = Vector3.Max(a, Vector3.Max(b, c)) - Vector3.Min(a, Vector3.Min(b, c));
            var centre = (a + b + c) / 3f - min;
            int at = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)) > cell ? large
                : (Index(centre.Z, nz, cell) * ny + Index(centre.Y, ny, cell)) * nx + Index(centre.X, nx, cell);
            cellOf[t] = at;
            counts[at + 1]++;
        }
        for (int c = 1; c < counts.Length; c++) counts[c] += counts[c - 1];
        var starts = (int[])counts.Clone();
        reordered = new int[indices.Length];
        for (int t = 0; t < triangles; t++)
        {
            int at = starts[cellOf[t]]++ * 3;
            reordered[at] = indices[t * 3];
            reordered[at + 1] = indices[t * 3 + 1];
            reordered[at + 2] = indices[t * 3 + 2];
        }

        var clusters = new List<MeshCluster>();
        for (int c = 0; c + 1 < counts.Length; c++)
        {
            int first = counts[c] * 3, count = (counts[c + 1] - counts[c]) * 3;
            if (count == 0) continue;
            var lo = new Vector3(float.MaxValue);
            var hi = new Vector3(float.MinValue);
            for (int i = first; i < first + count; i++)
            {
                var p = vertices[reordered[i]].Position;
                lo = Vector3.Min(lo, p);
                hi = Vector3.Max(hi, p);
            }
            clusters.Add(new MeshCluster(first, count, lo, hi));
        }
        return clusters.ToArray();
    }

    static int Cells(float extent, float cell) => Math.Max(1, (int)MathF.Ceiling(extent / cell));

    static int Index(float offset, int cells, float cell) => Math.Clamp((int)(offset / cell), 0, cells - 1);
}
