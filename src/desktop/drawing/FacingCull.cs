using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// Keeps only the triangles of a mesh that face the eye, the ones back-face culling would let through. Software GL
/// shades the vertices and sets up every triangle it is sent before it culls the ones turned away, about half of any
/// closed model, on the thread that draws; a plane test here costs a fraction of that. Which triangles face a point
/// depends on the point alone, not on where the eye looks, so the list is made again only when the eye moves.
/// </summary>
sealed unsafe class FacingCull
{
    Vector4[] planes = [];
    int[] source = [];
    int[] kept = [];
    int triangles, keptCount;
    // For a mesh in pieces: the first triangle of each piece, and where each piece's facing triangles start in the list.
    int[] pieceStarts = [];
    int[] keptStarts = [];
    int pieces;
    Vector3 eye = new(float.NaN);

    /// <summary>The indices of the facing triangles as of the last <see cref="Update"/>.</summary>
    public ReadOnlySpan<int> Kept => kept.AsSpan(0, keptCount);

    /// <summary>Where piece <paramref name="piece"/>'s facing triangles lie in <see cref="Kept"/>, as first index and count.</summary>
    public (int First, int Count) Piece(int piece) => (keptStarts[piece], keptStarts[piece + 1] - keptStarts[piece]);

    /// <summary>
    /// Takes a mesh's triangles (in the space the eye will be given in), and its pieces if it is cut into runs of
    /// indices; the next update makes the list, piece by piece in the same order.
    /// </summary>
    public void Reset(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, MeshCluster[]? clusters = null)
    {
        pieces = clusters?.Length ?? 0;
        if (pieceStarts.Length < pieces + 1) { pieceStarts = new int[pieces + 1]; keptStarts = new int[pieces + 1]; }
        for (int p = 0; p < pieces; p++) pieceStarts[p] = clusters![p].FirstIndex / 3;
        pieceStarts[pieces] = indices.Length / 3;
        triangles = indices.Length / 3;
        if (planes.Length < triangles) planes = new Vector4[triangles];
        if (source.Length < indices.Length) { source = new int[indices.Length]; kept = new int[indices.Length]; }
        indices.CopyTo(source);
        for (int t = 0; t < triangles; t++)
        {
            var a = vertices[indices[t * 3]].Position;
            var b = vertices[indices[t * 3 + 1]].Position;
            var c = vertices[indices[t * 3 + 2]].Position;
            // Front faces wind clockwise seen from the front: this cross product points out of the front.
            var n = Vector3.Cross(b - a, c - a);
            planes[t] = new Vector4(n, -Vector3.Dot(n, a));
        }
        eye = new Vector3(float.NaN);
    }

    /// <summary>
    /// Makes the list for an eye and, when it changed, writes it into the index buffer of the bound vertex array;
    /// false when the eye has not moved and the list stands.
    /// </summary>
    public bool UpdateBound(Vector3 at)
    {
        if (!Update(at)) return false;
        fixed (int* i = kept) Gl.BufferData(Gl.ElementArrayBuffer, (nint)Math.Max(keptCount, 1) * 4, i, Gl.StreamDraw);
        return true;
    }

    /// <summary>Makes the list for an eye; false when the eye has not moved and the list stands.</summary>
    public bool Update(Vector3 at)
    {
        if (at == eye) return false;
        eye = at;
        var point = new Vector4(at, 1);
        int n = 0, piece = 0;
        for (int t = 0; t < triangles; t++)
        {
            while (piece < pieces && pieceStarts[piece] == t) keptStarts[piece++] = n;
            if (Vector4.Dot(planes[t], point) <= 0) continue;
            kept[n] = source[t * 3];
            kept[n + 1] = source[t * 3 + 1];
            kept[n + 2] = source[t * 3 + 2];
            n += 3;
        }
        while (piece <= pieces) keptStarts[piece++] = n;
        keptCount = n;
        return true;
    }
}
