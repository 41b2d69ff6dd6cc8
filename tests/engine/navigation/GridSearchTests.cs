/*
 * Tests GridSearch against an independent shortest-path search on random floors. For each sampled
 * seed, start and goal, RandomFloor builds the grid, GridSearch.Find gives a list of cells, and
 * Reference gives the length that list must have. Both number a cell as x + z * Side, so Side must
 * match the grid's width.
 */
using System.Numerics;
using CsCheck;
using Quillvane.Engine.Navigation;

namespace Quillvane.Engine.Tests.Navigation;

public class GridSearchTests
{
    const int Side = 24;

    [Fact]
    public void The_search_finds_a_shortest_path_of_neighbouring_cells_that_never_cuts_a_corner()
    {
        // Random floors of 24 x 24 cells, a quarter of them blocked in short bars, against a plain shortest-path search.
        Gen.Int.Select(Gen.Int[0, Side * Side - 1], Gen.Int[0, Side * Side - 1]).Sample((seed, start, goal) =>
        {
            var grid = RandomFloor(seed);
            // A sample with a blocked end passes without a check, since neither search is asked
            // about such cells.
            if (!grid.Walkable(start) || !grid.Walkable(goal)) return;
            var search = new GridSearch(grid);
            int count = search.Find(start, goal);
            float best = Reference(grid, start, goal);
            if (float.IsInfinity(best))
            {
                Assert.Equal(0, count);
                return;
            }
            // When start and goal are the same cell the best length is 0, yet the path must still
            // hold that one cell.
            Assert.True(count > 0);
            Assert.Equal(start, search.Cells[0]);
            Assert.Equal(goal, search.Cells[count - 1]);
            float length = 0;
            for (int i = 1; i < count; i++)
            {
                int a = search.Cells[i - 1], b = search.Cells[i];
                // Turns indices back into steps: cell 50 is x = 50 % 24 = 2, z = 50 / 24 = 2.
                // Comparing raw indices would take the end of one row and the start of the next
                // for neighbours.
                int dx = b % Side - a % Side, dz = b / Side - a / Side;
                Assert.True(Math.Abs(dx) <= 1 && Math.Abs(dz) <= 1 && b != a);
                Assert.True(grid.Walkable(b));
                // The two cells flanking a diagonal step must both be open, or the step would cut
                // a corner.
                if (dx != 0 && dz != 0) Assert.True(grid.Walkable(a + dx) && grid.Walkable(a + dz * Side));
                length += dx != 0 && dz != 0 ? MathF.Sqrt(2) : 1;
            }
            // Lengths are compared rather than cells, because several paths can be equally short.
            Assert.Equal(best, length, 1e-3f);
        }, iter: 400, threads: 1);
    }

    static NavigationGrid RandomFloor(int seed)
    {
        var grid = new NavigationGrid(Vector2.Zero, 1, Side, Side, 0);
        var random = new Random(seed);
        for (int bar = 0; bar < 40; bar++)
        {
            int x = random.Next(Side), z = random.Next(Side), length = random.Next(1, 8);
            bool across = random.Next(2) == 0;
            for (int k = 0; k < length; k++)
            {
                int cx = across ? x + k : x, cz = across ? z : z + k;
                // Bars that run over the edge are clipped; without the x test they would wrap into
                // the next row.
                if (cx < Side && cz < Side) grid.Solid[cx + cz * Side] = true;
            }
        }
        // The grid is refreshed once all the solid cells are written, before anything queries it.
        grid.Refresh();
        return grid;
    }

    // Dijkstra over the same moves, one cell at a time.
    static float Reference(NavigationGrid grid, int start, int goal)
    {
        var distance = new float[grid.Count];
        Array.Fill(distance, float.PositiveInfinity);
        distance[start] = 0;
        var queue = new PriorityQueue<int, float>();
        queue.Enqueue(start, 0);
        while (queue.TryDequeue(out int cell, out float d))
        {
            // The queue cannot lower a priority, so a cell may be queued again with a shorter
            // distance; the older, longer entries are skipped here.
            if (d > distance[cell]) continue;
            if (cell == goal) return d;
            int x = cell % Side, z = cell / Side;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    // No bounds check is made here: x + dx can be -1 or 24, so this relies on
                    // Walkable answering false outside the grid.
                    if ((dx == 0 && dz == 0) || !grid.Walkable(x + dx, z + dz)) continue;
                    if (dx != 0 && dz != 0 && (!grid.Walkable(x + dx, z) || !grid.Walkable(x, z + dz))) continue;
                    int next = x + dx + (z + dz) * Side;
                    float through = d + (dx != 0 && dz != 0 ? MathF.Sqrt(2) : 1);
                    if (through < distance[next]) { distance[next] = through; queue.Enqueue(next, through); }
                }
        }
        return float.PositiveInfinity;
    }
}
