using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillvane.PelloranGame.Desktop.Window;

namespace Quillvane.PelloranGame.Desktop.Tests.Window;

/// <summary>The display named by DISPLAY, or a virtual one started for the test and stopped after it.</summary>
sealed partial class VirtualDisplay : IDisposable
{
    /// <summary>The tests that open windows or start the game on a display: one at a time, on one server.</summary>
    public const string Collection = "real display";

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetNativeEnvironment(string name);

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
        // The next test in the process starts a server of its own rather than finding this one gone.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        UnsetNativeEnvironment("DISPLAY");
    }
}

[CollectionDefinition(VirtualDisplay.Collection, DisableParallelization = true)]
public sealed class RealDisplayCollection;
