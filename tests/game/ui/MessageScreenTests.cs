/*
 * Tests the hint lines at the bottom of the HUD: a main line for information or errors and a
 * second line for an extra action. Texts go in through the manager of a HudWorld, and a timed
 * error leaves a pending hide that the tests outrun by stepping the world. The main rule is that
 * the pending hide belongs to its own error and must not remove a later text.
 */
namespace Quillvane.PelloranGame.Tests.UI;

public class MessageScreenTests
{
    [Fact]
    public void A_timed_error_hides_its_line_after_the_time_and_takes_the_second_line_at_once()
    {
        using var hud = new HudWorld();
        hud.Manager.ShowInteractionInfo("Pick up", "Hold to throw", left: false);
        Assert.True(hud.ExtraHint.ActiveSelf);

        hud.Manager.ShowErrorMessage("Not enough room", left: false, time: 1f);
        // The error takes the second line away in the same call, without waiting for a frame.
        Assert.False(hud.ExtraHint.ActiveSelf);
        Assert.Equal(hud.Messages.errorCOlor, hud.Messages.ActionName!.Colour);
        // Checked at 0.9 s and again at 1.1 s, on both sides of the 1 s limit.
        hud.Run(0.9f);
        Assert.True(hud.Hint.ActiveSelf);
        hud.Run(0.2f);

        Assert.False(hud.Hint.ActiveSelf);
        Assert.False(hud.Messages.shouldHide);
    }

    [Theory]
    [InlineData("info")]
    [InlineData("untimed error")]
    [InlineData("timed error")]
    [InlineData("hide then info")]
    public void Any_new_text_on_the_line_cancels_the_hide_an_earlier_error_left_pending(string next)
    {
        using var hud = new HudWorld();
        hud.Manager.ShowErrorMessage("Too far away", left: false, time: 1f);
        // The first error has half a second left when the next text arrives.
        hud.Run(0.5f);

        switch (next)
        {
            case "info": hud.Manager.ShowInteractionInfo("Open", "", left: false); break;
            case "untimed error": hud.Manager.ShowErrorMessage("Finish the tutorial step", left: false, time: -1f); break;
            case "timed error": hud.Manager.ShowErrorMessage("Still too far", left: false, time: 2f); break;
            case "hide then info": hud.Manager.HideInteractionInfo(); hud.Manager.ShowInteractionInfo("Open", "", left: false); break;
        }
        // At 1.5 s the first error's time is over, while the 2 s error, counted from 0.5 s, lasts
        // until 2.5 s. The line must show in all four cases.
        hud.Run(1f);

        Assert.True(hud.Hint.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void An_error_without_a_time_stays_until_the_line_is_hidden(float time)
    {
        using var hud = new HudWorld();
        hud.Manager.ShowErrorMessage("Place it on a shelf", left: false, time);
        hud.Run(10f);
        Assert.True(hud.Hint.ActiveSelf);

        hud.Manager.HideInteractionInfo();
        Assert.False(hud.Hint.ActiveSelf);
    }

    [Fact]
    public void An_information_line_without_a_second_text_hides_the_second_line_left_from_before()
    {
        using var hud = new HudWorld();
        hud.Manager.ShowInteractionInfo("Open", "Hold to move", left: false);
        hud.Manager.ShowInteractionInfo("Pick up", "", left: true);

        Assert.False(hud.ExtraHint.ActiveSelf);
        Assert.Equal("Pick up", hud.Messages.ActionName!.Text);
        Assert.Equal(hud.Messages.infoColor, hud.Messages.ActionName.Colour);
    }

    [Theory]
    [InlineData(true, -200f)]
    [InlineData(false, 0f)]
    public void The_left_shift_moves_the_main_line_sideways_only(bool left, float x)
    {
        using var hud = new HudWorld();
        var rect = hud.Hint.GetComponent<Engine.UI.UiRect>()!;
        // Taken from the scene rather than written as a number, so the test holds if the line's
        // height changes.
        float y = rect.Offset.Y;

        hud.Messages.ShiftMessageLeft(left);

        Assert.Equal(new System.Numerics.Vector2(x, y), rect.Offset);
    }
}
