namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// A buffer of the frame's copies (<see cref="InstanceData"/>), filled once a frame. Each batch points the bound
/// vertex array's per-copy slots at its own run, so one buffer serves every mesh.
/// </summary>
sealed unsafe class InstanceStream : IDisposable
{
    readonly uint buffer;
    nint capacity;

    public InstanceStream()
    {
        uint b;
        Gl.GenBuffers(1, &b);
        buffer = b;
    }

    public void Upload(InstanceData[] data, int count)
    {
        Gl.BindBuffer(Gl.ArrayBuffer, buffer);
        nint bytes = (nint)count * InstanceData.Stride;
        // Orphaning the store each frame lets the driver keep the last frame's copy while it still draws from it.
        if (bytes > capacity) capacity = Math.Max(bytes, capacity * 2);
        Gl.BufferData(Gl.ArrayBuffer, Math.Max(capacity, 64), null, Gl.StreamDraw);
        if (count > 0) fixed (InstanceData* p = data) Gl.BufferSubData(Gl.ArrayBuffer, 0, bytes, p);
    }

    /// <summary>Points the bound vertex array's per-copy slots at the run that starts at <paramref name="first"/>.</summary>
    public void Point(int first)
    {
        Gl.BindBuffer(Gl.ArrayBuffer, buffer);
        nint at = (nint)first * InstanceData.Stride;
        uint slot = MeshShader.FirstInstanceSlot;
        Gl.VertexAttribPointer(slot, 4, Gl.Float, 0, InstanceData.Stride, at);
        Gl.VertexAttribPointer(slot + 1, 4, Gl.Float, 0, InstanceData.Stride, at + 16);
        Gl.VertexAttribPointer(slot + 2, 4, Gl.Float, 0, InstanceData.Stride, at + 32);
        Gl.VertexAttribPointer(slot + 3, 4, Gl.UnsignedByte, 1, InstanceData.Stride, at + 48);
    }

    public void Dispose()
    {
        uint b = buffer;
        Gl.DeleteBuffers(1, &b);
    }
}
