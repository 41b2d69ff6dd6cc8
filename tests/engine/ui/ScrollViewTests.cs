/*
 * Checks scrolling by wheel, by code and by drag, and the clipping of what lies outside the
 * window. The tests spawn a ScrollList, feed it input through the UiWorld and read back the scroll
 * position or the laid-out boxes. Position is 0 at the top and grows as the content moves up, as
 * far as the content height less the 400 of the window. Input and layout take effect in frames, so
 * time is run before the results are read.
 */
using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>
    /// Negative notches scroll down the content. The half second run afterwards gives the position
    /// time to arrive before the caller reads it.
    /// </summary>
    static void Wheel(UiWorld ui, ScrollList list, float notches)
    {
        ui.World.Input.Queue(new ScrollEvent(ui.ScreenPointOf(list.Window), new Vector2(0, notches)));
        ui.Run(0.5f);
    }

    [Fact]
    public void The_wheel_scrolls_a_step_a_notch_and_stops_at_either_end_of_the_content()
    {
        using var ui = new UiWorld();
        var list = new ScrollList(cards: 10);   // five rows: 600 of content in a window of 400
        list.Scroll.WheelStep = 80;
        ui.Spawn(list.Root);
        float top = list.BoxOf(list.Cards[0]).Y;

        Wheel(ui, list, -1);
        Assert.Equal(80, list.Scroll.Position, 1);
        Assert.Equal(top - 80, list.BoxOf(list.Cards[0]).Y, 1);

        // Ten notches down ask for 80 + 10 * 80 = 880, but the range ends at 600 - 400 = 200.
        Wheel(ui, list, -10);
        Assert.Equal(200, list.Scroll.Position, 1);
        Wheel(ui, list, 10);
        Assert.Equal(0, list.Scroll.Position, 1);
    }

    [Fact]
    public void Content_that_grows_scrolls_further()
    {
        using var ui = new UiWorld();
        var list = new ScrollList(cards: 10);
        ui.Spawn(list.Root);
        Assert.Equal(200, list.Scroll.MaxPosition, 1);

        // Two more rows make the content 600 + 240 = 840 high, so the end moves to 840 - 400 = 440
        // once a frame has laid it out.
        list.Content.Size += new Vector2(0, 2 * ScrollList.RowHeight);
        ui.Frame();

        Assert.Equal(440, list.Scroll.MaxPosition, 1);
        list.Scroll.ScrollTo(1000);
        Assert.Equal(440, list.Scroll.Position, 1);
        list.Scroll.ScrollToTop();
        Assert.Equal(0, list.Scroll.Position);
    }

    [Fact]
    public void A_drag_carries_the_content_and_a_flick_runs_on_and_slows_to_a_stop_within_the_content()
    {
        using var ui = new UiWorld();
        var list = new ScrollList(cards: 30);   // fifteen rows: 1800 of content
        ui.Spawn(list.Root);
        var at = ui.ScreenPointOf(list.Window);

        ui.Queue(PointerPhase.Down, at);
        ui.Frame();
        for (int i = 1; i <= 5; i++)
        {
            ui.Queue(PointerPhase.Move, at + new Vector2(0, 20 * i));   // screen y is up: the content follows upwards
            ui.Frame();
        }
        Assert.True(list.Scroll.IsDragging);
        // Five moves of 20 give 100: the content follows the whole way from the press, with
        // nothing lost to the drag threshold.
        Assert.Equal(100, list.Scroll.Position, 1);

        ui.Queue(PointerPhase.Up, at + new Vector2(0, 100));
        ui.Frame();
        ui.Run(0.2f);
        // The release came at 100, so anything beyond that is the run-on of the flick.
        float running = list.Scroll.Position;
        Assert.True(running > 120, $"a flick ran on only to {running}");
        ui.Run(3f);
        float stopped = list.Scroll.Position;
        ui.Run(0.5f);
        // Compared without a tolerance: the content must stand still, not creep on ever more
        // slowly.
        Assert.Equal(stopped, list.Scroll.Position);
        Assert.InRange(stopped, running, list.Scroll.MaxPosition);
    }

    [Fact]
    public void What_lies_outside_the_window_is_clipped_from_the_picture_and_from_the_pointer()
    {
        using var ui = new UiWorld();
        var list = new ScrollList(cards: 30);
        ui.Spawn(list.Root);
        var window = list.BoxOf(list.Window);
        var below = list.Cards[8];   // the fifth row starts 480 down a window of 400: not drawn at all
        Assert.True(list.BoxOf(below).Y > window.Bottom);
        // One quad for the window's panel, then two, card and button, for each of the eight cards
        // in the four rows that start at 0, 120, 240 and 360.
        Assert.Equal(1 + 2 * 8, ui.World.DrawList.Ui.Count);

        // Boxes are in canvas units and clip rectangles in pixels, so the window's edges are
        // scaled before they are compared, with half a pixel of room for rounding.
        float s = ui.Ui.CanvasScale;
        foreach (var q in ui.World.DrawList.Ui.Skip(1))
        {
            Assert.True(q.ClipWidth > 0, "a quad inside the window is not clipped");
            Assert.InRange(q.ClipY, window.Y * s - 0.5f, window.Bottom * s + 0.5f);
            Assert.InRange(q.ClipY + q.ClipHeight, window.Y * s - 0.5f, window.Bottom * s + 0.5f);
        }
        // The fourth row hangs over the window's lower edge: its button is hit above the edge and not below it.
        var edge = list.BoxOf(list.ButtonOf(6));
        // The row starts at 360 and its card is 112 high, so the 64-high button spans 384 to 448
        // and crosses the edge at 400.
        Assert.True(edge.Y < window.Bottom && edge.Bottom > window.Bottom);
        Assert.True(ui.Ui.IsOverUi(ui.Ui.ToScreen(new Vector2(edge.Centre.X, window.Bottom - 2))));
        Assert.False(ui.Ui.IsOverUi(ui.Ui.ToScreen(new Vector2(edge.Centre.X, window.Bottom + 2))));
    }
}
