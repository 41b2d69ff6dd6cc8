/*
 * Checks a slider from both sides: pointer presses and drags that set its value, and values set by
 * code that move its fill and handle. Track builds the slider and returns its parts, so a test can
 * read what the slider writes to them. A value maps to the fraction (value - 2) / 8 of the track,
 * which appears as the fill amount and the handle's anchor.
 */
using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.UI;

public class SliderTests
{
    // A track 800 wide from x 560 to 1360 at the middle of the 1920x1080 canvas, for values from 2 to 10.
    static (Node Root, Slider Slider, Image Fill, UiRect Handle) Track()
    {
        // The same fill and handle objects go to the slider and into the node tree, so the slider
        // moves what is laid out.
        var fill = new Image(Rgba.White);
        var handle = new UiRect(Anchor.Centre, new(48, 48));
        var slider = new Slider { Fill = fill, Handle = handle, MinValue = 2, MaxValue = 10 };
        var root = new Node("Screen")
        {
            new Canvas(),
            new Node("Slider")
            {
                new UiRect(Anchor.Centre, new(800, 64)), new Panel(Rgba.White), slider,
                new Node("Fill") { UiRect.Stretch(), fill },
                new Node("Handle") { handle },
            },
        };
        return (root, slider, fill, handle);
    }

    static Vector2 AtX(UiWorld ui, float x) => ui.Ui.ToScreen(new Vector2(x, 540));

    [Fact]
    public void A_press_moves_the_value_under_the_pointer_and_a_drag_carries_it_along_within_the_range()
    {
        using var ui = new UiWorld();
        var (root, slider, fill, handle) = Track();
        var values = new List<float>();
        slider.OnValueChanged += values.Add;
        ui.Spawn(root);

        // 760 lies 200 along the 800 of the track, a quarter, so the value is 2 + 0.25 * 8 = 4.
        ui.Queue(PointerPhase.Down, AtX(ui, 760));
        ui.Frame();
        Assert.Equal(4, slider.Value, 0.01f);
        Assert.True(slider.IsHeld);

        // The last point is past the track's end at 1360, so the value stops at 10.
        foreach (var x in new[] { 960f, 1160f, 1500f })
        {
            ui.Queue(PointerPhase.Move, AtX(ui, x));
            ui.Frame();
        }
        ui.Queue(PointerPhase.Up, AtX(ui, 1500));
        // The handle's scale is expected back at 1 after the release, and these frames give it
        // time to get there.
        ui.Run(0.2f);

        Assert.Equal(10, slider.Value);
        // Four changes for five pointer phases: the release at the same point raises none.
        Assert.Equal([4, 6, 8, 10], values.Select(v => MathF.Round(v, 2)));
        Assert.Equal((1f, 1f), (fill.FillAmount, handle.AnchorMin.X));
        Assert.False(slider.IsHeld);
        Assert.Equal(1f, handle.Scale);
    }

    [Theory]
    [InlineData(-5, 2, 0)]
    [InlineData(6, 6, 0.5f)]
    [InlineData(25, 10, 1)]
    public void A_value_set_by_code_stays_inside_the_range_and_moves_the_fill_and_handle(float set, float value, float fraction)
    {
        using var ui = new UiWorld();
        var (root, slider, fill, handle) = Track();
        ui.Spawn(root);

        slider.Value = set;

        // Read with no frame in between: the setter itself limits the value and updates the parts.
        Assert.Equal((value, fraction, fraction), (slider.Value, fill.FillAmount, handle.AnchorMin.X));
    }

    [Fact]
    public void A_disabled_slider_keeps_its_value_but_still_takes_the_press()
    {
        using var ui = new UiWorld();
        var (root, slider, _, _) = Track();
        slider.Value = 3;
        slider.Interactable = false;
        ui.Spawn(root);

        // On an enabled slider this press would give 2 + 740 / 800 * 8 = 9.4.
        ui.Tap(AtX(ui, 1300));

        Assert.Equal(3, slider.Value);
        Assert.True(ui.Ui.IsOverUi(AtX(ui, 1300)));
    }
}
