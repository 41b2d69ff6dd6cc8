using System.Diagnostics;
using System.Numerics;
using Quillvane.Engine.Navigation;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;
using Quillvane.PelloranGame.Content.Scenery;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>
/// path_ms_p50 and path_ms_max: paths between seeded random walkable points of the shipped store's floor, on the
/// store's surface (or one laid over its floor) rebuilt from the store's solids; and nav_rebuild_ms, the median of
/// whole rebuilds of that surface, which the game runs within a frame whenever furniture is set down.
/// </summary>
public static class PathRun
{
    const int Seed = 11;

    public static void Measure(string scratch, bool quick)
    {
        using var game = new BenchGame(Path.Combine(scratch, "paths"));
        var surface = game.World.Find<NavigationSurface>() ?? FloorSurface(game.World);

        var rebuilds = new List<double>();
        for (int i = 0; i < (quick ? 20 : 100); i++)
        {
            long t = Stopwatch.GetTimestamp();
            surface.Rebuild();
            rebuilds.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }

        var random = new GameRandom(Seed);
        var path = new NavigationPath();
        int count = quick ? 500 : 5000;
        var samples = new List<double>(count);
        for (int i = -200; i < count; i++)
        {
            var from = WalkablePoint(surface, random);
            var to = WalkablePoint(surface, random);
            long t = Stopwatch.GetTimestamp();
            surface.FindPath(from, to, path);
            double ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            if (i >= 0) samples.Add(ms); // the first ones warm the code up
        }
        Figures.Print("path_ms_p50", Figures.Median(samples), "ms");
        Figures.Print("path_ms_max", samples.Max(), "ms");
        Figures.Print("nav_rebuild_ms", Figures.Median(rebuilds), "ms");
    }

    // Where the scene has no surface of its own: one over the store's floor, for people of 0.3 m radius.
    internal static NavigationSurface FloorSurface(World world)
    {
        var surface = new NavigationSurface { Size = new Vector2(StoreLayout.MaxX - StoreLayout.MinX, StoreLayout.Depth), AgentRadius = 0.3f };
        var node = new Node("Floor surface") { surface };
        node.Transform.Position = new Vector3((StoreLayout.MinX + StoreLayout.MaxX) / 2, 0, StoreLayout.Depth / 2);
        world.Spawn(node);
        return surface;
    }

    internal static Vector3 WalkablePoint(NavigationSurface surface, GameRandom random)
    {
        while (true)
        {
            var p = new Vector3(random.Range(StoreLayout.MinX, StoreLayout.MaxX), 0, random.Range(0f, StoreLayout.Depth));
            if (surface.IsWalkable(p)) return p;
        }
    }
}
