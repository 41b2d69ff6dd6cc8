/*
 * Checks the changes GameManager makes to dollars and premium: where they stop, what the counters
 * are told and when they are saved. A test sets a starting balance, makes one call on Game, then
 * compares the saver with Store.Calls or with NewestFile. In the recorded strings "dollars" and
 * "premium" carry the balance after the change, while "change" carries the amount asked for.
 */
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Tests.Economy;

public class MoneyTests
{
    /// <summary>
    /// 60 - 80 would be -20 and is held at 0, yet the event and the "change" call still report the
    /// full -80, not the 60 really taken.
    /// </summary>
    [Theory]
    [InlineData(60f, -80f, 0f)]
    [InlineData(60f, 15.5f, 75.5f)]
    public void Dollars_added_never_take_the_balance_below_zero(float balance, float added, float left)
    {
        using var w = new EconomyWorld(setUp: s => s.SetPlayerValue(SaveKeys.Dollars, balance));
        float? changed = null;
        w.Game.OnMoneyChanged += v => changed = v;

        w.Game.IncreaseDollars(added, true, 0f);

        Assert.Equal(left, w.Saver.GetDollars());
        Assert.Equal(added, changed);
        Assert.Equal([$"dollars {left}", $"change {added}"], w.Store.Calls);
    }

    [Fact]
    public void Taking_more_dollars_than_there_are_leaves_zero_and_the_counters_show_the_loss_without_an_event()
    {
        using var w = new EconomyWorld(setUp: s => s.SetPlayerValue(SaveKeys.Dollars, 60f));
        bool raised = false;
        w.Game.OnMoneyChanged += _ => raised = true;

        // Here too the counters get the full amount, -100, but unlike IncreaseDollars above this
        // raises no OnMoneyChanged.
        w.Game.DecreaseDollars(100f);

        Assert.Equal(0f, w.Saver.GetDollars());
        Assert.Equal(["dollars 0", "change -100"], w.Store.Calls);
        Assert.False(raised);
        Assert.False(w.Game.HasEnoughDollars(1));
        // An amount equal to the balance is enough, so with nothing left a price of 0 can still be
        // paid.
        Assert.True(w.Game.HasEnoughDollars(0));
    }

    /// <summary>
    /// The rows work out as 3 + 4 = 7, 3 - 10 held at 0, 3 - 5 held at 0, and 8 - 5 = 3. A negative
    /// increase is thus a valid way to take premium.
    /// </summary>
    [Theory]
    [InlineData(3, "increase", 4, 7)]
    [InlineData(3, "decrease", 10, 0)]
    [InlineData(3, "increase", -5, 0)]
    [InlineData(8, "increase", -5, 3)]
    public void Premium_changes_stop_at_zero_and_the_counters_show_the_saved_balance(int balance, string change, int n, int left)
    {
        using var w = new EconomyWorld(setUp: s => s.SetPlayerValue(SaveKeys.Premium, balance));

        if (change == "increase") w.Game.IncreasePremium(n);
        else w.Game.DecreasePremium(n);

        Assert.Equal(left, w.Saver.GetPremium());
        Assert.Equal([$"premium {left}"], w.Store.Calls);
        Assert.Equal(left >= 3, w.Game.HasEnoughPremium(3));
    }

    [Theory]
    [InlineData("dollars up")]
    [InlineData("dollars down")]
    [InlineData("premium up")]
    [InlineData("premium down")]
    [InlineData("checkout")]
    public void Every_change_of_a_balance_or_of_the_checkouts_is_in_the_newest_save_file_at_once(string change)
    {
        using var w = new EconomyWorld(setUp: s => { s.SetPlayerValue(SaveKeys.Dollars, 100f); s.SetPlayerValue(SaveKeys.Premium, 10); });

        switch (change)
        {
            case "dollars up": w.Game.IncreaseDollars(12.5f, false, 0f); break;
            case "dollars down": w.Game.DecreaseDollars(30f); break;
            case "premium up": w.Game.IncreasePremium(4); break;
            case "premium down": w.Game.DecreasePremium(4); break;
            case "checkout": w.Game.OnCheckoutCompleted(20f, 20f, 2, null); break;
        }

        // No frame runs between the change and this read, so a write put off to a later frame
        // would fail the test.
        var file = w.NewestFile();
        Assert.Equal(w.Saver.GetDollars(), file.PlayerValue<float>(SaveKeys.Dollars));
        Assert.Equal(w.Saver.GetPremium(), file.PlayerValue<int>(SaveKeys.Premium));
        Assert.Equal(w.Saver.GetCheckouts(), file.PlayerValue<int>(SaveKeys.Checkouts));
        // Guards the comparisons above: had the call changed nothing, file and memory would agree
        // anyway.
        Assert.NotEqual((100f, 10, 0), (w.Saver.GetDollars(), w.Saver.GetPremium(), w.Saver.GetCheckouts()));
    }

    [Fact]
    public void The_counters_and_the_level_bar_show_the_saved_values_when_the_data_initialisation_ends()
    {
        // BootCalls has to be read here, since Store.Calls is already empty once the constructor
        // returns.
        using var w = new EconomyWorld(checkoutsForLevel: [10, 25, 45]);

        // The new game holds 150 dollars, 10 premium and no checkouts at the first level.
        Assert.Equal(["dollars 150", "premium 10", "level 1 0"], w.BootCalls);
    }
}
