using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Navigation;

/// <summary>
/// The navigation of one world: its surfaces, the obstacles switched on, and the agent types by name. Each surface serves
/// the agents of one type, whose size it was built for; type 0 is there from the start.
/// </summary>
public sealed class NavigationSystem : IFrameSystem
{
    public const string DefaultAgentType = "Default";

    [ThreadStatic] static NavigationSystem? last;

    readonly World world;
    readonly List<NavigationSurface> surfaces = new();
    readonly List<NavigationObstacle> obstacles = new();
    readonly List<string> agentTypes = [DefaultAgentType];

    /// <summary>The agents and moving obstacles that agents steer round.</summary>
    internal Neighbours Neighbours { get; } = new();

    NavigationSystem(World world) => this.world = world;

    public int Order => 0;

    /// <summary>The navigation of a world, made and added to it on first use.</summary>
    public static NavigationSystem Of(World world)
    {
        if (last != null && last.world == world) return last;
        return last = world.GetSystem<NavigationSystem>() ?? Create(world);
    }

    static NavigationSystem Create(World world)
    {
        var system = new NavigationSystem(world);
        world.AddSystem(system);
        world.AtTeardown(() => { if (last == system) last = null; });
        return system;
    }

    public IReadOnlyList<NavigationSurface> Surfaces => surfaces;
    internal IReadOnlyList<NavigationObstacle> Obstacles => obstacles;

    /// <summary>Defines an agent type, or finds the one of that name; returns its id.</summary>
    public int AddAgentType(string name)
    {
        int id = FindAgentType(name);
        if (id >= 0) return id;
        agentTypes.Add(name);
        return agentTypes.Count - 1;
    }

    /// <summary>The id of the first agent type of that name, or -1 when there is none.</summary>
    public int FindAgentType(string name) => agentTypes.IndexOf(name);

    public string AgentTypeName(int id) => id >= 0 && id < agentTypes.Count ? agentTypes[id] : "";

    /// <summary>The surface for agents of a type at a point: one whose area holds the point, else the first of that type.</summary>
    public NavigationSurface? SurfaceFor(int agentType, Vector3 position)
    {
        NavigationSurface? first = null;
        foreach (var s in surfaces)
        {
            if (s.AgentType != agentType) continue;
            if (s.Contains(position)) return s;
            first ??= s;
        }
        return first;
    }

    /// <summary>
    /// The nearest walkable point to <paramref name="point"/> within <paramref name="maxDistance"/> on any surface
    /// (of one agent type, or of all with -1).
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 nearest, int agentType = -1)
    {
        nearest = default;
        float best = float.PositiveInfinity;
        foreach (var s in surfaces)
        {
            if (agentType >= 0 && s.AgentType != agentType) continue;
            if (!s.SamplePosition(point, maxDistance, out var hit)) continue;
            float d = Vector3.DistanceSquared(new Vector3(point.X, 0, point.Z), new Vector3(hit.X, 0, hit.Z));
            if (d < best) { best = d; nearest = hit; }
        }
        return best < float.PositiveInfinity;
    }

    internal void Add(NavigationAgent agent) => Neighbours.Add(agent);
    internal void Remove(NavigationAgent agent) => Neighbours.Remove(agent);
    internal void Add(MovingObstacle obstacle) => Neighbours.Add(obstacle);
    internal void Remove(MovingObstacle obstacle) => Neighbours.Remove(obstacle);

    internal void Register(NavigationSurface surface) { if (!surfaces.Contains(surface)) surfaces.Add(surface); }
    internal void Unregister(NavigationSurface surface) => surfaces.Remove(surface);

    internal void ObstacleOn(NavigationObstacle obstacle)
    {
        if (!obstacles.Contains(obstacle)) obstacles.Add(obstacle);
        Recarve(obstacle);
    }

    internal void ObstacleOff(NavigationObstacle obstacle)
    {
        obstacles.Remove(obstacle);
        foreach (var s in surfaces) s.Uncarve(obstacle);
    }

    /// <summary>An obstacle switched on, moved or resized: carved afresh into every surface at once.</summary>
    internal void Recarve(NavigationObstacle obstacle)
    {
        var footprint = obstacle.TakeFootprint();
        foreach (var s in surfaces) s.Carve(obstacle, footprint);
    }
}
