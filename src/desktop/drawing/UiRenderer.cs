/*
 * Turns a list of UI quads into vertices, uploads them in one go and draws them in list order.
 * Draw writes four vertices per quad, then walks the same quads again to find runs; BindRun sets
 * program, texture and scissor for each. An optional fade quad takes slot 0, so the vertex slots
 * and the list can differ by one. The vertex array and index capacity only grow, and are kept
 * between calls.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// Draws the screen elements in their order. Quads are gathered into one stream buffer and drawn in runs that share a
/// texture and a clip rectangle, so a screen of cards and text costs a handful of draw calls.
/// </summary>
sealed unsafe class UiRenderer : IDisposable
{
    /// <summary>
    /// Field order and sizes must match the attribute offsets in the constructor: 0, 8, 16, 24, 36
    /// and 44, with four colour bytes ending at 48.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct UiVertex
    {
        public Vector2 Position, Local, HalfSize;
        public Vector3 Shape;
        public Vector2 Uv;
        public Rgba Colour;
    }

    const int Stride = 48;

    // Runs with an image use the textured build; runs of shapes alone the one that samples nothing.
    readonly ShaderProgram textured = new("ui", UiShader.Vertex, UiShader.Fragment(textured: true), UiShader.Attributes);
    readonly ShaderProgram shapes = new("ui shapes", UiShader.Vertex, UiShader.Fragment(textured: false), UiShader.Attributes);
    readonly int texturedScreen, texturedTexture, shapesScreen;
    /// <summary>
    /// Passed in by the caller and not disposed here.
    /// </summary>
    readonly TextureCache textures;
    uint vao, vbo, ebo;
    UiVertex[] vertices = new UiVertex[4 * 1024];
    /// <summary>
    /// Quads the index buffer can serve; Draw grows it before exceeding it.
    /// </summary>
    int quadCapacity;

    public UiRenderer(TextureCache textures)
    {
        this.textures = textures;
        texturedScreen = textured.Location("uScreen");
        texturedTexture = textured.Location("uTexture");
        shapesScreen = shapes.Location("uScreen");
        uint a, b, c;
        Gl.GenVertexArrays(1, &a);
        Gl.GenBuffers(1, &b);
        Gl.GenBuffers(1, &c);
        vao = a; vbo = b; ebo = c;
        // The vertex array records the element buffer binding, and each attribute pointer records
        // the array buffer bound at that moment, so these binds come first.
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(Gl.ArrayBuffer, vbo);
        Gl.BindBuffer(Gl.ElementArrayBuffer, ebo);
        Gl.VertexAttribPointer(0, 2, Gl.Float, 0, Stride, 0);
        Gl.VertexAttribPointer(1, 2, Gl.Float, 0, Stride, 8);
        Gl.VertexAttribPointer(2, 2, Gl.Float, 0, Stride, 16);
        Gl.VertexAttribPointer(3, 3, Gl.Float, 0, Stride, 24);
        Gl.VertexAttribPointer(4, 2, Gl.Float, 0, Stride, 36);
        Gl.VertexAttribPointer(5, 4, Gl.UnsignedByte, 1, Stride, 44);
        for (uint i = 0; i < 6; i++) Gl.EnableVertexAttribArray(i);
        GrowIndices(1024);
    }

    /// <summary>Draws the fade tint, then every quad, over whatever the scene left in the colour buffer.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Leaves depth test and culling off and blending on; a caller needing other state must set it
    /// again.
    /// </summary>
    public void Draw(List<UiQuad> quads, Rgba fade, int width, int height)
    {
        DrawCalls = 0;
        int count = quads.Count + (fade.A > 0 ? 1 : 0);
        if (count == 0) return;
        // Doubling avoids a resize at each small increase: 1500 quads need 6000 vertices, so 4096
        // becomes 12000.
        if (vertices.Length < count * 4) Array.Resize(ref vertices, count * 4 * 2);
        if (quadCapacity < count) GrowIndices(count * 2);

        int n = 0;
        if (fade.A > 0) Write(n++, new UiQuad { Kind = UiKind.Rect, Width = width, Height = height, Colour = fade });
        for (int i = 0; i < quads.Count; i++) Write(n++, quads[i]);

        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blend);
        // This blend takes source colour as already multiplied by its alpha.
        Gl.BlendFunc(Gl.One, Gl.OneMinusSrcAlpha);
        Gl.UseProgram(shapes.Id);
        Gl.Uniform2f(shapesScreen, width, height);
        Gl.UseProgram(textured.Id);
        Gl.Uniform2f(texturedScreen, width, height);
        Gl.Uniform1i(texturedTexture, 0);
        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(Gl.ArrayBuffer, vbo);
        // Allocating afresh with null lets the driver supply new storage instead of waiting for
        // draws that still read the old.
        Gl.BufferData(Gl.ArrayBuffer, (nint)n * 4 * Stride, null, Gl.StreamDraw);
        fixed (UiVertex* v = vertices) Gl.BufferSubData(Gl.ArrayBuffer, 0, (nint)n * 4 * Stride, v);

        // Runs: consecutive quads that share a clip and at most one texture draw together; shapes sample none.
        int offset = fade.A > 0 ? 1 : 0;
        // Slot i holds list item i - offset, so with a fade slot 0 maps to index -1, which At
        // answers with the fade quad.
        int start = 0;
        while (start < n)
        {
            var first = At(quads, start - offset, fade, width, height);
            var texture = ImageTexture(first);
            int end = start + 1;
            for (; end < n; end++)
            {
                var next = At(quads, end - offset, fade, width, height);
                if (!SameClip(first, next)) break;
                var nextTexture = ImageTexture(next);
                // Shapes join any run, so rect, image A, rect, image B gives two draws: the first
                // three together, then B.
                if (nextTexture == null) continue;
                // A run that began with shapes adopts the first image it meets.
                if (texture == null) texture = nextTexture;
                else if (nextTexture != texture) break;
            }
            BindRun(first, texture, height);
            // Six indices per quad, and the start is a byte offset at four bytes per index.
            Gl.DrawElements(Gl.Triangles, (end - start) * 6, Gl.UnsignedInt, (nint)start * 6 * 4);
            DrawCalls++;
            start = end;
        }
        // A scissor left on would also limit later clears and draws.
        Gl.Disable(Gl.ScissorTest);
    }

    static UiQuad At(List<UiQuad> quads, int index, Rgba fade, int width, int height) =>
        index < 0 ? new UiQuad { Kind = UiKind.Rect, Width = width, Height = height, Colour = fade } : quads[index];

    static Texture? ImageTexture(in UiQuad q) => q.Kind == UiKind.Image ? q.Texture : null;

    static bool SameClip(in UiQuad a, in UiQuad b) =>
        a.ClipX == b.ClipX && a.ClipY == b.ClipY && a.ClipWidth == b.ClipWidth && a.ClipHeight == b.ClipHeight;

    /// <summary>
    /// A ClipWidth of zero or less means no clipping. Edges round outward, and y is flipped because
    /// GL counts from the bottom: with height 720, ClipY 100.5 and ClipHeight 50, rows 100 to 151
    /// give y 569 and height 51.
    /// </summary>
    void BindRun(in UiQuad q, Texture? texture, int height)
    {
        Gl.UseProgram(texture != null ? textured.Id : shapes.Id);
        Gl.BindTexture(Gl.Texture2D, texture != null ? textures.Resolve(texture) : textures.White);
        if (q.ClipWidth > 0)
        {
            Gl.Enable(Gl.ScissorTest);
            int x = (int)MathF.Floor(q.ClipX), top = (int)MathF.Floor(q.ClipY);
            int w = (int)MathF.Ceiling(q.ClipX + q.ClipWidth) - x, h = (int)MathF.Ceiling(q.ClipY + q.ClipHeight) - top;
            Gl.Scissor(x, height - top - h, Math.Max(0, w), Math.Max(0, h));
        }
        else Gl.Disable(Gl.ScissorTest);
    }

    void Write(int quad, in UiQuad q)
    {
        // Shapes get a margin so their anti-aliased edge, or a shadow's blur, is not cut off by the quad itself.
        float margin = q.Kind switch { UiKind.Shadow => q.Softness, UiKind.Image => 0f, _ => 1f };
        float kind = q.Kind switch
        {
            UiKind.Shadow => UiShader.KindShadow, UiKind.Image => UiShader.KindImage,
            UiKind.Outline => UiShader.KindOutline, _ => UiShader.KindRect,
        };
        var half = new Vector2(q.Width * 0.5f, q.Height * 0.5f);
        // A shadow passes half its softness, at least 0.5, while its margin is the full softness:
        // 12 gives 6 here and 12 pixels around.
        var shape = new Vector3(kind, q.Radius, q.Kind == UiKind.Shadow ? Math.Max(q.Softness * 0.5f, 0.5f) : q.Softness);
        float x0 = q.X - margin, y0 = q.Y - margin, x1 = q.X + q.Width + margin, y1 = q.Y + q.Height + margin;
        var centre = new Vector2(q.X + half.X, q.Y + half.Y);
        var common = new UiVertex { HalfSize = half, Shape = shape, Colour = q.Colour };
        // Corners go round from (x0, y0) by way of (x1, y0), the order the shared quad indices
        // must assume.
        int i = quad * 4;
        vertices[i + 0] = Corner(common, centre, x0, y0, q.U0, q.V0);
        vertices[i + 1] = Corner(common, centre, x1, y0, q.U1, q.V0);
        vertices[i + 2] = Corner(common, centre, x1, y1, q.U1, q.V1);
        vertices[i + 3] = Corner(common, centre, x0, y1, q.U0, q.V1);
    }

    static UiVertex Corner(UiVertex c, Vector2 centre, float x, float y, float u, float v)
    {
        c.Position = new Vector2(x, y);
        // Measured from the centre, so on a quad with a margin it exceeds HalfSize at the corners.
        c.Local = c.Position - centre;
        c.Uv = new Vector2(u, v);
        return c;
    }

    /// <summary>
    /// Call only once vao and ebo exist.
    /// </summary>
    void GrowIndices(int quads)
    {
        QuadIndices.Upload(vao, ebo, quads);
        quadCapacity = quads;
    }

    public void Dispose()
    {
        uint a = vao, b = vbo, c = ebo;
        Gl.DeleteVertexArrays(1, &a);
        Gl.DeleteBuffers(1, &b);
        Gl.DeleteBuffers(1, &c);
        textured.Dispose();
        shapes.Dispose();
    }
}
