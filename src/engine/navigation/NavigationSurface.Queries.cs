using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillvane.Engine.Navigation;

public sealed partial class NavigationSurface
{
    /// <summary>How far inside a cell a snapped point is kept, in cells, so that it reads as inside that cell.</summary>
    const float Inset = 1e-3f;

    /// <summary>
    /// Finds a walk from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>: the cells' path,
    /// pulled straight wherever the floor between two of its points is clear. It starts at the start and ends exactly
    /// on the goal. A start or goal off the walkable floor (inside a solid, or within an agent's reach of one) is taken
    /// to its nearest walkable point within <see cref="SnapDistance"/>; the snapped goal ends the walk and is reported.
    /// A goal on floor cut off from the start is refused at once, without a search.
    /// </summary>
    public PathStatus FindPath(Vector3 from, Vector3 to, NavigationPath path)
    {
        path.Clear();
        LastSearchExpanded = 0;
        EnsureBuilt();
        var g = grid!;
        var start = g.ToGrid(from);
        var goal = g.ToGrid(to);
        if (!Locate(start, 0, out int startCell, out var startPoint)) return path.Status = PathStatus.Invalid;
        int region = g.Region[startCell];

        int goalCell = g.CellAt(goal);
        var goalPoint = goal;
        bool snapped = false;
        if (goalCell >= 0 && g.Walkable(goalCell))
        {
            if (g.Region[goalCell] != region) return path.Status = PathStatus.Unreachable;
        }
        else
        {
            if (!Nearest(goal, SnapDistance, region, out goalCell, out goalPoint))
                return path.Status = Nearest(goal, SnapDistance, 0, out _, out _) ? PathStatus.Unreachable : PathStatus.Invalid;
            snapped = true;
        }

        float floor = g.FloorHeight;
        path.Add(new Vector3(from.X, floor, from.Z));
        if (startPoint != start) path.Add(g.ToWorld(startPoint));
        if (startCell != goalCell && !LineOfSight.Clear(g, startPoint, goalPoint))
        {
            int count = search!.Find(startCell, goalCell);
            LastSearchExpanded = search.Expanded;
            if (count == 0)
            {
                path.Clear();
                return path.Status = PathStatus.Unreachable;
            }
            PullStraight(g, search.Cells, count, startPoint, goalPoint, path);
        }
        path.Add(snapped ? g.ToWorld(goalPoint) : new Vector3(to.X, floor, to.Z));
        path.GoalSnapped = snapped;
        return path.Status = PathStatus.Complete;
    }

    /// <summary>
    /// The corners of a cell path seen from its start: from each corner the walk runs on as far along the cells as the
    /// floor stays clear in a straight line, and the last cell it could see becomes the next corner.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void PullStraight(NavigationGrid g, int[] cells, int count, Vector2 start, Vector2 goal, NavigationPath path)
    {
        var anchor = start;
        for (int k = 1; k < count; k++)
        {
            if (LineOfSight.Clear(g, anchor, g.CentreOf(cells[k]))) continue;
            anchor = g.CentreOf(cells[k - 1]);
            path.Add(g.ToWorld(anchor));
        }
        if (!LineOfSight.Clear(g, anchor, goal)) path.Add(g.ToWorld(g.CentreOf(cells[count - 1])));
    }

    /// <summary>The nearest walkable point to <paramref name="point"/> within <paramref name="maxDistance"/>, at floor height.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        EnsureBuilt();
        var g = grid!;
        var p = g.ToGrid(point);
        int cell = g.CellAt(p);
        if (cell >= 0 && g.Walkable(cell))
        {
            nearest = new Vector3(point.X, g.FloorHeight, point.Z);
            return true;
        }
        if (Nearest(p, maxDistance, 0, out _, out var found))
        {
            nearest = g.ToWorld(found);
            return true;
        }
        nearest = default;
        return false;
    }

    /// <summary>
    /// The walkable point nearest <paramref name="point"/> within <paramref name="maxDistance"/> that a walk from
    /// <paramref name="from"/> can reach: floor cut off from the start is passed over for a farther point that is not.
    /// </summary>
    public bool SampleReachable(Vector3 from, Vector3 point, float maxDistance, out Vector3 nearest)
    {
        EnsureBuilt();
        var g = grid!;
        nearest = default;
        if (!Locate(g.ToGrid(from), 0, out int startCell, out _)) return false;
        int region = g.Region[startCell];
        var p = g.ToGrid(point);
        int cell = g.CellAt(p);
        if (cell >= 0 && g.Walkable(cell) && g.Region[cell] == region)
        {
            nearest = new Vector3(point.X, g.FloorHeight, point.Z);
            return true;
        }
        if (!Nearest(p, maxDistance, region, out _, out var found)) return false;
        nearest = g.ToWorld(found);
        return true;
    }

    // The point itself when walkable, else its nearest walkable point within the snap distance.
    bool Locate(Vector2 p, int region, out int cell, out Vector2 point)
    {
        cell = grid!.CellAt(p);
        point = p;
        if (cell >= 0 && grid.Walkable(cell) && (region == 0 || grid.Region[cell] == region)) return true;
        return Nearest(p, SnapDistance, region, out cell, out point);
    }

    /// <summary>
    /// The nearest point of a walkable cell (of <paramref name="region"/>, or any with 0), searched ring by ring outward
    /// from the point's cell until no farther ring could hold a nearer one. Points and distances are in cells.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool Nearest(Vector2 p, float maxDistance, int region, out int bestCell, out Vector2 bestPoint)
    {
        var g = grid!;
        float limit = maxDistance / g.CellSize;
        int cx = Math.Clamp((int)MathF.Floor(p.X), 0, g.Width - 1);
        int cz = Math.Clamp((int)MathF.Floor(p.Y), 0, g.Depth - 1);
        // A point outside the grid is this far from the cell it was clamped to.
        float offset = Vector2.Distance(p, Vector2.Clamp(p, new Vector2(cx, cz), new Vector2(cx + 1, cz + 1)));
        float best = float.PositiveInfinity;
        bestCell = -1;
        bestPoint = default;
        int maxRing = Math.Max(g.Width, g.Depth);
        for (int r = 0; r <= maxRing; r++)
        {
            float lowest = r - 1 - offset;
            if (lowest > best || lowest > limit) break;
            for (int dz = -r; dz <= r; dz++)
            {
                bool edgeRow = dz == -r || dz == r;
                for (int dx = -r; dx <= r; dx += edgeRow ? 1 : 2 * r)
                {
                    int x = cx + dx, z = cz + dz;
                    if (x < 0 || z < 0 || x >= g.Width || z >= g.Depth) continue;
                    int cell = x + z * g.Width;
                    if (!g.Walkable(cell) || (region != 0 && g.Region[cell] != region)) continue;
                    var q = Vector2.Clamp(p, new Vector2(x + Inset, z + Inset), new Vector2(x + 1 - Inset, z + 1 - Inset));
                    float d = Vector2.Distance(p, q);
                    if (d < best) { best = d; bestCell = cell; bestPoint = q; }
                    if (r == 0) break;
                }
            }
        }
        return bestCell >= 0 && best <= limit;
    }
}
