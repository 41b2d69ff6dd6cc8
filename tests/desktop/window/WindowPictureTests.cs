using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Desktop.Window;
using Raylib_cs;
using Mesh = Quillvane.Engine.Rendering.Mesh;

namespace Quillvane.PelloranGame.Desktop.Tests.Window;

/// <summary>
/// Draws a small scene in a real window and reads the screenshot back. Runs on the display there is, or on a
/// virtual one it starts itself.
/// </summary>
public sealed partial class WindowPictureTests
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    // A square facing the camera (normal -Z), wound clockwise as seen from the camera.
    static Mesh Square(Rgba colour)
    {
        Vector3 n = -Vector3.UnitZ, p = Vector3.UnitY * 0.5f, q = Vector3.UnitX * 0.5f;
        return new Mesh("square", [new(-p - q, n, colour), new(p - q, n, colour), new(p + q, n, colour), new(-p + q, n, colour)],
            [0, 1, 3, 1, 2, 3]);
    }

    [Fact]
    public void The_picture_is_not_mirrored_and_front_faces_and_screens_are_where_they_belong()
    {
        using var display = VirtualDisplay.Ensure();
        if (display.Unavailable) return; // No display and no virtual one to start: nothing to draw on.

        Assert.True(WindowHost.TryOpen(320, 240, out var host, out var error), error);
        using var window = host!;
        var list = new DrawList();
        list.Camera = new CameraView { Position = Vector3.Zero, Rotation = Quaternion.Identity, FieldOfView = 60, Near = 0.1f, Far = 100 };
        list.Meshes.Add(new MeshDraw { Mesh = Square(new Rgba(220, 40, 40)), World = Matrix4x4.CreateTranslation(1.5f, 0, 5), Tint = Rgba.White });
        list.Meshes.Add(new MeshDraw { Mesh = Square(new Rgba(40, 40, 220)), World = Matrix4x4.CreateTranslation(-1.5f, 0, 5), Tint = Rgba.White });
        list.Ui.Add(new UiQuad { Kind = UiKind.Rect, X = 0, Y = 0, Width = 40, Height = 30, Colour = new Rgba(30, 200, 60) });
        for (int i = 0; i < 3; i++) window.Render(list);

        var path = Path.Combine(Path.GetTempPath(), $"picture-{Guid.NewGuid():N}.png");
        window.SaveScreenshot(path);
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((320, 240), (image.Width, image.Height));
            Color At(int x, int y) => Raylib.GetImageColor(image, x, y);
            Assert.True(At(10, 10) is { G: > 150, R: < 100 }, $"screen element at the top left: {At(10, 10)}");
            Assert.True(At(222, 120) is { R: > 100, B: < 80 }, $"+X is on the right: {At(222, 120)}");
            Assert.True(At(98, 120) is { B: > 100, R: < 80 }, $"-X is on the left: {At(98, 120)}");
            Assert.True(At(160, 5) is { B: > 180 } && At(160, 5).B > At(160, 5).R, $"sky at the top: {At(160, 5)}");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    /// <summary>The display named by DISPLAY, or a virtual one started for the test and stopped after it.</summary>
    sealed class VirtualDisplay : IDisposable
    {
        Process? server;
        public bool Unavailable { get; private set; }

        public static VirtualDisplay Ensure()
        {
            var d = new VirtualDisplay();
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return d;
            // A display number no live server holds. Other tests on the machine start servers too: one that exits at once
            // lost its number, and the next is tried.
            int number = 200 + Environment.ProcessId % 50;
            string name = "";
            for (int attempt = 0; attempt < 10; attempt++, number++)
            {
                while (number < 400 && !DisplayNumbers.IsFree(number)) number++;
                name = ":" + number;
                try
                {
                    d.server = Process.Start(new ProcessStartInfo("Xvfb", $"{name} -screen 0 640x480x24 -nolisten tcp -noreset")
                        { RedirectStandardError = true, RedirectStandardOutput = true });
                }
                catch (System.ComponentModel.Win32Exception) { d.Unavailable = true; return d; }
                if (Answers(d.server!, name)) break;
                d.server!.Dispose();
                d.server = null;
            }
            // The window library reads the process's native environment, the probe the managed one.
            Environment.SetEnvironmentVariable("DISPLAY", name);
            SetNativeEnvironment("DISPLAY", name, 1);
            return d;
        }

        // Whether the server takes a connection: on a busy machine its socket appears well before it answers. The
        // server runs with no reset, so the last client leaving (this probe) does not make it restart under the window.
        static bool Answers(Process server, string name)
        {
            var waited = Stopwatch.StartNew();
            while (!server.HasExited && waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                var connection = X11.XOpenDisplay(name);
                if (connection != 0) { X11.XCloseDisplay(connection); return true; }
                Thread.Sleep(50);
            }
            return false;
        }

        public void Dispose()
        {
            if (server == null) return;
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
