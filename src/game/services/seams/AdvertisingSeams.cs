namespace Quillvane.PelloranGame.Services.Seams;

/// <summary>What a rewarded video is watched for; the game core grants the reward when it completes.</summary>
public enum RewardedType
{
    SPEED_UP_DEILIVERY,
    ADDITIONAL_DOLLARS_10,
    ADDITIONAL_PREMIUM_10,
    TRY_AGAIN_BATTLE,
    DOUBLE_CLAIM_BATTLE_REWARD,
}

/// <summary>The game's ad policy: interstitials gated by checkouts, and rewarded videos for a purpose and an amount.</summary>
public interface IAdvertisingHooks
{
    void InitAds();

    /// <summary>Shows an interstitial when the checkout count and the ad timing allow.</summary>
    bool TryShowInterstitial(int checkouts);

    /// <summary>Shows an interstitial without the checkout gate.</summary>
    bool TryShowInterstitial();

    void ShowReawardedVideo(RewardedType type, int amount);

    /// <summary>A rewarded video completed: its purpose and amount.</summary>
    event Action<RewardedType, int>? OnRewardedShown;

    /// <summary>A rewarded video failed or was not available.</summary>
    event Action<RewardedType>? OnRewardedFailure;
}

/// <summary>The ad library's own interstitial timing.</summary>
public interface IInterstitialTimers
{
    /// <summary>Starts the wait before the next interstitial at <paramref name="location"/> afresh.</summary>
    void ResetInterstitialTimer(string location);
}

/// <summary>The match-result screen's two rewards that a video pays for.</summary>
public interface IMatchResultRewards
{
    void LoseOrDrawTryAgain();
    void ClaimDoubleMoneyRewardEnd();
}
