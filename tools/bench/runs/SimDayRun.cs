using Quillvane.PelloranGame.Playtest.Players;
using Quillvane.PelloranGame.Playtest.Session;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>
/// sim_day_s: the wall seconds one whole open day takes headless at the fastest pace, as the busy-day player plays it
/// (customers coming and going, the till served by pointer), from the moment the pace is raised to the night.
/// </summary>
static class SimDayRun
{
    public static void Measure(string scratch, bool quick)
    {
        var samples = new List<double>();
        for (int run = 0; run < (quick ? 1 : 3); run++)
        {
            var player = new BusyDay();
            var options = new PlaytestOptions(Watch: false, ShotsDir: null, DataDir: Path.Combine(scratch, $"sim-day-{run}"), Seed: 20261229 + run);
            using (var session = new PlaySession(player.Name, options, new HeadlessFrameHost()))
                player.Play(session);
            samples.Add(player.DaySeconds);
        }
        Figures.Print("sim_day_s", Figures.Median(samples), "s");
    }
}
