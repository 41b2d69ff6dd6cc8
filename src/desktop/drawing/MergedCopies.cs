using System.Numerics;
using System.Runtime.InteropServices;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// The copies of a mesh in a batch, placed into world space and merged into one mesh that is drawn as a single copy,
/// with only its triangles that face the eye (<see cref="FacingCull"/>). Software GL runs its whole vertex pipeline
/// again for every copy of an instanced draw, a fixed cost per copy that a store of goods pays a thousand times a
/// frame; merged, it is paid once, and the triangles turned away are never sent. The merged mesh is kept while the
/// batch holds the same copies in the same places, as goods on shelves do for most frames, and is made again when
/// they change.
/// </summary>
sealed unsafe class MergedCopies : IDisposable
{
    /// <summary>Fewer copies than this of a small mesh are drawn instanced: the merge would save less than it costs to keep.</summary>
    public const int MinCopies = 4;

    /// <summary>A mesh of this many triangles is placed and culled to the eye even as a single copy.</summary>
    public const int MinTrianglesAlone = 64;

    /// <summary>Most vertices one merged mesh holds; a batch beyond it is drawn instanced.</summary>
    public const int MaxVertices = 1 << 16;

    const int ForgetAfterFrames = 600;
    const int PassBits = 3;

    sealed class Merged
    {
        public uint Vao, Vbo, Ebo;
        public int MeshVersion = -1;
        public long LastUsed;
        public InstanceData[] Copies = [];
        public int CopyCount;
        public readonly FacingCull Facing = new();
    }

    readonly Dictionary<long, Merged> merged = new();
    readonly List<long> stale = new();
    readonly uint identityBuffer;
    MeshVertex[] vertices = new MeshVertex[1024];
    int[] indices = new int[1024];
    long frame;

    public MergedCopies()
    {
        uint b;
        Gl.GenBuffers(1, &b);
        identityBuffer = b;
        var identity = InstanceData.Of(Matrix4x4.Identity, Rgba.White);
        Gl.BindBuffer(Gl.ArrayBuffer, identityBuffer);
        Gl.BufferData(Gl.ArrayBuffer, InstanceData.Stride, &identity, Gl.StaticDraw);
    }

    /// <summary>Merges made since the start, for the figures: a steady view makes none.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>
    /// The slot of a mesh's merged copies in one pass. Every pass has room in the low bits: a pass that spilt into the
    /// mesh's bits would share another mesh's slot, and the two would be merged anew every frame.
    /// </summary>
    internal static long Key(Mesh mesh, MeshPass pass) => (long)mesh.Id << PassBits | (long)pass;

    public static bool Suits(Mesh mesh, int copies) =>
        (copies >= MinCopies || mesh.TriangleCount >= MinTrianglesAlone) && (long)mesh.Vertices.Length * copies <= MaxVertices;

    public void BeginFrame()
    {
        frame++;
        if (frame % ForgetAfterFrames != 0) return;
        foreach (var (key, m) in merged) if (frame - m.LastUsed > ForgetAfterFrames) stale.Add(key);
        foreach (var key in stale) { Release(merged[key]); merged.Remove(key); }
        stale.Clear();
    }

    /// <summary>
    /// Binds the merged mesh of the batch's copies, merging them first if they changed, with only the triangles that
    /// face <paramref name="eye"/>; returns their index count.
    /// </summary>
    public int Bind(Mesh mesh, MeshPass pass, ReadOnlySpan<InstanceData> copies, Vector3 eye)
    {
        long key = Key(mesh, pass);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(merged, key, out bool existed);
        if (!existed) slot = Create();
        var m = slot!;
        m.LastUsed = frame;
        if (m.MeshVersion != mesh.Version
            || !MemoryMarshal.AsBytes(copies).SequenceEqual(MemoryMarshal.AsBytes(m.Copies.AsSpan(0, m.CopyCount))))
            Rebuild(m, mesh, copies);
        Gl.BindVertexArray(m.Vao);
        m.Facing.UpdateBound(eye);
        return m.Facing.Kept.Length;
    }

    Merged Create()
    {
        var m = new Merged();
        uint vbo, ebo;
        Gl.GenBuffers(1, &vbo);
        Gl.GenBuffers(1, &ebo);
        uint vao = MeshCache.VertexArray(vbo, ebo);
        // The merged vertices are already in world space: the per-copy slots read the one identity copy.
        Gl.BindBuffer(Gl.ArrayBuffer, identityBuffer);
        uint s = MeshShader.FirstInstanceSlot;
        Gl.VertexAttribPointer(s, 4, Gl.Float, 0, InstanceData.Stride, 0);
        Gl.VertexAttribPointer(s + 1, 4, Gl.Float, 0, InstanceData.Stride, 16);
        Gl.VertexAttribPointer(s + 2, 4, Gl.Float, 0, InstanceData.Stride, 32);
        Gl.VertexAttribPointer(s + 3, 4, Gl.UnsignedByte, 1, InstanceData.Stride, 48);
        (m.Vao, m.Vbo, m.Ebo) = (vao, vbo, ebo);
        return m;
    }

    void Rebuild(Merged m, Mesh mesh, ReadOnlySpan<InstanceData> copies)
    {
        Rebuilds++;
        int vertexCount = Merge(mesh, copies, ref vertices, ref indices);
        int indexCount = mesh.Indices.Length * copies.Length;
        Gl.BindVertexArray(m.Vao);
        Gl.BindBuffer(Gl.ArrayBuffer, m.Vbo);
        fixed (MeshVertex* v = vertices) Gl.BufferData(Gl.ArrayBuffer, (nint)vertexCount * 28, v, Gl.StaticDraw);
        m.Facing.Reset(vertices.AsSpan(0, vertexCount), indices.AsSpan(0, indexCount));
        m.MeshVersion = mesh.Version;
        if (m.Copies.Length < copies.Length) m.Copies = new InstanceData[copies.Length * 2];
        copies.CopyTo(m.Copies);
        m.CopyCount = copies.Length;
    }

    /// <summary>
    /// Writes every copy of the mesh into world space as the vertex stage would place it: positions through the copy's
    /// matrix, normals through its cofactors, colours times its tint. Returns the vertex count.
    /// </summary>
    public static int Merge(Mesh mesh, ReadOnlySpan<InstanceData> copies, ref MeshVertex[] vertices, ref int[] indices)
    {
        var source = mesh.Vertices;
        var sourceIndices = mesh.Indices;
        int vertexCount = source.Length * copies.Length, indexCount = sourceIndices.Length * copies.Length;
        if (vertices.Length < vertexCount) vertices = new MeshVertex[Math.Max(vertexCount, vertices.Length * 2)];
        if (indices.Length < indexCount) indices = new int[Math.Max(indexCount, indices.Length * 2)];
        int v = 0, i = 0;
        foreach (ref readonly var copy in copies)
        {
            var world = copy.WorldMatrix();
            var x = new Vector3(copy.X.X, copy.X.Y, copy.X.Z);
            var y = new Vector3(copy.Y.X, copy.Y.Y, copy.Y.Z);
            var z = new Vector3(copy.Z.X, copy.Z.Y, copy.Z.Z);
            var cx = Vector3.Cross(y, z);
            var cy = Vector3.Cross(z, x);
            var cz = Vector3.Cross(x, y);
            float handed = Vector3.Dot(x, cx) < 0 ? -1 : 1;
            var tint = copy.Tint;
            int first = v;
            foreach (ref readonly var s in source.AsSpan())
            {
                var n = new Vector3(Vector3.Dot(cx, s.Normal), Vector3.Dot(cy, s.Normal), Vector3.Dot(cz, s.Normal)) * handed;
                float length = n.Length();
                vertices[v++] = new MeshVertex(Vector3.Transform(s.Position, world), length > 0 ? n / length : s.Normal, Tinted(s.Colour, tint));
            }
            foreach (int index in sourceIndices) indices[i++] = first + index;
        }
        return vertexCount;
    }

    static Rgba Tinted(Rgba c, Rgba t) => t == Rgba.White ? c : new Rgba(
        (byte)((c.R * t.R + 127) / 255), (byte)((c.G * t.G + 127) / 255), (byte)((c.B * t.B + 127) / 255), (byte)((c.A * t.A + 127) / 255));

    static void Release(Merged m)
    {
        uint vao = m.Vao, vbo = m.Vbo, ebo = m.Ebo;
        Gl.DeleteVertexArrays(1, &vao);
        Gl.DeleteBuffers(1, &vbo);
        Gl.DeleteBuffers(1, &ebo);
    }

    public void Dispose()
    {
        foreach (var m in merged.Values) Release(m);
        merged.Clear();
        uint b = identityBuffer;
        Gl.DeleteBuffers(1, &b);
    }
}
