/*
 * Checks when a full-window panel marked HidesWorld becomes the draw list's backdrop colour
 * instead of a quad. Screens builds a lower canvas and a covering one, and the tests vary how far
 * the ground reaches and how opaque its group is, then read the draw list straight after spawning.
 */
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.UI;

public class BackdropTests
{

    static readonly Rgba Ground = Rgba.Hex("#161C24");

    /// <summary>
    /// The two canvases hold three panels between them: Money below, Ground and Window above. The
    /// caller passes the ground's rect and so decides whether it covers the window.
    /// </summary>
    static (Node Below, Node Screen) Screens(UiRect ground)
    {
        var below = new Node("Display") { new Canvas(), new Node("Money") { new UiRect(Anchor.TopLeft, new(300, 80)), new Panel(Rgba.White) } };
        var screen = new Node("Computer")
        {
            new Canvas { SortOrder = 30 },
            new CanvasGroup(),
            new Node("Ground") { ground, new Panel(Ground) { HidesWorld = true } },
            new Node("Window") { new UiRect(Anchor.Centre, new(800, 600)), new Panel(Rgba.White, 28) },
        };
        return (below, screen);
    }

    [Fact]
    public void An_opaque_ground_over_the_whole_window_is_drawn_as_the_backdrop_and_hides_what_lies_under_it()
    {
        using var ui = new UiWorld(1280, 720);
        var (below, screen) = Screens(UiRect.Stretch());
        ui.Spawn(below);
        ui.Spawn(screen);

        var list = ui.World.DrawList;
        Assert.Equal(Ground, list.Backdrop);
        // Only the window is left to draw.
        var window = Assert.Single(list.Ui);
        // 1280 by 720 is two thirds of 1920 by 1080, so the 800 by 600 window is drawn at about
        // 533 by 400.
        Assert.Equal(800 * 2 / 3f, window.Width, 2);
        Assert.Equal(600 * 2 / 3f, window.Height, 2);
        // The ground still takes the presses meant for what it hides.
        Assert.True(ui.Ui.IsOverUi(new System.Numerics.Vector2(20, 20)));
    }

    [Theory]
    [InlineData(0.5f, 0)]   // fading in: the world shows through
    [InlineData(1f, 40)]    // short of the window's edges
    public void A_ground_that_lets_the_world_show_is_drawn_as_a_quad_over_it(float alpha, float margin)
    {
        using var ui = new UiWorld(1280, 720);
        var (below, screen) = Screens(UiRect.Stretch(margin, margin, margin, margin));
        screen.GetComponent<CanvasGroup>()!.Alpha = alpha;
        ui.Spawn(below);
        ui.Spawn(screen);

        // Half opacity or a 40 unit margin is each enough to rule the backdrop out; its alpha
        // stays 0 and the three panels remain quads.
        Assert.Equal(0, ui.World.DrawList.Backdrop.A);
        Assert.Equal(3, ui.World.DrawList.Ui.Count);
    }
}
