using Quillvane.PelloranGame.Core.Localization;

namespace Quillvane.PelloranGame.Core.Save;

/// <summary>A moment or span of game time: whole days and seconds within the day.</summary>
public struct GameTimeSpan
{
    public const float SecondsPerDay = 86400f;
    /// <summary>The text that writes a span: {0} days, {1} hours, {2} minutes.</summary>
    public const string TimeString = "UI_GAME_TIME_SPAN_FMT";

    public static readonly GameTimeSpan Zero = new(0, 0f);

    public int Day;
    public float DayTime;

    public GameTimeSpan(int day, float dayTime)
    {
        Day = day;
        DayTime = dayTime;
    }

    public GameTimeSpan(TimeSpan span)
    {
        Day = span.Days;
        DayTime = (float)(span.TotalSeconds - Day * (double)SecondsPerDay);
    }

    public readonly TimeSpan AsTimeSpan() => TimeSpan.FromDays(Day) + TimeSpan.FromSeconds(DayTime);

    public readonly string ToLocalizedString()
    {
        var span = AsTimeSpan();
        return LocalizationManager.GetLocalizedStringParams(TimeString, [span.Days, span.Hours, span.Minutes]);
    }
}
