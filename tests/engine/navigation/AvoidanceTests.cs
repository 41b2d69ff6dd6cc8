/*
 * Checks that agents steer round one another and round moving bodies without their discs
 * overlapping, and how a walk ends when its goal cannot be had. Most of the tests set destinations
 * first and then hand the agents to WalkApart, which runs frames and measures every pair through
 * Apart. AssertArrived then tells a true arrival from a walk that ended short. Circle builds the
 * crowd shared by the quality tests, and Mover drives a body that takes no notice of the walkers.
 */
using System.Numerics;
using Quillvane.Engine.Navigation;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tests.Physics;
using static Quillvane.Engine.Tests.Navigation.Floor;

namespace Quillvane.Engine.Tests.Navigation;

public class AvoidanceTests
{
    const float Dt = 1f / 60;
    /// <summary>How far two discs may seem to overlap, for the rounding of positions.</summary>
    const float Tolerance = 0.01f;

    // Walks the agents until all have arrived or the time is up, checking after every frame that no two discs overlap.
    static float WalkApart(NavigationScene s, NavigationAgent[] agents, float seconds, MovingObstacle? body = null)
    {
        float t = 0;
        // The loop ends on ReachedDestination, which is also true for a walk that gave up, so
        // callers must check PathStatus themselves if arrival matters. An agent without a
        // destination must report it too, or the loop runs to the time limit.
        while (t < seconds && !agents.All(a => a.ReachedDestination))
        {
            s.Frames(1);
            t += Dt;
            for (int i = 0; i < agents.Length; i++)
            {
                // Starting at i + 1 visits each pair once and never measures a walker against
                // itself.
                for (int j = i + 1; j < agents.Length; j++)
                    Assert.True(Apart(agents[i], agents[j].Transform.Position, agents[j].Radius) >= -Tolerance,
                        $"walkers {i} and {j} overlap at {t:0.00} s");
                if (body != null)
                    Assert.True(Apart(agents[i], body.Transform.Position, body.Radius) >= -Tolerance, $"walker {i} walked into the body at {t:0.00} s");
            }
        }
        // Simulated seconds, not real time. When the time runs out this is about the limit passed
        // in, so callers compare it with a smaller bound to catch walkers that never finish.
        return t;
    }

    /// <summary>
    /// Gap between two discs on the floor, ignoring height. With radii of 0.3 and centres 0.7 m
    /// apart it is 0.1; a negative result is the depth of the overlap.
    /// </summary>
    static float Apart(NavigationAgent a, Vector3 other, float radius) =>
        Vector2.Distance(new(a.Transform.Position.X, a.Transform.Position.Z), new(other.X, other.Z)) - a.Radius - radius;

    static void AssertArrived(NavigationAgent agent, Vector3 goal)
    {
        // The status is what separates arrival from giving up, since a walk that ended short
        // reports Partial and still counts as reached.
        Assert.Equal(PathStatus.Complete, agent.PathStatus);
        Assert.True(agent.ReachedDestination);
        Assert.Equal(goal, agent.Transform.Position);
    }

    [Fact]
    public void Two_walkers_meeting_head_on_in_a_corridor_pass_each_other_and_both_arrive_on_their_points()
    {
        using var s = new NavigationScene();
        // 1.5 m between the walls leaves a walkable band of 0.8 m, just wide enough for two walkers side by side.
        s.Solid(-5, 0.75f, 5, 2);
        s.Solid(-5, -2, 5, -0.75f);
        var east = s.Agent(At(-4, 0));
        var west = s.Agent(At(4, 0));
        Assert.True(east.SetDestination(At(4, 0)));
        Assert.True(west.SetDestination(At(-4, 0)));

        float t = WalkApart(s, [east, west], 10);

        AssertArrived(east, At(4, 0));
        AssertArrived(west, At(-4, 0));
        // Little slower than walking the corridor alone.
        Assert.True(t < 8 / east.Speed + 2, $"took {t:0.0} s");
    }

    [Fact]
    public void A_walker_goes_round_one_standing_on_its_line_and_round_a_moving_body_crossing_it()
    {
        using var s = new NavigationScene();
        var standing = s.Agent(At(0, 0));
        var body = new MovingObstacle { Radius = 0.35f };
        var crossing = new Node("Body") { body }.At(At(2, -3));
        s.World.Spawn(crossing);
        // The body starts 3 m to the side and moves at 1.5 m/s, so it crosses the walker's line at
        // x = 2 after two seconds.
        crossing.Add(new Mover { Velocity = new Vector3(0, 0, 1.5f) });
        var walker = s.Agent(At(-4, 0));
        Assert.True(walker.SetDestination(At(4, 0)));

        WalkApart(s, [walker, standing], 10, body);

        AssertArrived(walker, At(4, 0));
        // The match is exact: the standing agent must not be pushed aside or step out of the way.
        Assert.Equal(At(0, 0), standing.Transform.Position);
    }

    [Theory]
    [InlineData(AvoidanceQuality.Medium)]
    [InlineData(AvoidanceQuality.Good)]
    [InlineData(AvoidanceQuality.High)]
    public void Twenty_walkers_crossing_a_room_to_the_far_side_all_arrive_in_time_without_touching(AvoidanceQuality quality)
    {
        using var s = new NavigationScene();
        var agents = Circle(s, quality, out var goals);

        float t = WalkApart(s, agents, 30);

        for (int i = 0; i < agents.Length; i++) AssertArrived(agents[i], goals[i]);
        Assert.True(t < 12, $"took {t:0.0} s");
    }

    [Fact]
    public void A_crowd_too_dense_for_low_quality_steering_never_overlaps_and_nobody_waits_past_the_give_up_time()
    {
        using var s = new NavigationScene();
        // The goals are dropped because at this quality a walker may end short of its point; only
        // the gaps and the finishing time are checked.
        var agents = Circle(s, AvoidanceQuality.Low, out _);

        float t = WalkApart(s, agents, 30);

        // Everyone has arrived or ended short, none is still standing about, long before the time was up.
        Assert.All(agents, a => Assert.True(a.ReachedDestination));
        // WalkApart would go on for 30 s, so a time below 20 shows that the loop ended because
        // everyone had finished.
        Assert.True(t < 20, $"took {t:0.0} s");
    }

    [Fact]
    public void A_walker_whose_goal_is_taken_ends_short_beside_it_and_may_ask_for_the_nearest_point_instead()
    {
        using var s = new NavigationScene();
        s.Solid(2, -4, 5, 4);
        var standing = s.Agent(At(0, 0));
        var walker = s.Agent(At(-4, 0));
        walker.GiveUpTime = 3;

        // Someone stands on the goal: the walk ends where it waited, short, and says so.
        Assert.True(walker.SetDestination(At(0, 0)));
        // Six seconds in all: two for the walk, three for waiting beside the occupied goal and one
        // to spare.
        WalkApart(s, [walker, standing], 2 + walker.GiveUpTime + 1);
        Assert.Equal(PathStatus.Partial, walker.PathStatus);
        Assert.True(walker.ReachedDestination);
        Assert.Equal(0, walker.RemainingDistance);
        Assert.InRange(Apart(walker, standing.Transform.Position, standing.Radius), -Tolerance, 0.5f);

        // A goal deep inside a solid is refused; the nearest point within 5 m is taken instead, and reached.
        var inside = At(4, 1);
        // The point lies 2 m behind the solid's face at x = 2. Its nearest walkable floor is at x
        // = 2 - 0.35 = 1.65, about 2.35 m away and so within the 5 m allowed.
        Assert.False(walker.SetDestination(inside));
        Assert.Equal(PathStatus.Invalid, walker.PathStatus);
        Assert.True(walker.SetDestinationOrNearest(inside, 5));
        var nearest = walker.Destination;
        Assert.Equal(2 - NavigationScene.Reach, nearest.X, 0.06f);
        Assert.Equal(1, nearest.Z, 0.06f);
        WalkApart(s, [walker, standing], 10);
        AssertArrived(walker, nearest);
        Assert.False(walker.SetDestinationOrNearest(At(40, 40), 5));
    }

    [Fact]
    public void Twenty_walkers_steering_round_each_other_allocate_nothing_in_a_steady_frame()
    {
        using var s = new NavigationScene();
        s.Solid(-1, -1, 1, 1);
        var agents = new NavigationAgent[20];
        // The walkers start in a column 0.45 m apart, closer than two radii of 0.3, which keeps
        // the steering busy from the first frame. This test measures memory and does not check the
        // gaps.
        for (int i = 0; i < agents.Length; i++) agents[i] = s.Agent(At(-4, -4.5f + i * 0.45f));
        var body = new MovingObstacle();
        s.World.Spawn(new Node("Body") { body }.At(At(3, 3)));
        int legs = 0;
        void Frame()
        {
            s.Frames(1);
            for (int i = 0; i < agents.Length; i++)
            {
                var a = agents[i];
                if (a.HasPath && !a.ReachedDestination) continue;
                float x = a.Transform.Position.X < 0 ? 4 : -4;
                // Picks one of twenty lanes on the other side, shifting with each request so the
                // walkers keep crossing. For i = 3 and legs = 4, 25 % 20 is lane 5, at z = -2.25.
                a.SetDestinationOrNearest(At(x, -4.5f + ((i * 7 + legs++) % 20) * 0.45f), 5);
            }
        }
        for (int i = 0; i < 600; i++) Frame();
        // This counter covers only the current thread, so allocations made on other threads do not
        // show in it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty pass: if the walkers stood still nothing would be allocated
        // either. More than 40 requests is over two for each walker on average, warm-up included.
        Assert.True(legs > 40, $"only {legs} walks");
    }

    // Twenty walkers on a circle, each bound for the point across it, so that all meet in the middle.
    static NavigationAgent[] Circle(NavigationScene s, AvoidanceQuality quality, out Vector3[] goals)
    {
        var agents = new NavigationAgent[20];
        goals = new Vector3[20];
        for (int i = 0; i < agents.Length; i++)
        {
            // Walkers stand 18 degrees apart, about 1.25 m between neighbours, so no discs touch
            // at the start. Walker 0 goes from (4, 0) to (-4, 0), where walker 10 starts.
            float a = 2 * MathF.PI * i / agents.Length;
            var start = At(4 * MathF.Cos(a), 4 * MathF.Sin(a));
            goals[i] = -start;
            agents[i] = s.Agent(start);
            agents[i].Avoidance = quality;
            Assert.True(agents[i].SetDestination(goals[i]));
        }
        return agents;
    }

    sealed class Mover : Component, IUpdatable
    {
        public Vector3 Velocity;
        /// <summary>
        /// Moves the node directly, without a path or avoidance, so keeping clear is left to the
        /// walkers.
        /// </summary>
        public void Update() => Transform.Position += Velocity * World.Time.DeltaTime;
    }
}
