using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Store.Checkouts;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.UI.Payment;

/// <summary>The change screen: notes and coins to give, a button to take them back, and one to hand them over.</summary>
public sealed class GiveChangeScreen : BaseUIScreen
{
    public const string NotEnoughKey = "HINT_NOT_ENOUGH";
    public const string TooMuchKey = "HINT_CHANGE_TOO_MUCH";
    public const float ErrorSeconds = 3f;

    /// <summary>The cash display: the counters show it while a cash customer is served.</summary>
    public ChangeLabels? Labels { get; set; }

    static Checkout? Current => InteractionSystem.Instance?.CurrentCheckout as Checkout;

    public void ResetChange() => Current?.ResetChange();

    public void CofirmChange()
    {
        if (Current is not { } checkout) return;
        switch (checkout.ConfirmChange())
        {
            case 0: Hide(); break;
            case 1: ShowError(NotEnoughKey); break;
            default: ShowError(TooMuchKey); break;
        }
    }

    static void ShowError(string key) =>
        GameManager.Instance?.ShowErrorMessage(LocalizationManager.GetLocalizedString(key), true, ErrorSeconds);
}
