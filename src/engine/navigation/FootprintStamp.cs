using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillvane.Engine.Navigation;

/// <summary>Marks the cells whose centres lie within a footprint grown by a reach.</summary>
static class FootprintStamp
{
    /// <summary>Marks the cells as blocked by a solid.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Solid(NavigationGrid grid, in Footprint f, float reach)
    {
        GetRange(grid, f, reach, out int x0, out int z0, out int x1, out int z1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int cell = x + z * grid.Width;
                if (!grid.Solid[cell] && Reaches(grid, f, reach, x, z)) grid.Solid[cell] = true;
            }
    }

    /// <summary>Adds <paramref name="delta"/> obstacles to the cells covered.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Cover(NavigationGrid grid, in Footprint f, float reach, int delta)
    {
        GetRange(grid, f, reach, out int x0, out int z0, out int x1, out int z1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                if (Reaches(grid, f, reach, x, z))
                {
                    int cell = x + z * grid.Width;
                    grid.Covered[cell] = (ushort)Math.Max(grid.Covered[cell] + delta, 0);
                }
    }

    /// <summary>The cells a footprint may touch, clamped to the grid (an empty range when it lies outside).</summary>
    public static void GetRange(NavigationGrid grid, in Footprint f, float reach, out int x0, out int z0, out int x1, out int z1)
    {
        var (min, max) = f.Bounds();
        var gMin = grid.ToGrid(min - new Vector2(reach));
        var gMax = grid.ToGrid(max + new Vector2(reach));
        x0 = Math.Max((int)MathF.Floor(gMin.X), 0);
        z0 = Math.Max((int)MathF.Floor(gMin.Y), 0);
        x1 = Math.Min((int)MathF.Floor(gMax.X), grid.Width - 1);
        z1 = Math.Min((int)MathF.Floor(gMax.Y), grid.Depth - 1);
    }

    static bool Reaches(NavigationGrid grid, in Footprint f, float reach, int x, int z)
    {
        var centre = grid.Origin + new Vector2(x + 0.5f, z + 0.5f) * grid.CellSize;
        return f.DistanceTo(centre) <= reach;
    }
}
