using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.UI;

/// <summary>
/// Places the active children of its node in rows of <see cref="Columns"/> cells, left to right and top to bottom,
/// in the order of the children: moving a child to the end of its siblings moves it to the last cell. Every child
/// takes a whole cell. A cell width of 0 shares the box's width between the columns; the rows' block is centred.
/// </summary>
public sealed class GridLayout : Component
{
    public int Columns { get; set; } = 3;
    public Vector2 CellSize { get; set; }
    public Vector2 Spacing { get; set; } = new(24, 24);
    public UiPadding Padding { get; set; }

    internal void Arrange(UiBox box)
    {
        var inner = box.Inset(Padding);
        int columns = Math.Max(1, Columns);
        float width = CellSize.X > 0 ? CellSize.X : (inner.Width - Spacing.X * (columns - 1)) / columns;
        float used = width * columns + Spacing.X * (columns - 1);
        float left = inner.X + (inner.Width - used) * 0.5f;
        int cell = 0;
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf || children[i].GetComponent<UiRect>() is not { } r) continue;
            int row = cell / columns, column = cell % columns;
            r.ArrangedBox = new UiBox(left + column * (width + Spacing.X), inner.Y + row * (CellSize.Y + Spacing.Y), width, CellSize.Y);
            r.Arranged = true;
            cell++;
        }
    }
}
