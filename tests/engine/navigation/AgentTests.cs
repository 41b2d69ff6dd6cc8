/*
 * Walks navigation agents over the test floor and checks speed, turning, stopping, warping, ground
 * following and steady-state allocation. Each test builds its own NavigationScene, places solids,
 * spawns agents, sets destinations and then advances the world with Frames, because agents move
 * only as frames pass. The solids go in before the first destination is asked for, so the planned
 * path already accounts for them. Yaw and Turned turn an agent's facing into degrees, so that its
 * turning between two frames can be measured.
 */
using System.Numerics;
using Quillvane.Engine.Navigation;
using static Quillvane.Engine.Tests.Navigation.Floor;
using Quillvane.Tests.Support;

namespace Quillvane.Engine.Tests.Navigation;

public class AgentTests
{
    /// <summary>
    /// The speed and turn limits below hold only if Frames advances the world by this same step, in
    /// seconds.
    /// </summary>
    const float Dt = 1f / 60;

    [Fact]
    public void An_agent_walks_round_a_solid_at_its_speed_turning_smoothly_and_stops_on_the_point()
    {
        using var s = new NavigationScene();
        s.Solid(-1, -1, 1, 1);
        var agent = s.Agent(At(-3, 0));
        agent.Speed = 2;
        agent.AngularSpeed = 240;
        var goal = At(3.17f, 0.21f);

        Assert.True(agent.SetDestination(goal));
        Assert.False(agent.PathPending);
        Assert.Equal(goal, agent.Destination);
        Assert.Equal(agent.Path.Length, agent.RemainingDistance, 1e-3f);

        var last = agent.Transform.Position;
        float lastYaw = Yaw(agent);
        int frames = 0;
        // The cap of 600 frames is ten seconds; an agent that never arrives leaves the loop and
        // fails the next assertion instead of hanging the run.
        while (!agent.ReachedDestination && frames++ < 600)
        {
            s.Frames(1);
            var now = agent.Transform.Position;
            // At speed 2 a frame may cover 2 / 60 = 0.033 m. The straight distance between frames
            // is measured, so rounding a corner can only make it shorter.
            Assert.True(Vector3.Distance(last, now) <= agent.Speed * Dt + 1e-4f);
            Assert.True(DistanceToBox(now, -1, -1, 1, 1) >= NavigationScene.Radius - 0.03f);
            // At 240 degrees a second a frame may turn 4 degrees, plus a hundredth for rounding.
            Assert.True(MathF.Abs(Turned(lastYaw, Yaw(agent))) <= agent.AngularSpeed * Dt + 0.01f);
            last = now;
            lastYaw = Yaw(agent);
        }

        Assert.True(agent.ReachedDestination);
        Assert.Equal(goal, agent.Transform.Position);
        Assert.Equal(0, agent.RemainingDistance);
        // Ten more frames show that arrival is a resting state: the agent neither drifts off the
        // point nor keeps a leftover velocity.
        s.Frames(10);
        Assert.Equal(goal, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // About the walk's length at full speed, with a little for starting and stopping.
        Assert.InRange(frames * Dt, agent.Path.Length / agent.Speed, agent.Path.Length / agent.Speed + 1.2f);
    }

    [Fact]
    public void An_agent_with_a_stopping_distance_comes_to_rest_that_far_short()
    {
        using var s = new NavigationScene();
        var agent = s.Agent(At(-3, 0));
        agent.StoppingDistance = 0.5f;
        Assert.True(agent.SetDestination(At(2, 0)));
        s.Frames(240);
        Assert.True(agent.ReachedDestination);
        // The goal is at x = 2 and the stopping distance 0.5, so the agent rests near x = 1.5.
        Assert.Equal(1.5f, agent.Transform.Position.X, 0.05f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Stopping_clearing_warping_and_switching_off_an_agent()
    {
        using var s = new NavigationScene();
        s.Solid(-1, -1, 1, 1);
        var agent = s.Agent(At(-3, 0));
        Assert.True(agent.SetDestination(At(3, 0)));
        s.Frames(20);
        Assert.True(agent.Velocity.Length() > 0.5f);

        // Stopped: it holds still and keeps its path.
        agent.IsStopped = true;
        // One frame passes before the position is noted, so the test does not demand that the flag
        // takes effect before the next update.
        s.Frames(1);
        var held = agent.Transform.Position;
        s.Frames(10);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);
        agent.IsStopped = false;
        s.Frames(5);
        Assert.NotEqual(held, agent.Transform.Position);

        // Cleared: no path, nothing left to walk.
        agent.ResetPath();
        Assert.False(agent.HasPath);
        Assert.Equal(0, agent.RemainingDistance);

        // A refused destination leaves the agent as it was.
        Assert.False(agent.SetDestination(At(40, 40)));
        Assert.False(agent.HasPath);

        // Warped into the box: it lands on the nearest walkable point.
        Assert.True(agent.Warp(At(0.9f, 0)));
        // The point x = 0.9 is nearest the face at x = 1, so the agent lands at about 1 + 0.35 =
        // 1.35, give or take the cell size.
        Assert.Equal(1 + NavigationScene.Reach, agent.Transform.Position.X, 0.06f);
        Assert.False(agent.Warp(At(40, 40)));

        // Switched off, it drops its path.
        Assert.True(agent.SetDestination(At(3, 3)));
        agent.Enabled = false;
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void An_agent_that_follows_the_ground_steps_up_onto_a_low_platform_and_down_again()
    {
        using var s = new NavigationScene();
        s.Solid(-1, -2, 1, 2, height: 0.15f);
        var agent = s.Agent(At(-3, 0));
        agent.GroundLayers = 1;
        Assert.True(agent.SetDestination(At(3, 0)));
        float highest = 0;
        for (int i = 0; i < 300 && !agent.ReachedDestination; i++)
        {
            s.Frames(1);
            // The platform spans x from -1 to 1. Checking only within 0.9 leaves the last 0.1 m at
            // either edge for the step up and down.
            if (MathF.Abs(agent.Transform.Position.X) < 0.9f) Assert.Equal(0.15f, agent.Transform.Position.Y, 0.01f);
            highest = MathF.Max(highest, agent.Transform.Position.Y);
        }
        Assert.Equal(0.15f, highest, 0.01f);
        // Height is set to zero here because it comes from the ground and is compared with a
        // tolerance on the next line, while x and z must match exactly.
        Assert.Equal(At(3, 0), agent.Transform.Position with { Y = 0 });
        Assert.Equal(0, agent.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void Walking_agents_and_path_queries_allocate_nothing_in_a_steady_frame()
    {
        using var s = new NavigationScene();
        s.Solid(-1, -1, 1, 1);
        s.Obstacle(At(2.5f, 2.5f), new Vector3(1, 1, 1));
        var agents = new[] { s.Agent(At(-4, -4)), s.Agent(At(4, -4)), s.Agent(At(-4, 4)) };
        var path = new NavigationPath();
        s.Surface.Rebuild();
        int leg = 0;
        void Frame()
        {
            s.Frames(1);
            // The counter is shared by the three agents, so even requests go to (4, 4) and odd
            // ones to (-4, -4), whoever asks. An agent sent to the corner it stands on simply asks
            // again later.
            foreach (var a in agents)
                if (!a.HasPath || a.ReachedDestination) a.SetDestination((leg++ & 1) == 0 ? At(4, 4) : At(-4, -4));
            s.Surface.FindPath(At(-4, 0), At(4, 0.5f), path);
        }
        // Warm up over a whole round trip, so every agent has planned both ways and the buffers have their size.
        for (int i = 0; i < 450; i++) Frame();
        Assert.Equal(0, SteadyAllocation.BytesOver(300, Frame));
    }

    /// <summary>
    /// Heading in degrees about the vertical axis: 0 faces +Z and 90 faces +X.
    /// </summary>
    static float Yaw(NavigationAgent a) => MathF.Atan2(a.Transform.Forward.X, a.Transform.Forward.Z) * 180 / MathF.PI;

    /// <summary>
    /// Signed smallest turn between two headings, correct across the wrap at 180. From 170 to -170
    /// the difference is -340, and the remainder by 360 gives 20.
    /// </summary>
    static float Turned(float from, float to) => MathF.IEEERemainder(to - from, 360);
}
