/*
 * Checks on tiny hand-made grids that neither a straight walk nor a region passes between cells
 * that meet only at a corner. Cells are marked in Solid by x + z * width and Refresh is called
 * before any query, since the regions are read straight from the grid.
 */
using System.Numerics;
using Quillvane.Engine.Navigation;

namespace Quillvane.Engine.Tests.Navigation;

public class LineOfSightTests
{
    // Four by four cells of 1 m; the cells (1, 2) and (2, 1) are blocked, touching at the corner (2, 2):
    //   z=3  . . . .
    //   z=2  . # . .
    //   z=1  . . # .
    //   z=0  . . . .
    static NavigationGrid Pinch()
    {
        var grid = new NavigationGrid(Vector2.Zero, 1, 4, 4, 0);
        grid.Solid[1 + 2 * 4] = true;
        grid.Solid[2 + 1 * 4] = true;
        grid.Refresh();
        return grid;
    }

    /// <summary>
    /// In the fifth row the line passes through (1, 3), the top left corner of blocked cell (1, 2),
    /// so touching a corner is enough to block.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 3.5f, 0.5f, true, "along an open row")]
    [InlineData(0.5f, 0.5f, 0.5f, 3.5f, true, "along an open column")]
    [InlineData(0.5f, 0.5f, 3.5f, 3.5f, false, "diagonally through the pinch's corner")]
    [InlineData(3.5f, 0.5f, 0.5f, 3.5f, false, "through both blocked cells")]
    [InlineData(0.5f, 2.5f, 1.5f, 3.5f, false, "grazing a blocked cell's corner, as a diagonal step of the search may not")]
    [InlineData(0.2f, 0.5f, 1.5f, 2.5f, false, "into a blocked cell")]
    [InlineData(2.2f, 3.9f, 3.9f, 1.6f, true, "a slant through open cells only")]
    public void A_straight_walk_is_clear_only_through_walkable_cells_and_never_between_two_blocked_corners(float ax, float az, float bx, float bz, bool clear, string what)
    {
        Assert.True(clear == LineOfSight.Clear(Pinch(), new Vector2(ax, az), new Vector2(bx, bz)), what);
        // The same line reversed must give the same answer, whichever end the walk over the cells
        // starts from.
        Assert.True(clear == LineOfSight.Clear(Pinch(), new Vector2(bx, bz), new Vector2(ax, az)), what + ", walked back");
    }

    [Fact]
    public void The_regions_split_where_only_a_diagonal_joins_them()
    {
        var grid = new NavigationGrid(Vector2.Zero, 1, 3, 3, 0);
        // Open only at (0, 0) and (1, 1), which touch at a corner.
        for (int i = 0; i < 9; i++) grid.Solid[i] = true;
        grid.Solid[0] = false;
        // Index 4 is cell (1, 1) in a grid three wide: 1 + 1 * 3.
        grid.Solid[4] = false;
        grid.Refresh();
        Assert.Equal(2, grid.RegionCount);
        Assert.NotEqual(grid.Region[0], grid.Region[4]);
    }
}
