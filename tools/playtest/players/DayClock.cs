using System.Globalization;
using Quillvane.Engine.Input;
using Quillvane.PelloranGame.Playtest.Session;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// A whole day on the clock: started with --debug, the player speeds time up tenfold with the 0 key, watches the
/// calendar's hour move and the dollars stand in the money panel, and waits for the night. The end-day button shows;
/// a click closes the store under the day's summary, with the hint line away, and the summary waits until the player
/// goes on. Then day 2 begins: the calendar says so at the opening hour, and so does the save, and again after the
/// game is started anew.
/// </summary>
public sealed class DayClock : ScriptedPlayer
{
    const float OpeningHour = 8 * 3600;

    public override string Name => "day-clock";

    public override void Play(PlaySession s)
    {
        Moves.OpenTheStore(s, debug: true);
        var calendar = s.World.Find<CalendarView>() ?? throw new PlaytestFailure("no calendar on the display");
        var money = s.World.Find<CurrencyCounters>() ?? throw new PlaytestFailure("no money panel on the display");
        string Hour() => calendar.ShownHour;
        string Day() => calendar.dayNumberLabel!.PlainText;

        var dollars = SaveFolder.Number(s.Save.Newest, "Dollars") ?? throw new PlaytestFailure("no dollars in the save");
        string balance = dollars.ToString("0.00", CultureInfo.InvariantCulture);
        s.Expect(money.Dollars!.PlainText.EndsWith(balance, StringComparison.Ordinal), $"the money panel shows \"{money.Dollars.PlainText}\", not {balance}");
        s.Expect(Day() == DayText(s, 1), $"the calendar shows \"{Day()}\" on the first day");
        s.Checkpoint($"day 1 at {Hour()} with {balance} dollars");

        string before = Hour();
        s.HoldKey(Key.Digit0, 0.1f);
        s.WaitUntil(() => Hour() != before, 3, "the calendar's hour to move on at ten times the pace");
        s.Checkpoint($"the clock runs: {Hour()}");

        var endDay = s.Text("UI_END_DAY");
        s.WaitUntil(() => HourOfDay(Hour()) >= 15, 60, "the afternoon on the calendar");
        s.Expect(!s.SeesText(endDay), "the end-day button shows in the afternoon");
        s.Checkpoint($"afternoon light at {Hour()}");
        s.WaitUntil(() => s.SeesText(endDay), 60, "the night and the end-day button");
        s.HoldKey(Key.Digit1, 0.1f);
        s.Expect(s.SeesText(s.Text("HINT_NO_NEW_CUSTOMERS")), "no word of the night on the hint line");
        s.Expect(SaveFolder.Number(s.Save.Newest, "DayTime") == 20 * 3600, "the save did not take the closing hour at nightfall");
        s.Checkpoint($"night at {Hour()}: the end-day button");

        s.ClickText(endDay);
        var title = s.Text("UI_DAY_END_TITLE").Replace("{X}", "1");
        s.WaitUntil(() => s.SeesText(title), 1, "the day's summary");
        s.Expect(s.SeesText("$" + balance) || FindsBalance(s, balance), "the summary does not show the balance");
        s.Seconds(1.5f);
        s.Expect(s.SeesText(title) && !s.SeesHud(), "the summary left before the player went on");
        s.Expect(!s.SeesText(s.Text("HINT_NO_NEW_CUSTOMERS")), "the night's hint shows beneath the summary");
        s.Checkpoint("the summary of day 1");

        s.ClickText(s.Text("UI_DAY_END_CONTINUE"));
        s.WaitUntil(s.SeesHud, 2, "the display of the new day");
        s.Seconds(0.5f);
        s.Expect(Day() == DayText(s, 2), $"the calendar shows \"{Day()}\" after the day turned");
        s.Expect(Hour() == "08:00 AM", $"the new day starts at {Hour()}");
        var save = s.Save.Newest;
        s.Expect(SaveFolder.Number(save, "DayNumber") == 2, $"the save holds day {SaveFolder.Number(save, "DayNumber")}");
        s.Expect(SaveFolder.Number(save, "DayTime") is { } t && Math.Abs(t - OpeningHour) < 60, $"the save holds the time {SaveFolder.Number(save, "DayTime")}");
        s.Checkpoint($"day 2 begun at {Hour()}");
        s.Quit();

        s.Launch();
        s.WaitUntil(s.SeesHud, 10, "the heads-up display of the returning player");
        calendar = s.World.Find<CalendarView>()!;
        s.Seconds(0.5f);
        s.Expect(Day() == DayText(s, 2), $"after a restart the calendar shows \"{Day()}\"");
        s.Checkpoint("still day 2 after a restart");
        s.Quit();
    }

    // "03:20 PM" is hour 15.
    static int HourOfDay(string shown)
    {
        if (shown.Length < 8 || !int.TryParse(shown.AsSpan(0, 2), NumberStyles.None, CultureInfo.InvariantCulture, out int hour)) return -1;
        bool pm = shown.EndsWith("PM", StringComparison.Ordinal);
        return hour % 12 + (pm ? 12 : 0);
    }

    static string DayText(PlaySession s, int day) => s.Text("UI_DAY_NUMBER").Replace("{X}", day.ToString(CultureInfo.InvariantCulture));

    // The balance is written after the dollar sign's picture; the summary's figure ends with it.
    static bool FindsBalance(PlaySession s, string balance) =>
        s.World.Find<DayEndScreen>()?.Balance?.PlainText.EndsWith(balance, StringComparison.Ordinal) == true;
}
