using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Services.Seams;

namespace Quillvane.PelloranGame.Core.Startup;

// Interstitials after checkouts, and the rewards of rewarded videos.
public sealed partial class GameManager
{
    /// <summary>The interstitial location whose wait a watched video starts afresh.</summary>
    public const string RewardResetsInterstitialAt = "gameover";

    /// <summary>An interstitial, when the checkouts so far and the ad timing allow.</summary>
    public void ShowInterstitial() => Seams.Advertising?.TryShowInterstitial(Saver.GetCheckouts());

    /// <summary>An interstitial without the checkout gate (the end of a shooting-range match).</summary>
    public void ShowInterstitialWithoutChecks() => Seams.Advertising?.TryShowInterstitial();

    public void ShowRewarded(RewardedType type, int amount) => Seams.Advertising?.ShowReawardedVideo(type, amount);

    /// <summary>A rewarded video completed: grants its reward. Extra dollars carry no income bonus.</summary>
    public void OnRewardedSuccess(RewardedType type, int val)
    {
        // A player who just watched a video is not shown an interstitial straight after it.
        Seams.InterstitialTimers?.ResetInterstitialTimer(RewardResetsInterstitialAt);
        switch (type)
        {
            case RewardedType.SPEED_UP_DEILIVERY: Seams.DeliverySpeedUp?.SpeedUpCurrentOrder(); break;
            case RewardedType.ADDITIONAL_DOLLARS_10: IncreaseDollars(val, true, 0f); break;
            case RewardedType.ADDITIONAL_PREMIUM_10: IncreasePremium(val); break;
            case RewardedType.TRY_AGAIN_BATTLE: Seams.MatchResult?.LoseOrDrawTryAgain(); break;
            case RewardedType.DOUBLE_CLAIM_BATTLE_REWARD: Seams.MatchResult?.ClaimDoubleMoneyRewardEnd(); break;
        }
    }

    /// <summary>A rewarded video failed: no reward, nothing changes.</summary>
    public void OnRewardedFailed(RewardedType type) { }

    void SubscribeRewards()
    {
        if (Seams.Advertising is not { } ads) return;
        ads.OnRewardedShown -= OnRewardedSuccess;
        ads.OnRewardedShown += OnRewardedSuccess;
        ads.OnRewardedFailure -= OnRewardedFailed;
        ads.OnRewardedFailure += OnRewardedFailed;
    }

    void UnsubscribeRewards()
    {
        if (Seams.Advertising is not { } ads) return;
        ads.OnRewardedShown -= OnRewardedSuccess;
        ads.OnRewardedFailure -= OnRewardedFailed;
    }
}
