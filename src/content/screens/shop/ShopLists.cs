using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Shop.Lists;

namespace Quillvane.PelloranGame.Content.Screens.Shop;

/// <summary>
/// The scrolling lists of the shop's pages: a window that clips its content and scrolls it with the wheel or a drag,
/// with a thin bar on its right that shows where the list stands, over either a grid of cards or a column of them.
/// </summary>
static class ShopLists
{
    public const int CardColumns = 3;
    const float Side = 40, Top = 32, Bottom = 48, Gap = 24, ColumnGap = 32;

    /// <summary>A grid of cards copied from the template, each row a card's height and a gap.</summary>
    public static Node Grid<T>(string name, Func<Node> card, float cardHeight, int columns, out T view) where T : StoreView, new()
    {
        var content = new UiRect();
        var grid = new Node("Grid")
        {
            UiRect.Stretch(),
            new GridLayout { Columns = columns, CellSize = new(0, cardHeight), Spacing = new(ColumnGap, Gap), Padding = new UiPadding(Side, Top, Side, Bottom) },
        };
        var node = Window(name, content, grid, out var scroll);
        view = new T
        {
            ContentCotainer = content, ProductParent = grid, EntryTemplate = card, Scroll = scroll,
            entryHeight = cardHeight + Gap, columnCount = columns, padding = Top + Bottom,
        };
        node.Add(view);
        return node;
    }

    /// <summary>A column of cards as wide as the list, the content as tall as they are.</summary>
    public static Node Column(string name, Func<Node> card, out BuyableListView view)
    {
        var content = new UiRect();
        // The content is the column itself, as tall as its cards.
        var node = Window(name, content, null, out var scroll);
        var column = node.Find("Content")!;
        column.Add(new LayoutGroup(LayoutAxis.Vertical) { Spacing = Gap, Padding = new UiPadding(Side, Top, Side, Bottom), StretchCross = true, FitContent = true });
        view = new BuyableListView { ContentCotainer = content, ProductParent = column, EntryTemplate = card, Scroll = scroll };
        node.Add(view);
        return node;
    }

    static Node Window(string name, UiRect content, Node? inner, out ScrollView scroll)
    {
        var thumb = new UiRect { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.BottomRight };
        scroll = new ScrollView { Content = content, Thumb = thumb };
        return new Node(name)
        {
            UiRect.Stretch(),
            ShopTabs.PageView(),
            // Clear, but it takes the pointer, so a drag anywhere on the list scrolls it.
            new Panel(ShopKit.Clear),
            new RectMask(),
            scroll,
            inner == null ? new Node("Content") { content } : new Node("Content") { content, inner },
            new Node("Track")
            {
                new UiRect { AnchorMin = new(1, 0), AnchorMax = new(1, 1), Pivot = new(1, 0.5f), Size = new(8, -32), Offset = new(-12, 0) },
                new Node("Thumb") { thumb, new Panel(Palette.InkSoft.WithAlpha(0.35f), 4) { RaycastTarget = false } },
            },
        };
    }
}
