using System.Globalization;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.Store.Player.Seams;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>
/// The offer of an income bonus, opened by the player manager's timer: a free five percent for ten minutes, or ten
/// percent for fifteen minutes for premium currency. Too little premium leaves the offer open and goes to the bank.
/// </summary>
public sealed class IncomeBonusScreen : BaseUIScreen, IIncomeBonusScreen
{
    public const float FreeSeconds = 600, FreePercent = 5, PremiumSeconds = 900, PremiumPercent = 10;

    /// <summary>The price of the premium choice.</summary>
    public Label? _premiumBonusCostText { get; set; }

    static PlayerManager Player => PlayerManager.Instance ?? throw new InvalidOperationException("no player manager in the scene");
    static GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("no game core in the scene");

    public override void Show()
    {
        base.Show();
        if (_premiumBonusCostText != null)
            _premiumBonusCostText.Text = "<sprite index=1> " + Player.GetPremiumIncomeBoostCost().ToString(CultureInfo.InvariantCulture);
        GetComponentInParent<MainUIManager>()?.Sounds.PlayNotification();
    }

    public void OnFreeBonusClicked()
    {
        Player.EnableIncomeBonus(FreeSeconds, FreePercent);
        Hide();
    }

    public void OnPremiumBonusClicked()
    {
        int cost = Player.GetPremiumIncomeBoostCost();
        var game = Game;
        if (!game.HasEnoughPremium(cost))
        {
            game.Seams.Sound?.PlayUIClip(UIClipType.WRONG);
            game.ShowBankStore();
            return;
        }
        game.DecreasePremium(cost);
        Player.EnableIncomeBonus(PremiumSeconds, PremiumPercent);
        Hide();
    }
}
