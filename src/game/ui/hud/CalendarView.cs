using System.Globalization;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Clock;
using Quillvane.PelloranGame.Services.Seams;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>
/// The calendar: the weekday in capitals, the day's number and the clock's hour, written as the player's language
/// writes a time of day (<see cref="ClockFormat"/>). The hour is rewritten when the clock has moved a second or more,
/// and at once when the day turns to night or back. Given labels for the minutes and the words of the half of the day
/// (left and right of the time, each hidden while it has no words), the hour is written in those parts: each part has
/// few texts, whose layouts the text engine keeps, so a running clock lays out no new text once it has shown each of
/// them.
/// </summary>
public sealed class CalendarView : Component, IUpdatable
{
    public const string DayKeyPrefix = "DAY_", DayNumberKey = "UI_DAY_NUMBER";

    public Label? dayLabel { get; set; }
    public Label? dayNumberLabel { get; set; }
    public Label? hourLabel { get; set; }
    public Label? minuteLabel { get; set; }
    /// <summary>The words of the half of the day at the right of the time ("PM").</summary>
    public Label? meridiemLabel { get; set; }
    /// <summary>The words of the half of the day at the left of the time ("오후").</summary>
    public Label? leadingMeridiemLabel { get; set; }

    static readonly string[] TwoDigits = [.. Enumerable.Range(0, 60).Select(n => n.ToString("00", CultureInfo.InvariantCulture))];

    float prevTime = -1;
    int shownMinute = -1;
    bool prepared;
    DayType dayType;
    uint dayNumber;
    ClockFormat format = new("{X} AM", "{X} PM");
    IUiStrings strings = KeyStrings.Instance;
    GameTimeManager? clock;

    bool InParts => minuteLabel != null && meridiemLabel != null;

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
        strings.LanguageChanged += OnLanguageChanged;
        OnLanguageChanged();
    }

    protected override void OnDisable() => strings.LanguageChanged -= OnLanguageChanged;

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

    void OnLanguageChanged()
    {
        format = ClockFormat.From(strings);
        prepared = false;
        shownMinute = -1;
        ShowDay();
        if (clock.Exists()) ShowHour();
    }

    void OnDayStateChanged(DayStateType _) { if (clock.Exists()) ShowHour(); }

    void ShowHour()
    {
        prevTime = clock!.CurrentTime;
        if (!InParts)
        {
            // One text for the whole clock: made anew only when the minute turns.
            int minuteOfDay = (int)prevTime / 60;
            if (hourLabel != null && minuteOfDay != shownMinute) hourLabel.Text = format.Text(prevTime);
            shownMinute = minuteOfDay;
            return;
        }
        var (hour, minute, left, right) = format.Parts(prevTime);
        if (hourLabel != null) hourLabel.Text = TwoDigits[hour];
        minuteLabel!.Text = TwoDigits[minute];
        ShowWords(meridiemLabel!, right);
        if (leadingMeridiemLabel != null) ShowWords(leadingMeridiemLabel, left);
    }

    static void ShowWords(Label label, string words)
    {
        label.Text = words;
        if (label.Node.ActiveSelf != words.Length > 0) label.Node.SetActive(words.Length > 0);
    }

    // Once the parts have been drawn, every text they can show is laid out, so the clock lays out nothing as it runs.
    void PrepareParts()
    {
        if (hourLabel == null || !InParts) { prepared = true; return; }
        if (!minuteLabel!.Prepare(TwoDigits[0])) return;
        for (int n = 0; n < TwoDigits.Length; n++)
        {
            minuteLabel.Prepare(TwoDigits[n]);
            if (n < 24) hourLabel.Prepare(TwoDigits[n]);
        }
        foreach (var words in format.Words)
        {
            meridiemLabel!.Prepare(words);
            leadingMeridiemLabel?.Prepare(words);
        }
        prepared = true;
    }

    /// <summary>The hour as the calendar shows it, its parts joined from left to right: "08:05 AM".</summary>
    public string ShownHour => !InParts
        ? hourLabel?.PlainText ?? ""
        : string.Join(" ", new[] { Shown(leadingMeridiemLabel), $"{hourLabel?.PlainText}:{minuteLabel!.PlainText}", Shown(meridiemLabel) }.Where(p => p.Length > 0));

    static string Shown(Label? label) => label is { Node.ActiveSelf: true } ? label.PlainText : "";

    void ShowDay()
    {
        if (dayLabel != null) dayLabel.Text = strings.Get(DayKeyPrefix + ((int)dayType + 1).ToString(CultureInfo.InvariantCulture)).ToUpperInvariant();
        if (dayNumberLabel != null) dayNumberLabel.Text = UiText.WithX(strings.Get(DayNumberKey), dayNumber.ToString(CultureInfo.InvariantCulture));
    }
}
