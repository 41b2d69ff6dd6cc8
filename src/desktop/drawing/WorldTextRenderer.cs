/*
 * Turns a list of world quads into indexed triangles. Draw expands each quad into four vertices
 * through Write and Corner, streams them into one vertex buffer and issues one draw call for each
 * run of neighbours that can share a texture. The index pattern stays in its own buffer between
 * calls and is uploaded again only when more quads arrive than it covers. Quads are drawn in list
 * order and never sorted here, so the caller must supply them far to near.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// Draws the quads that stand in the world (floating text and its backdrops) with the screen elements' pixel stage:
/// glyphs from the same atlases, panels as the same rounded boxes, placed by the camera's matrix. They are tested
/// against what the scene drew, so a shelf in front hides a bubble behind it, and write no depth, so they never cut
/// into one another; they come far to near and blend in that order.
/// </summary>
sealed unsafe class WorldTextRenderer : IDisposable
{
    /// <summary>
    /// Field order and sizes must match the byte offsets given to GL in the constructor (0, 12, 20,
    /// 28, 40, 48); moving a field means changing those and Stride.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct WorldVertex
    {
        public Vector3 Position;
        public Vector2 Local, HalfSize;
        public Vector3 Shape;
        public Vector2 Uv;
        public Rgba Colour;
    }

    /// <summary>
    /// Bytes per vertex: 12 + 8 + 8 + 12 + 8 for the floats, plus 4 for the colour.
    /// </summary>
    const int Stride = 52;

    const string Vertex = """
        #version 330
        in vec3 aPosition;
        in vec2 aLocal;
        in vec2 aHalfSize;
        in vec3 aShape;
        in vec2 aUv;
        in vec4 aColour;
        uniform mat4 uViewProjection;
        out vec2 vLocal;
        flat out vec2 vHalfSize;
        flat out vec3 vShape;
        out vec2 vUv;
        out vec4 vColour;
        void main() {
            vLocal = aLocal;
            vHalfSize = aHalfSize;
            vShape = aShape;
            vUv = aUv;
            vColour = aColour;
            gl_Position = uViewProjection * vec4(aPosition, 1.0);
        }
        """;

    readonly ShaderProgram program = new("world text", Vertex, UiShader.Fragment(textured: true), UiShader.Attributes);
    readonly int viewProjection, texture;
    readonly TextureCache textures;
    readonly uint vao, vbo, ebo;
    WorldVertex[] vertices = new WorldVertex[4 * 256];
    int quadCapacity;

    public WorldTextRenderer(TextureCache textures)
    {
        this.textures = textures;
        viewProjection = program.Location("uViewProjection");
        texture = program.Location("uTexture");
        uint a, b, c;
        Gl.GenVertexArrays(1, &a);
        Gl.GenBuffers(1, &b);
        Gl.GenBuffers(1, &c);
        (vao, vbo, ebo) = (a, b, c);
        // A vertex array records the element buffer bound to it and, at each pointer call, the
        // current array buffer, so all three are bound before the layout is described.
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(Gl.ArrayBuffer, vbo);
        Gl.BindBuffer(Gl.ElementArrayBuffer, ebo);
        Gl.VertexAttribPointer(0, 3, Gl.Float, 0, Stride, 0);
        Gl.VertexAttribPointer(1, 2, Gl.Float, 0, Stride, 12);
        Gl.VertexAttribPointer(2, 2, Gl.Float, 0, Stride, 20);
        Gl.VertexAttribPointer(3, 3, Gl.Float, 0, Stride, 28);
        Gl.VertexAttribPointer(4, 2, Gl.Float, 0, Stride, 40);
        // The 1 asks GL to normalise, so a colour byte of 255 reaches the shader as 1.0.
        Gl.VertexAttribPointer(5, 4, Gl.UnsignedByte, 1, Stride, 48);
        for (uint i = 0; i < 6; i++) Gl.EnableVertexAttribArray(i);
        GrowIndices(256);
    }

    public int DrawCalls { get; private set; }

    public void Draw(List<WorldQuad> quads, in Matrix4x4 vp)
    {
        DrawCalls = 0;
        int n = quads.Count;
        if (n == 0) return;
        // Doubling spares a reallocation on each small rise: 300 quads need 1200 vertices, more
        // than the initial 1024, so the array grows to 2400 and the indices to 600 quads.
        if (vertices.Length < n * 4) Array.Resize(ref vertices, n * 4 * 2);
        if (quadCapacity < n) GrowIndices(n * 2);
        for (int i = 0; i < n; i++) Write(i, quads[i]);

        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.Lequal);
        Gl.DepthMask(0);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSrcAlpha);
        Gl.UseProgram(program.Id);
        var m = vp;
        // No transpose is asked for: GL reads the row-vector matrix's rows as columns, which suits
        // the shader's matrix-times-column product.
        Gl.UniformMatrix4fv(viewProjection, 1, 0, (float*)&m);
        Gl.Uniform1i(texture, 0);
        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(Gl.ArrayBuffer, vbo);
        // Fresh storage each time lets the driver keep the previous contents for draws still in
        // flight instead of stalling.
        Gl.BufferData(Gl.ArrayBuffer, (nint)n * 4 * Stride, null, Gl.StreamDraw);
        fixed (WorldVertex* v = vertices) Gl.BufferSubData(Gl.ArrayBuffer, 0, (nint)n * 4 * Stride, v);

        // Runs of quads that need at most one texture between them draw together; panels sample none.
        int start = 0;
        // Runs join only neighbours, since regrouping by texture would break the blend order. With
        // textures none, A, none, B, the first run covers quads 0 to 2 with A; the second starts
        // at quad 3, 72 bytes into the indices.
        while (start < n)
        {
            Texture? run = quads[start].Texture;
            int end = start + 1;
            for (; end < n; end++)
            {
                var next = quads[end].Texture;
                if (next == null) continue;
                if (run == null) run = next;
                else if (next != run) break;
            }
            Gl.BindTexture(Gl.Texture2D, run != null ? textures.Resolve(run) : textures.White);
            Gl.DrawElements(Gl.Triangles, (end - start) * 6, Gl.UnsignedInt, (nint)start * 6 * 4);
            DrawCalls++;
            start = end;
        }
        // Depth clears obey this mask too, so leaving it off would also stop a later clear from
        // taking effect.
        Gl.DepthMask(1);
    }

    void Write(int quad, in WorldQuad q)
    {
        float kind = q.Kind == WorldQuadKind.Image ? UiShader.KindImage : UiShader.KindRect;
        // Width, Height and Radius share the shader's local units, while Right and Down set the
        // size in the world. A 40 by 20 quad has local corners from (-20, -10) to (20, 10), and
        // its edge fades over one such unit.
        var half = new Vector2(q.Width * 0.5f, q.Height * 0.5f);
        var common = new WorldVertex { HalfSize = half, Shape = new Vector3(kind, q.Radius, 0), Colour = q.Colour };
        int i = quad * 4;
        vertices[i + 0] = Corner(common, q.Origin, -half, q.U0, q.V0);
        vertices[i + 1] = Corner(common, q.Origin + q.Right, new Vector2(half.X, -half.Y), q.U1, q.V0);
        vertices[i + 2] = Corner(common, q.Origin + q.Right + q.Down, half, q.U1, q.V1);
        vertices[i + 3] = Corner(common, q.Origin + q.Down, new Vector2(-half.X, half.Y), q.U0, q.V1);
    }

    static WorldVertex Corner(WorldVertex c, Vector3 at, Vector2 local, float u, float v)
    {
        c.Position = at;
        c.Local = local;
        c.Uv = new Vector2(u, v);
        return c;
    }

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
        program.Dispose();
    }
}
