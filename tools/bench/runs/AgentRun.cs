using System.Diagnostics;
using Quillvane.Engine.Navigation;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>
/// agents_ms: what twenty agents walking the store's floor between seeded random points, steering round each other,
/// add to a headless frame: the median frame with them less the median frame of the same store before they came.
/// </summary>
public static class AgentRun
{
    const int Seed = 23;
    const int Walkers = 20;

    public static void Measure(string scratch, bool quick)
    {
        using var game = new BenchGame(Path.Combine(scratch, "agents"));
        var world = game.World;
        var surface = world.Find<NavigationSurface>() ?? PathRun.FloorSurface(world);
        surface.Rebuild();
        int frames = quick ? 300 : 1200;
        double baseline = Figures.Median(Ticks(world, frames, null));

        var random = new GameRandom(Seed);
        var agents = new NavigationAgent[Walkers];
        for (int i = 0; i < Walkers; i++)
        {
            agents[i] = new NavigationAgent { Speed = 1.4f };
            var node = new Node("Walker") { agents[i] };
            node.Transform.Position = PathRun.WalkablePoint(surface, random);
            world.Spawn(node);
        }
        void Retarget()
        {
            foreach (var a in agents)
                if (!a.HasPath || a.ReachedDestination) a.SetDestinationOrNearest(PathRun.WalkablePoint(surface, random), 5);
        }
        Ticks(world, 180, Retarget);
        double walking = Figures.Median(Ticks(world, frames, Retarget));
        Figures.Print("agents_ms", Math.Max(walking - baseline, 0), "ms");
    }

    static List<double> Ticks(World world, int frames, Action? between)
    {
        var samples = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            long t = Stopwatch.GetTimestamp();
            world.Tick(BenchGame.Step);
            samples.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            between?.Invoke();
        }
        return samples;
    }
}
