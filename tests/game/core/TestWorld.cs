using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;

// The running world is one static slot (World.Current), so tests that boot worlds take turns.

namespace Quillvane.PelloranGame.Tests.Core;

/// <summary>A headless world whose log fails the test on any error line.</summary>
sealed class TestWorld : IDisposable
{
    public TestWorld(int seed = 1, string language = "")
    {
        World = new World(new HostServices
        {
            Clock = TimeProvider.System, Log = Log, Files = new MemoryFileStore(), Seed = seed, Language = language,
            ScreenWidth = 1280, ScreenHeight = 720,
        });
    }

    public RecordingLog Log { get; } = new();
    public World World { get; }

    public Node Spawn(Node node) => World.Spawn(node);
    public void Tick() => World.Tick(1f / 60f);

    public void Dispose()
    {
        World.Dispose();
        Assert.Empty(Log.Errors);
    }
}
