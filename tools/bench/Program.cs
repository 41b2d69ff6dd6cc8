using Quillvane.PelloranGame.Bench.Runs;

namespace Quillvane.PelloranGame.Bench;

/// <summary>
/// Prints the game's figures, one "name: value unit" a line. Each figure comes from one run that also measures its own
/// baseline where one applies. --quick takes fewer samples, for CI; --drawn takes only the drawn frame figures.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        bool quick = args.Contains("--quick");
        bool drawnOnly = args.Contains("--drawn");
        var scratch = Path.Combine(Path.GetTempPath(), $"pelloran-bench-{Environment.ProcessId}");
        Directory.CreateDirectory(scratch);
        try
        {
            if (!drawnOnly)
            {
                StartupRun.Measure(scratch, quick);
                SaveRun.Measure(scratch, quick);
                PathRun.Measure(scratch, quick);
                AgentRun.Measure(scratch, quick);
                FrameRun.MeasureUpdate(scratch, quick);
                SimDayRun.Measure(scratch, quick);
            }
            FrameRun.MeasureDrawn(scratch, quick, DrawnOptions.From(args));
            return 0;
        }
        finally
        {
            try { Directory.Delete(scratch, recursive: true); } catch (IOException) { }
        }
    }
}
