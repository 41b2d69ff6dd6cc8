using System.Globalization;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Clock;
using Quillvane.PelloranGame.Services.Seams;
using GameUtils = Quillvane.PelloranGame.Core.Utils.Utils;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>
/// The calendar: the weekday in capitals, the day's number and the clock's hour. The hour is rewritten when the
/// clock has moved a second or more, and at once when the day turns to night or back. Given labels for the minutes
/// and the half of the day, the hour is written in those parts: each part has few texts, whose layouts the text
/// engine keeps, so a running clock lays out no new text once it has shown each of them.
/// </summary>
public sealed class CalendarView : Component, IUpdatable
{
    public const string DayKeyPrefix = "DAY_", DayNumberKey = "UI_DAY_NUMBER";

    public Label? dayLabel { get; set; }
    public Label? dayNumberLabel { get; set; }
    public Label? hourLabel { get; set; }
    public Label? minuteLabel { get; set; }
    public Label? meridiemLabel { get; set; }

    static readonly string[] TwoDigits = [.. Enumerable.Range(0, 60).Select(n => n.ToString("00", CultureInfo.InvariantCulture))];

    float prevTime = -1;
    bool prepared;
    DayType dayType;
    uint dayNumber;
    IUiStrings strings = KeyStrings.Instance;
    GameTimeManager? clock;

    protected override void Start()
    {
        clock = GameTimeManager.Instance;
        if (clock != null) (dayType, dayNumber) = (clock.CurrentDayType, clock.CurrentDayNumber);
        GameTimeManager.e_OnDayStateChanged += OnDayStateChanged;
        ShowDay();
    }

    protected override void OnDestroy() => GameTimeManager.e_OnDayStateChanged -= OnDayStateChanged;

    protected override void OnEnable()
    {
        strings = GetComponentInParent<MainUIManager>()?.Strings ?? KeyStrings.Instance;
        strings.LanguageChanged += ShowDay;
        ShowDay();
    }

    protected override void OnDisable() => strings.LanguageChanged -= ShowDay;

    public void Update()
    {
        if (!clock.Exists()) return;
        if (MathF.Abs(clock!.CurrentTime - prevTime) >= 1) ShowHour();
        if (!prepared) PrepareParts();
        if (clock.CurrentDayType != dayType || clock.CurrentDayNumber != dayNumber)
        {
            (dayType, dayNumber) = (clock.CurrentDayType, clock.CurrentDayNumber);
            ShowDay();
        }
    }

    void OnDayStateChanged(DayStateType _) { if (clock.Exists()) ShowHour(); }

    void ShowHour()
    {
        prevTime = clock!.CurrentTime;
        if (minuteLabel == null || meridiemLabel == null)
        {
            if (hourLabel != null) hourLabel.Text = GameUtils.GetHourTime(prevTime);
            return;
        }
        var (hour, minute, pm) = GameUtils.GetHourParts(prevTime);
        if (hourLabel != null) hourLabel.Text = TwoDigits[hour];
        minuteLabel.Text = TwoDigits[minute];
        meridiemLabel.Text = pm ? "PM" : "AM";
    }

    // Once the parts have been drawn, every text they can show is laid out, so the clock lays out nothing as it runs.
    void PrepareParts()
    {
        if (hourLabel == null || minuteLabel == null || meridiemLabel == null) { prepared = true; return; }
        if (!minuteLabel.Prepare(TwoDigits[0])) return;
        for (int n = 0; n < TwoDigits.Length; n++)
        {
            minuteLabel.Prepare(TwoDigits[n]);
            if (n <= 12) hourLabel.Prepare(TwoDigits[n]);
        }
        meridiemLabel.Prepare("AM");
        meridiemLabel.Prepare("PM");
        prepared = true;
    }

    /// <summary>The hour as the calendar shows it, its parts joined: "08:05 AM".</summary>
    public string ShownHour => minuteLabel == null || meridiemLabel == null
        ? hourLabel?.PlainText ?? ""
        : $"{hourLabel?.PlainText}:{minuteLabel.PlainText} {meridiemLabel.PlainText}";

    void ShowDay()
    {
        if (dayLabel != null) dayLabel.Text = strings.Get(DayKeyPrefix + ((int)dayType + 1).ToString(CultureInfo.InvariantCulture)).ToUpperInvariant();
        if (dayNumberLabel != null) dayNumberLabel.Text = UiText.WithX(strings.Get(DayNumberKey), dayNumber.ToString(CultureInfo.InvariantCulture));
    }
}
