/*
 * Checks the display-only widgets of the HUD: money counters, the text of a change, the bonus
 * line, the store level and the queue of timed notices. Most tests push values through the manager
 * of a HudWorld and read the labels back, while the two text formatters are called directly as
 * static methods. The timed tests step the world by simulated seconds and look just before and
 * just after each expected moment.
 */
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Tests.UI;

/// <summary>
/// xUnit runs test classes that name the same collection one after another, not in parallel.
/// </summary>
[Collection(nameof(HudWorld))]
public class DisplayWidgetsTests
{
    /// <summary>
    /// The third row pins two formatting rules: 0.005 rounds up to 0.01, and a million is written
    /// without group separators.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, "<sprite=0>0.00", "<sprite=1> 0")]
    [InlineData(1234.5f, 20, "<sprite=0>1234.50", "<sprite=1> 20")]
    [InlineData(0.005f, 1000000, "<sprite=0>0.01", "<sprite=1> 1000000")]
    public void Every_money_display_shows_the_balances_with_their_icons(float dollars, int premium, string dollarText, string premiumText)
    {
        using var hud = new HudWorld();
        hud.Manager.UpdateDollars(dollars);
        hud.Manager.UpdatePremium(premium);

        Assert.All(hud.Manager.CurrencyCounters, c => Assert.Equal((dollarText, premiumText), (c.Dollars!.Text, c.PremiumCurrency!.Text)));
    }

    /// <summary>
    /// Trailing zeros are dropped, so 100 gives +100, and 0.125 rounds to +0.13.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "+12.5")] [InlineData(-3f, "-3")] [InlineData(0.125f, "+0.13")] [InlineData(100f, "+100")]
    public void A_change_is_written_with_its_sign_and_at_most_two_decimals(float change, string text) =>
        Assert.Equal(text, CurrencyCounters.ChangeText(change));

    [Fact]
    public void A_change_shows_in_its_colour_for_a_second_then_fades_and_a_second_change_starts_the_wait_again()
    {
        using var hud = new HudWorld();
        var counter = hud.Manager.CurrencyCounters[0];
        // The fade works on the group of the node around the label, so its alpha is read there.
        var fade = counter.AddDollarsValue!.GetComponentInParent<CanvasGroup>()!;
        Assert.Equal(0f, fade.Alpha);

        hud.Manager.ShowDollarsChange(5);
        Assert.Equal(HudWorld.Gain, counter.AddDollarsValue.Colour);
        hud.Run(0.8f);
        hud.Manager.ShowDollarsChange(-2);
        // Now 1.6 s have passed since the first change but only 0.8 s since the second; full alpha
        // proves that the wait restarted.
        hud.Run(0.8f);
        Assert.Equal(("-2", 1f, HudWorld.Loss), (counter.AddDollarsValue.Text, fade.Alpha, counter.AddDollarsValue.Colour));
        hud.Run(0.6f);
        Assert.Equal(0f, fade.Alpha);

        // A change of zero is ignored: the old text stays and the faded group isn't shown again.
        hud.Manager.ShowDollarsChange(0);
        Assert.Equal(("-2", 0f), (counter.AddDollarsValue.Text, fade.Alpha));
    }

    [Fact]
    public void The_level_widget_shows_the_level_worded_and_its_bar_and_a_new_language_rewords_it_and_leaves_the_bar()
    {
        using var hud = new HudWorld();
        var level = hud.Manager.StoreLevel!;
        hud.Manager.UpdateStoreLevel(3, 0.4f);
        Assert.Equal(("3", "ui_level 3", 0.4f), (level.label!.Text, level.longerLabel!.Text, level.progress!.ImageFill!.FillAmount));

        // Moves the bar off the 0.4 it was given, so a language change that redrew it would be
        // noticed.
        level.progress.ImageFill.FillAmount = 0.9f;
        hud.Strings.Switch("fr");

        Assert.Equal(("3", "fr:ui_level 3", 0.9f), (level.label.Text, level.longerLabel.Text, level.progress.ImageFill.FillAmount));
    }

    [Theory]
    [InlineData(1, 0)] [InlineData(10, 59)] [InlineData(0, 0)]
    public void The_bonus_line_gives_the_whole_percentage_and_the_minutes_and_seconds_left(int minutes, int seconds)
    {
        var left = new TimeSpan(0, minutes, seconds);
        Assert.Equal($"+10% | {minutes:00}:{seconds:00}", CurrencyCounters.BonusText(10, left));
    }

    [Fact]
    public void Notices_show_one_after_another_each_for_its_time_and_the_panel_goes_when_none_is_left()
    {
        using var hud = new HudWorld();
        var notices = hud.Manager.TimedMessages!;
        Assert.False(notices._root!.ActiveSelf);

        hud.Manager.EnqueueMessage("first", 1f);
        hud.Run(0.5f);
        // Queued at 0.5 s, but its 2 s count from when the first notice ends at about 1 s. It is
        // therefore still up at 2.9 s and gone at 3.1 s.
        hud.Manager.EnqueueMessage("second", 2f);
        hud.Run(0.4f);
        Assert.Equal(("first", true), (notices._messageText!.Text, notices._root.ActiveSelf));
        hud.Run(0.2f);
        Assert.Equal("second", notices._messageText.Text);
        hud.Run(1.8f);
        Assert.True(notices._root.ActiveSelf);
        hud.Run(0.2f);
        Assert.False(notices._root.ActiveSelf);
        Assert.Equal(0, notices.Waiting);
    }
}
