using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Support;

/// <summary>A headless world on a memory data folder whose log fails the test on any error line.</summary>
public sealed class TestWorld : IDisposable
{
    public RecordingLog Log { get; } = new();
    public World World { get; }

    public TestWorld(int seed = 1)
    {
        World = new World(new HostServices
        {
            Clock = TimeProvider.System, Log = Log, Files = new MemoryFileStore(), Seed = seed, Headless = true,
        });
    }

    public void Frames(int count, float dt = 1f / 60)
    {
        for (int i = 0; i < count; i++) World.Tick(dt);
    }

    public void Seconds(float seconds, float dt = 1f / 60) => Frames((int)MathF.Ceiling(seconds / dt - 1e-4f), dt);

    public void Dispose()
    {
        World.Dispose();
        Assert.Empty(Log.Errors);
    }
}
