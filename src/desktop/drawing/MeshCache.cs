using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// Vertex arrays on the GPU, one for each mesh, uploaded on first use and again when the mesh's version changes.
/// A mesh unseen for a while is let go, so meshes that content builds afresh do not pile up.
/// </summary>
sealed unsafe class MeshCache(ILog? log) : IDisposable
{
    const int ForgetAfterFrames = 600;

    public struct Entry
    {
        public uint Vao, Vbo, Ebo;
        public int IndexCount, Version;
        public long LastUsed;
        /// <summary>Some vertex is see-through (glass): the mesh is blended after the opaque ones.</summary>
        public bool Translucent;
        /// <summary>The pieces a large mesh is culled by; none for a mesh culled whole.</summary>
        public MeshCluster[]? Clusters;
        /// <summary>
        /// For a mesh in pieces: its triangles that face the eye, in a vertex array of their own over the same
        /// vertices, so that every other use of the mesh still draws it whole.
        /// </summary>
        public FacingCull? Facing;
        public uint FacingVao, FacingEbo;
    }

    readonly Dictionary<int, Entry> entries = new();
    readonly List<int> stale = new();
    long frame;

    public int Count => entries.Count;

    static MeshCache()
    {
        if (Unsafe.SizeOf<MeshVertex>() != 28) throw new InvalidOperationException("MeshVertex is expected to pack into 28 bytes");
    }

    public void BeginFrame()
    {
        frame++;
        if (frame % ForgetAfterFrames != 0) return;
        foreach (var (id, e) in entries) if (frame - e.LastUsed > ForgetAfterFrames) stale.Add(id);
        foreach (var id in stale) { Release(entries[id]); entries.Remove(id); }
        stale.Clear();
    }

    /// <summary>The mesh's GPU copy, uploaded first if it is new or changed.</summary>
    public ref Entry Prepare(Mesh mesh)
    {
        ref var e = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, mesh.Id, out bool existed);
        if (!existed) Create(ref e);
        if (!existed || e.Version != mesh.Version) Upload(ref e, mesh, log);
        e.LastUsed = frame;
        return ref e;
    }

    static void Create(ref Entry e)
    {
        uint vbo, ebo;
        Gl.GenBuffers(1, &vbo);
        Gl.GenBuffers(1, &ebo);
        e.Vao = VertexArray(vbo, ebo);
        e.Vbo = vbo;
        e.Ebo = ebo;
    }

    /// <summary>A vertex array reading mesh vertices from one buffer and indices from another, its per-copy slots open.</summary>
    public static uint VertexArray(uint vbo, uint ebo)
    {
        uint vao;
        Gl.GenVertexArrays(1, &vao);
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(Gl.ArrayBuffer, vbo);
        Gl.BindBuffer(Gl.ElementArrayBuffer, ebo);
        const int stride = 28;
        Gl.VertexAttribPointer(0, 3, Gl.Float, 0, stride, 0);
        Gl.VertexAttribPointer(1, 3, Gl.Float, 0, stride, 12);
        Gl.VertexAttribPointer(2, 4, Gl.UnsignedByte, 1, stride, 24);
        for (uint i = 0; i < 3; i++) Gl.EnableVertexAttribArray(i);
        // The per-copy slots advance once a copy; the frame's instance stream is pointed at them batch by batch.
        for (uint i = MeshShader.FirstInstanceSlot; i < MeshShader.FirstInstanceSlot + 4; i++)
        {
            Gl.EnableVertexAttribArray(i);
            Gl.VertexAttribDivisor(i, 1);
        }
        return vao;
    }

    static void Upload(ref Entry e, Mesh mesh, ILog? log)
    {
        e.Version = mesh.Version;
        // An index past the vertices would make the driver read outside the buffer: such a mesh is not drawn.
        if (FirstBadIndex(mesh) is { } bad)
        {
            e.IndexCount = 0;
            e.Clusters = null;
            log?.Error($"mesh {mesh.Name}: {bad}; not drawn");
            return;
        }
        Gl.BindVertexArray(e.Vao);
        Gl.BindBuffer(Gl.ArrayBuffer, e.Vbo);
        fixed (MeshVertex* v = mesh.Vertices)
            Gl.BufferData(Gl.ArrayBuffer, (nint)mesh.Vertices.Length * 28, v, Gl.StaticDraw);
        e.Clusters = MeshClusters.Split(mesh.Vertices, mesh.Indices, out var indices);
        fixed (int* i = indices)
            Gl.BufferData(Gl.ElementArrayBuffer, (nint)indices.Length * 4, i, Gl.StaticDraw);
        e.IndexCount = mesh.Indices.Length;
        if (e.Clusters != null)
        {
            if (e.Facing == null)
            {
                uint ebo;
                Gl.GenBuffers(1, &ebo);
                e.FacingEbo = ebo;
                e.FacingVao = VertexArray(e.Vbo, ebo);
                e.Facing = new FacingCull();
            }
            e.Facing.Reset(mesh.Vertices, indices, e.Clusters);
        }
        e.Translucent = false;
        foreach (var v in mesh.Vertices) if (v.Colour.A < 255) { e.Translucent = true; break; }
    }

    static string? FirstBadIndex(Mesh mesh)
    {
        if (mesh.Indices.Length % 3 != 0) return $"{mesh.Indices.Length} indices is not whole triangles";
        foreach (int i in mesh.Indices)
            if ((uint)i >= (uint)mesh.Vertices.Length) return $"index {i} is outside its {mesh.Vertices.Length} vertices";
        return null;
    }

    static void Release(Entry e)
    {
        uint vao = e.Vao, vbo = e.Vbo, ebo = e.Ebo;
        Gl.DeleteVertexArrays(1, &vao);
        Gl.DeleteBuffers(1, &vbo);
        Gl.DeleteBuffers(1, &ebo);
        if (e.Facing == null) return;
        uint facingVao = e.FacingVao, facingEbo = e.FacingEbo;
        Gl.DeleteVertexArrays(1, &facingVao);
        Gl.DeleteBuffers(1, &facingEbo);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Release(e);
        entries.Clear();
    }
}
