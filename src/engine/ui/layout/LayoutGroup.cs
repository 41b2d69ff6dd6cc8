using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.UI;

public enum LayoutAxis { Horizontal, Vertical }
public enum LayoutAlign { Start, Centre, End }

/// <summary>
/// Places the active children of its node one after another along an axis, with spacing and padding on the 8-pixel
/// rhythm; each child keeps its own size (or takes the whole cross size with <see cref="StretchCross"/>).
/// With <see cref="FitContent"/> the node's own size along the axis follows its content, so a panel hugs its buttons.
/// </summary>
public sealed class LayoutGroup : Component
{
    public LayoutGroup() { }
    public LayoutGroup(LayoutAxis axis) => Axis = axis;

    public LayoutAxis Axis { get; set; } = LayoutAxis.Vertical;
    public float Spacing { get; set; } = 8;
    public UiPadding Padding { get; set; }
    /// <summary>Where the run of children sits along the axis when it is shorter than the box.</summary>
    public LayoutAlign Align { get; set; } = LayoutAlign.Start;
    /// <summary>Where each child sits across the axis.</summary>
    public LayoutAlign CrossAlign { get; set; } = LayoutAlign.Centre;
    public bool StretchCross { get; set; }
    public bool FitContent { get; set; }
    /// <summary>With <see cref="FitContent"/>, the cross size follows the largest child too.</summary>
    public bool FitCross { get; set; }

    bool Horizontal => Axis == LayoutAxis.Horizontal;

    /// <summary>The size the content needs, padding included: along the axis and across it.</summary>
    internal Vector2 ContentSize()
    {
        float main = 0, cross = 0;
        int n = 0;
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf || children[i].GetComponent<UiRect>() is not { } r) continue;
            main += Horizontal ? r.Size.X : r.Size.Y;
            cross = MathF.Max(cross, Horizontal ? r.Size.Y : r.Size.X);
            n++;
        }
        if (n > 1) main += Spacing * (n - 1);
        return Horizontal
            ? new(main + Padding.Horizontal, cross + Padding.Vertical)
            : new(cross + Padding.Horizontal, main + Padding.Vertical);
    }

    internal void Arrange(UiBox box)
    {
        var inner = box.Inset(Padding);
        var content = ContentSize();
        float used = Horizontal ? content.X - Padding.Horizontal : content.Y - Padding.Vertical;
        float room = Horizontal ? inner.Width : inner.Height;
        float cursor = (Horizontal ? inner.X : inner.Y) + Along(Align, room - used);
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf || children[i].GetComponent<UiRect>() is not { } r) continue;
            float crossRoom = Horizontal ? inner.Height : inner.Width;
            float main = Horizontal ? r.Size.X : r.Size.Y;
            float cross = StretchCross ? crossRoom : Horizontal ? r.Size.Y : r.Size.X;
            float crossAt = (Horizontal ? inner.Y : inner.X) + Along(CrossAlign, crossRoom - cross);
            r.ArrangedBox = Horizontal ? new UiBox(cursor, crossAt, main, cross) : new UiBox(crossAt, cursor, cross, main);
            r.Arranged = true;
            cursor += main + Spacing;
        }
    }

    static float Along(LayoutAlign align, float slack) => align switch
    {
        LayoutAlign.Centre => slack * 0.5f,
        LayoutAlign.End => slack,
        _ => 0,
    };
}
