using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.UI;

/// <summary>
/// Where an interface node lies within its parent: two anchors (fractions of the parent box), a pivot (a fraction of
/// its own box), an offset of the pivot from the anchors and a size beyond the anchors' span, all in reference pixels
/// of the 1920x1080 canvas with y down. With both anchors at one point the size is the whole size; with anchors at
/// opposite corners the box stretches and the size is what it adds (negative to inset).
/// <see cref="Scale"/> and <see cref="Shift"/> move the drawn box about the pivot without changing the layout, for
/// animation. A node without one fills its parent's box.
/// </summary>
public sealed class UiRect : Component
{
    public UiRect() { }

    /// <summary>A box of a fixed size pinned at one anchor point, its pivot on that point.</summary>
    public UiRect(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        Size = size;
        Offset = offset;
    }

    public Vector2 AnchorMin { get; set; } = Anchor.Centre;
    public Vector2 AnchorMax { get; set; } = Anchor.Centre;
    public Vector2 Pivot { get; set; } = Anchor.Centre;
    /// <summary>The pivot's offset from the anchor point (the anchored position).</summary>
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; }
    public float Scale { get; set; } = 1f;
    public Vector2 Shift { get; set; }

    /// <summary>A box that fills its parent, less the given margins.</summary>
    public static UiRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0) => new()
    {
        AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.BottomRight, Pivot = Anchor.Centre,
        Offset = new((left - right) * 0.5f, (top - bottom) * 0.5f), Size = new(-left - right, -top - bottom),
    };

    /// <summary>A box spanning its parent's width at the given anchor row, of the given height.</summary>
    public static UiRect Row(float anchorY, float height, float offsetY = 0, float margin = 0) => new()
    {
        AnchorMin = new(0, anchorY), AnchorMax = new(1, anchorY), Pivot = new(0.5f, anchorY),
        Offset = new(0, offsetY), Size = new(-2 * margin, height),
    };

    /// <summary>The laid-out box as drawn, in canvas reference pixels (animation scale and shift applied).</summary>
    public UiBox Box { get; internal set; }

    /// <summary>Reference pixels drawn per layout pixel: the product of the scales of this node and its ancestors.</summary>
    public float DrawScale { get; internal set; } = 1f;

    // Layout state of the last pass, kept so a node drawn in a later canvas turn can continue from its parent.
    internal UiBox LayoutBox;
    internal Vector2 FrameOffset;
    internal float Alpha = 1f;
    internal bool Interactable = true;
    internal bool BlocksRaycasts = true;
    internal bool Arranged;
    internal UiBox ArrangedBox;

    /// <summary>This box within a parent box, before animation.</summary>
    public UiBox Resolve(UiBox parent)
    {
        float minX = parent.X + AnchorMin.X * parent.Width, maxX = parent.X + AnchorMax.X * parent.Width;
        float minY = parent.Y + AnchorMin.Y * parent.Height, maxY = parent.Y + AnchorMax.Y * parent.Height;
        float w = maxX - minX + Size.X, h = maxY - minY + Size.Y;
        float px = minX + (maxX - minX) * Pivot.X + Offset.X, py = minY + (maxY - minY) * Pivot.Y + Offset.Y;
        return new UiBox(px - Pivot.X * w, py - Pivot.Y * h, w, h);
    }
}
