using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.UI.Hud;
using Quillvane.PelloranGame.UI.Prices;

namespace Quillvane.PelloranGame.UI;

/// <summary>
/// The heads-up display front: holds the screens and offers the one-line operations through which gameplay shows
/// hints, action buttons and screens. It keeps one current screen; screens shown on top of it leave it unchanged.
/// </summary>
public sealed class MainUIManager : Component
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

    readonly RelayStrings strings = new();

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
        screen.Show();
    }

    public void ShowInGame() { if (ActionsScreen != null) ShowScreenOverlap(ActionsScreen); }

    /// <summary>The price editor, prepared for the product, as the current screen.</summary>
    public void ShowPriceChange(ProductData product)
    {
        if (PriceScreen == null) return;
        PriceScreen.Init(product);
        ShowScreenOverlap(PriceScreen);
    }

    public void ShowWelcome()
    {
        Sounds.PlayNotification();
        if (WelcomeScreen != null) ShowScreenOverlap(WelcomeScreen);
    }

    /// <summary>The welcome screen's confirm button.</summary>
    public void ConfirmWelcome() => WelcomeConfirmed?.Invoke();

    /// <summary>The end-of-day button.</summary>
    public void EndDay() => EndDayPressed?.Invoke();

    public void ShowAvailableActions(IReadOnlyList<ActionData>? actions) => ActionsScreen?.ShowActions(actions);
    public void ShowEndDayButton(bool show) => ActionsScreen?.EndDayAction?.SetActive(show);

    public void ShowInteractionInfo(string label, string extraLabel, bool left) => BottomMessageScreen?.ShowInteractionPossible(label, extraLabel, left);
    public void ShowErrorMessage(string label, bool left, float time) => BottomMessageScreen?.ShowError(label, left, time);
    public void HideInteractionInfo() => BottomMessageScreen?.HideInfo();

    public void StartLongClick() => HoldControl?.StartHold();
    public void UpdateLongClick(float value) => HoldControl?.UpdateVal(value);
    public void EndLongClick() { if (HoldControl != null && HoldControl.IsVisible()) HoldControl.EndHold(); }

    public void ShowControls() => ControlsView?.Show();
    public void HideControls() => ControlsView?.Hide();

    /// <summary>A queued notice; the display shows nothing for it.</summary>
    public void EnqueueMessage(string text, float duration) { }
}
