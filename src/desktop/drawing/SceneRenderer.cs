using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// Turns a draw list into a picture: the scenery, the shadows on the ground, the other opaque meshes near to far and
/// the shadows on what they hold (<see cref="DrawPlan"/>), the sky where none covered it, the see-through
/// meshes far to near, the text standing in the world, the outlines, the held object over a cleared depth buffer with its outlines, the fade tint and
/// the screen elements. The world is drawn into an image of its own and copied to the window with its edges smoothed
/// (<see cref="EdgeSmoothing"/>) before the screens go on top. Copies of a mesh go in one call, many copies of a small one merged (<see cref="MergedCopies"/>); large meshes send only their pieces in view; each
/// call is handed only the lamps that reach it; and out-of-doors pieces the room's walls hide from the eye are not sent. A steady frame allocates nothing.
/// Front faces are clockwise seen from the front (the left-handed rule); back faces are culled.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    readonly MeshCache meshes;
    readonly TextureCache textures = new();
    readonly UiRenderer ui;
    readonly WorldTextRenderer worldText;
    readonly MeshPrograms meshPrograms = new();
    readonly ShaderProgram skyProgram = new("sky", SkyShader.Vertex, SkyShader.Fragment);
    readonly SkyUniforms sky;
    readonly InstanceStream instances = new();
    readonly MergedCopies merged = new();
    readonly DrawPlan plan;
    readonly OutlineRenderer outlines;
    readonly LampReach lamps = new();
    readonly OpeningView openings = new();
    readonly EdgeSmoothing smoothing = new();
    readonly float[] lightPositions = new float[MeshShader.MaxLights * 4];
    readonly float[] lightColours = new float[MeshShader.MaxLights * 4];
    readonly uint emptyVao;
    /// <summary>Triangles sent between hand-overs to the driver's workers: fewer costs more hand-overs than it overlaps.</summary>
    const int HandOverTriangles = 4000;
    int handedOver;
    Vector3 eye;
    // The frame last prepared, which Draw sends.
    DrawList? frameList;
    int frameWidth, frameHeight;
    Matrix4x4 viewProjection;
    Frustum frustum;

    /// <param name="log">Where faults in the content's meshes are reported.</param>
    public SceneRenderer(ILog? log = null)
    {
        meshes = new MeshCache(log);
        ui = new UiRenderer(textures);
        worldText = new WorldTextRenderer(textures);
        sky = new SkyUniforms(skyProgram);
        plan = new DrawPlan(mesh => meshes.Prepare(mesh).Translucent, mesh => meshes.Prepare(mesh).Clusters != null);
        outlines = new OutlineRenderer(meshes);
        uint vao;
        Gl.GenVertexArrays(1, &vao);
        emptyVao = vao;
    }

    /// <summary>Triangles sent in the last frame, for the frame figures.</summary>
    public int LastTriangles { get; private set; }
    public int LastDrawCalls { get; private set; }

    /// <summary>Copies merged anew since the start (<see cref="MergedCopies"/>), for the frame figures.</summary>
    public int Merges => merged.Rebuilds;

    /// <summary>
    /// When set, each frame adds the triangles it sends under the name of their mesh, so a measuring tool can tell
    /// which models a view pays for. Off in play.
    /// </summary>
    public Dictionary<string, int>? Census { get; set; }

    /// <summary>Per-pass timing, off unless a measuring tool turns it on.</summary>
    public PassTimes Passes { get; } = new();

    /// <summary>Draws the list: <see cref="Prepare"/>, <see cref="DrawWorld"/>, then <see cref="DrawScreens"/>.</summary>
    public void Render(DrawList list, int width, int height)
    {
        Prepare(list, width, height);
        DrawWorld();
        DrawScreens();
    }

    /// <summary>
    /// The frame's work that sends nothing to be drawn: its batches in order, the view and the lamps. It may run while
    /// the driver still finishes the last frame's pixels, before that frame is shown.
    /// </summary>
    public void Prepare(DrawList list, int width, int height)
    {
        frameList = list;
        (frameWidth, frameHeight) = (width, height);
        // Under a screen's backdrop the world is not drawn: there is nothing to plan.
        if (list.Backdrop.A == 255) return;
        meshes.BeginFrame();
        merged.BeginFrame();
        float aspect = (float)width / Math.Max(1, height);
        viewProjection = ViewProjection.Of(list.Camera, aspect);
        frustum = new Frustum(list.Camera, aspect);
        eye = list.Camera.Position;
        plan.Build(list.Meshes, list.Camera.Position);
        ChooseLamps(list);
        openings.Begin(list);
    }

    /// <summary>
    /// Draws the world of the list last prepared into the scene's own image, leaving the window's buffer untouched:
    /// the frame before may still be waiting there to be shown.
    /// </summary>
    public void DrawWorld()
    {
        var list = frameList ?? throw new InvalidOperationException("nothing was prepared to draw");
        int width = frameWidth, height = frameHeight;
        float aspect = (float)width / Math.Max(1, height);
        LastTriangles = 0;
        LastDrawCalls = 0;
        handedOver = 0;
        Passes.BeginFrame();
        // Under a screen's backdrop no world shows.
        if (list.Backdrop.A == 255) return;
        smoothing.Begin(width, height);
        Gl.Viewport(0, 0, width, height);
        Gl.Disable(Gl.ScissorTest);
        Gl.DepthMask(1);
        Gl.StencilMask(0xFF);
        Gl.ClearColor(0, 0, 0, 1);
        Gl.ClearStencil(0);
        Gl.Clear(Gl.ColourBufferBit | Gl.DepthBufferBit | Gl.StencilBufferBit);
        instances.Upload(plan.Instances, plan.InstanceCount);
        meshPrograms.SetFrame(viewProjection, list.Camera.Position, list.Lighting, list.Roofed);
        Passes.End(RenderPass.Setup);

        Passes.BeginCounting();
        Opaque(MeshPass.Scenery, frustum);
        Shadows(MeshPass.GroundShadow, frustum);
        Opaque(MeshPass.Opaque, frustum);
        Passes.EndCounting();
        Passes.End(RenderPass.Opaque);
        Shadows(MeshPass.Shadow, frustum);
        Passes.End(RenderPass.Shadows);
        DrawSky(list, aspect, viewProjection, frustum, width, height);
        Passes.End(RenderPass.Sky);
        Translucent(MeshPass.Translucent, frustum);
        worldText.Draw(list.WorldText, viewProjection);
        LastDrawCalls += worldText.DrawCalls;
        Passes.End(RenderPass.Translucent);
        outlines.Draw(list.Outlines, overlay: false, viewProjection, width, height);
        LastDrawCalls += outlines.DrawCalls;
        Passes.End(RenderPass.Outlines);
        if (!plan.Pass(MeshPass.OverlayOpaque).IsEmpty || !plan.Pass(MeshPass.OverlayTranslucent).IsEmpty)
        {
            // The held object is drawn over the scene: nothing in the world may cut into it.
            ClearOverlayDepth(list, viewProjection, width, height);
            Opaque(MeshPass.OverlayOpaque, frustum);
            Translucent(MeshPass.OverlayTranslucent, frustum);
        }
        outlines.Draw(list.Outlines, overlay: true, viewProjection, width, height);
        LastDrawCalls += outlines.DrawCalls;
        Passes.End(RenderPass.Overlay);
    }

    /// <summary>
    /// Puts the world drawn by <see cref="DrawWorld"/> into the window's buffer, its edges smoothed, with the screens
    /// over it; or, under an opaque backdrop, the backdrop and the screens alone.
    /// </summary>
    public void DrawScreens()
    {
        var list = frameList ?? throw new InvalidOperationException("nothing was prepared to draw");
        int width = frameWidth, height = frameHeight;
        if (list.Backdrop.A == 255)
        {
            ScreensOnly(list, width, height);
            return;
        }
        smoothing.Resolve(emptyVao);
        LastDrawCalls++;
        Passes.End(RenderPass.Smoothing);
        Screens(list, width, height);
    }

    void Screens(DrawList list, int width, int height)
    {
        ui.Draw(list.Ui, list.SceneFade, width, height);
        LastDrawCalls += ui.DrawCalls;
        Passes.End(RenderPass.Ui);
        // Hand the context back plain: the window library's own batch draws after us.
        Gl.UseProgram(0);
        Gl.BindVertexArray(0);
    }

    // An opaque screen covers the whole window: none of the world would show, so only the screens are drawn, over the
    // screen's backdrop.
    void ScreensOnly(DrawList list, int width, int height)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Viewport(0, 0, width, height);
        Gl.Disable(Gl.ScissorTest);
        var b = list.Backdrop;
        Gl.ClearColor(b.R / 255f, b.G / 255f, b.B / 255f, 1);
        Gl.Clear(Gl.ColourBufferBit);
        Passes.End(RenderPass.Setup);
        Screens(list, width, height);
    }

    // Only the pixels the held object and its outlines can reach need a fresh depth; clearing the whole buffer in the
    // middle of the frame costs software GL a pass over every pixel.
    void ClearOverlayDepth(DrawList list, in Matrix4x4 viewProjection, int width, int height)
    {
        var bounds = ScreenBounds.Empty;
        foreach (ref readonly var b in plan.Pass(MeshPass.OverlayOpaque)) bounds.Add(b.Min, b.Max, viewProjection);
        foreach (ref readonly var b in plan.Pass(MeshPass.OverlayTranslucent)) bounds.Add(b.Min, b.Max, viewProjection);
        float margin = 2;
        foreach (var o in list.Outlines)
        {
            if (!o.Overlay) continue;
            var (min, max) = DrawPlan.WorldBox(o.Mesh, o.World);
            bounds.Add(min, max, viewProjection);
            margin = MathF.Max(margin, o.Width + 2);
        }
        var (x, y, w, h) = bounds.Pixels(width, height, margin);
        Gl.Enable(Gl.ScissorTest);
        Gl.Scissor(x, y, w, h);
        Gl.Clear(Gl.DepthBufferBit);
        Gl.Disable(Gl.ScissorTest);
    }

    void Opaque(MeshPass pass, in Frustum frustum)
    {
        MeshState();
        Gl.Disable(Gl.Blend);
        DrawPass(pass, frustum);
    }

    // See-through draws (a tint or vertex colours below full alpha) blend over what is drawn and write no depth.
    void Translucent(MeshPass pass, in Frustum frustum)
    {
        MeshState();
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSrcAlpha);
        Gl.DepthMask(0);
        DrawPass(pass, frustum);
        Gl.DepthMask(1);
    }

    // A shadow keeps the darker of its colour and what lies under it, channel by channel: it fades to the floor's own
    // colour, so on the floor it shades softly, and where it overlaps another shadow or reaches over a darker top it
    // changes nothing. The order of the shadows is then of no account, and copies of one go in one call like opaque ones.
    void Shadows(MeshPass pass, in Frustum frustum)
    {
        if (plan.Pass(pass).IsEmpty) return;
        MeshState();
        Gl.Enable(Gl.Blend);
        Gl.BlendEquation(Gl.Min);
        Gl.DepthMask(0);
        DrawPass(pass, frustum);
        Gl.DepthMask(1);
        Gl.BlendEquation(Gl.FuncAdd);
        Gl.Disable(Gl.Blend);
    }

    void MeshState()
    {
        meshPrograms.Rebind();
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.Lequal);
        Gl.DepthMask(1);
        Gl.Enable(Gl.CullFace);
        Gl.CullFaceMode(Gl.Back);
        Gl.FrontFace(Gl.Cw);
    }

    void DrawPass(MeshPass pass, in Frustum frustum)
    {
        foreach (ref readonly var batch in plan.Pass(pass))
        {
            ref var gpu = ref meshes.Prepare(batch.Mesh);
            if (gpu.IndexCount == 0 || (batch.Outdoors && openings.Hides(batch.Min, batch.Max))) continue;
            // See-through draws come one to a batch, often several of one mesh a frame: they are drawn as they come.
            bool opaque = pass is not (MeshPass.Translucent or MeshPass.OverlayTranslucent);
            if (opaque && MergedCopies.Suits(batch.Mesh, batch.InstanceCount) && gpu.Clusters == null)
            {
                int indexCount = merged.Bind(batch.Mesh, pass, plan.Instances.AsSpan(batch.FirstInstance, batch.InstanceCount), eye);
                UseLamps(lamps.Touching(batch.Min, batch.Max, MeshShader.MaxLights));
                if (indexCount > 0) Gl.DrawElementsInstanced(Gl.Triangles, indexCount, Gl.UnsignedInt, 0, 1);
                Count(batch.Mesh.Name, indexCount / 3);
                HandOverWhenDue();
                continue;
            }
            if (gpu.Facing != null && batch.InstanceCount == 1)
            {
                DrawClusters(batch.Mesh.Name, ref gpu, batch.FirstInstance, frustum, batch.Outdoors);
                continue;
            }
            Gl.BindVertexArray(gpu.Vao);
            instances.Point(batch.FirstInstance);
            UseLamps(lamps.Touching(batch.Min, batch.Max, MeshShader.MaxLights));
            Gl.DrawElementsInstanced(Gl.Triangles, gpu.IndexCount, Gl.UnsignedInt, 0, batch.InstanceCount);
            Count(batch.Mesh.Name, gpu.IndexCount / 3 * batch.InstanceCount);
            HandOverWhenDue();
        }
    }

    // A large mesh drawn once: only its pieces in view are sent, and of those only the triangles facing the eye.
    // Neighbouring pieces in view that the same lamps reach go in one call, so the saving in vertices is not spent
    // again on calls.
    void DrawClusters(string name, ref MeshCache.Entry gpu, int instance, in Frustum frustum, bool outdoors)
    {
        var world = plan.Instances[instance].WorldMatrix();
        var facing = gpu.Facing!;
        Gl.BindVertexArray(gpu.FacingVao);
        instances.Point(instance);
        if (Matrix4x4.Invert(world, out var toMesh)) facing.UpdateBound(Vector3.Transform(eye, toMesh));
        var clusters = gpu.Clusters!;
        int runStart = 0, runEnd = 0, runMask = 0;
        for (int c = 0; c < clusters.Length; c++)
        {
            ref readonly var cluster = ref clusters[c];
            var (first, count) = facing.Piece(c);
            if (count == 0 || !frustum.Intersects(cluster.Min, cluster.Max, world)) continue;
            var (min, max) = DrawPlan.WorldBox(cluster.Min, cluster.Max, world);
            if (outdoors && openings.Hides(min, max)) continue;
            int mask = lamps.Touching(min, max, MeshShader.MaxLights);
            if (runEnd == first && mask == runMask && runEnd > runStart) { runEnd += count; continue; }
            DrawRange(name, runStart, runEnd, runMask);
            (runStart, runEnd, runMask) = (first, first + count, mask);
        }
        DrawRange(name, runStart, runEnd, runMask);
    }

    void DrawRange(string name, int first, int end, int mask)
    {
        if (end <= first) return;
        UseLamps(mask);
        Gl.DrawElementsInstanced(Gl.Triangles, end - first, Gl.UnsignedInt, (nint)first * 4, 1);
        Count(name, (end - first) / 3);
        HandOverWhenDue();
    }

    void Count(string name, int triangles)
    {
        LastTriangles += triangles;
        LastDrawCalls++;
        if (Census != null) Census[name] = Census.GetValueOrDefault(name) + triangles;
    }

    // Software GL shades the vertices it is sent on this thread, and its workers fill pixels only once the work is
    // handed over, which otherwise happens when the frame is shown. Handing it over every few thousand triangles
    // lets the workers fill the pixels of the first draws while this thread goes on with the next.
    void HandOverWhenDue()
    {
        if (LastTriangles - handedOver < HandOverTriangles) return;
        handedOver = LastTriangles;
        Gl.Flush();
    }

    void UseLamps(int mask) => meshPrograms.UseLamps(mask, lamps, lightPositions, lightColours);

    // Inside a room the sky shows only through its openings: it is drawn within their pixels, or not at all when none
    // is in view, since even a sky every pixel of which the walls cover costs software GL a depth test per pixel.
    void DrawSky(DrawList list, float aspect, in Matrix4x4 viewProjection, in Frustum frustum, int width, int height)
    {
        bool scissored = openings.OutdoorPixels(viewProjection, frustum, out var outdoors);
        if (scissored)
        {
            var (x, y, w, h) = outdoors.Pixels(width, height, margin: 1);
            if (w == 0 || h == 0) return;
            Gl.Enable(Gl.ScissorTest);
            Gl.Scissor(x, y, w, h);
        }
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
        if (scissored) Gl.Disable(Gl.ScissorTest);
        LastDrawCalls++;
    }

    void ChooseLamps(DrawList list)
    {
        Span<int> chosen = stackalloc int[LampReach.FrameLamps];
        Span<float> gaps = stackalloc float[LampReach.FrameLamps];
        int count = LampChoice.Pick(list.Lights, list.Camera.Position, chosen, gaps);
        lamps.Clear();
        for (int i = 0; i < count; i++)
        {
            var l = list.Lights[chosen[i]];
            lamps.Add(l.Position, l.Range, l.Colour);
        }
    }

    public void Dispose()
    {
        uint vao = emptyVao;
        Gl.DeleteVertexArrays(1, &vao);
        outlines.Dispose();
        smoothing.Dispose();
        merged.Dispose();
        instances.Dispose();
        ui.Dispose();
        worldText.Dispose();
        meshes.Dispose();
        textures.Dispose();
        meshPrograms.Dispose();
        skyProgram.Dispose();
    }
}
