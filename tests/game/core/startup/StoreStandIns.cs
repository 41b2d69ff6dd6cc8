/*
 * Lets economy tests steer the game core and see what it asked for. WireInto puts the same object
 * behind each seam, so Calls keeps one order across different services. Tests set the public
 * fields before acting, raise events through EnterState, CustomerLeaves, VideoCompleted and
 * VideoFailed, and then compare the noted texts. Those texts are matched literally by tests, so
 * changing their wording changes what the tests expect.
 */
using Quillvane.PelloranGame.Services.Seams;

namespace Quillvane.PelloranGame.Tests.Economy;

/// <summary>
/// Every manager the game core reaches through its seams, played by one object that answers from settable state and
/// writes each call it receives into one list, in order.
/// </summary>
sealed class StoreStandIns : ICurrencyDisplay, IScreenShortcuts, IIncomeBonus, IStoreState, IStoreGoods, ICustomerFlow,
    IDayClock, IHuntingTrip, IAdvertisingHooks, IInterstitialTimers, IMatchResultRewards, IWorldInteractionLock,
    ITutorialHooks, IDeliveryClock, IDeliverySpeedUp, IAnalyticsHooks, IReviewPrompt
{
    public readonly List<string> Calls = new();

    /// <summary>
    /// The fields from here on are the answers the game core receives; tests may change them at any
    /// moment, since the members read them on each call.
    /// </summary>
    public float BonusPercentage;
    public bool Opened = true;
    public bool CashierAtFirstCheckout;
    public bool MoreGoods = true;
    public bool Shopping;
    public DayStateType DayState = DayStateType.Day;
    public bool Hunting;
    public bool SliderHintShows;

    public void WireInto(GameSeams seams)
    {
        // A seam left out here would keep its previous value, and its calls would be missing from
        // Calls.
        seams.Currency = this; seams.Screens = this; seams.IncomeBonus = this; seams.Store = this; seams.Goods = this;
        seams.Customers = this; seams.DayClock = this; seams.Hunting = this; seams.Advertising = this;
        seams.InterstitialTimers = this; seams.MatchResult = this; seams.Interaction = this; seams.Tutorial = this;
        seams.Deliveries = this; seams.DeliverySpeedUp = this; seams.Analytics = this; seams.Review = this;
    }

    /// <summary>The calls whose text starts with <paramref name="prefix"/>.</summary>
    public List<string> Of(string prefix) => Calls.Where(c => c.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    public void EnterState(DayStateType state)
    {
        // Set before the event, so a handler that reads CurrentDayState already sees the new
        // state.
        DayState = state;
        OnDayStateChanged?.Invoke(state);
    }

    public void CustomerLeaves(bool othersStillShopping)
    {
        // Set before the event, so a handler asking HasShopingClients learns whether anyone
        // remains after this customer.
        Shopping = othersStillShopping;
        OnClientFinished?.Invoke();
    }

    /// <summary>
    /// Plays the end of a rewarded video. ShowReawardedVideo only notes the request, so no reward
    /// follows until a test calls this.
    /// </summary>
    public void VideoCompleted(RewardedType type, int amount) => OnRewardedShown?.Invoke(type, amount);

    void Note(string call) => Calls.Add(call);

    public void UpdateDollars(float dollars) => Note($"dollars {dollars}");
    public void UpdatePremium(int premium) => Note($"premium {premium}");
    public void ShowDollarsChange(float change) => Note($"change {change}");
    /// <summary>
    /// The format keeps at most three decimals and drops trailing zeros: a third reads 0.333, a
    /// full bar 1 and an empty one 0.
    /// </summary>
    public void UpdateStoreLevel(int level, float progress) => Note($"level {level} {progress:0.###}");

    public void ShowComputerScreen() => Note("computer");
    public void ShowBankScreen() => Note("bank");
    public void ShowAlbumScreen() => Note("album");
    public void ShowTutorialMessage(string title, string text) => Note($"tutorial {title}: {text}");

    public float GetIncomeBonusPercentage() => BonusPercentage;

    /// <summary>
    /// Implemented explicitly because the settable field already bears the name; the game reads
    /// through the interface what tests write to the field.
    /// </summary>
    bool IStoreState.Opened => Opened;
    public bool FirstCheckoutOccupiedByWorker => CashierAtFirstCheckout;
    /// <summary>
    /// Changes the state as well as noting the call, so later reads of Opened answer false.
    /// </summary>
    public void Close() { Opened = false; Note("store closed"); }
    public bool AreMoreProductsToCheckout() => MoreGoods;

    public bool HasShopingClients => Shopping;
    public event Action? OnClientFinished;

    public DayStateType CurrentDayState => DayState;
    public event Action<DayStateType>? OnDayStateChanged;
    public void HandleNextDay() => Note("next day");

    public bool HuntingActive => Hunting;

    public void InitAds() => Note("ads started");
    /// <summary>
    /// Both overloads answer false, so the caller is told that no interstitial was shown, while the
    /// attempt still appears in Calls.
    /// </summary>
    public bool TryShowInterstitial(int checkouts) { Note($"interstitial after {checkouts}"); return false; }
    public bool TryShowInterstitial() { Note("interstitial"); return false; }
    public void ShowReawardedVideo(RewardedType type, int amount) => Note($"video {type} {amount}");
    public event Action<RewardedType, int>? OnRewardedShown;
    public event Action<RewardedType>? OnRewardedFailure;
    /// <summary>
    /// The counterpart of VideoCompleted: it reports the failure and carries no amount.
    /// </summary>
    public void VideoFailed(RewardedType type) => OnRewardedFailure?.Invoke(type);

    public void ResetInterstitialTimer(string location) => Note($"interstitial timer reset {location}");
    public void LoseOrDrawTryAgain() => Note("match again");
    public void ClaimDoubleMoneyRewardEnd() => Note("double reward");

    public void LockInput(bool locked) => Note(locked ? "locked" : "unlocked");
    public void ResetForNewMessage() => Note("new message");

    public void ShowTutorial() => Note("tutorial resumed");
    /// <summary>
    /// The side is not noted; only the hint is. The answer comes from SliderHintShows, which is
    /// false unless a test sets it.
    /// </summary>
    public bool ShowInitialInteractionHint(InitialIteractionHint hint, bool left)
    {
        Note($"first-time hint {hint}");
        return SliderHintShows;
    }

    public void UpdateOrders(float secondsAway) => Note($"orders away {secondsAway}");
    public void SpeedUpCurrentOrder() => Note("delivery now");

    public void Initialize() => Note("analytics started");
    /// <summary>
    /// Leaves no entry, so tests comparing the whole list need not allow for these reports.
    /// </summary>
    public void ReportCV(int value, bool save) { }
    public void ReportDayStart(int dayNumber) => Note($"day {dayNumber} reported");
    public void ShowRateApp() => Note("review prompt");
}
