using System.Runtime.CompilerServices;

namespace Quillvane.Engine.Navigation;

/// <summary>
/// A* over the walkable cells, eight ways: a diagonal step only where both cells beside it are walkable, so that no path
/// cuts a blocked corner. The estimate is the octile distance, which never overrates the cost, so the path found is a
/// shortest one on the grid. Every array is sized once for the grid; per-cell state is reset by a search number
/// rather than cleared. The hot loops of navigation are compiled optimised from their first call: searches and rebuilds
/// come too seldom for the runtime to promote them early, and a long search in its first, unoptimised form took ten
/// times as long (20 ms where under 2 would do, measured on the store).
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
    int goalX, goalZ;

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

    /// <summary>The cells of the last path found, start first.</summary>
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
        int reached = 2 * search, closed = reached + 1;
        open.Clear();
        int expanded = 0;
        int width = grid.Width, depth = grid.Depth;
        goalX = goal % width;
        goalZ = goal / width;
        cost[start] = 0;
        cameFrom[start] = -1;
        mark[start] = reached;
        open.Push(start, Estimate(start % width, start / width), 0);
        while (open.Count > 0)
        {
            int cell = open.Pop();
            if (cell == goal)
            {
                Expanded = expanded;
                return Trace(goal);
            }
            mark[cell] = closed;
            expanded++;
            int x = cell % width, z = cell / width;
            bool w = x > 0 && grid.Walkable(cell - 1);
            bool e = x < width - 1 && grid.Walkable(cell + 1);
            bool s = z > 0 && grid.Walkable(cell - width);
            bool n = z < depth - 1 && grid.Walkable(cell + width);
            float g = cost[cell];
            if (w) Relax(cell, cell - 1, x - 1, z, g + 1, reached);
            if (e) Relax(cell, cell + 1, x + 1, z, g + 1, reached);
            if (s) Relax(cell, cell - width, x, z - 1, g + 1, reached);
            if (n) Relax(cell, cell + width, x, z + 1, g + 1, reached);
            if (w && s && grid.Walkable(cell - width - 1)) Relax(cell, cell - width - 1, x - 1, z - 1, g + Diagonal, reached);
            if (e && s && grid.Walkable(cell - width + 1)) Relax(cell, cell - width + 1, x + 1, z - 1, g + Diagonal, reached);
            if (w && n && grid.Walkable(cell + width - 1)) Relax(cell, cell + width - 1, x - 1, z + 1, g + Diagonal, reached);
            if (e && n && grid.Walkable(cell + width + 1)) Relax(cell, cell + width + 1, x + 1, z + 1, g + Diagonal, reached);
        }
        Expanded = expanded;
        return 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Relax(int from, int next, int x, int z, float through, int reached)
    {
        int m = mark[next];
        if (m == reached + 1 || (m == reached && through >= cost[next])) return;
        mark[next] = reached;
        cost[next] = through;
        cameFrom[next] = from;
        float h = Estimate(x, z);
        open.Push(next, through + h, h);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float Estimate(int x, int z)
    {
        int dx = Math.Abs(x - goalX), dz = Math.Abs(z - goalZ);
        return Math.Max(dx, dz) + (Diagonal - 1) * Math.Min(dx, dz);
    }

    int Trace(int goal)
    {
        int length = 0;
        for (int c = goal; c >= 0; c = cameFrom[c]) length++;
        int i = length;
        for (int c = goal; c >= 0; c = cameFrom[c]) Cells[--i] = c;
        return length;
    }
}
