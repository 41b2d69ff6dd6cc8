using Quillvane.Engine.Hosting;
using Quillvane.Engine.Localization;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Storage;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Clock;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Tests.Save;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Tests.Economy;

/// <summary>
/// A headless world that boots the game core over a new game in a data folder in memory: the real save layer and
/// string table, a small display (the hint line, the end-day button and the day summary), and stand-ins for every
/// other manager; with <c>realClock</c> the day clock is the real one, open from 8:00 to 20:00 at 60 game seconds a
/// second.
/// </summary>
sealed class EconomyWorld : IDisposable
{
    public readonly RecordingLog Log = new();
    public readonly MemoryFileStore Files = new();
    public readonly World World;
    public readonly StoreStandIns Store = new();
    public readonly GameManager Game;
    public readonly DataSaver Saver;
    /// <summary>What the stand-ins were asked during the boot, before the test began.</summary>
    public readonly List<string> BootCalls;
    readonly MessageScreen messages;
    readonly Node endDayButton;
    public readonly MainUIManager Hud;
    public readonly DayEndScreen Summary;
    public readonly GameTimeManager? Clock;

    /// <summary>
    /// Tests compare hints and titles with these exact English texts, so a changed word here
    /// changes what they must expect.
    /// </summary>
    static readonly MemoryStringTables Strings = new(
        """
        {"locale": "en", "name": "English", "table": "SupermarketLocalization", "entries": {
          "HINT_NO_NEW_CUSTOMERS": "No new customers tonight", "HINT_STORE_CLOSED": "The store is closed",
          "HINT_STORE_OPEN": "The store is open", "HINT_ALL_PRODUCTS_SOLD": "Everything is sold",
          "UI_DAY_END_TITLE": "Day {X} is over", "UI_LEVEL": "Level {X}", "UI_GAME_TIME_SPAN_FMT": "{0}d {1}h {2}m"}}
        """);

    public EconomyWorld(int[]? checkoutsForLevel = null, Action<DataSaver>? setUp = null, bool realClock = false,
        Func<string, string>? editNewGame = null, bool debug = false)
    {
        World = new World(TestHost.Services(Log, Files, width: 1280, height: 720, debug: debug));
        UiSystem.Of(World);
        LocalizationService.Of(World).Initialize(Strings, ["en"]);

        Label line = new();
        // The hint and the button both start inactive, so whenever a test finds one shown, the
        // game has shown it.
        var hint = new Node("Hint") { new UiRect(Anchor.BottomCentre, new(800, 56)), line }.Inactive();
        endDayButton = new Node("End day") { new UiRect(Anchor.TopRight, new(200, 80)) }.Inactive();
        messages = new MessageScreen { ActionName = line, InteractionHint = hint };
        var actions = new ActionsScreen { EndDayAction = endDayButton };
        Summary = new DayEndScreen { Title = new Label(), Balance = new Label(), Level = new Label(), Checkouts = new Label() };
        var hud = Hud = new MainUIManager { ActionsScreen = actions, BottomMessageScreen = messages, DayEndScreen = Summary };
        World.Spawn(new Node("Hud")
        {
            new Canvas(), hud,
            new Node("In game") { UiRect.Stretch(), new View(), actions, endDayButton },
            new Node("Messages") { UiRect.Stretch(), new View(), messages, hint },
            new Node("Day end") { UiRect.Stretch(), new View(), Summary }.Inactive(),
        });
        hud.Strings = new ServiceStrings(LocalizationService.Of(World));

        Saver = new DataSaver();
        Game = new GameManager { mainUIManager = hud };
        // Passing null keeps the thresholds GameManager comes with; tests that depend on a level
        // pass their own.
        if (checkoutsForLevel != null) Game.checkoutsForLevel = checkoutsForLevel;
        Store.WireInto(Game.Seams);
        var managers = new Node("Managers") { Saver, Game };
        if (realClock)
        {
            // Both times are seconds since midnight, 28800 and 72000. At 60 game seconds a second,
            // the 12 hours between them take 720 s of world time.
            Game.gameData = new GameDataSO { _dayStartTime = 8 * 3600, _dayEndTime = 20 * 3600 };
            managers.Add(Clock = new GameTimeManager { _timeMultiplier = 60 });
        }
        World.Spawn(managers);
        string newGame = (editNewGame ?? (t => t))(SaveFixture.NewGameText);
        Saver.Init(new SaveSetup { NewGameSave = () => newGame, Preferences = new Preferences(Files, Log) });
        // Loading spreads over frames, so the world is ticked until it ends. The limit of 120
        // frames, 2 s of world time, turns a boot that hangs into an exception.
        for (int i = 0; i < 120 && !Game.DataLoaded; i++) Frame();
        if (!Game.DataLoaded) throw new InvalidOperationException("the data initialisation did not end");
        // A copy is needed because the same list is emptied below.
        BootCalls = Store.Calls.ToList();
        // Runs after loading, so the test's values replace those of the new game and are not
        // overwritten by it. Clearing the calls comes last, which leaves the test an empty record.
        setUp?.Invoke(Saver);
        Store.Calls.Clear();
    }

    /// <summary>The hint line's text, or null while it is hidden.</summary>
    public string? HintLine => messages.InteractionHint!.ActiveSelf ? messages.ActionName!.Text : null;

    public bool EndDayButtonShown => endDayButton.ActiveSelf;

    public bool SummaryShown => Hud.IsDayEndShown;

    /// <summary>The database as the newest save file holds it.</summary>
    public DataStore NewestFile()
    {
        // Reads the saved text into a separate store with its own file store. The values therefore
        // come from the file and would expose a change that was only made in memory.
        var store = new DataStore(new MemoryFileStore());
        store.FromJson(Files.Files[DataSaver.saveNames[Saver.GetLastSaveIndex()]]);
        return store;
    }

    public void Frame() => World.Tick(1f / 60f);

    public void Run(float seconds)
    {
        // Time passes in whole frames, rounded up: 0.01 s runs one frame, while zero or a negative
        // length runs none.
        for (float t = 0; t < seconds; t += 1f / 60f) Frame();
    }

    public void Dispose()
    {
        // The world is disposed before the log is read, so that errors during its shutdown count
        // too.
        World.Dispose();
        Assert.Empty(Log.Errors);
    }
}

/// <summary>The display's texts from the world's string table.</summary>
sealed class ServiceStrings(LocalizationService service) : IUiStrings
{
    public string Get(string key) => service.GetString("SupermarketLocalization", key);
    /// <summary>
    /// Subscriptions are discarded, so the display is never told of a language change; the world is
    /// set up with "en" alone.
    /// </summary>
    public event Action? LanguageChanged { add { } remove { } }
}

static class SaveValues
{
    /// <summary>
    /// Writes straight into the database, past GameManager, so no counter or money event follows.
    /// The tests store dollars as float and premium, checkouts and day number as int, the same
    /// types they read back.
    /// </summary>
    public static void SetPlayerValue<T>(this DataSaver saver, string key, T value) where T : notnull =>
        saver.Data.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, key, value);

    public static T PlayerValue<T>(this DataStore store, string key) => store.Get<T>(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, key);
}
