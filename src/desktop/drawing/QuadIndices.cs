namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// The index buffer of a list of quads, four vertices each, drawn as two triangles: the same for every quad, so it is
/// written once for as many quads as a renderer has room for and grown only when a frame needs more.
/// </summary>
static unsafe class QuadIndices
{
    /// <summary>Fills <paramref name="ebo"/>, bound to <paramref name="vao"/>, with the indices of <paramref name="quads"/> quads.</summary>
    public static void Upload(uint vao, uint ebo, int quads)
    {
        var indices = new int[quads * 6];
        for (int i = 0; i < quads; i++)
        {
            int b = i * 4, o = i * 6;
            indices[o] = b; indices[o + 1] = b + 1; indices[o + 2] = b + 2;
            indices[o + 3] = b; indices[o + 4] = b + 2; indices[o + 5] = b + 3;
        }
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(Gl.ElementArrayBuffer, ebo);
        fixed (int* p = indices) Gl.BufferData(Gl.ElementArrayBuffer, (nint)indices.Length * 4, p, Gl.StaticDraw);
    }
}
