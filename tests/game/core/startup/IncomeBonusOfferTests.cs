/*
 * Tries the income bonus offer with a real offer screen and player manager inside an EconomyWorld.
 * Offered builds them, opens the screen and hands all three to the test, which clicks one of the
 * bonuses and then reads the gems, the rate, the end time and whether the screen is still open.
 */
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Tests.Economy;

public class IncomeBonusOfferTests
{
    static (EconomyWorld, IncomeBonusScreen, PlayerManager) Offered(int premium)
    {
        var w = new EconomyWorld(setUp: s => s.SetPlayerValue(SaveKeys.Premium, premium));
        // The cost of 20 sets the bounds used below: 19 gems are one too few, and 20 are just
        // enough and leave none.
        var player = new PlayerManager { _premiumIncomeBoostCost = 20 };
        var offer = new IncomeBonusScreen { _premiumBonusCostText = new Label() };
        w.World.Spawn(new Node("Player") { player });
        w.World.Spawn(new Node("Offer") { UiRect.Stretch(), new View(), offer }.Inactive(), w.Hud.Node);
        offer.Show();
        w.Run(0.5f);
        return (w, offer, player);
    }

    [Fact]
    public void The_premium_bonus_with_too_few_gems_changes_nothing_stays_open_and_goes_to_the_bank()
    {
        var (w, offer, player) = Offered(premium: 19);
        // Offered does not dispose the world, so the test takes that over here, which also brings
        // the log check at its end.
        using var _ = w;
        Assert.Equal("<sprite index=1> 20", offer._premiumBonusCostText!.Text);

        offer.OnPremiumBonusClicked();
        w.Run(0.5f);

        Assert.Equal((19, 0f), (w.Saver.GetPremium(), player.GetIncomeBonusPercentage()));
        Assert.Equal(["bank"], w.Store.Calls);
        Assert.True(offer.IsVisible());
    }

    /// <summary>
    /// The paid bonus takes 20 gems and gives 10 percent for 900 s; the free one leaves the gems
    /// alone and gives 5 percent for 600 s.
    /// </summary>
    [Theory]
    [InlineData(true, 20, 0, 10f, 900)]
    [InlineData(false, 20, 20, 5f, 600)]
    public void A_taken_bonus_runs_at_its_rate_for_its_time_costs_what_it_says_and_closes_the_offer(
        bool paid, int premium, int premiumAfter, float percent, int seconds)
    {
        var (w, offer, player) = Offered(premium);
        using var _ = w;

        if (paid) offer.OnPremiumBonusClicked(); else offer.OnFreeBonusClicked();
        w.Run(0.5f);

        var bonus = w.Saver.GetIncomeBonusData();
        var left = bonus.BonusEndDate - w.World.Clock.GetLocalNow().DateTime;
        Assert.Equal((premiumAfter, percent), (w.Saver.GetPremium(), player.GetIncomeBonusPercentage()));
        // The bonus stores an end date, so the time left is measured after the frames run above.
        // It may be up to 5 s short of the full length but never longer.
        Assert.InRange(left.TotalSeconds, seconds - 5, seconds);
        Assert.False(offer.IsVisible());
    }
}
