/*
 * Checks how obstacles cover and uncover floor on a navigation surface as they are switched, moved
 * and overlapped, and that this is cheaper than a rebuild. The tests build or rebuild the surface
 * first and then change obstacles, so that the later answers come from carving and not from a
 * fresh build. Results are read through path status or IsWalkable; only a moved obstacle needs a
 * frame to pass before the surface follows it.
 */
using System.Diagnostics;
using System.Numerics;
using Quillvane.Engine.Navigation;
using static Quillvane.Engine.Tests.Navigation.Floor;

namespace Quillvane.Engine.Tests.Navigation;

public class ObstacleTests
{
    // A wall across the floor with a 1.2 m doorway at x from 0 to 1.2.
    static NavigationScene Doorway()
    {
        var s = new NavigationScene();
        s.Solid(-5, -0.2f, 0, 0.2f);
        s.Solid(1.2f, -0.2f, 5, 0.2f);
        return s;
    }

    [Fact]
    public void An_obstacle_switched_on_closes_the_doorway_at_once_and_switched_off_opens_it()
    {
        using var s = Doorway();
        s.Surface.Rebuild();
        var through = (From: At(0.6f, -2), To: At(0.6f, 2));
        Assert.Equal(PathStatus.Complete, s.Path(through.From, through.To).Status);

        // The door is 1.4 m wide about x = 0.6, from -0.1 to 1.3, so it overlaps both walls. No
        // frame runs before the query, so the change must already show.
        var door = s.Obstacle(At(0.6f, 0), new Vector3(1.4f, 2, 0.2f));
        Assert.Equal(PathStatus.Unreachable, s.Path(through.From, through.To).Status);

        door.Enabled = false;
        Assert.Equal(PathStatus.Complete, s.Path(through.From, through.To).Status);

        // A rebuild counts in the obstacles that are on, and leaves out those that are off.
        door.Enabled = true;
        s.Surface.Rebuild();
        Assert.Equal(PathStatus.Unreachable, s.Path(through.From, through.To).Status);
        // Deactivating the node must count as off as well, even though the obstacle's own Enabled
        // is still true.
        door.Node.SetActive(false);
        s.Surface.Rebuild();
        Assert.Equal(PathStatus.Complete, s.Path(through.From, through.To).Status);
    }

    [Fact]
    public void An_obstacle_moved_while_on_is_carved_where_it_now_stands_by_the_end_of_the_frame()
    {
        using var s = Doorway();
        s.Surface.Rebuild();
        var block = s.Obstacle(At(3, 3), new Vector3(1, 1, 1));
        // The block's edge is at z = 3.5, so this point is 0.2 m from it, inside the 0.35 m an
        // agent's centre must keep.
        var beside = At(3, 3.7f);
        Assert.False(s.Surface.IsWalkable(beside));

        block.Transform.Position = At(0.6f, 0);
        s.Frames(1);
        Assert.True(s.Surface.IsWalkable(beside));
        Assert.Equal(PathStatus.Unreachable, s.Path(At(0.6f, -2), At(0.6f, 2)).Status);
    }

    [Fact]
    public void Two_obstacles_overlapping_leave_their_common_floor_covered_until_both_are_off()
    {
        using var s = new NavigationScene();
        s.Surface.Rebuild();
        var a = s.Obstacle(At(0, 0), new Vector3(1, 1, 1));
        var b = s.Obstacle(At(0.4f, 0), new Vector3(1, 1, 1));
        a.Enabled = false;
        // The point x = 0.2 lies under both boxes, which span -0.5 to 0.5 and -0.1 to 0.9, so
        // removing one must not free it. The point at -0.9 is well away from the second box and
        // must be open.
        Assert.False(s.Surface.IsWalkable(At(0.2f, 0)));
        Assert.True(s.Surface.IsWalkable(At(-0.9f, 0)));
        b.Enabled = false;
        Assert.True(s.Surface.IsWalkable(At(0.2f, 0)));
    }

    [Fact]
    public void Carving_an_obstacle_costs_less_than_rebuilding()
    {
        using var s = new NavigationScene(size: 24);
        // Ten columns 2 m apart and six rows 3 m apart, using integer division for the row. Solid
        // 23 is column 3, row 2: x from -4 to -3.4 and z from -4 to -3.
        for (int i = 0; i < 60; i++) s.Solid(-10 + i % 10 * 2, -10 + i / 10 * 3, -9.4f + i % 10 * 2, -9 + i / 10 * 3);
        var obstacle = s.Obstacle(At(1, 1), new Vector3(1, 1, 0.6f));
        // Both operations run a few times before timing, so first-call costs do not weigh on
        // either side.
        for (int i = 0; i < 5; i++) { s.Surface.Rebuild(); obstacle.Enabled = !obstacle.Enabled; }

        double rebuild = Best(() => s.Surface.Rebuild());
        // Each run flips the obstacle, so switching on and switching off are both timed and the
        // quicker of them counts.
        double carve = Best(() => obstacle.Enabled = !obstacle.Enabled);
        Assert.True(carve < rebuild, $"carving {carve:0.000} ms, rebuilding {rebuild:0.000} ms");

        // Takes the fastest of twenty runs, in milliseconds, since other work on the machine can
        // only make a run slower.
        static double Best(Action act)
        {
            double best = double.MaxValue;
            for (int i = 0; i < 20; i++)
            {
                long t = Stopwatch.GetTimestamp();
                act();
                best = Math.Min(best, Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
            return best;
        }
    }
}
