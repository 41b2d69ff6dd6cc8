using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillvane.PelloranGame.Desktop.Tests.Window;

/// <summary>
/// The game in its own process, in a real window, closed from outside as a window manager's forced close does: its
/// window destroyed under it, or its connection to the display killed. Either way it leaves as a closed window does.
/// </summary>
[Collection(VirtualDisplay.Collection)]
public sealed partial class ForcedCloseTests
{
    [Theory]
    [InlineData("destroyed")]
    [InlineData("client killed")]
    public async Task A_window_closed_from_outside_saves_once_and_the_game_leaves_cleanly(string how)
    {
        using var display = VirtualDisplay.Ensure();
        if (display.Unavailable) return; // No display and no virtual one to start: no window to close.

        var data = Directory.CreateTempSubdirectory("forced-close-");
        try
        {
            using var game = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Pelloran"),
                ["--data-dir", data.FullName, "--size", "640x360", "--seed", "3"])
                { RedirectStandardError = true, RedirectStandardOutput = true })!;
            var errors = game.StandardError.ReadToEndAsync();
            var output = game.StandardOutput.ReadToEndAsync();

            using var x = XClient.Open();
            nint window = x.WaitForWindowOf(game.Id, TimeSpan.FromSeconds(60));
            Assert.True(window != 0, "the game's window never appeared");
            // A focus loss saves only once the game has run 5 s of its own time, which a loaded machine's long frames
            // stretch (a frame counts at most 0.1 s): play well past it first.
            await Task.Delay(TimeSpan.FromSeconds(15));
            Assert.False(game.HasExited, "the game left before it was closed");
            if (how == "destroyed") x.Destroy(window);
            else x.KillClient(window);

            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            await game.WaitForExitAsync(limit.Token);
            string log = await errors + await output;
            Assert.Equal(0, game.ExitCode);
            Assert.DoesNotContain("X Error", log);
            Assert.Single(log.Split('\n'), l => l.Contains("Saving state on exit"));
            Assert.NotEmpty(data.GetFiles("save*"));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>A second client on the display: finds a process's window and closes it from outside.</summary>
    sealed partial class XClient : IDisposable
    {
        const string Lib = "libX11.so.6";
        readonly nint display;

        XClient(nint display) => this.display = display;

        public static XClient Open()
        {
            nint d = XOpenDisplay(null);
            Assert.True(d != 0, "cannot open the display");
            return new XClient(d);
        }

        /// <summary>The top-level window whose _NET_WM_PID names the process, or 0 when none appears in time.</summary>
        public unsafe nint WaitForWindowOf(int pid, TimeSpan limit)
        {
            nint pidAtom = XInternAtom(display, "_NET_WM_PID", 0);
            var waited = Stopwatch.StartNew();
            while (waited.Elapsed < limit)
            {
                XQueryTree(display, XDefaultRootWindow(display), out _, out _, out nint children, out uint count);
                try
                {
                    for (int i = 0; i < count; i++)
                    {
                        nint w = ((nint*)children)[i];
                        if (XGetWindowProperty(display, w, pidAtom, 0, 1, 0, 0, out _, out _, out nuint items, out _,
                                out nint value) != 0 || value == 0) continue;
                        bool ours = items == 1 && (int)*(long*)value == pid;
                        XFree(value);
                        if (ours) return w;
                    }
                }
                finally { if (children != 0) XFree(children); }
                Thread.Sleep(100);
            }
            return 0;
        }

        public void Destroy(nint window)
        {
            XDestroyWindow(display, window);
            XSync(display, 0);
        }

        public void KillClient(nint window)
        {
            XKillClient(display, window);
            XSync(display, 0);
        }

        public void Dispose() => XCloseDisplay(display);

        [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
        private static partial nint XOpenDisplay(string? name);

        [LibraryImport(Lib)]
        private static partial int XCloseDisplay(nint display);

        [LibraryImport(Lib)]
        private static partial nint XDefaultRootWindow(nint display);

        [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
        private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

        [LibraryImport(Lib)]
        private static partial int XQueryTree(nint display, nint window, out nint root, out nint parent,
            out nint children, out uint count);

        [LibraryImport(Lib)]
        private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length,
            int delete, nint type, out nint actualType, out int format, out nuint items, out nuint bytesAfter, out nint value);

        [LibraryImport(Lib)]
        private static partial int XFree(nint data);

        [LibraryImport(Lib)]
        private static partial int XDestroyWindow(nint display, nint window);

        [LibraryImport(Lib)]
        private static partial int XKillClient(nint display, nint resource);

        [LibraryImport(Lib)]
        private static partial int XSync(nint display, int discard);
    }
}
