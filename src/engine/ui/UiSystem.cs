using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;

namespace Quillvane.Engine.UI;

/// <summary>
/// The interface's frame system. In the layout slot it lays out every canvas and then hands the frame's pointer
/// events, in order, to the handlers under the pointer; in the draw slot (after the 3D renderer) it lays out again,
/// so what is drawn is what the pointer will hit, and adds the screen quads to the draw list.
/// The canvas is 1920x1080 reference pixels scaled to fit the window's shorter side, so it always covers the whole
/// window: wider windows get a wider canvas, taller ones a taller one, and anchored boxes stay on screen.
/// </summary>
public sealed partial class UiSystem : IFrameSystem, IUiRaycaster
{
    public const float ReferenceWidth = 1920, ReferenceHeight = 1080;
    // How far past a mask a box may lie and still be drawn: its soft shadow reaches in.
    const float CullMargin = 64;

    readonly World world;
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> turns = new();
    readonly List<RaycastTarget> targets = new();
    readonly UiFrame frame = new();
    int sequence;

    readonly record struct RaycastTarget(Node Node, UiBox Box);

    /// <summary>
    /// Where a subtree is laid out: the parent's layout box, the map from layout to drawn pixels, and what it inherits,
    /// among it the drawn box that masks above it leave open, if any.
    /// </summary>
    readonly record struct Context(UiBox Box, float Scale, Vector2 Offset, float Alpha, bool Interactable, bool Blocks, UiBox? Clip = null);

    UiSystem(World world) => this.world = world;

    public int Order => 200;

    /// <summary>Shapes the labels' text; labels draw nothing until one is set.</summary>
    public ITextEngine? Text { get => frame.Text; set => frame.Text = value; }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float CanvasScale => MathF.Min(world.Screen.Width / ReferenceWidth, world.Screen.Height / ReferenceHeight);

    /// <summary>The whole window in reference pixels: 1920 wide or more, 1080 high or more.</summary>
    public Vector2 CanvasSize => new Vector2(world.Screen.Width, world.Screen.Height) / CanvasScale;

    public static UiSystem Of(World world)
    {
        if (world.GetSystem<UiSystem>() is { } s) return s;
        var system = new UiSystem(world);
        world.AddSystem(system);
        return system;
    }

    internal void Register(Canvas c)
    {
        c.Sequence = ++sequence;
        canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    /// <summary>Pixels from the bottom left of the window to canvas reference pixels from the top left.</summary>
    public Vector2 ToCanvas(Vector2 screenPoint)
    {
        float s = CanvasScale;
        return new Vector2(screenPoint.X / s, (world.Screen.Height - screenPoint.Y) / s);
    }

    /// <summary>Canvas reference pixels from the top left to pixels from the bottom left of the window.</summary>
    public Vector2 ToScreen(Vector2 canvasPoint)
    {
        float s = CanvasScale;
        return new Vector2(canvasPoint.X * s, world.Screen.Height - canvasPoint.Y * s);
    }

    public void Layout()
    {
        Pass(null);
        DispatchPointerEvents();
    }

    // Drawn in every frame, headless too: a label's text is laid out as it is drawn, and what the player reads is that.
    public void EndFrame(DrawList list)
    {
        frame.Drawing = list;
        Pass(list.Ui);
        frame.Drawing = null;
    }

    public void RaycastAll(Vector2 screenPoint, List<UiHit> hits)
    {
        var p = ToCanvas(screenPoint);
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            var t = targets[i];
            if (t.Box.Contains(p) && t.Node.IsAlive && t.Node.IsActiveInHierarchy) hits.Add(new UiHit(t.Node, t.Node.Layer));
        }
    }

    /// <summary>Whether an interface element would take a press at this screen point (pixels from the bottom left).</summary>
    public bool IsOverUi(Vector2 screenPoint) => TopHit(ToCanvas(screenPoint)) != null;

    Node? TopHit(Vector2 canvasPoint)
    {
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            var t = targets[i];
            if (t.Box.Contains(canvasPoint) && t.Node.IsAlive && t.Node.IsActiveInHierarchy) return t.Node;
        }
        return null;
    }

    // ---- the layout pass ----

    static readonly Comparison<Canvas> ByTurn = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence);

    void Pass(List<UiQuad>? into)
    {
        frame.CanvasScale = CanvasScale;
        (frame.ScreenWidth, frame.ScreenHeight) = (world.Screen.Width, world.Screen.Height);
        targets.Clear();
        turns.Clear();
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsActiveAndEnabled && canvases[i].IsSortingRoot) turns.Add(canvases[i]);
        turns.Sort(ByTurn);
        var size = CanvasSize;
        var screen = new Context(new UiBox(0, 0, size.X, size.Y), 1f, Vector2.Zero, 1f, true, true);
        for (int i = 0; i < turns.Count; i++)
        {
            var canvas = turns[i];
            if (!canvas.DrawingEnabled) continue;
            Visit(canvas.Node, ContextAbove(canvas.Node, screen), into, turnRoot: true);
        }
    }

    /// <summary>A canvas drawn in a turn of its own continues from the nearest laid-out ancestor.</summary>
    static Context ContextAbove(Node node, Context screen)
    {
        for (var p = node.Parent; p != null; p = p.Parent)
            if (p.GetComponent<UiRect>() is { } r)
                return new Context(r.LayoutBox, r.DrawScale, r.FrameOffset, r.Alpha, r.Interactable, r.BlocksRaycasts);
        return screen;
    }

    void Visit(Node node, Context ctx, List<UiQuad>? into, bool turnRoot)
    {
        if (!node.ActiveSelf || !node.IsAlive) return;
        if (!turnRoot && node.GetComponent<Canvas>() is { } nested && nested.Enabled)
            if (nested.IsSortingRoot || !nested.DrawingEnabled) return;

        PrepareSize(node);
        var rect = node.GetComponent<UiRect>();
        var box = ctx.Box;
        float scale = ctx.Scale;
        var offset = ctx.Offset;
        if (rect != null)
        {
            box = rect.Arranged ? rect.ArrangedBox : rect.Resolve(ctx.Box);
            rect.Arranged = false;
            // The node's own scale and shift act about its pivot: drawn = offset + scale * layout.
            var pivot = new Vector2(box.X + rect.Pivot.X * box.Width, box.Y + rect.Pivot.Y * box.Height);
            offset += ctx.Scale * (pivot * (1 - rect.Scale) + rect.Shift);
            scale *= rect.Scale;
        }

        float alpha = ctx.Alpha;
        bool interactable = ctx.Interactable, blocks = ctx.Blocks;
        if (node.GetComponent<CanvasGroup>() is { } group && group.Enabled)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }

        var drawn = new UiBox(offset.X + scale * box.X, offset.Y + scale * box.Y, scale * box.Width, scale * box.Height);
        var clip = ctx.Clip;
        if (rect != null)
        {
            rect.Box = drawn;
            rect.DrawScale = scale;
            rect.LayoutBox = box;
            rect.FrameOffset = offset;
            (rect.Alpha, rect.Interactable, rect.BlocksRaycasts) = (alpha, interactable, blocks);
        }
        // A wholly transparent subtree neither draws nor takes the pointer.
        if (alpha <= 0.001f) return;

        // Inside a mask, what lies wholly outside it is neither drawn nor hit; its children may still reach in.
        bool shown = clip is not { } open || Masking.Overlaps(drawn, open, CullMargin);
        bool catches = false;
        float s = frame.CanvasScale;
        var screenBox = new UiDrawBox(drawn.X * s, drawn.Y * s, drawn.Width * s, drawn.Height * s, scale * s, alpha);
        var components = node.Components;
        int firstQuad = into?.Count ?? 0;
        // What a mask clips covers only part of its box: it hides none of the world.
        var drawing = frame.Drawing;
        if (clip != null) frame.Drawing = null;
        for (int i = 0; i < components.Count && shown; i++)
        {
            if (components[i] is not UiGraphic g || !g.Enabled || !g.IsAlive) continue;
            if (into != null) g.Emit(into, screenBox, frame);
            catches |= g.RaycastTarget;
        }
        frame.Drawing = drawing;
        if (into != null && clip is { } within) Masking.Clip(into, firstQuad, within, s);
        if (catches && interactable && blocks)
        {
            var hit = clip is { } inside ? Masking.Intersect(drawn, inside) : drawn;
            if (hit.Width > 0 && hit.Height > 0) targets.Add(new RaycastTarget(node, hit));
        }

        if (node.GetComponent<LayoutGroup>() is { } layout && layout.Enabled) layout.Arrange(box);
        if (node.GetComponent<GridLayout>() is { } grid && grid.Enabled) grid.Arrange(box);
        if (node.GetComponent<RectMask>() is { } mask && mask.Enabled)
            clip = clip is { } outer ? Masking.Intersect(outer, drawn) : drawn;
        var child = new Context(box, scale, offset, alpha, interactable, blocks, clip);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], child, into, turnRoot: false);
    }

    /// <summary>Sizes that follow content are settled before the box is placed: auto-sized text, then hugging groups.</summary>
    void PrepareSize(Node node)
    {
        if (node.GetComponent<Label>() is { } label && label.Enabled) label.Measure(frame);
        if (node.GetComponent<LayoutGroup>() is not { FitContent: true } group || !group.Enabled) return;
        if (node.GetComponent<UiRect>() is not { } rect) return;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) if (children[i].ActiveSelf) PrepareSize(children[i]);
        var content = group.ContentSize();
        bool horizontal = group.Axis == LayoutAxis.Horizontal;
        rect.Size = new Vector2(
            horizontal || group.FitCross ? content.X : rect.Size.X,
            !horizontal || group.FitCross ? content.Y : rect.Size.Y);
    }
}
