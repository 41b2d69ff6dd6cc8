using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Xunit;

namespace Quillvane.Tests.Support;

/// <summary>A headless world on the test host whose log fails the test on any error line when it is disposed.</summary>
public sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestWorld(int seed = 1, string language = "", int width = TestHost.Width, int height = TestHost.Height,
        IFileStore? files = null, TimeProvider? clock = null, RecordingLog? log = null)
    {
        Log = log ?? new RecordingLog();
        World = new World(TestHost.Services(Log, files, clock, seed, width, height, language));
    }

    public RecordingLog Log { get; }
    public World World { get; }

    public Node Spawn(Node node) => World.Spawn(node);
    public void Tick(float dt = Frame) => World.Tick(dt);

    public void Frames(int count, float dt = Frame)
    {
        for (int i = 0; i < count; i++) World.Tick(dt);
    }

    /// <summary>Frames of <paramref name="dt"/> until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(float seconds, float dt = Frame) => Frames((int)MathF.Ceiling(seconds / dt - 1e-4f), dt);

    public void Dispose()
    {
        World.Dispose();
        Assert.Equal("", string.Join("\n", Log.Errors));
    }
}
