/*
 * Follows a rewarded video from its completion to the reward. GameManager's side starts listening
 * when the consent event is raised and stops when the world ends, so most tests begin with
 * AfterConsent. VideoCompleted and VideoFailed then act for the ad service, and the outcome is
 * read from Store.Calls, the balances and the save file. The last test goes the other way, from
 * Game's requests to the ad policy.
 */
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Services.Consent;
using Quillvane.PelloranGame.Services.Seams;

namespace Quillvane.PelloranGame.Tests.Economy;

public class RewardTests
{
    static EconomyWorld AfterConsent()
    {
        var w = new EconomyWorld(setUp: s => { s.SetPlayerValue(SaveKeys.Dollars, 40f); s.SetPlayerValue(SaveKeys.Premium, 2); });
        // Without this event a completed video would grant nothing. The calls it causes, such as
        // "ads started", are cleared next so that they don't precede the reward's.
        Qvn_Usercentrics_Manager.RaiseConsentsChanged();
        w.Store.Calls.Clear();
        return w;
    }

    /// <summary>
    /// "change 25" is the amount granted, whereas "premium 12" is the new balance, 2 + 10.
    /// </summary>
    [Theory]
    [InlineData(RewardedType.SPEED_UP_DEILIVERY, 0, "delivery now")]
    [InlineData(RewardedType.ADDITIONAL_DOLLARS_10, 25, "change 25")]
    [InlineData(RewardedType.ADDITIONAL_PREMIUM_10, 10, "premium 12")]
    [InlineData(RewardedType.TRY_AGAIN_BATTLE, 0, "match again")]
    [InlineData(RewardedType.DOUBLE_CLAIM_BATTLE_REWARD, 0, "double reward")]
    public void A_completed_video_restarts_the_interstitial_wait_then_grants_its_reward(RewardedType type, int amount, string reward)
    {
        using var w = AfterConsent();

        w.Store.VideoCompleted(type, amount);

        // The timer reset has to come first. The reward is only looked for somewhere in the list,
        // because a grant may record more than one call.
        Assert.Equal("interstitial timer reset gameover", w.Store.Calls[0]);
        Assert.Contains(reward, w.Store.Calls);
    }

    [Fact]
    public void Dollars_from_a_video_are_exactly_its_amount_even_while_an_income_bonus_runs()
    {
        using var w = AfterConsent();
        w.Store.BonusPercentage = 50f;

        w.Store.VideoCompleted(RewardedType.ADDITIONAL_DOLLARS_10, 25);

        // 40 + 25 = 65; with the 50 percent bonus applied it would have been 77.5.
        Assert.Equal(65f, w.Saver.GetDollars());
        Assert.Equal(65f, w.NewestFile().PlayerValue<float>(SaveKeys.Dollars));
    }

    [Fact]
    public void A_failed_video_and_an_unknown_purpose_change_nothing()
    {
        using var w = AfterConsent();

        w.Store.VideoFailed(RewardedType.ADDITIONAL_DOLLARS_10);
        // 99 matches none of the reward types used above. The two calls together leave a single
        // timer reset and no grant.
        w.Store.VideoCompleted((RewardedType)99, 25);

        Assert.Equal(["interstitial timer reset gameover"], w.Store.Calls);
        Assert.Equal((40f, 2), (w.Saver.GetDollars(), w.Saver.GetPremium()));
    }

    [Fact]
    public void The_rewards_are_listened_for_once_consent_is_done_and_no_longer_after_the_world_ends()
    {
        // There is no using here because the test disposes the world itself partway through.
        var w = new EconomyWorld(setUp: s => s.SetPlayerValue(SaveKeys.Dollars, 40f));
        w.Store.VideoCompleted(RewardedType.ADDITIONAL_DOLLARS_10, 5);
        Assert.Equal(40f, w.Saver.GetDollars());

        Qvn_Usercentrics_Manager.RaiseConsentsChanged();
        w.Store.VideoCompleted(RewardedType.ADDITIONAL_DOLLARS_10, 5);
        // 40 + 5 = 45, so the video completed before consent is not paid out afterwards.
        Assert.Equal(45f, w.Saver.GetDollars());
        Assert.Contains("ads started", w.Store.Calls);

        var store = w.Store;
        w.Dispose();
        // Shutdown may record calls of its own, so the list is emptied after disposal; anything
        // found later would come from a listener still attached.
        store.Calls.Clear();
        store.VideoCompleted(RewardedType.SPEED_UP_DEILIVERY, 0);
        Assert.Empty(store.Calls);
    }

    [Fact]
    public void Interstitials_and_videos_are_asked_of_the_ad_policy()
    {
        using var w = new EconomyWorld(setUp: s => s.SetPlayerValue(SaveKeys.Checkouts, 7));

        w.Game.ShowInterstitial();
        w.Game.ShowInterstitialWithoutChecks();
        w.Game.ShowRewarded(RewardedType.ADDITIONAL_PREMIUM_10, 10);

        // Only the first request carries the checkout count, 7; the one without checks passes
        // none.
        Assert.Equal(["interstitial after 7", "interstitial", "video ADDITIONAL_PREMIUM_10 10"], w.Store.Calls);
    }
}
