using Quillvane.Engine.Hosting;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Singletons;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Services.Seams;

namespace Quillvane.PelloranGame.Core.Clock;

/// <summary>
/// The in-game clock: day number, weekday and the seconds of the day. By day it runs with the scaled frame time;
/// at the end of the opening hours it stops and the night begins, which lasts until the game core turns the day.
/// It keeps day and time in the save and reports its progress and its turns through events.
/// </summary>
public sealed class GameTimeManager : Singleton<GameTimeManager>, ISavable, IDayClock, IUpdatable
{
    /// <summary>Game seconds after which the clock's record in the save is brought up to date.</summary>
    public const float SaveEverySeconds = 1200f;
    /// <summary>The time of day shown before the save is read.</summary>
    public const float UnloadedTime = 18015f;

    /// <summary>Game seconds per second of scaled frame time.</summary>
    public float _timeMultiplier = 60f;

    public uint CurrentDayNumber { get; private set; }
    public DayType CurrentDayType { get; private set; }
    public DayStateType CurrentDayState { get; private set; }
    public float CurrentTime { get; private set; } = UnloadedTime;

    bool timeloaded;
    float prevSaved;
    bool invokedHalfOfDay;

    // Each event starts with a handler that does nothing, so raising one never finds it unset.
    /// <summary>Every change of the day state, also the one made when the save is read.</summary>
    public static event Action<DayStateType> e_OnDayStateChanged = delegate { };
    /// <summary>The first step of turning the day.</summary>
    public static event Action DayEnd = delegate { };
    /// <summary>The last step of turning the day.</summary>
    public static event Action DayBegin = delegate { };
    /// <summary>Once a day, past the middle of the opening hours.</summary>
    public static event Action DayInHalf = delegate { };
    /// <summary>The fraction of the opening hours passed: every frame by day, and once when the save is read.</summary>
    public event Action<float> OnDayTimeChanged = delegate { };

    event Action<DayStateType>? IDayClock.OnDayStateChanged
    {
        add { if (value != null) e_OnDayStateChanged += value; }
        remove { if (value != null) e_OnDayStateChanged -= value; }
    }

    static DataSaver Saver => DataSaver.Instance ?? throw new InvalidOperationException("no save layer in the scene");

    (float Start, float End) OpeningHours =>
        (GameManager.Instance ?? throw new InvalidOperationException("no game core in the scene")).GetGameData().GetDayTimesData();

    protected override void OnCreated()
    {
        World.AtTeardown(() =>
        {
            e_OnDayStateChanged = delegate { };
            DayEnd = delegate { };
            DayBegin = delegate { };
            DayInHalf = delegate { };
        });
        DataSaver.OnDataLoaded += OnDataLoaded;
        // The game core subscribes to the clock when the scene starts, so the clock takes its seat before that.
        if (GameManager.Instance is { } game) game.Seams.DayClock = this;
    }

    protected override void OnDestroy() => DataSaver.OnDataLoaded -= OnDataLoaded;

    /// <summary>Reads day and time from the save; a time at or past the closing hour is night. Repeats harmlessly.</summary>
    void OnDataLoaded()
    {
        var saver = Saver;
        CurrentTime = saver.GetDayTime();
        World.Log.Info("Set time: " + CurrentTime);
        CurrentDayNumber = (uint)Math.Max(0, saver.GetDayNumber());
        CurrentDayType = WeekdayOf(CurrentDayNumber);
        ChangeDayState(CurrentTime < OpeningHours.End ? DayStateType.Day : DayStateType.Night, save: false);
        UpdateTimeFactor();
        timeloaded = true;
        prevSaved = CurrentTime;
    }

    public GameTimeSpan Now() => new((int)CurrentDayNumber, CurrentTime);

    public void SaveData(bool force)
    {
        var saver = Saver;
        saver.SetDayTime(CurrentTime);
        saver.SetDayNumber((int)CurrentDayNumber);
        if (force) saver.SaveData();
    }

    public void ChangeDayState(DayStateType newState, bool save)
    {
        World.Log.Info("Changing state : " + newState);
        CurrentDayState = newState;
        e_OnDayStateChanged(newState);
        if (save) SaveData(true);
    }

    /// <summary>Turns the night into the next day: the day's end, the new number, the opening hour, the day's begin.</summary>
    public void HandleNextDay()
    {
        DayEnd();
        CurrentDayNumber++;
        CurrentDayType = WeekdayOf(CurrentDayNumber);
        CurrentTime = OpeningHours.Start;
        ChangeDayState(DayStateType.Day, save: true);
        DayBegin();
        invokedHalfOfDay = false;
    }

    /// <summary>Reports the fraction of the opening hours passed.</summary>
    public void UpdateTimeFactor()
    {
        var (start, end) = OpeningHours;
        OnDayTimeChanged(end > start ? (CurrentTime - start) / (end - start) : 1f);
    }

    public void Update()
    {
        HandleTime();
        // The digit keys also type amounts on the card terminal, so they change the pace of time only in a debug run.
        if (World.Host.Debug) DebugTimeScale();
    }

    void HandleTime()
    {
        if (CurrentDayState == DayStateType.Night || !timeloaded) return;
        CurrentTime += _timeMultiplier * World.Time.DeltaTime;
        if (MathF.Abs(CurrentTime - prevSaved) >= SaveEverySeconds)
        {
            prevSaved = CurrentTime;
            SaveData(false);
        }
        UpdateTimeFactor();
        var (start, end) = OpeningHours;
        if (!invokedHalfOfDay && CurrentTime > (start + end) / 2)
        {
            invokedHalfOfDay = true;
            DayInHalf();
        }
        if (CurrentTime >= end) HandleNight(end);
    }

    void HandleNight(float end)
    {
        CurrentTime = end;
        ChangeDayState(DayStateType.Night, save: true);
    }

    static readonly Key[] DigitKeys =
        [Key.Digit0, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    void DebugTimeScale()
    {
        var input = World.Input;
        for (int digit = 0; digit < DigitKeys.Length; digit++)
            if (input.WasPressed(DigitKeys[digit])) World.Time.TimeScale = digit == 0 ? 10 : digit;
    }

    static DayType WeekdayOf(uint dayNumber) => (DayType)(dayNumber % 7);
}
