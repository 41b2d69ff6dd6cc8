using System.Diagnostics;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>
/// save_write_ms and load_ms: the whole database of a large store (40 shelves, 1,000 products, 30 orders) written to
/// the next save file, and loaded back from the files, each the median of repeated runs.
/// </summary>
public static class SaveRun
{
    public static void Measure(string scratch, bool quick)
    {
        using var game = new BenchGame(Path.Combine(scratch, "save"));
        LargeStoreSave.Fill(game.Saver);
        int runs = quick ? 20 : 100;
        for (int i = 0; i < 5; i++) game.Saver.SaveData(); // warm-up, and every file holds the large store

        var writes = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            long t = Stopwatch.GetTimestamp();
            game.Saver.SaveData();
            writes.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        Figures.Print("save_write_ms", Figures.Median(writes), "ms");

        var loads = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            long t = Stopwatch.GetTimestamp();
            game.Saver.LoadData(false);
            loads.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        Figures.Print("load_ms", Figures.Median(loads), "ms");
    }
}
