using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Navigation;

/// <summary>
/// The walkable floor of an area, as a grid of square cells over a rectangle of <see cref="Size"/> centred on the node,
/// at the node's height. <see cref="Rebuild"/> stamps the solids of <see cref="SolidLayers"/> that stand in an agent's
/// way, grown by the agent's radius and half a cell, counts in the obstacles switched on, and labels the connected
/// regions; a rebuild is synchronous and covers the whole area. Obstacles switched on or off later are carved in at once.
/// </summary>
public sealed partial class NavigationSurface : Component
{
    readonly SolidFootprints solids = new();
    readonly List<(NavigationObstacle Obstacle, Footprint Footprint)> carved = new();
    NavigationGrid? grid;
    GridSearch? search;
    NavigationSystem? system;
    readonly NavigationPath warmPath = new();
    bool warmed;

    /// <summary>The area covered, in metres along x and z.</summary>
    public Vector2 Size { get; set; } = new(10, 10);
    /// <summary>The side of a cell: 0.1 m indoors; a coarser one suits open ground.</summary>
    public float CellSize { get; set; } = 0.1f;
    public int AgentType { get; set; }
    public float AgentRadius { get; set; } = 0.3f;
    public float AgentHeight { get; set; } = 1.8f;
    /// <summary>Solids lower than this above the floor are stepped over (the floor itself, a rug, a threshold).</summary>
    public float StepHeight { get; set; } = 0.2f;
    public int SolidLayers { get; set; } = LayerMask.Of(0);
    /// <summary>How far off the walkable floor a start or a goal may lie and still be taken to its nearest walkable point.</summary>
    public float SnapDistance { get; set; } = 1f;

    public bool IsBuilt => grid != null;
    public float FloorHeight => grid?.FloorHeight ?? Transform.Position.Y;
    public int RegionCount => grid?.RegionCount ?? 0;

    internal NavigationGrid? Grid => grid;

    /// <summary>Cells taken off the open list by the last path query: 0 for one answered without a search.</summary>
    public int LastSearchExpanded { get; private set; }

    float Reach => AgentRadius + CellSize / 2;

    protected override void OnEnable()
    {
        system = NavigationSystem.Of(World);
        system.Register(this);
    }

    // Switched off, it hears of no obstacle changing: it is built afresh when next asked.
    protected override void OnDisable()
    {
        system?.Unregister(this);
        system = null;
        grid = null;
        carved.Clear();
    }

    /// <summary>Whether a point lies over the area, whatever is standing there.</summary>
    public bool Contains(Vector3 point)
    {
        var centre = Transform.Position;
        return MathF.Abs(point.X - centre.X) <= Size.X / 2 && MathF.Abs(point.Z - centre.Z) <= Size.Y / 2;
    }

    /// <summary>Builds the whole surface afresh from the solids and obstacles as they stand now.</summary>
    public void Rebuild()
    {
        var centre = Transform.Position;
        var origin = new Vector2(centre.X - Size.X / 2, centre.Z - Size.Y / 2);
        int width = Math.Max((int)MathF.Ceiling(Size.X / CellSize - 1e-4f), 1);
        int depth = Math.Max((int)MathF.Ceiling(Size.Y / CellSize - 1e-4f), 1);
        if (grid == null || grid.Width != width || grid.Depth != depth || grid.CellSize != CellSize || grid.Origin != origin || grid.FloorHeight != centre.Y)
        {
            grid = new NavigationGrid(origin, CellSize, width, depth, centre.Y);
            search = new GridSearch(grid);
        }
        else grid.Clear();

        solids.Stamp(World, grid, SolidLayers, centre.Y + StepHeight, centre.Y + AgentHeight, Reach);
        carved.Clear();
        foreach (var obstacle in NavigationSystem.Of(World).Obstacles)
        {
            var footprint = obstacle.TakeFootprint();
            FootprintStamp.Cover(grid, footprint, Reach, +1);
            carved.Add((obstacle, footprint));
        }
        grid.Refresh();
        if (!warmed) Warm();
    }

    // The first path query would otherwise compile the search, some milliseconds in the middle of play; a rebuild comes
    // at a moment of loading or of an obstacle set down, where that time is not noticed.
    void Warm()
    {
        warmed = true;
        var centre = grid!.CentreOf(0);
        search!.Find(0, 0);
        LineOfSight.Clear(grid, centre, centre);
        Nearest(centre, 0, 0, out _, out _);
        PullStraight(grid, search.Cells, 1, centre, centre, warmPath);
        warmPath.Clear();
    }

    void EnsureBuilt()
    {
        if (grid == null) Rebuild();
    }

    internal void Carve(NavigationObstacle obstacle, in Footprint footprint)
    {
        if (grid == null) return;
        RemoveCarving(obstacle);
        FootprintStamp.Cover(grid, footprint, Reach, +1);
        carved.Add((obstacle, footprint));
        grid.Refresh();
    }

    internal void Uncarve(NavigationObstacle obstacle)
    {
        if (grid != null && RemoveCarving(obstacle)) grid.Refresh();
    }

    bool RemoveCarving(NavigationObstacle obstacle)
    {
        for (int i = 0; i < carved.Count; i++)
        {
            if (carved[i].Obstacle != obstacle) continue;
            FootprintStamp.Cover(grid!, carved[i].Footprint, Reach, -1);
            carved.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>Whether an agent may stand at the point.</summary>
    public bool IsWalkable(Vector3 point)
    {
        EnsureBuilt();
        int cell = grid!.CellAt(grid.ToGrid(point));
        return cell >= 0 && grid.Walkable(cell);
    }
}
