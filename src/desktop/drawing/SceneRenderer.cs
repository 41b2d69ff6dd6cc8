using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// Turns a draw list into a picture: the opaque meshes near to far, the sky where none covered it, the see-through
/// meshes far to near, the held object over a cleared depth buffer, the fade tint and the screen elements.
/// One mesh program with its frame uniforms set once; a steady frame allocates nothing.
/// Front faces are clockwise seen from the front (the left-handed rule); back faces are culled.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    readonly MeshCache meshes;
    readonly TextureCache textures = new();
    readonly UiRenderer ui;
    readonly ShaderProgram meshProgram = new("mesh", MeshShader.Vertex, MeshShader.Fragment, MeshShader.Attributes);
    readonly ShaderProgram skyProgram = new("sky", SkyShader.Vertex, SkyShader.Fragment);
    readonly MeshUniforms at;
    readonly SkyUniforms sky;
    readonly float[] lightPositions = new float[MeshShader.MaxLights * 4];
    readonly float[] lightColours = new float[MeshShader.MaxLights * 4];
    long[] order = new long[256];
    readonly uint emptyVao;

    /// <param name="log">Where faults in the content's meshes are reported.</param>
    public SceneRenderer(ILog? log = null)
    {
        meshes = new MeshCache(log);
        ui = new UiRenderer(textures);
        at = new MeshUniforms(meshProgram);
        sky = new SkyUniforms(skyProgram);
        uint vao;
        Gl.GenVertexArrays(1, &vao);
        emptyVao = vao;
    }

    /// <summary>Triangles sent in the last frame, for the frame figures.</summary>
    public int LastTriangles { get; private set; }
    public int LastDrawCalls { get; private set; }

    public void Render(DrawList list, int width, int height)
    {
        LastTriangles = 0;
        LastDrawCalls = 0;
        meshes.BeginFrame();
        Gl.Viewport(0, 0, width, height);
        Gl.Disable(Gl.ScissorTest);
        Gl.DepthMask(1);
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(Gl.ColourBufferBit | Gl.DepthBufferBit);

        float aspect = (float)width / Math.Max(1, height);
        var viewProjection = ViewProjection.Of(list.Camera, aspect);
        int count = SortDraws(list.Meshes, list.Camera.Position);
        SetFrameUniforms(list, viewProjection);
        Opaque(list.Meshes, count, overlay: false);
        DrawSky(list, aspect);
        Translucent(list.Meshes, count, overlay: false);
        if (HasOverlay(list.Meshes))
        {
            // The held object is drawn over the scene: nothing in the world may cut into it.
            Gl.Clear(Gl.DepthBufferBit);
            Opaque(list.Meshes, count, overlay: true);
            Translucent(list.Meshes, count, overlay: true);
        }
        ui.Draw(list.Ui, list.SceneFade, width, height);
        LastDrawCalls += ui.DrawCalls;
        // Hand the context back plain: the window library's own batch draws after us.
        Gl.UseProgram(0);
        Gl.BindVertexArray(0);
    }

    void Opaque(List<MeshDraw> draws, int count, bool overlay)
    {
        MeshState();
        Gl.Disable(Gl.Blend);
        DrawPass(draws, count, overlay, translucent: false);
    }

    // See-through draws (a tint or vertex colours below full alpha) blend over what is drawn and write no depth.
    void Translucent(List<MeshDraw> draws, int count, bool overlay)
    {
        MeshState();
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSrcAlpha);
        Gl.DepthMask(0);
        DrawPass(draws, count, overlay, translucent: true);
        Gl.DepthMask(1);
    }

    void MeshState()
    {
        Gl.UseProgram(meshProgram.Id);
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.Lequal);
        Gl.DepthMask(1);
        Gl.Enable(Gl.CullFace);
        Gl.CullFaceMode(Gl.Back);
        Gl.FrontFace(Gl.Cw);
    }

    void DrawSky(DrawList list, float aspect)
    {
        var camera = list.Camera;
        var forward = camera.Forward;
        var up = camera.Up;
        var right = Vector3.Cross(up, forward); // left-handed: up x forward points right
        float tanV = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        // Drawn after the opaque meshes, at the far plane under the depth test, so only uncovered pixels are shaded.
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.Lequal);
        Gl.DepthMask(0);
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        Gl.UseProgram(skyProgram.Id);
        sky.Set(forward, right, up, new Vector2(tanV * aspect, tanV), list.Lighting.SkyTop, list.Lighting.SkyHorizon);
        Gl.BindVertexArray(emptyVao);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        Gl.DepthMask(1);
        LastDrawCalls++;
    }

    void SetFrameUniforms(DrawList list, Matrix4x4 viewProjection)
    {
        Gl.UseProgram(meshProgram.Id);
        Span<int> chosen = stackalloc int[MeshShader.MaxLights];
        Span<float> gaps = stackalloc float[MeshShader.MaxLights];
        int lights = LampChoice.Pick(list.Lights, list.Camera.Position, chosen, gaps);
        for (int i = 0; i < lights; i++)
        {
            var l = list.Lights[chosen[i]];
            lightPositions[i * 4] = l.Position.X; lightPositions[i * 4 + 1] = l.Position.Y;
            lightPositions[i * 4 + 2] = l.Position.Z; lightPositions[i * 4 + 3] = 1f / MathF.Max(l.Range * l.Range, 1e-4f);
            lightColours[i * 4] = l.Colour.X; lightColours[i * 4 + 1] = l.Colour.Y; lightColours[i * 4 + 2] = l.Colour.Z;
        }
        at.SetFrame(viewProjection, list.Camera.Position, list.Lighting, lights, lightPositions, lightColours);
    }

    // Keys are the distance from the eye above (a positive float's bits order as its value), draw index below.
    // Opaque passes walk them near to far, so the depth test rejects hidden pixels before they are shaded (the
    // dearest work in software GL); see-through passes walk them far to near, so glass blends over what is behind.
    int SortDraws(List<MeshDraw> draws, Vector3 eye)
    {
        int n = draws.Count;
        if (order.Length < n) order = new long[n * 2];
        for (int i = 0; i < n; i++)
        {
            var d = draws[i];
            var centre = Vector3.Transform((d.Mesh.BoundsMin + d.Mesh.BoundsMax) * 0.5f, d.World);
            float distance = Vector3.Distance(centre, eye);
            order[i] = ((long)BitConverter.SingleToInt32Bits(float.IsFinite(distance) ? distance : float.MaxValue) << 32) | (uint)i;
        }
        Array.Sort(order, 0, n);
        return n;
    }

    static bool HasOverlay(List<MeshDraw> draws)
    {
        for (int i = 0; i < draws.Count; i++) if (draws[i].Overlay) return true;
        return false;
    }

    void DrawPass(List<MeshDraw> draws, int count, bool overlay, bool translucent)
    {
        int boundMesh = -1;
        for (int k = 0; k < count; k++)
        {
            var d = draws[(int)(order[translucent ? count - 1 - k : k] & 0xFFFFFFFF)];
            if (d.Overlay != overlay || d.Tint.A == 0 || d.Mesh.Indices.Length == 0) continue;
            ref var gpu = ref meshes.Prepare(d.Mesh);
            if ((gpu.Translucent || d.Tint.A < 255) != translucent) continue;
            if (d.Mesh.Id != boundMesh) { Gl.BindVertexArray(gpu.Vao); boundMesh = d.Mesh.Id; }
            at.SetDraw(d.World, d.Tint);
            Gl.DrawElements(Gl.Triangles, gpu.IndexCount, Gl.UnsignedInt, 0);
            LastTriangles += gpu.IndexCount / 3;
            LastDrawCalls++;
        }
    }

    public void Dispose()
    {
        uint vao = emptyVao;
        Gl.DeleteVertexArrays(1, &vao);
        ui.Dispose();
        meshes.Dispose();
        textures.Dispose();
        meshProgram.Dispose();
        skyProgram.Dispose();
    }
}
