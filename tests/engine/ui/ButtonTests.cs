/*
 * Checks how plain buttons turn pointer presses into clicks, states and colours. TwoButtons builds
 * the dialog shared by the tests, which subscribe to OnClick or set colours before spawning it.
 * They then tap, or queue the press and the release apart with frames between them, so that the
 * pressed state can be observed.
 */
using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The button centres lie 320 units apart and each button is 240 wide, which leaves a gap of
    /// 80, so a point on one is never on the other.
    /// </summary>
    static (Node Screen, Button Ok, Button Cancel) TwoButtons()
    {
        Button ok = new(), cancel = new();
        var screen = new Node("Dialog")
        {
            new Canvas(),
            new Node("Ok") { new UiRect(Anchor.Centre, new(240, 80), new(-160, 0)), new Panel(Rgba.White, 16), ok },
            new Node("Cancel") { new UiRect(Anchor.Centre, new(240, 80), new(160, 0)), new Panel(Rgba.White, 16), cancel },
        };
        return (screen, ok, cancel);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_clicks_exactly_once()
    {
        using var ui = new UiWorld();
        var (screen, ok, _) = TwoButtons();
        int clicks = 0;
        ok.OnClick += () => clicks++;
        ui.Spawn(screen);

        ui.Tap(screen.Find("Ok")!);
        // One more frame gives a second click from the same press the chance to show.
        ui.Frame();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_disabled_button_is_not_clicked_but_still_takes_the_press()
    {
        using var ui = new UiWorld();
        var (screen, ok, _) = TwoButtons();
        int clicks = 0;
        ok.OnClick += () => clicks++;
        ok.Interactable = false;
        ui.Spawn(screen);

        ui.Tap(screen.Find("Ok")!);

        Assert.Equal(0, clicks);
        Assert.Equal(ButtonState.Disabled, ok.State);
        // The disabled button still counts as UI under the pointer, so a press on it can be kept
        // from reaching the world behind.
        Assert.True(ui.Ui.IsOverUi(ui.ScreenPointOf(screen.Find("Ok")!)));
    }

    [Fact]
    public void Pressing_one_button_and_releasing_over_another_clicks_neither()
    {
        using var ui = new UiWorld();
        var (screen, ok, cancel) = TwoButtons();
        int clicks = 0;
        ok.OnClick += () => clicks++;
        // Both buttons raise the same counter, so a single zero clears them both.
        cancel.OnClick += () => clicks++;
        ui.Spawn(screen);

        ui.Queue(PointerPhase.Down, ui.ScreenPointOf(screen.Find("Ok")!));
        ui.Frame();
        Assert.Equal(ButtonState.Pressed, ok.State);
        ui.Queue(PointerPhase.Up, ui.ScreenPointOf(screen.Find("Cancel")!));
        ui.Frame();

        Assert.Equal(0, clicks);
        // Normal and not Hover, because the pointer was released over the other button.
        Assert.Equal(ButtonState.Normal, ok.State);
    }

    [Fact]
    public void Fill_and_caption_follow_the_state_and_the_press_sinks_then_springs_back()
    {
        using var ui = new UiWorld();
        var (screen, ok, _) = TwoButtons();
        // Four different colours, so each check below can match one state alone.
        var colours = new ButtonColours(Rgba.Hex("#F28C28"), Rgba.Hex("#F5A050"), Rgba.Hex("#C86E1A"), Rgba.Hex("#B0ABA2"));
        ok.Colours = colours;
        var caption = new Label("Ok", new(32, Rgba.White));
        // The button recolours the label it is given here; the node added below is what puts that
        // label on the screen.
        ok.Caption = caption;
        ok.DisabledCaption = Rgba.Hex("#8C867B");
        screen.Find("Ok")!.Add(new Node("Caption") { caption });
        ui.Spawn(screen);
        var node = screen.Find("Ok")!;
        var panel = node.GetComponent<Panel>()!;
        Assert.Equal(colours.Normal, panel.Colour);

        ui.Queue(PointerPhase.Down, ui.ScreenPointOf(node));
        // Time enough for the press to settle, since the colour is compared exactly.
        ui.Run(0.2f);
        Assert.Equal(colours.Pressed, panel.Colour);
        Assert.True(node.GetComponent<UiRect>()!.Scale < 0.97f);

        ui.Queue(PointerPhase.Up, ui.ScreenPointOf(node));
        ui.Run(0.3f);
        // The pointer still rests on the button after the release, so it goes to the hover colour
        // rather than the normal one.
        Assert.Equal(colours.Hover, panel.Colour);
        Assert.Equal(1f, node.GetComponent<UiRect>()!.Scale, 3);

        // No frame runs between these changes and their checks, so setting Interactable must
        // recolour the panel and caption at once. Enabling brings back the white the caption had
        // before.
        ok.Interactable = false;
        Assert.Equal(colours.Disabled, panel.Colour);
        Assert.Equal(Rgba.Hex("#8C867B"), caption.Colour);
        ok.Interactable = true;
        Assert.Equal(Rgba.White, caption.Colour);
    }
}
