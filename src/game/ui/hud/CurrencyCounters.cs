using System.Globalization;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Save.Records;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.UI.Widgets;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>
/// A money display: the dollar and premium balances, a passing text of the last dollar change, and while an income
/// bonus runs, its percentage and the time it has left.
/// </summary>
public sealed class CurrencyCounters : Component, IUpdatable
{
    /// <summary>How long a change stays in full before it fades, and how long the fade takes.</summary>
    public const float ChangeHoldSeconds = 1f, ChangeFadeSeconds = 0.3f;

    public Label? Dollars { get; set; }
    public Label? PremiumCurrency { get; set; }
    /// <summary>The fading text of the last dollar change; the group on it or above it carries the fade.</summary>
    public Label? AddDollarsValue { get; set; }
    /// <summary>The income-bonus line; its object is active only while a bonus runs.</summary>
    public Label? ExtraDollarsIncome { get; set; }
    /// <summary>What shows and hides with the bonus: the line's own object unless set (a pill around it, say).</summary>
    public Node? ExtraDollarsIncomeRoot { get; set; }

    /// <summary>
    /// Where a gain's and a loss's colours stand in the change text's <see cref="SetColorTMP"/>; a text without one
    /// keeps its own colour.
    /// </summary>
    public const int GainColour = 0, LossColour = 1;

    Node? BonusLine => ExtraDollarsIncomeRoot ?? ExtraDollarsIncome?.Node;

    Tween? hideTweener;
    // The record changes only when a bonus starts, so it is read then, not every frame; the line changes once a
    // second and its text is rebuilt only then.
    IncomeBonusDatabox? bonus;
    int shownBonusKey = -1;

    CanvasGroup? ChangeGroup => AddDollarsValue?.GetComponentInParent<CanvasGroup>();

    protected override void Start()
    {
        if (ChangeGroup is { } group) group.Alpha = 0;
        PlayerManager.IncomeBonusEnabled += OnBonusEnabled;
        PlayerManager.IncomeBonusDisabled += OnBonusDisabled;
        if (PlayerManager.Instance?.IsBonusActive() == true) OnBonusEnabled();
        else OnBonusDisabled();
    }

    protected override void OnDestroy()
    {
        PlayerManager.IncomeBonusEnabled -= OnBonusEnabled;
        PlayerManager.IncomeBonusDisabled -= OnBonusDisabled;
    }

    void OnBonusEnabled()
    {
        var saver = DataSaver.Instance;
        bonus = saver != null && saver.Data.HasValue(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.IncomeBonus)
            ? saver.GetIncomeBonusData() : null;
        shownBonusKey = -1;
        BonusLine?.SetActive(true);
    }

    void OnBonusDisabled() => BonusLine?.SetActive(false);

    /// <summary>The dollar icon and the balance with exactly two decimals.</summary>
    public void UpdateDollars(float value)
    {
        if (Dollars != null) Dollars.Text = "<sprite=0>" + value.ToString("0.00", CultureInfo.InvariantCulture);
    }

    /// <summary>The premium icon, a blank and the whole number.</summary>
    public void UpdatePremium(int value)
    {
        if (PremiumCurrency != null) PremiumCurrency.Text = "<sprite=1> " + value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows a gain with its plus or a loss with its minus, then lets it fade; a later change takes its place.</summary>
    public void ShowDollarsChange(float change)
    {
        if (change == 0 || AddDollarsValue == null) return;
        AddDollarsValue.Text = ChangeText(change);
        AddDollarsValue.GetComponent<SetColorTMP>()?.SetColor(change > 0 ? GainColour : LossColour);
        hideTweener?.Kill();
        var group = ChangeGroup;
        if (group == null) return;
        group.Alpha = 1;
        hideTweener = World.Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, ChangeFadeSeconds, this).SetDelay(ChangeHoldSeconds);
    }

    /// <summary>At most two decimals and no trailing zeros: +12.5, -3.</summary>
    public static string ChangeText(float change) =>
        (change > 0 ? "+" : "") + change.ToString("0.##", CultureInfo.InvariantCulture);

    public void Update()
    {
        if (ExtraDollarsIncome == null || BonusLine is not { ActiveSelf: true }) return;
        if (bonus == null)
        {
            ExtraDollarsIncome.Text = "";
            return;
        }
        var left = bonus.BonusEndDate - World.Clock.GetLocalNow().DateTime;
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        int percent = (int)bonus.BonusPercentage;
        int key = percent * 100000 + (int)left.TotalSeconds;
        if (key == shownBonusKey) return;
        shownBonusKey = key;
        ExtraDollarsIncome.Text = BonusText(percent, left);
    }

    /// <summary>"+10% | 04:59": the percentage and the minutes and seconds left (bonuses last less than an hour).</summary>
    public static string BonusText(int percent, TimeSpan left) =>
        "+" + percent.ToString(CultureInfo.InvariantCulture) + "% | " + left.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" +
        left.Seconds.ToString("00", CultureInfo.InvariantCulture);
}
