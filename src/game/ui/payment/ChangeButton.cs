using System.Globalization;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Store.Checkouts;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.UI.Payment;

/// <summary>One banknote or coin of the change screen: a click lays one more of it on the counter's pile.</summary>
public sealed class ChangeButton : Component
{
    public const string CannotMoreKey = "HINT_CANNOT_MORE";

    public int ChangeVal { get; set; }
    /// <summary>Whole dollars; cents when clear.</summary>
    public bool Dollars { get; set; } = true;
    public Label? Label { get; set; }
    /// <summary>The note or coin laid on the counter.</summary>
    public Func<Node>? MoneyTemplate { get; set; }

    protected override void Start()
    {
        if (Label != null) Label.Text = Dollars ? "$" + ChangeVal.ToString(CultureInfo.InvariantCulture) : ChangeVal.ToString(CultureInfo.InvariantCulture) + "C";
    }

    public float GetChangeValue() => Dollars ? ChangeVal : ChangeVal / 100f;

    public void GiveChange()
    {
        if (InteractionSystem.Instance?.CurrentCheckout is not Checkout checkout) return;
        if (!checkout.CanGiveMoreChange())
        {
            GameManager.Instance?.ShowErrorMessage(LocalizationManager.GetLocalizedString(CannotMoreKey), false, GiveChangeScreen.ErrorSeconds);
            return;
        }
        checkout.AddMoreChange(MoneyTemplate, GetChangeValue());
        SoundEngine.Instance?.PlayPlayerEffect(Dollars ? PlayerEffect.BILL : PlayerEffect.COIN);
    }
}
