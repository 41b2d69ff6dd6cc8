using System.Diagnostics;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>
/// save_write_ms, save_stall_ms and load_ms with the whole database of a large store (40 shelves, 1,000 products,
/// 30 orders): a write to the next save file from the call until the file is down (median); the longest the frame
/// thread is held by one at-once write, taking the copy and later taking in the outcome (the worst of the runs); and
/// a load back from the files (median).
/// </summary>
public static class SaveRun
{
    public static void Measure(string scratch, bool quick)
    {
        using var game = new BenchGame(Path.Combine(scratch, "save"));
        LargeStoreSave.Fill(game.Saver);
        int runs = quick ? 20 : 100;
        for (int i = 0; i < 5; i++) WriteWhole(game.Saver); // warm-up, and every file holds the large store

        var writes = new List<double>();
        var stalls = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            long t = Stopwatch.GetTimestamp();
            double cpu = ThreadClock.Milliseconds();
            game.Saver.SaveData();
            double held = ThreadClock.Milliseconds() - cpu;
            while (game.Saver.WritesPending) Thread.Yield();
            double written = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            // The next frame takes in the outcome: the index goes to its file, the cloud gets the text.
            double h = ThreadClock.Milliseconds();
            game.Saver.HandleFinishedWrites();
            double handled = ThreadClock.Milliseconds() - h;
            writes.Add(written + handled);
            stalls.Add(Math.Max(held, handled));
            game.Saver.WaitForWrites();
        }
        Figures.Print("save_write_ms", Figures.Median(writes), "ms");
        Figures.Print("save_stall_ms", stalls.Max(), "ms");

        var loads = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            long t = Stopwatch.GetTimestamp();
            game.Saver.LoadData(false);
            loads.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        Figures.Print("load_ms", Figures.Median(loads), "ms");
    }

    static void WriteWhole(DataSaver saver)
    {
        saver.SaveData();
        saver.WaitForWrites();
    }
}
