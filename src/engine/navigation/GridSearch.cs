using System.Runtime.CompilerServices;

namespace Quillvane.Engine.Navigation;

/// <summary>
/// A* over the walkable cells, eight ways: a diagonal step only where both cells beside it are walkable, so that no path
/// cuts a blocked corner. The estimate is the octile distance, which never overrates the cost, so the path found is a
/// shortest one on the grid.
/// <para>
/// On open floor most cells lie on many equally short paths, and plain A* opens them all. So the search jumps: from a
/// cell it runs on in each useful direction, without opening the cells it passes, until it meets the goal or a cell
/// where a blocked cell beside the run ends, the one place a shortest path may turn. A diagonal run also stops where
/// a straight run from it would find such a cell. Only those turning cells are opened; the path is the same length.
/// </para>
/// Every array is sized once for the grid; per-cell state is reset by a search number rather than cleared. The hot
/// loops of navigation are compiled optimised from their first call: searches and rebuilds come too seldom for the
/// runtime to promote them early, and a long search in its first, unoptimised form took ten times as long (20 ms where
/// under 2 would do, measured on a furnished room of 60 obstacles).
/// </summary>
sealed class GridSearch
{
    const float Diagonal = 1.41421356f;

    readonly NavigationGrid grid;
    readonly OpenCells open;
    readonly float[] cost;
    readonly int[] cameFrom;
    // 2 × search for a cell reached in this search, one more once it is closed.
    readonly int[] mark;
    int search;
    int goal, goalX, goalZ;

    public GridSearch(NavigationGrid grid)
    {
        this.grid = grid;
        int n = grid.Count;
        open = new OpenCells(n);
        cost = new float[n];
        cameFrom = new int[n];
        mark = new int[n];
        Cells = new int[n];
    }

    /// <summary>The cells of the last path found, start first, each next to the one before.</summary>
    public int[] Cells { get; }

    /// <summary>Cells taken off the open list by the last search, for measurements.</summary>
    public int Expanded { get; private set; }

    /// <summary>Finds a path between two walkable cells of one region; returns its cell count, 0 when there is none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Find(int start, int goal)
    {
        if (++search >= int.MaxValue / 2 - 1)
        {
            Array.Clear(mark);
            search = 1;
        }
        int reached = 2 * search;
        open.Clear();
        int expanded = 0;
        int width = grid.Width;
        this.goal = goal;
        goalX = goal % width;
        goalZ = goal / width;
        cost[start] = 0;
        cameFrom[start] = -1;
        mark[start] = reached;
        open.Push(start, Octile(start % width - goalX, start / width - goalZ), 0);
        while (open.Count > 0)
        {
            int cell = open.Pop();
            if (cell == goal)
            {
                Expanded = expanded;
                return Trace(goal);
            }
            mark[cell] = reached + 1;
            expanded++;
            int x = cell % width, z = cell / width;
            int parent = cameFrom[cell];
            if (parent < 0)
            {
                for (int dz = -1; dz <= 1; dz++)
                    for (int dx = -1; dx <= 1; dx++)
                        if (dx != 0 || dz != 0) Run(cell, x, z, dx, dz, reached);
                continue;
            }
            int px = Math.Sign(x - parent % width), pz = Math.Sign(z - parent / width);
            if (px != 0 && pz != 0)
            {
                Run(cell, x, z, px, 0, reached);
                Run(cell, x, z, 0, pz, reached);
                Run(cell, x, z, px, pz, reached);
            }
            else if (px != 0)
            {
                Run(cell, x, z, px, 0, reached);
                for (int side = -1; side <= 1; side += 2)
                    if (grid.Walkable(x, z + side) && !grid.Walkable(x - px, z + side))
                    {
                        Run(cell, x, z, 0, side, reached);
                        Run(cell, x, z, px, side, reached);
                    }
            }
            else
            {
                Run(cell, x, z, 0, pz, reached);
                for (int side = -1; side <= 1; side += 2)
                    if (grid.Walkable(x + side, z) && !grid.Walkable(x + side, z - pz))
                    {
                        Run(cell, x, z, side, 0, reached);
                        Run(cell, x, z, side, pz, reached);
                    }
            }
        }
        Expanded = expanded;
        return 0;
    }

    // Runs from a cell in one direction and opens the cell the run stops at, if any.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Run(int from, int x, int z, int dx, int dz, int reached)
    {
        int next = Jump(x, z, dx, dz);
        if (next < 0) return;
        int nx = next % grid.Width, nz = next / grid.Width;
        float through = cost[from] + Octile(nx - x, nz - z);
        int m = mark[next];
        if (m == reached + 1 || (m == reached && through >= cost[next])) return;
        mark[next] = reached;
        cost[next] = through;
        cameFrom[next] = from;
        float h = Octile(nx - goalX, nz - goalZ);
        open.Push(next, through + h, h);
    }

    /// <summary>The cell where a run from (x, z) in direction (dx, dz) must stop to allow a turn, or -1 when it runs into a wall.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int Jump(int x, int z, int dx, int dz)
    {
        int width = grid.Width;
        while (true)
        {
            if (!grid.Walkable(x + dx, z + dz)) return -1;
            if (dx != 0 && dz != 0 && (!grid.Walkable(x + dx, z) || !grid.Walkable(x, z + dz))) return -1;
            x += dx;
            z += dz;
            int cell = x + z * width;
            if (cell == goal) return cell;
            if (dx != 0 && dz != 0)
            {
                if (Jump(x, z, dx, 0) >= 0 || Jump(x, z, 0, dz) >= 0) return cell;
            }
            else if (dx != 0)
            {
                if ((grid.Walkable(x, z + 1) && !grid.Walkable(x - dx, z + 1)) || (grid.Walkable(x, z - 1) && !grid.Walkable(x - dx, z - 1))) return cell;
            }
            else if ((grid.Walkable(x + 1, z) && !grid.Walkable(x + 1, z - dz)) || (grid.Walkable(x - 1, z) && !grid.Walkable(x - 1, z - dz))) return cell;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Octile(int dx, int dz)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        return Math.Max(dx, dz) + (Diagonal - 1) * Math.Min(dx, dz);
    }

    // The turning cells, linked back from the goal, filled in with the cells of each straight or diagonal run between them.
    int Trace(int goal)
    {
        int width = grid.Width;
        int length = 1;
        for (int c = goal; cameFrom[c] >= 0; c = cameFrom[c])
        {
            int p = cameFrom[c];
            length += Math.Max(Math.Abs(c % width - p % width), Math.Abs(c / width - p / width));
        }
        int i = length;
        Cells[--i] = goal;
        for (int c = goal; cameFrom[c] >= 0; c = cameFrom[c])
        {
            int p = cameFrom[c];
            int dx = Math.Sign(p % width - c % width), dz = Math.Sign(p / width - c / width);
            for (int k = c + dx + dz * width; ; k += dx + dz * width)
            {
                Cells[--i] = k;
                if (k == p) break;
            }
        }
        return length;
    }
}
