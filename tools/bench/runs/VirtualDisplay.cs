using System.Diagnostics;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>The display the drawn figures use: the one the bench runs in, else a virtual one of its own.</summary>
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
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            try
            {
                var xvfb = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 1280x720x24 -nolisten tcp")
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

    public void Dispose()
    {
        if (server is { HasExited: false }) { server.Kill(); server.WaitForExit(); }
        server?.Dispose();
    }
}
