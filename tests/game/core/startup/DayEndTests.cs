using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Services.Seams;

namespace Quillvane.PelloranGame.Tests.Economy;

public class DayEndTests
{
    [Fact]
    public void Night_with_a_customer_still_shopping_shows_the_end_day_button_only_once_the_last_one_leaves()
    {
        using var w = new EconomyWorld();
        // This answers the question asked at nightfall; later departures bring their own answer in
        // othersStillShopping.
        w.Store.Shopping = true;

        w.Store.EnterState(DayStateType.Night);
        Assert.False(w.EndDayButtonShown);
        Assert.Equal("No new customers tonight", w.HintLine);

        w.Store.CustomerLeaves(othersStillShopping: true);
        Assert.False(w.EndDayButtonShown);
        w.Store.CustomerLeaves(othersStillShopping: false);
        Assert.True(w.EndDayButtonShown);
    }

    [Fact]
    public void Night_with_the_store_empty_shows_the_button_at_once_and_a_customer_leaving_by_day_does_not()
    {
        using var w = new EconomyWorld();
        w.Store.CustomerLeaves(othersStillShopping: false);
        Assert.False(w.EndDayButtonShown);

        w.Store.EnterState(DayStateType.Night);
        Assert.True(w.EndDayButtonShown);
    }

    [Fact]
    public void Night_during_a_hunting_trip_shows_neither_button_nor_hint_even_when_a_customer_leaves()
    {
        using var w = new EconomyWorld();
        w.Store.Hunting = true;
        w.Store.Shopping = true;
        // Clears any hint left over from the boot, so that a null line at the end shows the night
        // added none.
        w.Game.HideMessage();

        w.Store.EnterState(DayStateType.Night);
        w.Store.CustomerLeaves(othersStillShopping: false);

        Assert.False(w.EndDayButtonShown);
        Assert.Null(w.HintLine);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_new_day_is_reported_and_may_ask_for_a_review_only_once_the_game_proper_runs(bool shouldStart, bool reported)
    {
        using var w = new EconomyWorld(setUp: s => s.SetPlayerValue(SaveKeys.DayNumber, 4));
        w.Game.ShouldStart = shouldStart;

        w.Store.EnterState(DayStateType.Day);

        // The calls are narrowed to these two because entering the day may record others. The hint
        // is checked in both cases, as it does not depend on ShouldStart.
        Assert.Equal(reported ? ["day 4 reported", "review prompt"] : [], w.Store.Calls.Where(c => c is "day 4 reported" or "review prompt"));
        Assert.Equal("The store is open", w.HintLine);
    }

    /// <summary>
    /// Confirming at once (0 s) still leaves the day unturned until 0.3 s after EndDay. Confirming
    /// after 2 s is already past that minimum, so the day turns without a further wait.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f)]
    [InlineData(2f, 2f)]
    public void Ending_the_day_closes_the_store_under_the_summary_and_turns_the_day_once_the_player_goes_on_and_not_before_a_moment(
        float readFor, float turnsAt)
    {
        using var w = new EconomyWorld(setUp: s => s.SetPlayerValue(SaveKeys.DayNumber, 4));
        w.Store.EnterState(DayStateType.Night);
        w.Store.Calls.Clear();

        w.Game.EndDay();

        Assert.Equal(["store closed", "locked"], w.Store.Calls);
        Assert.False(w.EndDayButtonShown);
        Assert.True(w.SummaryShown);
        Assert.Equal(("Day 4 is over", "<sprite=0>150.00", "Level 1"), (w.Summary.Title!.Text, w.Summary.Balance!.Text, w.Summary.Level!.Text));
        w.Run(readFor);
        Assert.Equal(2, w.Store.Calls.Count);
        w.Hud.ConfirmDayEnd();
        // Stops 0.05 s before the turn is due. For the first row that is 0.25 s of frames; for the
        // second the argument is -0.05, so no frame runs, and the 0.1 s below carries both past
        // the mark.
        w.Run(turnsAt - readFor - 0.05f);
        Assert.Equal(2, w.Store.Calls.Count);
        w.Run(0.1f);
        Assert.Equal(["store closed", "locked", "unlocked", "next day"], w.Store.Calls);
        Assert.False(w.SummaryShown);
    }
}
