using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.App;
using Quillvane.PelloranGame.Desktop.Services;
using Quillvane.PelloranGame.Services.Platform;

namespace Quillvane.PelloranGame.Desktop;

/// <summary>Boots the shipped game in a data folder with a given clock, log and screen size, as tools drive it.</summary>
public static class GameLauncher
{
    public static World Boot(string dataDir, TimeProvider clock, ILog log, int seed, int width, int height, string language, bool offline)
    {
        var host = new HostServices
        {
            Clock = clock, Log = log, Files = new DiskFileStore(dataDir), Seed = seed,
            ScreenWidth = width, ScreenHeight = height, Language = language, Headless = true,
        };
        var platform = new PlatformServices
        {
            Cloud = new FolderCloudStore(Path.Combine(dataDir, "cloud"), log),
            Network = new NetworkSwitch(!offline),
        };
        return PelloranApp.Boot(host, platform);
    }
}
