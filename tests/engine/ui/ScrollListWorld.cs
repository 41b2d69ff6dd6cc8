using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.UI;

/// <summary>
/// A window of 600 x 400 in the middle of the screen over a grid of two columns of 120-pixel rows, each cell a card
/// with an animated button that counts its clicks.
/// </summary>
sealed class ScrollList
{
    public const float WindowHeight = 400, RowHeight = 120;

    public readonly Node Root, Window, Grid;
    public readonly ScrollView Scroll;
    public readonly UiRect Content;
    public readonly List<Node> Cards = new();
    public readonly List<int> Clicks = new();

    public ScrollList(int cards)
    {
        Content = new UiRect { Size = new(0, RowHeight * ((cards + 1) / 2)) };
        Scroll = new ScrollView { Content = Content };
        Grid = new Node("Grid") { UiRect.Stretch(), new GridLayout { Columns = 2, CellSize = new(0, RowHeight - 8), Spacing = new(8, 8) } };
        Window = new Node("Window")
        {
            new UiRect(Anchor.Centre, new(600, WindowHeight)), new Panel(Rgba.White), new RectMask(), Scroll,
            new Node("Content") { Content, Grid },
        };
        for (int i = 0; i < cards; i++) Grid.Add(Card(i));
        Root = new Node("Screen") { new Canvas(), Window };
    }

    Node Card(int index)
    {
        Clicks.Add(0);
        var card = new Node("Card " + index)
        {
            new UiRect(), new Panel(Rgba.Black),
            new Node("Button") { new UiRect(Anchor.Centre, new(160, 64)), new Panel(Rgba.White), new AnimatedButton(() => Clicks[index]++) },
        };
        Cards.Add(card);
        return card;
    }

    public UiBox BoxOf(Node node) => node.GetComponent<UiRect>()!.Box;

    public Node ButtonOf(int card) => Cards[card].Find("Button")!;
}
