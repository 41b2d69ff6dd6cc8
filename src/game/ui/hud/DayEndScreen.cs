using System.Globalization;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>What the summary of a finished day tells: its number, the balance and the store's progress.</summary>
public readonly record struct DaySummary(int Day, float Dollars, int StoreLevel, int Checkouts);

/// <summary>
/// The summary of the finished day over the closed store. It stays until the player goes on with its button; the
/// next day has begun behind it by then.
/// </summary>
public sealed class DayEndScreen : BaseUIScreen
{
    public const string TitleKey = "UI_DAY_END_TITLE";

    public Label? Title { get; set; }
    public Label? Balance { get; set; }
    public Label? Level { get; set; }
    public Label? Checkouts { get; set; }

    DaySummary summary;
    IUiStrings strings = KeyStrings.Instance;

    protected override void OnEnable()
    {
        strings = GetComponentInParent<MainUIManager>()?.Strings ?? KeyStrings.Instance;
        strings.LanguageChanged += ShowSummary;
        ShowSummary();
    }

    protected override void OnDisable() => strings.LanguageChanged -= ShowSummary;

    public void Summarise(DaySummary day)
    {
        summary = day;
        ShowSummary();
    }

    void ShowSummary()
    {
        var inv = CultureInfo.InvariantCulture;
        if (Title != null) Title.Text = UiText.WithX(strings.Get(TitleKey), summary.Day.ToString(inv));
        if (Balance != null) Balance.Text = "<sprite=0>" + summary.Dollars.ToString("0.00", inv);
        if (Level != null) Level.Text = UiText.WithX(strings.Get(StoreLevelView.LevelKey), summary.StoreLevel.ToString(inv));
        if (Checkouts != null) Checkouts.Text = summary.Checkouts.ToString(inv);
    }
}
