using Quillvane.Engine.Hosting;

namespace Quillvane.Tests.Support;

/// <summary>
/// The host every test world runs on: headless, a data folder in memory, the system clock and a fixed seed unless a
/// test hands in its own.
/// </summary>
public static class TestHost
{
    public const int Width = 1920, Height = 1080;

    public static HostServices Services(
        ILog log, IFileStore? files = null, TimeProvider? clock = null, int seed = 1,
        int width = Width, int height = Height, string language = "", bool debug = false) => new()
    {
        Clock = clock ?? TimeProvider.System,
        Log = log,
        Files = files ?? new MemoryFileStore(),
        Seed = seed,
        ScreenWidth = width,
        ScreenHeight = height,
        Language = language,
        Headless = true,
        Debug = debug,
    };
}
