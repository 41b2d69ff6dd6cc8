using System.Diagnostics;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>
/// startup_ms: from starting the game's process to its first interactive frame (the welcome screen or the heads-up
/// display ready for input), read from the line the game logs at that frame. Windowed when a display can be had.
/// </summary>
public static class StartupRun
{
    const string Marker = "first interactive frame";

    public static void Measure(string scratch, bool quick)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "..", "src", "desktop", "bin", "Release", "net10.0", "linux-x64", "Pelloran");
        if (!File.Exists(game)) game = Path.Combine(AppContext.BaseDirectory, "Pelloran");
        using var display = VirtualDisplay.Acquire();
        int runs = quick ? 3 : 7;
        var samples = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var data = Path.Combine(scratch, $"startup-{i}");
            // The first run also builds the new game; later runs load it, as a returning player does.
            if (i == 1) samples.Clear();
            var ms = Launch(game, data, display);
            if (ms is double m) samples.Add(m);
        }
        Figures.Print("startup_ms", Figures.Median(samples), "ms");
    }

    static double? Launch(string game, string data, VirtualDisplay? display)
    {
        var info = new ProcessStartInfo(game)
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        foreach (var a in new[] { "--data-dir", data, "--quit-after", "3", "--seed", "1", "--offline" }) info.ArgumentList.Add(a);
        if (display == null) info.ArgumentList.Add("--headless");
        else info.Environment["DISPLAY"] = display.Name;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        double? at = null;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        string? line;
        while ((line = process.StandardError.ReadLine()) != null)
            if (at == null && line.Contains(Marker)) at = clock.Elapsed.TotalMilliseconds;
        process.WaitForExit();
        return at;
    }
}
