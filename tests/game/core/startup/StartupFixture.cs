/*
 * Builds a world holding the game manager, saver and display, and drives it from outside. The
 * constructor spawns the display first, then the saver and manager together, and only then
 * initialises the saver. Tests follow with ReleaseStrings, GiveConsent and Seconds in the order
 * they want to examine. Disposal ends the world and then requires an empty error log.
 */
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Localization;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Storage;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Services.Consent;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Tests.Save;
using Quillvane.PelloranGame.UI;

namespace Quillvane.PelloranGame.Tests.Startup;

/// <summary>
/// The game core with a real save layer over a memory folder, a display front without screens, the string tables
/// held back until the test releases them, and consent given when the test says.
/// </summary>
sealed class StartupFixture : IDisposable
{
    public readonly CountingFileStore Files;
    public readonly RecordingLog Log = new();
    public readonly ManualClock Clock = new(new DateTime(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc));
    public readonly World World;
    public readonly GameManager Game;
    public readonly MainUIManager Hud;
    public readonly DeliveriesProbe Deliveries = new();
    public int InitializedCount;

    public StartupFixture(CountingFileStore? files = null, int width = 1920, int height = 1080)
    {
        Files = files ?? new CountingFileStore();
        World = new World(TestHost.Services(Log, Files, Clock, width: width, height: height));
        Hud = new MainUIManager();
        World.Spawn(new Node("Display") { Hud });
        var saver = new DataSaver();
        Game = new GameManager { mainUIManager = Hud };
        World.Spawn(new Node("Managers") { saver, Game });
        saver.Init(new SaveSetup { NewGameSave = () => SaveFixture.NewGameText, Preferences = new Preferences(Files, Log) });
        Game.Seams.Deliveries = Deliveries;
        // Initialized belongs to the type rather than to Game, so this counter shows how often it
        // was raised, not merely that it was.
        GameManager.Initialized += () => InitializedCount++;
    }

    public DataSaver Saver => DataSaver.Instance!;

    public void ReleaseStrings() =>
        LocalizationService.Of(World).Initialize(new MemoryStringTables(
            """{"locale": "en", "name": "English", "table": "SupermarketLocalization", "entries": {"UI_WELCOME_TITLE": "Welcome"}}"""), ["en"]);

    public void GiveConsent() => Qvn_Usercentrics_Manager.RaiseConsentsChanged();

    public void Seconds(float seconds, float step = 1f / 60)
    {
        // The small slack absorbs rounding in the summed float, which could otherwise add a tick
        // at the end. Each tick runs before the clock moves, so code inside it still reads the
        // time at the start of the step.
        for (float t = 0; t < seconds - 1e-4f; t += step)
        {
            World.Tick(step);
            Clock.Utc = Clock.Utc.AddSeconds(step);
        }
    }

    public void Dispose()
    {
        World.Dispose();
        // Checked after the world is gone, so errors logged while it shuts down fail the test too.
        Assert.Empty(Log.Errors);
    }
}

sealed class DeliveriesProbe : IDeliveryClock
{
    public readonly List<float> Handed = new();
    public void UpdateOrders(float secondsAway) => Handed.Add(secondsAway);
}
