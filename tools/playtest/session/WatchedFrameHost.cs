using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Desktop.Window;

namespace Quillvane.PelloranGame.Playtest.Session;

/// <summary>
/// A real window for watched scripted players: it draws every frame at real time and keeps screenshots. The script's
/// own pointer and key events drive the game; the devices are not read.
/// </summary>
public sealed class WatchedFrameHost : IFrameHost
{
    readonly WindowHost window;

    WatchedFrameHost(WindowHost window) => this.window = window;

    public static WatchedFrameHost Open(int width = 1280, int height = 720)
    {
        if (!WindowHost.TryOpen(width, height, out var window, out var error))
            throw new InvalidOperationException(error + " (run under a virtual display: xvfb-run ./playtest --watch)");
        return new WatchedFrameHost(window!);
    }

    public int Width => window.Width;
    public int Height => window.Height;
    public void Attach(World world) { }
    public void BeforeTick(World world) { }
    public void AfterTick(World world) => window.Render(world.DrawList);
    public void Detach() { }
    public void Screenshot(string path) => window.SaveScreenshot(path);
    public void Dispose() => window.Dispose();
}
