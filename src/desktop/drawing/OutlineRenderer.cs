using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// Draws the outline highlights. For each outlined object its meshes first mark their silhouette in the stencil
/// (where it can be seen, or everywhere for <see cref="OutlineMode.All"/>), then are drawn again shifted the line's
/// width in eight directions, in the line's colour, only off the silhouette; each pixel of the band is written once,
/// so a see-through colour does not build up. Each object has its own stencil value, so two outlined objects that
/// overlap still both show their edge.
/// </summary>
sealed unsafe class OutlineRenderer : IDisposable
{
    static readonly Vector2[] directions = Directions();

    readonly MeshCache meshes;
    readonly ShaderProgram program = new("outline", OutlineShader.Vertex, OutlineShader.Fragment, MeshShader.Attributes);
    readonly InstanceStream copies = new();
    readonly int viewProjection, shift, colour;
    InstanceData[] instances = new InstanceData[16];
    int stencilValue;

    public OutlineRenderer(MeshCache meshes)
    {
        this.meshes = meshes;
        viewProjection = program.Location("uViewProjection");
        shift = program.Location("uShift");
        colour = program.Location("uColour");
    }

    public int DrawCalls { get; private set; }

    /// <summary>Draws the outlines of one pass: the world's (<paramref name="overlay"/> false) or the held object's.</summary>
    public void Draw(List<OutlineDraw> outlines, bool overlay, Matrix4x4 vp, int width, int height)
    {
        DrawCalls = 0;
        if (!overlay) stencilValue = 0;
        int count = 0;
        if (instances.Length < outlines.Count) instances = new InstanceData[outlines.Count * 2];
        for (int i = 0; i < outlines.Count; i++)
            if (outlines[i].Overlay == overlay) instances[count++] = InstanceData.Of(outlines[i].World, Rgba.White);
        if (count == 0) return;
        copies.Upload(instances, count);

        Gl.UseProgram(program.Id);
        Gl.UniformMatrix4fv(viewProjection, 1, 0, (float*)&vp);
        Gl.Enable(Gl.StencilTest);
        Gl.Enable(Gl.CullFace);
        Gl.DepthMask(0);
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSrcAlpha);
        // An object is the run of consecutive entries that share its settings.
        for (int start = 0, first = 0; start < outlines.Count;)
        {
            if (outlines[start].Overlay != overlay) { start++; continue; }
            int end = start, n = 0;
            for (; end < outlines.Count; end++)
            {
                if (outlines[end].Overlay != overlay) continue;
                if (!SameObject(outlines[start], outlines[end])) break;
                n++;
            }
            DrawObject(outlines, start, end, overlay, first, width, height);
            first += n;
            start = end;
        }
        Gl.Disable(Gl.StencilTest);
        Gl.ColorMask(1, 1, 1, 1);
        Gl.DepthMask(1);
    }

    static bool SameObject(in OutlineDraw a, in OutlineDraw b) =>
        a.Colour == b.Colour && a.Width == b.Width && a.Mode == b.Mode;

    void DrawObject(List<OutlineDraw> outlines, int start, int end, bool overlay, int first, int width, int height)
    {
        var o = outlines[start];
        // Values run 1..255 and wrap; a stencil of 8 bits is what the window asks for.
        stencilValue = stencilValue % 255 + 1;
        if (o.Mode == OutlineMode.All) Gl.Disable(Gl.DepthTest);
        else { Gl.Enable(Gl.DepthTest); Gl.DepthFunc(Gl.Lequal); }

        Gl.StencilFunc(Gl.Always, stencilValue, 0xFF);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Replace);
        Gl.ColorMask(0, 0, 0, 0);
        Gl.Uniform2f(shift, 0, 0);
        Meshes(outlines, start, end, overlay, first);

        Gl.StencilFunc(Gl.NotEqual, stencilValue, 0xFF);
        Gl.ColorMask(1, 1, 1, 1);
        var c = o.Colour.ToVector4();
        Gl.Uniform4f(colour, c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
        var pixel = new Vector2(2f * o.Width / Math.Max(1, width), 2f * o.Width / Math.Max(1, height));
        foreach (var d in directions)
        {
            Gl.Uniform2f(shift, d.X * pixel.X, d.Y * pixel.Y);
            Meshes(outlines, start, end, overlay, first);
        }
    }

    void Meshes(List<OutlineDraw> outlines, int start, int end, bool overlay, int first)
    {
        for (int i = start, k = first; i < end; i++)
        {
            if (outlines[i].Overlay != overlay) continue;
            ref var gpu = ref meshes.Prepare(outlines[i].Mesh);
            int copy = k++;
            if (gpu.IndexCount == 0) continue;
            Gl.BindVertexArray(gpu.Vao);
            copies.Point(copy);
            Gl.DrawElementsInstanced(Gl.Triangles, gpu.IndexCount, Gl.UnsignedInt, 0, 1);
            DrawCalls++;
        }
    }

    static Vector2[] Directions()
    {
        var d = new Vector2[8];
        for (int i = 0; i < 8; i++) d[i] = new Vector2(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4));
        return d;
    }

    public void Dispose()
    {
        copies.Dispose();
        program.Dispose();
    }
}
