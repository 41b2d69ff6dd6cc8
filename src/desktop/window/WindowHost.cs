using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Desktop.Drawing;
using Raylib_cs;

namespace Quillvane.PelloranGame.Desktop.Window;

/// <summary>
/// The game's window: opens it, turns its devices into the world's input and draws draw lists into it.
/// The play loop and the scripted-player and bench tools drive it the same way:
/// <c>PumpDeviceInput</c>, tick the world, <c>Render</c>, until <c>CloseRequested</c>.
/// </summary>
public sealed unsafe class WindowHost : IDisposable
{
    readonly SceneRenderer renderer;
    readonly DeviceInput input;
    DrawList? lastList;
    bool presentPending;
    bool disposed;

    WindowHost(nint display, int targetFrameRate, ILog? log)
    {
        renderer = new SceneRenderer(log);
        input = new DeviceInput(this, display);
        Raylib.SetTargetFPS(targetFrameRate);
    }

    /// <summary>
    /// Opens the window, or explains in one line why it cannot. With no display the window library is never touched.
    /// </summary>
    public static bool TryOpen(int width, int height, out WindowHost? host, out string error, int targetFrameRate = 60,
        ILog? log = null)
    {
        host = null;
        nint display = DisplayProbe.TryOpen();
        if (display == 0) { error = DisplayProbe.NoDisplayMessage; return false; }
        if (!DisplayProbe.HasOpenGl(display))
        {
            X11.XCloseDisplay(display);
            error = "error: the display offers no OpenGL (its X server lacks the GLX extension); use --headless to run without a window";
            return false;
        }
        DriverThreads.Choose();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Pelloran");
        if (!Raylib.IsWindowReady())
        {
            X11.XCloseDisplay(display);
            error = "error: the window could not be opened";
            return false;
        }
        // Escape belongs to the game (menus), not to the window library's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        XErrorTrap.Install(display);
        try
        {
            Gl.Load();
            host = new WindowHost(display, targetFrameRate, log);
        }
        catch (InvalidOperationException e)
        {
            // A context without OpenGL 3.3 shaders: say so in one line rather than a trace.
            Raylib.CloseWindow();
            X11.XCloseDisplay(display);
            error = $"error: cannot draw in this window ({e.Message.ReplaceLineEndings(" ")})";
            return false;
        }
        error = "";
        return true;
    }

    public int Width => Raylib.GetRenderWidth();
    public int Height => Raylib.GetRenderHeight();
    public SceneRenderer Renderer => renderer;

    /// <summary>The player closed the window, or it was destroyed from outside (a forced close).</summary>
    public bool CloseRequested => XErrorTrap.WindowLost || Raylib.WindowShouldClose();

    /// <summary>
    /// Run when the server cuts the window's connection (a forced close that kills the client): the process leaves
    /// right after, from inside the window call that found the connection gone.
    /// </summary>
    public Action? ConnectionCut { set => XErrorTrap.ConnectionLost = value; }

    /// <summary>Real seconds the last frame took, for ticking the world.</summary>
    public float FrameSeconds => Raylib.GetFrameTime();

    /// <summary>0 lets frames run as fast as they draw (for measuring).</summary>
    public void SetTargetFrameRate(int framesPerSecond) => Raylib.SetTargetFPS(framesPerSecond);

    /// <summary>
    /// Queues the pointer, key, focus and size changes since the last call into the world. F11 toggles full screen here.
    /// </summary>
    public void PumpDeviceInput(World world) => input.Pump(world);

    /// <summary>Draws a frame and shows it; the window library also collects device events here.</summary>
    public void Render(DrawList list)
    {
        Submit(list);
        Present();
    }

    /// <summary>
    /// Draws a frame and hands it to the driver without waiting for the picture: software GL's threads finish its
    /// last pixels while the caller goes on with the next frame's input and tick, and a later <see cref="Present"/>
    /// shows it. A frame still waiting to be shown is shown once this one's world is sent. Showing waits for the
    /// driver to finish all it was sent; by then the last frame's screens are long done and only this world's last
    /// pixels remain, which the screens would wait for anyway. So this world's vertices are worked through while the
    /// driver's threads still fill the last frame's screens, and the two no longer take turns.
    /// </summary>
    public void Submit(DrawList list)
    {
        lastList = list;
        // Nothing is drawn into a window that is gone: the loop sees it closed at its next turn.
        if (XErrorTrap.WindowLost)
        {
            Present();
            return;
        }
        renderer.Prepare(list, Width, Height);
        // The world goes into an image of its own, so the window's buffer still holds the last frame for showing.
        renderer.DrawWorld();
        Present();
        Raylib.BeginDrawing();
        renderer.DrawScreens();
        Gl.Flush();
        presentPending = true;
    }

    /// <summary>Shows the frame last submitted, waiting for the driver to finish it; nothing when none waits.</summary>
    public void Present()
    {
        if (!presentPending) return;
        presentPending = false;
        if (!XErrorTrap.WindowLost) Raylib.EndDrawing();
    }

    /// <summary>
    /// Writes the last frame as a PNG. The front buffer cannot be read back reliably, so the last draw list is drawn
    /// again into the back buffer, read, and never presented.
    /// </summary>
    public void SaveScreenshot(string path)
    {
        int w = Width, h = Height;
        Present();
        if (lastList != null) renderer.Render(lastList, w, h);
        var pixels = new byte[w * h * 4];
        Gl.ReadBuffer(Gl.BackBuffer);
        Gl.PixelStorei(Gl.PackAlignment, 1);
        fixed (byte* p = pixels) Gl.ReadPixels(0, 0, w, h, Gl.Rgba, Gl.UnsignedByte, p);
        Screenshot.WritePng(path, pixels, w, h);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Present();
        input.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}
