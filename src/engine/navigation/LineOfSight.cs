using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillvane.Engine.Navigation;

/// <summary>
/// Whether a straight walk between two floor points (in cell units) stays on walkable cells: every cell the segment
/// passes through is tested, and where it runs exactly through a cell corner, both cells beside the corner as well.
/// </summary>
static class LineOfSight
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Clear(NavigationGrid grid, Vector2 a, Vector2 b)
    {
        int x = (int)MathF.Floor(a.X), z = (int)MathF.Floor(a.Y);
        int ex = (int)MathF.Floor(b.X), ez = (int)MathF.Floor(b.Y);
        if (!grid.Walkable(x, z) || !grid.Walkable(ex, ez)) return false;
        float dx = b.X - a.X, dz = b.Y - a.Y;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float deltaX = dx != 0 ? 1 / MathF.Abs(dx) : float.PositiveInfinity;
        float deltaZ = dz != 0 ? 1 / MathF.Abs(dz) : float.PositiveInfinity;
        float nextX = dx > 0 ? (x + 1 - a.X) * deltaX : dx < 0 ? (a.X - x) * deltaX : float.PositiveInfinity;
        float nextZ = dz > 0 ? (z + 1 - a.Y) * deltaZ : dz < 0 ? (a.Y - z) * deltaZ : float.PositiveInfinity;
        // The cells between the two ends, counted, so that rounding cannot walk past the last one.
        int steps = Math.Abs(ex - x) + Math.Abs(ez - z);
        while (steps > 0)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                if (!grid.Walkable(x + stepX, z) || !grid.Walkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                steps -= 2;
            }
            else if (nextX < nextZ) { x += stepX; nextX += deltaX; steps--; }
            else { z += stepZ; nextZ += deltaZ; steps--; }
            if (!grid.Walkable(x, z)) return false;
        }
        return true;
    }
}
