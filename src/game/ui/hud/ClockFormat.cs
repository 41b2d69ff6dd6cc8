using System.Globalization;
using Quillvane.Engine.Text;
using GameUtils = Quillvane.PelloranGame.Core.Utils.Utils;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>
/// The day clock as a language writes it, read from its two texts for the halves of the day, each the time as
/// "{X}" with the half's words before or after it ("{X} PM", "오후 {X}", "{X} م"). A language whose two halves read
/// alike cannot tell morning from evening, so its clock counts the hours to 24 ("{X}" for both: "20:00").
/// </summary>
public sealed class ClockFormat
{
    public const string AmKey = "UI_CLOCK_AM", PmKey = "UI_CLOCK_PM";
    const string Time = "{X}";

    readonly string am, pm;
    readonly (string Left, string Right) amSides, pmSides;

    public ClockFormat(string am, string pm)
    {
        // A text without the time's placeholder is taken as words after the time, as other texts take their value.
        this.am = am.Contains(Time, StringComparison.Ordinal) ? am : Time + " " + am;
        this.pm = pm.Contains(Time, StringComparison.Ordinal) ? pm : Time + " " + pm;
        amSides = Sides(this.am);
        pmSides = Sides(this.pm);
    }

    public static ClockFormat From(IUiStrings strings) => new(strings.Get(AmKey), strings.Get(PmKey));

    public bool TwelveHours => am != pm;

    /// <summary>Every word of the halves of the day that the parts can show.</summary>
    public IEnumerable<string> Words => new[] { amSides.Left, amSides.Right, pmSides.Left, pmSides.Right }.Where(w => w.Length > 0);

    /// <summary>
    /// The hour and minute the clock shows, and the words at either side of the time as they are seen. Words of a
    /// right-to-left script written after the time are read first, so they stand at its left.
    /// </summary>
    public (int Hour, int Minute, string Left, string Right) Parts(float time)
    {
        if (!TwelveHours)
        {
            int seconds = (int)time;
            return (seconds / 3600 % 24, seconds / 60 % 60, amSides.Left, amSides.Right);
        }
        var (hour, minute, afternoon) = GameUtils.GetHourParts(time);
        var (left, right) = afternoon ? pmSides : amSides;
        return (hour, minute, left, right);
    }

    /// <summary>The clock as one text in the language's order, two digits each for the hour and the minute: "08:05 AM".</summary>
    public string Text(float time)
    {
        var (hour, minute, _, _) = Parts(time);
        var digits = string.Create(CultureInfo.InvariantCulture, $"{hour:00}:{minute:00}");
        return (TwelveHours && GameUtils.GetHourParts(time).Pm ? pm : am).Replace(Time, digits, StringComparison.Ordinal);
    }

    static (string Left, string Right) Sides(string pattern)
    {
        int at = pattern.IndexOf(Time, StringComparison.Ordinal);
        string before = pattern[..at].Trim(), after = pattern[(at + Time.Length)..].Trim();
        string words = before + after;
        bool rightToLeft = Bidi.IsRightToLeft(words, 0, words.Length);
        return rightToLeft ? (after, before) : (before, after);
    }
}
