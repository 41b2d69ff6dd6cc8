/*
 * Checks that an animated button shrinks under a press, clicks after it has sprung back, and gives
 * way to a scrolling drag or to being made not interactable. Pointer events are queued at a
 * button's place on screen and take effect as the UiWorld runs its frames. Clicks are counted per
 * card by ScrollList, or in a local counter for the button built by hand.
 */
using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.UI;

public class AnimatedButtonTests
{
    [Fact]
    public void A_tap_shrinks_the_button_springs_it_back_and_clicks_once_when_the_spring_is_over()
    {
        using var ui = new UiWorld();
        var list = new ScrollList(cards: 2);
        ui.Spawn(list.Root);
        var button = list.ButtonOf(0);
        var rect = button.GetComponent<UiRect>()!;

        ui.Queue(PointerPhase.Down, ui.ScreenPointOf(button));
        ui.Run(0.1f);
        Assert.Equal(0.75f, rect.Scale, 2);
        Assert.Equal(ButtonState.Pressed, button.GetComponent<AnimatedButton>()!.State);

        ui.Queue(PointerPhase.Up, ui.ScreenPointOf(button));
        ui.Frame();
        // The release alone does not click: the count stays 0 in its frame and rises once the
        // spring has had time to finish.
        Assert.Equal(0, list.Clicks[0]);
        ui.Run(0.3f);

        Assert.Equal(1, list.Clicks[0]);
        Assert.Equal(1f, rect.Scale, 3);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_the_list_and_never_clicks_the_button()
    {
        using var ui = new UiWorld();
        var list = new ScrollList(cards: 20);
        ui.Spawn(list.Root);
        var at = ui.ScreenPointOf(list.ButtonOf(2));

        ui.Queue(PointerPhase.Down, at);
        ui.Frame();
        // The pointer moves 15 px a frame, 90 px in six frames, and is released where the last
        // move left it.
        for (int i = 1; i <= 6; i++)
        {
            ui.Queue(PointerPhase.Move, at + new Vector2(0, 15 * i));
            ui.Frame();
        }
        ui.Queue(PointerPhase.Up, at + new Vector2(0, 90));
        ui.Run(1f);

        // A lower bound, as the list may travel further during the second that follows the
        // release. That second also gives a late click time to show.
        Assert.True(list.Scroll.Position >= 90, $"the list scrolled only {list.Scroll.Position}");
        Assert.All(list.Clicks, c => Assert.Equal(0, c));
        // The next tap on it clicks again: the drag is forgotten once its release is over.
        list.Scroll.ScrollToTop();
        ui.Frame();
        ui.Tap(list.ButtonOf(2));
        ui.Run(0.3f);
        Assert.Equal(1, list.Clicks[2]);
    }

    [Fact]
    public void A_button_released_while_it_is_not_interactable_does_not_click()
    {
        using var ui = new UiWorld();
        int clicks = 0;
        var button = new AnimatedButton(() => clicks++);
        var screen = ui.Spawn(new Node("Screen")
        {
            new Canvas(),
            new Node("Button") { new UiRect(Anchor.Centre, new(200, 80)), new Panel(Rgba.White), button },
        });
        var at = ui.ScreenPointOf(screen.Find("Button")!);

        ui.Queue(PointerPhase.Down, at);
        ui.Frame();
        // The press was accepted while the button was interactable, so it is the state at the
        // release that must stop the click.
        button.Interactable = false;
        ui.Queue(PointerPhase.Up, at);
        ui.Run(0.5f);
        Assert.Equal(0, clicks);

        button.Interactable = true;
        ui.Tap(screen.Find("Button")!);
        ui.Run(0.3f);
        // A count of 1 and not 2 shows that the blocked press was dropped rather than kept for
        // later.
        Assert.Equal(1, clicks);
    }
}
