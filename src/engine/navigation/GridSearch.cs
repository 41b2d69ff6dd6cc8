namespace Quillvane.Engine.Navigation;

/// <summary>
/// A* over the walkable cells, eight ways: a diagonal step only where both cells beside it are walkable, so that no path
/// cuts a blocked corner. The estimate is the octile distance, which never overrates the cost, so the path found is a
/// shortest one on the grid. Every array is sized once for the grid; per-cell state is reset by a search number
/// rather than cleared.
/// </summary>
sealed class GridSearch
{
    const float Diagonal = 1.41421356f;

    readonly NavigationGrid grid;
    readonly OpenCells open;
    readonly float[] cost;
    readonly int[] cameFrom;
    readonly int[] seen;
    readonly int[] closed;
    int search;

    public GridSearch(NavigationGrid grid)
    {
        this.grid = grid;
        int n = grid.Count;
        open = new OpenCells(n);
        cost = new float[n];
        cameFrom = new int[n];
        seen = new int[n];
        closed = new int[n];
        Cells = new int[n];
    }

    /// <summary>The cells of the last path found, start first.</summary>
    public int[] Cells { get; }

    /// <summary>Cells taken off the open list by the last search, for measurements.</summary>
    public int Expanded { get; private set; }

    /// <summary>Finds a path between two walkable cells of one region; returns its cell count, 0 when there is none.</summary>
    public int Find(int start, int goal)
    {
        if (++search == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            search = 1;
        }
        open.Clear();
        Expanded = 0;
        int width = grid.Width, depth = grid.Depth;
        int gx = goal % width, gz = goal / width;
        cost[start] = 0;
        cameFrom[start] = -1;
        seen[start] = search;
        open.Push(start, Estimate(start % width, start / width, gx, gz), 0);
        while (open.Count > 0)
        {
            int cell = open.Pop();
            if (cell == goal) return Trace(goal);
            closed[cell] = search;
            Expanded++;
            int x = cell % width, z = cell / width;
            bool w = x > 0 && grid.Walkable(cell - 1);
            bool e = x < width - 1 && grid.Walkable(cell + 1);
            bool s = z > 0 && grid.Walkable(cell - width);
            bool n = z < depth - 1 && grid.Walkable(cell + width);
            float g = cost[cell];
            if (w) Relax(cell - 1, x - 1, z, g + 1);
            if (e) Relax(cell + 1, x + 1, z, g + 1);
            if (s) Relax(cell - width, x, z - 1, g + 1);
            if (n) Relax(cell + width, x, z + 1, g + 1);
            if (w && s && grid.Walkable(cell - width - 1)) Relax(cell - width - 1, x - 1, z - 1, g + Diagonal);
            if (e && s && grid.Walkable(cell - width + 1)) Relax(cell - width + 1, x + 1, z - 1, g + Diagonal);
            if (w && n && grid.Walkable(cell + width - 1)) Relax(cell + width - 1, x - 1, z + 1, g + Diagonal);
            if (e && n && grid.Walkable(cell + width + 1)) Relax(cell + width + 1, x + 1, z + 1, g + Diagonal);

            void Relax(int next, int nx, int nz, float through)
            {
                if (closed[next] == search) return;
                if (seen[next] == search && through >= cost[next]) return;
                seen[next] = search;
                cost[next] = through;
                cameFrom[next] = cell;
                float h = Estimate(nx, nz, gx, gz);
                open.Push(next, through + h, h);
            }
        }
        return 0;
    }

    static float Estimate(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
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
