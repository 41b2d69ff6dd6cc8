using System.Numerics;
using Quillvane.Engine.Navigation;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tests.Physics;

namespace Quillvane.Engine.Tests.Navigation;

/// <summary>
/// A 10 m square floor at height 0 with a navigation surface over it (0.1 m cells, agents of 0.3 m radius), and
/// builders for the solids, obstacles and agents placed on it.
/// </summary>
sealed class NavigationScene : IDisposable
{
    public const float Radius = 0.3f;
    /// <summary>How far an agent's centre keeps from a solid: its radius and half a cell.</summary>
    public const float Reach = Radius + 0.05f;

    public readonly PhysicsScene Physics = new();
    public readonly NavigationSurface Surface;
    public World World => Physics.World;

    public NavigationScene(float size = 10)
    {
        Physics.Floor();
        Surface = new NavigationSurface { Size = new Vector2(size), AgentRadius = Radius };
        World.Spawn(new Node("Floor surface") { Surface });
    }

    /// <summary>A solid box standing on the floor, given by its floor rectangle and height.</summary>
    public Node Solid(float x0, float z0, float x1, float z1, float height = 1, int layer = 0) =>
        Physics.Static(new Vector3((x0 + x1) / 2, height / 2, (z0 + z1) / 2), new Vector3(x1 - x0, height, z1 - z0), layer);

    public NavigationObstacle Obstacle(Vector3 position, Vector3 size)
    {
        var obstacle = new NavigationObstacle { Size = size, Centre = new Vector3(0, size.Y / 2, 0) };
        World.Spawn(new Node("Obstacle") { obstacle }.At(position));
        return obstacle;
    }

    public NavigationAgent Agent(Vector3 position)
    {
        var agent = new NavigationAgent { Radius = Radius };
        World.Spawn(new Node("Walker") { agent }.At(position));
        return agent;
    }

    public NavigationPath Path(Vector3 from, Vector3 to)
    {
        var path = new NavigationPath();
        Surface.FindPath(from, to, path);
        return path;
    }

    public void Frames(int count) => Physics.Test.Frames(count);

    public void Dispose() => Physics.Dispose();
}

static class Floor
{
    public static Vector3 At(float x, float z) => new(x, 0, z);

    /// <summary>How far a floor point lies from a box's floor rectangle.</summary>
    public static float DistanceToBox(Vector3 p, float x0, float z0, float x1, float z1)
    {
        float dx = MathF.Max(MathF.Max(x0 - p.X, p.X - x1), 0);
        float dz = MathF.Max(MathF.Max(z0 - p.Z, p.Z - z1), 0);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The nearest any point of the path's legs comes to the box, sampled every centimetre.</summary>
    public static float Clearance(NavigationPath path, float x0, float z0, float x1, float z1)
    {
        float least = float.PositiveInfinity;
        for (int i = 1; i < path.CornerCount; i++) least = MathF.Min(least, SegmentClearance(path[i - 1], path[i], x0, z0, x1, z1));
        return least;
    }

    public static float SegmentClearance(Vector3 a, Vector3 b, float x0, float z0, float x1, float z1)
    {
        float least = float.PositiveInfinity;
        int samples = Math.Max((int)(Vector3.Distance(a, b) / 0.01f), 1);
        for (int k = 0; k <= samples; k++) least = MathF.Min(least, DistanceToBox(Vector3.Lerp(a, b, k / (float)samples), x0, z0, x1, z1));
        return least;
    }
}
