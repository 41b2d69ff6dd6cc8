/*
 * Checks that a two-column grid places its cards by sibling order, before and after a card is
 * moved to the end.
 */
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.UI;

public class GridLayoutTests
{
    [Fact]
    public void Cells_fill_rows_in_sibling_order_and_a_child_moved_to_the_end_takes_the_last_cell()
    {
        using var ui = new UiWorld();
        var list = new ScrollList(cards: 5);
        ui.Spawn(list.Root);
        var window = list.BoxOf(list.Window);
        var first = list.BoxOf(list.Cards[0]);
        Assert.Equal(window.X, first.X, 1);
        Assert.Equal(window.Y, first.Y, 1);
        // Two columns share the 600 width less a gap of 8, so a card is 296 wide.
        Assert.Equal((600 - 8) / 2f, first.Width, 1);
        Assert.Equal(list.BoxOf(list.Cards[0]).Y, list.BoxOf(list.Cards[1]).Y, 1);
        Assert.Equal(first.Y + ScrollList.RowHeight, list.BoxOf(list.Cards[2]).Y, 1);

        list.Cards[0].SetAsLastSibling();
        ui.Frame();

        Assert.Equal(4, list.Cards[0].SiblingIndex);
        // Index 4 in two columns is the first cell of the third row, two row heights down.
        Assert.Equal(first.Y + 2 * ScrollList.RowHeight, list.BoxOf(list.Cards[0]).Y, 1);
        Assert.Equal(first, list.BoxOf(list.Cards[1]));
    }
}
