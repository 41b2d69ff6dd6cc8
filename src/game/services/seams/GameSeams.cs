using Quillvane.PelloranGame.Core.Sound;

namespace Quillvane.PelloranGame.Services.Seams;

/// <summary>
/// The pieces the game core calls that are built by other managers. Each is optional: until its manager exists the
/// call does nothing, and a question it would answer gets the answer of a quiet open store by day. The shipped game
/// lists the ones it still leaves empty, each with the piece that will fill it (content's <c>WaitingSeams</c>), and a
/// test fails on any other. The managers set themselves here when they are created, before the scene starts, so that
/// the game core's subscriptions at scene start find them.
/// </summary>
public sealed class GameSeams
{
    public IGameSounds? Sound { get; set; }
    public IAnalyticsHooks? Analytics { get; set; }
    public IAdvertisingHooks? Advertising { get; set; }
    public IInterstitialTimers? InterstitialTimers { get; set; }
    public IMatchResultRewards? MatchResult { get; set; }
    public IReviewPrompt? Review { get; set; }
    public ITutorialHooks? Tutorial { get; set; }
    public IControlsLesson? ControlsLesson { get; set; }
    public IWorldInteractionLock? Interaction { get; set; }
    public IDeliveryClock? Deliveries { get; set; }
    public IDeliverySpeedUp? DeliverySpeedUp { get; set; }
    public IConsentDialog? Consent { get; set; }

    public ICurrencyDisplay? Currency { get; set; }
    public IScreenShortcuts? Screens { get; set; }
    public IIncomeBonus? IncomeBonus { get; set; }
    public IStoreState? Store { get; set; }
    public IStoreGoods? Goods { get; set; }
    public ICustomerFlow? Customers { get; set; }
    public IDayClock? DayClock { get; set; }
    public IHuntingTrip? Hunting { get; set; }
}

public interface IGameSounds
{
    void PlayMusic(MusicType type);
    void PlayUIClip(UIClipType clip);
}

public interface IAnalyticsHooks
{
    void Initialize();
    void ReportCV(int value, bool save);
    void ReportDayStart(int dayNumber);
}

public interface IReviewPrompt
{
    /// <summary>Lets the review prompt decide whether to ask the player for a rating now.</summary>
    void ShowRateApp();
}

/// <summary>The world interaction: aiming and acting on objects, and the hint line it keeps.</summary>
public interface IWorldInteractionLock
{
    /// <summary>Stops or resumes all interaction with the world (the screens take the input meanwhile).</summary>
    void LockInput(bool locked);

    /// <summary>Marks a new message as shown on the hint line, so the next aim rewrites it.</summary>
    void ResetForNewMessage();
}

public interface IControlsLesson
{
    /// <summary>Shows the first-run controls lesson; its end starts the tutorial.</summary>
    void Show();
}

public interface IDeliveryClock
{
    /// <summary>Deliveries progress by the seconds the app was away.</summary>
    void UpdateOrders(float secondsAway);
}

public interface IDeliverySpeedUp
{
    /// <summary>The first pending delivery arrives now.</summary>
    void SpeedUpCurrentOrder();
}

public interface IConsentDialog
{
    /// <summary>Opens the consent flow's privacy dialog.</summary>
    void ShowPrivacy();
}
