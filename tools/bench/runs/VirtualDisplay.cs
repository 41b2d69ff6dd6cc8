using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillvane.PelloranGame.Desktop.Window;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>
/// The display the drawn figures use: the one the bench runs in, else a virtual one of its own, large enough for the
/// full-HD window.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process? server;

    VirtualDisplay(string name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    public string Name { get; }

    /// <summary>None when neither a display nor Xvfb is there: the drawn figures are then left out.</summary>
    public static VirtualDisplay? Acquire()
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current)) return new VirtualDisplay(current, null);
        for (int n = 140; n < 160; n++)
        {
            if (!DisplayNumbers.IsFree(n)) continue;
            try
            {
                var xvfb = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 1920x1080x24 -nolisten tcp")
                {
                    RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
                })!;
                SpinWait.SpinUntil(() => File.Exists($"/tmp/.X11-unix/X{n}") || xvfb.HasExited, 2000);
                if (!xvfb.HasExited) return new VirtualDisplay($":{n}", xvfb);
            }
            catch (System.ComponentModel.Win32Exception) { return null; }
        }
        return null;
    }

    /// <summary>Points this process's native libraries (the window's X connection) at the display.</summary>
    public void UseInThisProcess()
    {
        Environment.SetEnvironmentVariable("DISPLAY", Name);
        // The runtime keeps its own copy of the environment; native code reads the C library's.
        setenv("DISPLAY", Name, 1);
    }

    public void Dispose()
    {
        // A polite end lets the server remove its socket and lock file.
        if (server is { HasExited: false }) { kill(server.Id, SigTerm); server.WaitForExit(2000); }
        if (server is { HasExited: false }) server.Kill();
        server?.Dispose();
    }

    const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
