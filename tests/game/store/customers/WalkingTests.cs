/*
 * Checks how passers-by and walking customers move over the open floor of a ClientsWorld, from
 * their start to their arrival callback. Each test builds its own world, switches it to night so
 * that the people it makes are the ones it measures, and then advances simulated time in seconds
 * or frames. The passer-by tests go through the citizen spawner, which owns the body and hides it
 * at the end of the line. The other tests take a bare walker from Walker and order its walks
 * directly, counting callbacks in local variables.
 */
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Customers;

namespace Quillvane.PelloranGame.Tests.Customers;

public class WalkingTests
{
    [Fact]
    public void A_passer_by_walks_its_straight_line_at_its_speed_facing_its_way_and_is_gone_at_the_end()
    {
        using var w = new ClientsWorld();
        w.DayState = Services.Seams.DayStateType.Night;           // only the one made here
        var body = w.Citizens.SpawnNextCitizen()!;
        Assert.Same(w.PassersBy, body.Parent);
        float length = Vector3.Distance(ClientsWorld.StreetStart, ClientsWorld.StreetEnd);

        // The street is 16 m long and the speed 2 m/s, so the whole walk takes 8 s and this runs
        // the first 4 s.
        w.Seconds(length / 2 / 2);
        var halfway = Vector3.Lerp(ClientsWorld.StreetStart, ClientsWorld.StreetEnd, 0.5f);
        Assert.True(Vector3.Distance(halfway, body.Transform.Position) < 0.05f, $"at {body.Transform.Position}");
        Assert.True(Vector3.Dot(body.Transform.Forward, Vector3.UnitZ) > 0.999f);

        // The extra 0.1 s leaves room for the final frame, in which the arrival is noticed and the
        // body put away.
        w.Seconds(length / 2 / 2 + 0.1f);
        Assert.False(body.ActiveSelf);
        Assert.Empty(w.Walkers(w.PassersBy));
    }

    [Fact]
    public void A_passer_by_s_body_is_kept_at_the_end_of_its_walk_and_walks_again_as_the_next_of_its_kind()
    {
        // With a single template the next passer-by must be of the same kind, so the kept body is
        // the one that fits.
        using var w = new ClientsWorld(templates: 1);
        w.DayState = Services.Seams.DayStateType.Night;
        var first = w.Citizens.SpawnNextCitizen()!;
        w.Seconds(Vector3.Distance(ClientsWorld.StreetStart, ClientsWorld.StreetEnd) / 2 + 0.1f);
        Assert.False(first.ActiveSelf);

        var second = w.Citizens.SpawnNextCitizen()!;
        Assert.Same(first, second);
        Assert.True(second.IsActiveInHierarchy);
        Assert.Single(w.BodiesMade);
        Assert.Equal(ClientsWorld.StreetStart, second.Transform.Position);
        // One second at 2 m/s covers 2 m; the check below asks for 1.9 m to allow for frame
        // rounding.
        w.Seconds(1);
        Assert.True(Vector3.Distance(ClientsWorld.StreetStart, second.Transform.Position) > 1.9f, "it walks its way again");
    }

    [Fact]
    public void A_passer_by_with_a_single_point_is_gone_at_once()
    {
        using var w = new ClientsWorld();
        w.DayState = Services.Seams.DayStateType.Night;
        // The line's far end is taken away, which leaves no second point to walk to.
        w.Citizens.CitizensSpawnPoints = [w.Citizens.CitizensSpawnPoints[0]];
        var body = w.Citizens.SpawnNextCitizen()!;
        w.Frames(2);
        Assert.False(body.ActiveSelf);
    }

    /// <summary>
    /// Makes a walker through the customer spawner at a throwaway spot, then puts it where the test
    /// wants it. No walk has been ordered yet.
    /// </summary>
    static WalkingClient Walker(ClientsWorld w, Vector3 at)
    {
        var body = w.Clients.SpawnPerson(new Node("Spot") { }.Transform, out _)!;
        body.Transform.Position = at;
        return body;
    }

    [Fact]
    public void Arrival_is_reported_once_and_a_new_walk_replaces_the_callback_of_the_one_under_way()
    {
        using var w = new ClientsWorld();
        w.DayState = Services.Seams.DayStateType.Night;
        var walker = Walker(w, Vector3.Zero);
        int first = 0, second = 0;
        Assert.True(walker.TryMove(new Vector3(4, 0, 0), () => first++));
        // Half a second covers about 1 m of the 4 m, so the first walk is still under way when the
        // second replaces it.
        w.Seconds(0.5f);
        Assert.True(walker.TryMove(new Vector3(0, 0, 4), () => second++));
        w.Seconds(10);

        Assert.Equal(0, first);
        Assert.Equal(1, second);
        Assert.False(walker.IsWalking);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 4), walker.Transform.Position) < WalkingClient.ArrivedWithin);
    }

    [Theory]
    [InlineData(13f, true, 9.9f)]       // 3 m past the floor's edge: walks to the edge instead
    [InlineData(18f, false, 0f)]        // 8 m past it: nowhere within reach, and nothing moves
    public void An_unreachable_goal_is_walked_to_its_nearest_walkable_point_within_five_metres_or_refused(float goalX, bool walks, float endX)
    {
        using var w = new ClientsWorld();
        w.DayState = Services.Seams.DayStateType.Night;
        var walker = Walker(w, Vector3.Zero);
        int arrived = 0;
        var goal = new Vector3(goalX, 0, 1);

        // The strict move refuses both goals, and the total of one arrival below shows that its
        // callback is dropped with it.
        Assert.False(walker.TryMove(goal, () => arrived++));
        Assert.Equal(walks, walker.TryMoveToOrClosest(goal, () => arrived++));
        w.Seconds(10);

        Assert.Equal(walks ? 1 : 0, arrived);
        Assert.Equal(endX, walker.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void A_walk_held_up_for_good_seeks_its_way_again_then_ends_where_it_stands_so_its_walker_never_freezes()
    {
        using var w = new ClientsWorld();
        w.DayState = Services.Seams.DayStateType.Night;
        var walker = Walker(w, Vector3.Zero);
        walker.Node.Add(new HeldBack { At = Vector3.Zero });
        int arrived = 0;
        Assert.True(walker.TryMove(new Vector3(6, 0, 0), () => arrived++));

        // The walker is still trying after StallRetries stalled periods; it takes one more period
        // to give up.
        w.Seconds(WalkingClient.StallSeconds * WalkingClient.StallRetries);
        Assert.Equal(0, arrived);
        Assert.True(walker.IsWalking);
        w.Seconds(WalkingClient.StallSeconds + 0.5f);
        // Giving up runs the arrival callback too, so a callback cannot take it that the goal was
        // reached.
        Assert.Equal(1, arrived);
        Assert.False(walker.IsWalking);
    }

    // Something in the way that the walker cannot get past: every frame it is put back where it stood.
    sealed class HeldBack : Component, ILateUpdatable
    {
        public Vector3 At;
        /// <summary>
        /// Writing the position in the late update undoes the step the walker made earlier in the
        /// same frame.
        /// </summary>
        public void LateUpdate() => Transform.Position = At;
    }
}
