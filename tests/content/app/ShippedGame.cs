using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.App;
using Quillvane.PelloranGame.Services.Platform;

namespace Quillvane.PelloranGame.Content.Tests.App;

/// <summary>
/// The game as it ships, booted headless on the test host with no network (so no cloud copy), run by whole frames.
/// Disposing it fails the test on any error logged.
/// </summary>
sealed class ShippedGame : IDisposable
{
    public readonly RecordingLog Log = new();
    public readonly World World;

    public ShippedGame(int seed = 1, int width = TestHost.Width, int height = TestHost.Height) =>
        World = PelloranApp.Boot(TestHost.Services(Log, seed: seed, width: width, height: height), new PlatformServices { Cloud = new NoCloud(), Network = new NoNetwork() });

    public void Seconds(float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++) World.Tick(TestWorld.Frame);
    }

    public void Dispose()
    {
        World.Dispose();
        Assert.Equal("", string.Join("\n", Log.Errors));
    }

    sealed class NoCloud : ICloudKeyValueStore
    {
        public bool IsAvailable => false;
        public event Action<bool>? SynchronizeCompleted { add { } remove { } }
        public void Synchronize() { }
        public string? GetString(string key) => null;
        public void SetString(string key, string value) { }
        public void Remove(string key) { }
    }

    sealed class NoNetwork : INetworkReachability
    {
        public bool IsReachable => false;
    }
}
