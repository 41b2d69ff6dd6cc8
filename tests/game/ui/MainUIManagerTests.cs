/*
 * Tests how the UI manager switches between screens, drives the hold indicator and passes on the
 * welcome confirmation, using a fresh HudWorld each time. Showing and hiding take simulated time,
 * so the screen tests run 0.3 s before they look at visibility, while the hold indicator is
 * checked directly after each call.
 */
namespace Quillvane.PelloranGame.Tests.UI;

public class MainUIManagerTests
{
    [Fact]
    public void Showing_a_screen_hides_the_current_one_and_takes_its_place()
    {
        using var hud = new HudWorld();
        hud.Manager.ShowWelcome();
        hud.Run(0.3f);
        var welcome = hud.Manager.WelcomeScreen!;
        Assert.True(welcome.IsVisible());
        Assert.Equal(["notification"], hud.Sounds);

        hud.Manager.ShowInGame();
        hud.Run(0.3f);

        Assert.False(welcome.IsVisible());
        // Hiding must also deactivate the node, not just make the view invisible.
        Assert.False(welcome.Node.ActiveSelf);
        Assert.Same(hud.Manager.ActionsScreen, hud.Manager.CurrentScreen);
        Assert.True(hud.Manager.ActionsScreen!.IsVisible());
    }

    [Fact]
    public void Showing_the_current_screen_again_hides_and_shows_it_and_it_ends_visible()
    {
        using var hud = new HudWorld();
        hud.Manager.ShowInGame();
        hud.Run(0.3f);
        // The screen is now both the one to hide and the one to show; the hide must not win.
        hud.Manager.ShowInGame();
        hud.Run(0.3f);

        Assert.True(hud.Manager.ActionsScreen!.View.IsVisible);
    }

    [Fact]
    public void A_hidden_canvas_keeps_its_screen_shown()
    {
        using var hud = new HudWorld();
        hud.Manager.ActionsScreen!.SetCanvasEnabled(false);
        hud.Frame();
        // Turning off the canvas stops the drawing only; the screen still counts as shown.
        Assert.True(hud.Manager.ActionsScreen.IsVisible());
        Assert.False(hud.Manager.ActionsScreen.View.Canvas.DrawingEnabled);
    }

    [Fact]
    public void The_hold_indicator_starts_empty_fills_and_ends_only_when_showing()
    {
        using var hud = new HudWorld();
        var hold = hud.Manager.HoldControl!;
        // Ending a hold that never started must do nothing.
        hud.Manager.EndLongClick();
        Assert.False(hold.IsVisible());

        hud.Manager.StartLongClick();
        Assert.True(hold.IsVisible());
        Assert.Equal(0f, hold.progress!.ImageFill!.FillAmount);
        hud.Manager.UpdateLongClick(0.6f);
        Assert.Equal(0.6f, hold.progress.ImageFill.FillAmount);

        hud.Manager.EndLongClick();
        Assert.False(hold.IsVisible());
    }

    [Fact]
    public void Confirming_the_welcome_raises_the_event_the_game_binds()
    {
        using var hud = new HudWorld();
        int confirmed = 0;
        hud.Manager.WelcomeConfirmed += () => confirmed++;
        hud.Manager.ConfirmWelcome();
        Assert.Equal(1, confirmed);
    }
}
