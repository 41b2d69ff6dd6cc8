/*
 * Drives the game clock frame by frame and checks what it raises, records and writes. The tests
 * cover a full day up to closing, the periodic copy of the time into the save record, loading a
 * save near the closing hour, the change to the next day and the debug time scale. EconomyWorld
 * supplies the world, the clock and the written files, while the static events of GameTimeManager
 * show the order of things. Saves at other hours are made by editing the text of a new game before
 * it loads.
 */
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Hub;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;
using Quillvane.PelloranGame.Core.Clock;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Tests.Economy;

namespace Quillvane.PelloranGame.Tests.Clock;

/// <summary>The day clock over a new game, open from 8:00 to 20:00 at 60 game seconds a second.</summary>
[Collection(nameof(DayClockTests))]
public class DayClockTests
{
    const float Opening = 8 * 3600, Closing = 20 * 3600, Noon = (Opening + Closing) / 2;

    /// <summary>
    /// Edits the new game's text by plain replacement, so both search strings must match it
    /// exactly, spaces and the comma included; a string that is not found leaves the text as it
    /// was.
    /// </summary>
    static string SavedAt(float dayTime, int day) => SaveFixture().Replace("\"DayTime\": 28800.0", $"\"DayTime\": {dayTime:0.0}")
        .Replace("\"DayNumber\": 1,", $"\"DayNumber\": {day},");

    static string SaveFixture() => Tests.Save.SaveFixture.NewGameText;

    [Fact]
    public void A_day_runs_twelve_minutes_with_one_half_day_past_noon_and_a_night_that_stops_at_closing_and_is_written_at_once()
    {
        using var w = new EconomyWorld(realClock: true);
        var clock = w.Clock!;
        var halves = new List<float>();
        var states = new List<DayStateType>();
        GameTimeManager.DayInHalf += () => halves.Add(clock.CurrentTime);
        GameTimeManager.e_OnDayStateChanged += states.Add;
        var fractions = new List<float>();
        clock.OnDayTimeChanged += fractions.Add;
        var sun = new Light();
        w.World.Spawn(new Node("Hub") { new Environment { MainLight = sun } });
        // Starts at -1 so that a half-day event that never came can't pass for a light value.
        float noonLight = -1;
        // Reads the light inside the event, so it must already stand at its noon value when this
        // handler runs.
        GameTimeManager.DayInHalf += () => noonLight = sun.Intensity;

        float seconds = 0;
        // Twelve game hours are 43200 game seconds, which take 720 real seconds at 60 a second.
        // The limit of 800 ends the loop should night never fall.
        while (clock.CurrentDayState == DayStateType.Day && seconds < 800)
        {
            w.World.Tick(0.1f);
            seconds += 0.1f;
        }
        // Five more seconds after nightfall show that the clock stays at closing and raises no
        // second Night.
        w.Run(5);

        Assert.InRange(seconds, 719.9f, 720.2f);
        Assert.Equal(Closing, clock.CurrentTime);
        Assert.Equal([DayStateType.Night], states);
        Assert.Single(halves);
        // A frame of 0.1 seconds moves the clock 6 game seconds, so the event may come up to one
        // such step past noon.
        Assert.InRange(halves[0], Noon, Noon + 6.01f);
        Assert.Equal(Closing, w.NewestFile().PlayerValue<float>(SaveKeys.DayTime));
        Assert.Equal(1f, fractions[^1]);
        // The store's light follows the day: full at noon, dark and warm at nightfall, to within the lights' step.
        Assert.Equal(3f, noonLight);
        Assert.InRange(sun.Intensity, 0f, 0.1f);
        Assert.InRange(sun.ColorTemperature, 3000f, 3050f);
        // Pairs each fraction with the one after it; equal neighbours are allowed, a smaller
        // successor is not.
        Assert.True(fractions.Zip(fractions.Skip(1)).All(p => p.Second >= p.First), "the day fraction ran backwards");
    }

    [Fact]
    public void The_record_follows_the_clock_each_time_it_has_moved_1200_game_seconds_from_the_last_record()
    {
        using var w = new EconomyWorld(realClock: true);
        var clock = w.Clock!;
        var recorded = new List<(int Frame, bool FollowsClock)>();
        float last = w.Saver.GetDayTime();
        // 700 frames make 2940 game seconds, enough for two records but not for a third.
        for (int frame = 1; frame <= 700; frame++)
        {
            // 4.2 game seconds a frame: the record lands on the frame that reaches 1200 past the last one (1201.2),
            // so the next comes 2402.4 in, not at a multiple of 1200.
            w.World.Tick(0.07f);
            if (w.Saver.GetDayTime() == last) continue;
            last = w.Saver.GetDayTime();
            // The record must equal the clock's own time on that frame, not a rounded 1200.
            recorded.Add((frame, last == clock.CurrentTime));
        }

        Assert.Equal([(286, true), (572, true)], recorded);
    }

    [Theory]
    [InlineData(Closing, DayStateType.Night)]
    [InlineData(Closing - 1, DayStateType.Day)]
    public void A_save_at_or_past_the_closing_hour_loads_as_night_and_says_so_without_writing(float dayTime, DayStateType state)
    {
        using var w = new EconomyWorld(realClock: true, editNewGame: _ => SavedAt(dayTime, 3));
        var clock = w.Clock!;

        Assert.Equal((state, dayTime, 3u, DayType.Thursday), (clock.CurrentDayState, clock.CurrentTime, clock.CurrentDayNumber, clock.CurrentDayType));
        // The end-of-day button is how the loaded night shows itself to the player.
        Assert.Equal(state == DayStateType.Night, w.EndDayButtonShown);
        Assert.DoesNotContain(w.Files.Files.Keys, k => k.StartsWith("save", StringComparison.Ordinal));
    }

    [Fact]
    public void Ending_the_night_turns_sunday_into_monday_at_the_opening_hour_in_order_and_writes_it_at_once()
    {
        // Day 6 is a Sunday and day 7 a Monday; day numbers count on across weeks.
        using var w = new EconomyWorld(realClock: true, editNewGame: _ => SavedAt(Closing, 6));
        var clock = w.Clock!;
        var order = new List<string>();
        GameTimeManager.DayEnd += () => order.Add($"end {clock.CurrentDayNumber}");
        GameTimeManager.e_OnDayStateChanged += s => order.Add($"{s} {clock.CurrentDayNumber} {clock.CurrentTime}");
        GameTimeManager.DayBegin += () => order.Add($"begin {clock.CurrentDayNumber}");
        Assert.Equal(DayType.Sunday, clock.CurrentDayType);

        w.Game.EndDay();
        // EndDay alone is not the whole step: the player's confirmation on the HUD is given before
        // the day turns.
        w.Hud.ConfirmDayEnd();
        w.Run(0.5f);

        // Listeners to DayEnd still see the old day number, while the state change already carries
        // the new number and the opening hour.
        Assert.Equal(["end 6", $"Day 7 {Opening}", "begin 7"], order);
        Assert.Equal(DayType.Monday, clock.CurrentDayType);
        var file = w.NewestFile();
        Assert.Equal((7, Opening), (file.PlayerValue<int>(SaveKeys.DayNumber), file.PlayerValue<float>(SaveKeys.DayTime)));
        Assert.False(w.EndDayButtonShown);
        Assert.Null(w.HintLine);
    }

    [Theory]
    [InlineData(false, Key.Digit0, 1f)]
    [InlineData(true, Key.Digit0, 10f)]
    [InlineData(true, Key.Digit3, 3f)]
    public void The_digit_keys_set_the_time_scale_only_in_a_debug_run(bool debug, Key key, float scale)
    {
        using var w = new EconomyWorld(realClock: true, debug: debug);
        w.World.Input.Queue(new KeyEvent(key, true));
        // The first frame takes in the key press, so the time is measured over the second one,
        // which runs wholly at the new scale.
        w.Frame();
        float before = w.Clock!.CurrentTime;
        w.Frame();

        Assert.Equal(scale, w.World.Time.TimeScale);
        // One frame is a sixtieth of a second, so the clock moves 1 game second at scale 1 and 10
        // at scale 10.
        Assert.Equal(60f * scale / 60f, w.Clock.CurrentTime - before, 0.01f);
    }

    [Fact]
    public void A_span_of_90061_seconds_is_a_day_an_hour_a_minute_and_a_second()
    {
        using var w = new EconomyWorld();
        // 90061 is 86400 + 3600 + 60 + 1, so DayTime keeps 3661 after the day is taken out; the
        // label leaves the last second off.
        var span = new GameTimeSpan(TimeSpan.FromSeconds(90061));
        Assert.Equal((1, 3661f), (span.Day, span.DayTime));
        Assert.Equal(TimeSpan.FromSeconds(90061), span.AsTimeSpan());
        Assert.Equal("1d 1h 1m", span.ToLocalizedString());
    }
}

sealed class Light : IStoreLight
{
    /// <summary>
    /// Both values start at -1, outside the ranges the test accepts, so a light that was never set
    /// fails.
    /// </summary>
    public float ColorTemperature { get; set; } = -1;
    public float Intensity { get; set; } = -1;
}

/// <summary>The clock's events are static, shared by every world in the process: tests that listen run one at a time.</summary>
[CollectionDefinition(nameof(DayClockTests), DisableParallelization = true)]
public sealed class DayClockCollection;
