using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillvane.Engine.Navigation;

/// <summary>
/// The cells of a surface: square cells on the floor plane, each blocked by solids, covered by switchable obstacles, or
/// walkable, and each walkable cell labelled with the region of cells it connects to. Cell (x, z) spans
/// [x, x + 1) by [z, z + 1) in cell units from <see cref="Origin"/>.
/// </summary>
sealed class NavigationGrid
{
    public NavigationGrid(Vector2 origin, float cellSize, int width, int depth, float floorHeight)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        FloorHeight = floorHeight;
        int n = width * depth;
        Solid = new bool[n];
        Covered = new ushort[n];
        Region = new int[n];
        open = new bool[n];
        fill = new int[n];
    }

    public readonly Vector2 Origin;
    public readonly float CellSize;
    public readonly int Width, Depth;
    public readonly float FloorHeight;
    public int Count => Width * Depth;

    /// <summary>Blocked by a solid of the surface's layers, grown by the agent's reach.</summary>
    public readonly bool[] Solid;
    /// <summary>How many switched-on obstacles cover each cell.</summary>
    public readonly ushort[] Covered;
    /// <summary>0 for a cell that is not walkable; otherwise its region, from 1.</summary>
    public readonly int[] Region;
    public int RegionCount { get; private set; }

    // Walkable cells, kept from the two layers above by Refresh, so that a search reads one array.
    readonly bool[] open;
    readonly int[] fill;

    public bool Walkable(int cell) => open[cell];
    public bool Walkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && Walkable(x + z * Width);

    /// <summary>A floor point in cell units.</summary>
    public Vector2 ToGrid(Vector3 p) => new((p.X - Origin.X) / CellSize, (p.Z - Origin.Y) / CellSize);
    public Vector2 ToGrid(Vector2 floor) => (floor - Origin) / CellSize;

    public Vector3 ToWorld(Vector2 g) => new(Origin.X + g.X * CellSize, FloorHeight, Origin.Y + g.Y * CellSize);

    public Vector2 CentreOf(int cell) => new(cell % Width + 0.5f, cell / Width + 0.5f);

    /// <summary>The cell holding a point given in cell units, or -1 outside the grid.</summary>
    public int CellAt(Vector2 g)
    {
        int x = (int)MathF.Floor(g.X), z = (int)MathF.Floor(g.Y);
        return x >= 0 && z >= 0 && x < Width && z < Depth ? x + z * Width : -1;
    }

    public void Clear()
    {
        Array.Clear(Solid);
        Array.Clear(Covered);
        Array.Clear(Region);
        Array.Clear(open);
        RegionCount = 0;
    }

    /// <summary>
    /// After solids or obstacles changed: takes which cells are walkable, then labels every walkable cell with its region
    /// by flood fill. Sideways neighbours are enough for the regions: a diagonal step is only ever taken when both cells
    /// beside it are walkable too.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Refresh()
    {
        for (int i = 0; i < open.Length; i++) open[i] = !Solid[i] && Covered[i] == 0;
        Array.Clear(Region);
        int regions = 0;
        for (int seed = 0; seed < Region.Length; seed++)
        {
            if (Region[seed] != 0 || !Walkable(seed)) continue;
            int label = ++regions;
            int head = 0, tail = 0;
            fill[tail++] = seed;
            Region[seed] = label;
            while (head < tail)
            {
                int c = fill[head++];
                int x = c % Width, z = c / Width;
                if (x > 0) Visit(c - 1);
                if (x < Width - 1) Visit(c + 1);
                if (z > 0) Visit(c - Width);
                if (z < Depth - 1) Visit(c + Width);
            }
            void Visit(int n)
            {
                if (Region[n] != 0 || !Walkable(n)) return;
                Region[n] = label;
                fill[tail++] = n;
            }
        }
        RegionCount = regions;
    }
}
