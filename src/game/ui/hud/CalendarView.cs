using System.Globalization;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Clock;
using Quillvane.PelloranGame.Services.Seams;
using GameUtils = Quillvane.PelloranGame.Core.Utils.Utils;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>
/// The calendar: the weekday in capitals, the day's number and the clock's hour. The hour is rewritten when the
/// clock has moved a second or more, and at once when the day turns to night or back.
/// </summary>
public sealed class CalendarView : Component, IUpdatable
{
    public const string DayKeyPrefix = "DAY_", DayNumberKey = "UI_DAY_NUMBER";

    public Label? dayLabel { get; set; }
    public Label? dayNumberLabel { get; set; }
    public Label? hourLabel { get; set; }

    float prevTime = -1;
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
        if (hourLabel != null) hourLabel.Text = GameUtils.GetHourTime(prevTime);
    }

    void ShowDay()
    {
        if (dayLabel != null) dayLabel.Text = strings.Get(DayKeyPrefix + ((int)dayType + 1).ToString(CultureInfo.InvariantCulture)).ToUpperInvariant();
        if (dayNumberLabel != null) dayNumberLabel.Text = UiText.WithX(strings.Get(DayNumberKey), dayNumber.ToString(CultureInfo.InvariantCulture));
    }
}
