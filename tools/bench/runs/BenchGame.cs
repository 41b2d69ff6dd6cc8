using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Desktop;
using Quillvane.PelloranGame.UI;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>The shipped game booted in this process on a scratch data folder, ticked until the game proper runs.</summary>
public sealed class BenchGame : IDisposable
{
    public const float Step = 1f / 60;

    public BenchGame(string dataDir, int width = 1280, int height = 720)
    {
        Log = new RecordingLog();
        World = GameRun.Boot(new HostOptions
        {
            DataDirectory = dataDir, CloudDirectory = Path.Combine(dataDir, "cloud"), Seed = 7,
            Width = width, Height = height, Language = "en", Offline = true,
        }, Log);
        for (int i = 0; i < 600 && GameManager.Instance is not { ShouldStart: false }; i++) World.Tick(Step);
        if (GameManager.Instance is not { ShouldStart: false }) throw new InvalidOperationException("the game did not start in 10 s");
    }

    /// <summary>A game with the first run's welcome card confirmed: the figures are of the store in play behind it.</summary>
    public static BenchGame PastWelcome(string dataDir, int width = 1280, int height = 720)
    {
        var game = new BenchGame(dataDir, width, height);
        game.World.Find<MainUIManager>()?.ConfirmWelcome();
        return game;
    }

    public World World { get; }
    public RecordingLog Log { get; }
    public DataSaver Saver => DataSaver.Instance!;

    public void Dispose() => World.Dispose();
}
