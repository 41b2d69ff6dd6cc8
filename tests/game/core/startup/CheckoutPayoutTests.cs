/*
 * Follows a finished checkout through OnCheckoutCompleted to the balance, the events, the recorded
 * calls and the newest save file; one more test reaches the same checkout count from a hunting
 * trip. The first argument is the amount OnMoneyEarn reports, the second the income that is paid
 * after the bonus, the third the number of products and the fourth the actions to show again.
 * EconomyWorld's Store logs each request as a string, which makes the order of steps testable.
 */
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Tests.Economy;

public class CheckoutPayoutTests
{
    static EconomyWorld WithDollars(float dollars) => new(checkoutsForLevel: [10, 25, 45], setUp: s => s.SetPlayerValue(SaveKeys.Dollars, dollars));

    /// <summary>
    /// With a bonus of 50 an income of 20 pays 20 * 1.5 = 30, but -5 stays -5 and does not grow to
    /// -7.5. A bonus of -30 counts as none, so 20 is paid and not 14.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 20f)]
    [InlineData(20f, 50f, 30f)]
    [InlineData(-5f, 50f, -5f)]
    [InlineData(20f, -30f, 20f)]
    public void The_income_bonus_raises_a_gain_and_leaves_a_loss_as_it_is(float income, float bonus, float paid)
    {
        using var w = WithDollars(100f);
        w.Store.BonusPercentage = bonus;
        float? changed = null, earned = null;
        w.Game.OnMoneyChanged += v => changed = v;
        w.Game.OnMoneyEarn += v => earned = v;

        w.Game.OnCheckoutCompleted(25f, income, 3, null);

        Assert.Equal(100f + paid, w.Saver.GetDollars(), 3);
        Assert.Equal(paid, changed!.Value, 3);
        Assert.Equal([$"change {paid}"], w.Store.Of("change"));
        Assert.Equal(25f, earned);
        Assert.Equal(100f + paid, w.NewestFile().PlayerValue<float>(SaveKeys.Dollars), 3);
    }

    [Fact]
    public void A_pay_out_runs_its_steps_in_order_and_ends_with_its_event()
    {
        using var w = WithDollars(100f);
        var order = w.Store.Calls;
        w.Game.OnMoneyEarn += v => order.Add($"earned {v}");
        w.Game.OnProductsSell += n => order.Add($"sold {n}");
        w.Game.OnCheckoutDone += () => order.Add($"done with {w.Saver.GetCheckouts()} checkouts");
        w.Store.MoreGoods = false;

        w.Game.OnCheckoutCompleted(12f, 10f, 2, [ActionData.For(ActionType.PICK_UP)]);

        // "level 1 0.1" is one checkout out of the 10 needed for the next level. The count is
        // raised before the interstitial and the final event, which both already see 1.
        Assert.Equal(
        [
            "dollars 110", "change 10", "earned 12", "sold 2", "level 1 0.1", "interstitial after 1", "done with 1 checkouts",
        ], order);
        Assert.Equal("Everything is sold", w.HintLine);
    }

    [Fact]
    public void A_checkout_without_products_raises_no_sale_of_products()
    {
        using var w = WithDollars(100f);
        int sales = 0;
        w.Game.OnProductsSell += _ => sales++;

        w.Game.OnCheckoutCompleted(0f, 0f, 0, null);

        Assert.Equal(0, sales);
        Assert.Equal(1, w.Saver.GetCheckouts());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_counters_actions_come_back_unless_a_hired_cashier_works_it(bool cashier, bool shown)
    {
        using var w = WithDollars(100f);
        w.Store.CashierAtFirstCheckout = cashier;
        int rows = 0;
        Quillvane.PelloranGame.UI.Hud.ActionsScreen.OnEveryShow += () => rows++;

        w.Game.OnCheckoutCompleted(10f, 10f, 1, [ActionData.For(ActionType.PICK_UP)]);

        Assert.Equal(shown ? 1 : 0, rows);
    }

    [Fact]
    public void A_hunting_trip_with_its_objective_met_counts_one_checkout_towards_the_level()
    {
        // Nine checkouts are one short of the first threshold of 10, so a single added checkout
        // shows in the saved count and in the store level.
        using var w = new EconomyWorld(checkoutsForLevel: [10, 25, 45], setUp: s => s.SetPlayerValue(SaveKeys.Checkouts, 9));

        w.Game.OnPlayerExp();

        Assert.Equal(10, w.NewestFile().PlayerValue<int>(SaveKeys.Checkouts));
        Assert.Equal(1, w.Saver.GetStoreLevel());
    }
}
