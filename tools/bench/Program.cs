using Quillvane.PelloranGame.Bench.Runs;

namespace Quillvane.PelloranGame.Bench;

/// <summary>
/// Prints the game's figures, one "name: value unit" a line. Each figure comes from one run that also measures its own
/// baseline where one applies. --quick takes fewer samples, for CI.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        bool quick = args.Contains("--quick");
        var scratch = Path.Combine(Path.GetTempPath(), $"pelloran-bench-{Environment.ProcessId}");
        Directory.CreateDirectory(scratch);
        try
        {
            StartupRun.Measure(scratch, quick);
            SaveRun.Measure(scratch, quick);
            PathRun.Measure(scratch, quick);
            FrameRun.MeasureUpdate(scratch, quick);
            FrameRun.MeasureDrawn(scratch, quick);
            return 0;
        }
        finally
        {
            try { Directory.Delete(scratch, recursive: true); } catch (IOException) { }
        }
    }
}
