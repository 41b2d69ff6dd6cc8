/*
 * Collects a card amount as text and offers it to the current checkout. On-screen keys call Press
 * and keyboard events reach it through Update, so both end in HandleButton, which edits
 * currentValue and has UpdateVal copy it to the label and the checkout. The text becomes a number
 * only in ConfirmPayment, and the screen hides once the checkout accepts it.
 */
using Quillvane.Engine.Hosting;
using System.Globalization;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Store.Checkouts;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.UI.Payment;

public enum TerminalButtonType { NUMBER, DOT, BACKSPACE }

/// <summary>
/// The card terminal's keypad: the player types the amount to charge and confirms it. Beside its keys, the keyboard's
/// digits, point, Backspace and Enter type on it while it is up.
/// </summary>
public sealed class TerminalScreen : BaseUIScreen, IUpdatable
{
    public const int CHARS_LIMIT = 15;
    public const string WrongPaymentKey = "HINT_WRONG_PAYMENT";

    public Label? Payment { get; set; }
    string currentValue = "";
    public string CurrentValue => currentValue;

    static Checkout? Current => InteractionSystem.Instance?.CurrentCheckout as Checkout;

    public override void Show()
    {
        // Cleared and pushed out before base.Show, so the amount typed last time is gone from
        // label and checkout when the panel appears.
        currentValue = "";
        UpdateVal();
        base.Show();
    }

    /// <summary>
    /// A key's index here is the digit it types, so the order must stay 0 to 9.
    /// </summary>
    static readonly Key[] DigitKeys =
        [Key.Digit0, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    public void Update()
    {
        if (!View.IsShowing && !View.IsVisible) return;
        var input = World.Input;
        foreach (var e in input.KeyEvents)
        {
            if (!e.Down) continue;
            int digit = Array.IndexOf(DigitKeys, e.Key);
            if (digit >= 0) Press(TerminalButtonType.NUMBER, digit);
            else if (e.Key == Key.Period) Press(TerminalButtonType.DOT, 0);
            else if (e.Key == Key.Backspace) Press(TerminalButtonType.BACKSPACE, 0);
            else if (e.Key == Key.Enter) ConfirmPayment();
        }
    }

    /// <summary>A key clicked or typed: the terminal's click, then the key.</summary>
    public void Press(TerminalButtonType type, int number)
    {
        SoundEngine.Instance?.PlayClip(ClipType.UI_EFFECT, (int)UIClipType.TERMINAL_CLICK);
        HandleButton(type, number);
    }

    public void HandleButton(TerminalButtonType type, int number)
    {
        switch (type)
        {
            case TerminalButtonType.NUMBER when currentValue.Length < CHARS_LIMIT:
                currentValue += number.ToString(CultureInfo.InvariantCulture);
                break;
            case TerminalButtonType.DOT when currentValue.Length < CHARS_LIMIT:
                currentValue += ".";
                break;
            case TerminalButtonType.BACKSPACE when currentValue.Length > 0:
                currentValue = currentValue[..^1];
                break;
            // Also reached by a digit or point at 15 characters and by Backspace on empty text:
            // nothing changed, so UpdateVal is skipped.
            default:
                return;
        }
        UpdateVal();
    }

    public void UpdateVal()
    {
        if (Payment != null) Payment.Text = string.IsNullOrWhiteSpace(currentValue) ? "" : "$ " + currentValue;
        Current?.UpdateTerminalVal(currentValue);
    }

    public void ConfirmPayment()
    {
        // Typing does not limit the points, so "1.2.3" fails here, as does empty text; the screen
        // stays up with the text kept. "5." parses as 5.
        if (!float.TryParse(currentValue, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
        {
            World.Log.Info("Invalid float format");
            return;
        }
        // With no current checkout the result is null, not true, so that case shows the error too.
        if (Current?.TryPayWithCard(value) == true) Hide();
        else GameManager.Instance?.ShowErrorMessage(LocalizationManager.GetLocalizedString(WrongPaymentKey), false, GiveChangeScreen.ErrorSeconds);
    }
}
