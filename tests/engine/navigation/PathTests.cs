using System.Numerics;
using CsCheck;
using Quillvane.Engine.Navigation;
using static Quillvane.Engine.Tests.Navigation.Floor;

namespace Quillvane.Engine.Tests.Navigation;

public class PathTests
{
    // Two long boxes with a gap, and a block in the open: the surface is centred on the origin, 10 m a side.
    static readonly (float X0, float Z0, float X1, float Z1)[] Boxes = [(-5, -0.2f, 2, 0.2f), (3.2f, -0.2f, 5, 0.2f), (-2, 2, -1, 3.5f)];

    static NavigationScene Room()
    {
        var s = new NavigationScene();
        foreach (var (x0, z0, x1, z1) in Boxes) s.Solid(x0, z0, x1, z1);
        return s;
    }

    [Fact]
    public void A_path_goes_round_solids_through_the_gap_and_ends_exactly_on_the_goal()
    {
        using var s = Room();
        var from = At(-3.03f, -2.71f);
        var to = At(-1.37f, 4.42f);
        var path = s.Path(from, to);

        Assert.Equal(PathStatus.Complete, path.Status);
        Assert.False(path.GoalSnapped);
        Assert.Equal(from, path[0]);
        Assert.Equal(to, path.End);
        // Through the 1.2 m gap between x = 2 and 3.2, the only way across the wall line.
        Assert.Contains(path.Corners.ToArray(), c => c.X > 2 && c.X < 3.2f);
        foreach (var (x0, z0, x1, z1) in Boxes) Assert.True(Clearance(path, x0, z0, x1, z1) >= NavigationScene.Radius - 0.03f);
        // Pulled straight: a handful of corners, not one per cell.
        Assert.InRange(path.CornerCount, 3, 6);
    }

    [Fact]
    public void Every_path_between_walkable_points_keeps_clear_of_the_solids_and_runs_straight_where_the_floor_between_is_open()
    {
        using var s = Room();
        var path = new NavigationPath();
        Gen.Select(Gen.Float[-4.6f, 4.6f], Gen.Float[-4.6f, 4.6f], Gen.Float[-4.6f, 4.6f], Gen.Float[-4.6f, 4.6f])
            .Where((ax, az, bx, bz) => Walkable(At(ax, az)) && Walkable(At(bx, bz)))
            .Sample((ax, az, bx, bz) =>
            {
                var from = At(ax, az);
                var to = At(bx, bz);
                Assert.True(PathStatus.Complete == s.Surface.FindPath(from, to, path), $"{from} to {to}: {path.Status}");
                Assert.Equal(from, path[0]);
                Assert.Equal(to, path.End);
                foreach (var (x0, z0, x1, z1) in Boxes) Assert.True(Clearance(path, x0, z0, x1, z1) >= NavigationScene.Radius - 0.03f);
                // Where the straight line keeps well clear of every solid, the walk is that line (a single point when
                // the goal is where the walker stands).
                if (Boxes.All(b => SegmentClearance(from, to, b.X0, b.Z0, b.X1, b.Z1) > NavigationScene.Reach + 0.1f))
                    Assert.Equal(from == to ? 1 : 2, path.CornerCount);
            }, iter: 300, threads: 1);

        static bool Walkable(Vector3 p) => Boxes.All(b => DistanceToBox(p, b.X0, b.Z0, b.X1, b.Z1) > NavigationScene.Reach + 0.08f);
    }

    [Fact]
    public void A_goal_cut_off_from_the_start_is_refused_without_a_search()
    {
        using var s = new NavigationScene();
        // A closed pen of four walls.
        s.Solid(1, 1, 4, 1.2f);
        s.Solid(1, 3.8f, 4, 4);
        s.Solid(1, 1, 1.2f, 4);
        s.Solid(3.8f, 1, 4, 4);
        var path = new NavigationPath();
        Assert.Equal(PathStatus.Complete, s.Surface.FindPath(At(-3, -3), At(2.5f, 4.5f), path));
        Assert.True(s.Surface.LastSearchExpanded > 0);

        Assert.Equal(PathStatus.Unreachable, s.Surface.FindPath(At(-3, -3), At(2.5f, 2.5f), path));
        Assert.Equal(0, s.Surface.LastSearchExpanded);
        Assert.Equal(0, path.CornerCount);
        // A goal inside the pen's wall is taken to the nearest walkable point on the start's side, not into the pen.
        Assert.Equal(PathStatus.Complete, s.Surface.FindPath(At(-3, -3), At(2.5f, 1.15f), path));
        Assert.True(path.GoalSnapped);
        Assert.True(path.End.Z < 1 - NavigationScene.Radius);
        // Far off any walkable floor, or off the surface altogether.
        Assert.Equal(PathStatus.Invalid, s.Surface.FindPath(At(-3, -3), At(30, 30), path));
        Assert.Equal(PathStatus.Invalid, s.Surface.FindPath(At(30, 30), At(-3, -3), path));
    }

    [Fact]
    public void A_goal_inside_a_solid_snaps_to_the_nearest_walkable_point_and_a_start_inside_walks_out_first()
    {
        using var s = new NavigationScene();
        s.Solid(-1, -1, 1, 1);
        var path = s.Path(At(-3, 0.3f), At(0.8f, 0.3f));

        Assert.Equal(PathStatus.Complete, path.Status);
        Assert.True(path.GoalSnapped);
        // Straight out of the box's nearer face (x = 1), at the agent's reach from it.
        Assert.Equal(1 + NavigationScene.Reach, path.End.X, 0.06f);
        Assert.Equal(0.3f, path.End.Z, 0.06f);
        Assert.True(s.Surface.IsWalkable(path.End));

        // A start pressed against the box (within an agent's reach) steps out to walkable floor before walking on.
        var outward = s.Path(At(1.1f, 0), At(3, 0));
        Assert.Equal(At(1.1f, 0), outward[0]);
        Assert.True(s.Surface.IsWalkable(outward[1]));
        Assert.Equal(At(3, 0), outward.End);

        Assert.True(s.Surface.SamplePosition(At(0.2f, -0.9f), 1, out var nearest));
        Assert.Equal(-1 - NavigationScene.Reach, nearest.Z, 0.06f);
        Assert.False(s.Surface.SamplePosition(At(0, 0), 0.5f, out _));
    }

    [Theory]
    [InlineData(0, 0.5f, true, "a solid of the surface's layer")]
    [InlineData(5, 0.5f, false, "a solid of another layer")]
    [InlineData(0, 0.15f, false, "a solid below the step height")]
    public void Only_solids_of_the_chosen_layers_that_stand_in_the_way_block(int layer, float height, bool blocks, string what)
    {
        using var s = new NavigationScene();
        s.Solid(-5, -0.2f, 5, 0.2f, height, layer);
        Assert.True(blocks == (s.Path(At(0, -2), At(0, 2)).Status == PathStatus.Unreachable), what);
    }
}
