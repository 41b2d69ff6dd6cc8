using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.UI.Hud;
using Quillvane.PelloranGame.UI.Payment;
using Quillvane.PelloranGame.UI.Prices;
using Quillvane.PelloranGame.UI.Shop;
using Quillvane.PelloranGame.Store.Building;

namespace Quillvane.PelloranGame.UI;

/// <summary>
/// The heads-up display front: holds the screens and offers the one-line operations through which gameplay shows
/// hints, action buttons and screens. It keeps one current screen; screens shown on top of it leave it unchanged.
/// </summary>
public sealed class MainUIManager : Component, ICurrencyDisplay, IScreenShortcuts, ISectionList
{
    public Canvas? MainCanvas { get; set; }
    public BaseUIScreen? CurrentScreen { get; private set; }
    public View? BlackFade { get; set; }
    public ActionsScreen? ActionsScreen { get; set; }
    public MessageScreen? BottomMessageScreen { get; set; }
    public BaseUIScreen? WelcomeScreen { get; set; }
    public HoldControl? HoldControl { get; set; }
    public BaseUIScreen? ControlsView { get; set; }
    public EditPriceScreen? PriceScreen { get; set; }
    /// <summary>The store computer's shop; the game core fills its lists and cart through it.</summary>
    public ShopScreen? ShopScreen { get; set; }
    /// <summary>Every money display, written in this order.</summary>
    public CurrencyCounters[] CurrencyCounters { get; set; } = [];
    /// <summary>The panel that holds the money displays.</summary>
    public BaseUIScreen? CurrencyScreen { get; set; }
    /// <summary>The store's top-centre panel: the calendar and the store level.</summary>
    public BaseUIScreen? TopCenterScreen { get; set; }
    public StoreLevelView? StoreLevel { get; set; }
    public DayEndScreen? DayEndScreen { get; set; }
    public IncomeBonusScreen? IncomeBonusScreen { get; set; }
    public TimedMessageScreen? TimedMessages { get; set; }
    public GiveChangeScreen? GiveChangeScreen { get; set; }
    public TerminalScreen? TerminalScreen { get; set; }
    /// <summary>The settings screen, shown on top; the language is changed from it.</summary>
    public BaseUIScreen? SettingsScreen { get; set; }
    /// <summary>The next-delivery panel.</summary>
    public NextDeliveryScreen? DeliveryScreen { get; set; }
    /// <summary>The one-answer dialog, shown on top of the current screen.</summary>
    public DialogScreen? DialogScreen { get; set; }

    readonly RelayStrings strings = new();

    protected override void OnEnable() => strings.LanguageChanged += OnLanguageChanged;
    protected override void OnDisable() => strings.LanguageChanged -= OnLanguageChanged;

    // The hint lines were written in the old language; while the language is being chosen they go.
    void OnLanguageChanged()
    {
        if (SettingsScreen != null && SettingsScreen.IsVisible()) BottomMessageScreen?.HideInfo();
    }

    /// <summary>The string table the screens' texts come from; texts already shown follow a replacement.</summary>
    public IUiStrings Strings { get => strings; set => strings.Inner = value; }
    public IUiSounds Sounds { get; set; } = SilentUiSounds.Instance;
    /// <summary>Carries out the actions of the on-screen buttons.</summary>
    public IActionPerformer? ActionPerformer { get; set; }

    /// <summary>The player confirmed the welcome screen.</summary>
    public event Action? WelcomeConfirmed;

    /// <summary>The player pressed the end-of-day button.</summary>
    public event Action? EndDayPressed;

    public void ShowScreenOverlap(BaseUIScreen screen)
    {
        if (CurrentScreen.Exists()) CurrentScreen!.Hide();
        CurrentScreen = screen;
        // Whatever the game says on the hint line meanwhile waits beneath the day summary, so it never shows
        // through the card.
        BottomMessageScreen?.SetCanvasEnabled(!ReferenceEquals(screen, DayEndScreen));
        screen.Show();
        ShowControlsWithDisplay();
    }

    public void ShowInGame() { if (ActionsScreen != null) ShowScreenOverlap(ActionsScreen); }

    /// <summary>The price editor, prepared for the product, as the current screen.</summary>
    public void ShowPriceChange(ProductData product)
    {
        if (PriceScreen == null) return;
        PriceScreen.Init(product);
        ShowScreenOverlap(PriceScreen);
    }

    // The payment screens open over the display, which stays the current screen under them; each closes itself.
    public void ShowGiveChange() => GiveChangeScreen?.Show();

    public void ShowTerminal() => TerminalScreen?.Show();

    public void ShowWelcome()
    {
        Sounds.PlayNotification();
        if (WelcomeScreen != null) ShowScreenOverlap(WelcomeScreen);
    }

    /// <summary>The welcome screen's confirm button.</summary>
    public void ConfirmWelcome() => WelcomeConfirmed?.Invoke();

    /// <summary>The end-of-day button.</summary>
    public void EndDay() => EndDayPressed?.Invoke();

    /// <summary>
    /// The day summary over the closed store, until the player goes on. The hint line goes while it is up: what it
    /// said was about the day now over, and it would show through beneath the card.
    /// </summary>
    public void ShowDayEnd(DaySummary summary)
    {
        Sounds.PlayNotification();
        if (DayEndScreen == null) return;
        HideInteractionInfo();
        DayEndScreen.Summarise(summary);
        ShowScreenOverlap(DayEndScreen);
    }

    /// <summary>The summary's button: the player has read it, and the hint line comes back for the new day.</summary>
    public void ConfirmDayEnd()
    {
        Sounds.PlayClick();
        DayEndScreen?.Hide();
        BottomMessageScreen?.SetCanvasEnabled(true);
    }

    /// <summary>The day summary is up or on its way up.</summary>
    public bool IsDayEndShown => DayEndScreen != null && DayEndScreen.Node.IsActiveInHierarchy && DayEndScreen.IsVisible();

    public void ShowAvailableActions(IReadOnlyList<ActionData>? actions) => ActionsScreen?.ShowActions(actions);

    /// <summary>The buttons of what the interactable offers now; none when it is gone.</summary>
    public void UpdateAvailableActions(Store.Interaction.Interactable? interactable) =>
        ShowAvailableActions(interactable.Exists() && Store.Interaction.InteractionSystem.Instance is { } hands ? interactable!.GetAvailableActions(hands) : null);
    public void ShowEndDayButton(bool show) => ActionsScreen?.EndDayAction?.SetActive(show);

    public void ShowInteractionInfo(string label, string extraLabel, bool left) => BottomMessageScreen?.ShowInteractionPossible(label, extraLabel, left);
    public void ShowErrorMessage(string label, bool left, float time) => BottomMessageScreen?.ShowError(label, left, time);
    public void HideInteractionInfo() => BottomMessageScreen?.HideInfo();
    /// <summary>The hint line shows nothing.</summary>
    public bool IsHintLineEmpty => BottomMessageScreen?.InteractionHint is not { ActiveSelf: true };

    public void StartLongClick() => HoldControl?.StartHold();
    public void UpdateLongClick(float value) => HoldControl?.UpdateVal(value);
    public void EndLongClick() { if (HoldControl != null && HoldControl.IsVisible()) HoldControl.EndHold(); }

    public void UpdateDollars(float dollars) { foreach (var counter in CurrencyCounters) counter.UpdateDollars(dollars); }
    public void UpdatePremium(int premium) { foreach (var counter in CurrencyCounters) counter.UpdatePremium(premium); }
    public void ShowDollarsChange(float change) { foreach (var counter in CurrencyCounters) counter.ShowDollarsChange(change); }
    public void UpdateStoreLevel(int level, float progress) => StoreLevel?.UpdateValue(level, progress);

    bool controlsFree = true;

    /// <summary>The body's walk and look are free: the on-screen controls show whenever the display does.</summary>
    public void ShowControls()
    {
        controlsFree = true;
        ShowControlsWithDisplay();
    }

    /// <summary>The body's walk and look are locked: the on-screen controls go until they are freed.</summary>
    public void HideControls()
    {
        controlsFree = false;
        ShowControlsWithDisplay();
    }

    // The stick and the look area belong to the display: a screen put in its place (the day summary, the price
    // editor, the welcome) covers them too, and they come back with the display.
    void ShowControlsWithDisplay()
    {
        if (ControlsView == null) return;
        bool displayShown = ActionsScreen == null || CurrentScreen == null || ReferenceEquals(CurrentScreen, ActionsScreen);
        if (controlsFree && displayShown) ControlsView.Show();
        else ControlsView.Hide();
    }

    /// <summary>The store computer: the bank until the tutorial has begun, the shop's lists after.</summary>
    public void ShowComputerScreen()
    {
        if ((DataSaver.Instance?.GetTutorialStep() ?? 0) <= 0) ShopScreen?.ShowBank();
        else ShopScreen?.ShowShop();
    }

    public void ShowBankScreen() => ShopScreen?.ShowBank();
    public void ShowAlbumScreen() => ShopScreen?.ShowAlbum();

    /// <summary>The store's sections, listed on the shop screen once the save is loaded.</summary>
    public void InitSections(IReadOnlyList<SectionData> sections) => ShopScreen?.InitSections(sections);

    // The tutorial's panel comes with the tutorial; until then its messages show nowhere.
    public void ShowTutorialMessage(string title, string text) { }

    public void UpdateNextDelivery(CartEntry? order) => DeliveryScreen?.UpdateNextDelivery(order);

    /// <summary>A delivery has arrived: the notification, then the panel says so.</summary>
    public void ShowDeliveryReady()
    {
        Sounds.PlayNotification();
        DeliveryScreen?.ShowDeliveryReady();
    }

    /// <summary>A notice shown for its time once the ones before it have had theirs.</summary>
    public void EnqueueMessage(string text, float duration) => TimedMessages?.Enqueue(text, duration);
}
