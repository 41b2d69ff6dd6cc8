using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Text;

/// <summary>
/// Turns the floating texts into world quads for the draw list, after the meshes: each laid out by the interface's
/// text engine, its glyphs placed on its node's plane, the farthest first so nearer bubbles cover farther ones.
/// </summary>
public sealed class FloatingTextSystem : IFrameSystem
{
    readonly List<FloatingText> texts = new();
    readonly List<(float Distance, FloatingText Text)> order = new();
    readonly List<UiQuad> glyphs = new();
    // The interface's text engine lays the texts out; its system is found once, as this one is made, since the
    // lookup allocates and making it while the frame draws would change the systems being drawn.
    readonly UiSystem ui;

    static readonly Comparison<(float Distance, FloatingText Text)> farFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    FloatingTextSystem(World world) => ui = UiSystem.Of(world);

    public int Order => 150;

    public static FloatingTextSystem Of(World world)
    {
        if (world.GetSystem<FloatingTextSystem>() is { } s) return s;
        var system = new FloatingTextSystem(world);
        world.AddSystem(system);
        return system;
    }

    internal void Add(FloatingText t) => texts.Add(t);
    internal void Remove(FloatingText t) => texts.Remove(t);

    public void Draw(DrawList list)
    {
        if (texts.Count == 0 || ui.Text is not { } engine) return;
        var eye = list.Camera.Position;
        order.Clear();
        foreach (var t in texts)
            if (t.Alpha > 0 && t.Text.Length > 0) order.Add((Vector3.DistanceSquared(t.Transform.Position, eye), t));
        order.Sort(farFirst);
        foreach (var (_, t) in order) Emit(t, engine, list.WorldText);
    }

    void Emit(FloatingText t, ITextEngine engine, List<WorldQuad> into)
    {
        var layout = t.LayoutWith(engine);
        if (layout == null) return;
        var m = t.Transform.WorldMatrix;
        // Read from the side the forward axis points to, the text runs along the node's -X.
        var right = -new Vector3(m.M11, m.M12, m.M13);
        var up = new Vector3(m.M21, m.M22, m.M23);
        var origin = m.Translation;
        float perPixel = t.LineHeight / t.Style.Size;
        float pad = t.Padding / perPixel;
        float tail = t.Tail && t.Backdrop != null ? pad * 0.9f : 0;
        float w = layout.Width, h = layout.Height;
        float boxW = w + 2 * pad, boxH = h + 2 * pad;
        // Layout pixels from the box's top left, to the world: centred over the node, standing on the tail's tip.
        Vector3 At(float x, float y) => origin + (right * (x - boxW / 2) + up * (boxH - y + tail)) * perPixel;

        if (t.Backdrop is { } backdrop)
        {
            var colour = backdrop.WithAlpha(backdrop.A / 255f * t.Alpha);
            float radius = t.CornerRadius / perPixel;
            if (tail > 0)
            {
                // A square turned on its corner, half of it below the box: its lower half is the tail.
                float side = tail * 1.41f;
                var across = (right + up) * (side * perPixel / MathF.Sqrt(2));
                var down = (right - up) * (side * perPixel / MathF.Sqrt(2));
                var centre = At(boxW / 2, boxH);
                into.Add(new WorldQuad
                {
                    Kind = WorldQuadKind.Panel, Origin = centre - (across + down) * 0.5f, Right = across, Down = down,
                    Width = side, Height = side, Radius = side * 0.15f, Colour = colour,
                });
            }
            into.Add(new WorldQuad
            {
                Kind = WorldQuadKind.Panel, Origin = At(0, 0), Right = right * (boxW * perPixel), Down = -up * (boxH * perPixel),
                Width = boxW, Height = boxH, Radius = radius, Colour = colour,
            });
        }

        glyphs.Clear();
        var noClip = default(UiQuad);
        layout.Draw(glyphs, pad, pad, w, h, 1f, t.Alpha, in noClip);
        foreach (var g in glyphs)
        {
            into.Add(new WorldQuad
            {
                Kind = WorldQuadKind.Image, Origin = At(g.X, g.Y), Right = right * (g.Width * perPixel), Down = -up * (g.Height * perPixel),
                Width = g.Width, Height = g.Height, Colour = g.Colour, Texture = g.Texture, U0 = g.U0, V0 = g.V0, U1 = g.U1, V1 = g.V1,
            });
        }
    }
}
