using System.Diagnostics;
using System.Runtime.InteropServices;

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
        // A display number no other server holds (a lock or socket left behind would make ours exit at once).
        int number = 140 + Environment.ProcessId % 50;
        while (number < 240 && (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))) number++;
        string name = ":" + number;
        try
        {
            d.server = Process.Start(new ProcessStartInfo("Xvfb", $"{name} -screen 0 640x480x24 -nolisten tcp")
                { RedirectStandardError = true, RedirectStandardOutput = true });
        }
        catch (System.ComponentModel.Win32Exception) { d.Unavailable = true; return d; }
        var socket = "/tmp/.X11-unix/X" + number;
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket) && !d.server!.HasExited && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
        // Let the server take its first connection before the window asks.
        if (!d.server!.HasExited) Thread.Sleep(100);
        // The window library reads the process's native environment, the probe the managed one.
        Environment.SetEnvironmentVariable("DISPLAY", name);
        SetNativeEnvironment("DISPLAY", name, 1);
        return d;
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
