using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Geometry;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Drops the triangles that lie against or inside a solid, where nobody can see them: the end of a board that
    /// meets a side panel, the underside of a base standing on the floor. A software renderer pays for every
    /// triangle it is sent, seen or not. A triangle goes only when all three corners, each moved a hair out of its
    /// face and in towards its middle, fall in one and the same solid, so a face only partly covered stays whole.
    /// </summary>
    /// <param name="solids">Boxes that are filled: the model's own parts, the floor under it.</param>
    /// <param name="gap">How far out of its face a corner is moved, in metres: less than the thinnest part.</param>
    public MeshBuilder DropBuried(IReadOnlyList<BoxBounds> solids, float gap = 0.002f) =>
        DropWhere((a, b, c, n) =>
        {
            var middle = (a + b + c) / 3f;
            Vector3 Probe(Vector3 corner) => corner + (middle - corner) * 0.01f + n * gap;
            return InOneSolid(solids, Probe(a), Probe(b), Probe(c));
        });

    /// <summary>
    /// Drops the triangles for which <paramref name="unseen"/> holds, given their corners and unit normal, and the
    /// vertices only they used; the rest keep their order.
    /// </summary>
    public MeshBuilder DropWhere(Func<Vector3, Vector3, Vector3, Vector3, bool> unseen)
    {
        var kept = new List<int>(indices.Count);
        for (int t = 0; t < indices.Count; t += 3)
        {
            var a = vertices[indices[t]].Position;
            var b = vertices[indices[t + 1]].Position;
            var c = vertices[indices[t + 2]].Position;
            if (unseen(a, b, c, Vector3.Normalize(Vector3.Cross(b - a, c - a)))) continue;
            kept.Add(indices[t]); kept.Add(indices[t + 1]); kept.Add(indices[t + 2]);
        }
        if (kept.Count == indices.Count) return this;

        var remap = new int[vertices.Count];
        Array.Fill(remap, -1);
        var used = new List<MeshVertex>();
        for (int i = 0; i < kept.Count; i++)
        {
            int v = kept[i];
            if (remap[v] < 0) { remap[v] = used.Count; used.Add(vertices[v]); }
            kept[i] = remap[v];
        }
        vertices.Clear();
        vertices.AddRange(used);
        indices.Clear();
        indices.AddRange(kept);
        return this;
    }

    static bool InOneSolid(IReadOnlyList<BoxBounds> solids, Vector3 p, Vector3 q, Vector3 r)
    {
        foreach (var s in solids)
            if (Inside(s, p) && Inside(s, q) && Inside(s, r)) return true;
        return false;
    }

    static bool Inside(in BoxBounds box, Vector3 p) =>
        p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= box.Max.Y && p.Z >= box.Min.Z && p.Z <= box.Max.Z;
}
