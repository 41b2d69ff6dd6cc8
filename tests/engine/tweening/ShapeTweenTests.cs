/*
 * Checks the tweens that leave the straight way or come back to rest, namely jumps and punches,
 * along with a local turn by Euler angles. The tests step a TestWorld at 60 frames a second and
 * compare the transform at chosen moments, exactly where a punch must restore what it started
 * from. V3Near, the tolerance comparer at the end, also serves the other tween tests in this
 * namespace.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.Engine.Tests.Tweening;

public class ShapeTweenTests
{
    [Fact]
    public void Two_jumps_peak_at_their_height_above_the_way_touch_it_between_and_land_on_the_end()
    {
        using var t = new TestWorld();
        var node = t.World.Spawn(new Node("n"));
        node.Transform.Position = new Vector3(0, 1, 0);
        node.Transform.DoJump(new Vector3(4, 3, 0), 0.5f, 2, 1f).SetEase(Ease.Linear);
        t.Frames(15);
        // A quarter of the way: x 1, the straight way at y 1.5, the first hop at its top.
        Assert.Equal(new Vector3(1, 2, 0), node.Transform.Position, new V3Near(1e-3f));
        t.Frames(15);
        // Half way the first hop is over and the second has not risen, so the node is on the
        // straight way from y 1 to y 3, at y 2.
        Assert.Equal(new Vector3(2, 2, 0), node.Transform.Position, new V3Near(1e-3f));
        t.Frames(31);
        Assert.Equal(new Vector3(4, 3, 0), node.Transform.Position, new V3Near(1e-5f));
    }

    [Theory]
    [InlineData(1f, -0.357f)]
    [InlineData(0f, 0f)]
    public void A_punch_swings_to_its_full_size_comes_back_to_rest_and_passes_it_as_far_as_its_elasticity(float elasticity, float lowest)
    {
        using var t = new TestWorld();
        var node = t.World.Spawn(new Node("n"));
        node.Transform.LocalScale = new Vector3(2);
        node.Transform.DoPunchScale(new Vector3(0.5f, 0, 0), 1f, vibrato: 4, elasticity).SetEase(Ease.Linear);
        // The extremes start at the opposite ends of the float range, so the first frame replaces
        // both.
        float high = float.MinValue, low = float.MaxValue;
        // 70 frames outlast the 60 of the punch, so the scale read after the loop is the one it
        // was left at.
        for (int i = 0; i < 70; i++)
        {
            t.Frames(1);
            high = MathF.Max(high, node.Transform.LocalScale.X - 2);
            low = MathF.Min(low, node.Transform.LocalScale.X - 2);
        }
        Assert.InRange(high, 0.49f, 0.5f);
        Assert.InRange(low, lowest - 0.01f, lowest + 0.01f);
        // No tolerance here: the scale must come back exactly, or repeated punches would make it
        // drift.
        Assert.Equal(new Vector3(2), node.Transform.LocalScale);
    }

    [Fact]
    public void A_rotation_punch_ends_on_the_very_rotation_it_started_from()
    {
        using var t = new TestWorld();
        var node = t.World.Spawn(new Node("n"));
        var rest = Euler.ToQuaternion(new Vector3(10, 200, 5));
        node.Transform.LocalRotation = rest;
        node.Transform.DoPunchRotation(new Vector3(0, 0, 30), 0.3f, 5, 1);
        t.Frames(5);
        // Proves the punch had moved the node; without this the last check would also pass if
        // nothing had happened.
        Assert.NotEqual(rest, node.Transform.LocalRotation);
        t.Seconds(0.3f);
        Assert.Equal(rest, node.Transform.LocalRotation);
    }

    [Fact]
    public void A_local_turn_by_Euler_angles_keeps_the_axes_it_was_not_given()
    {
        using var t = new TestWorld();
        var node = t.World.Spawn(new Node("door"));
        node.Transform.LocalEulerAngles = new Vector3(0, 0, 0);
        node.Transform.DoLocalRotate(new Vector3(0, 95, 0), 0.5f);
        t.Seconds(0.6f);
        // One rotation can be written as several Euler triples, so comparing the three angles also
        // checks that x and z read back as 0.
        Assert.Equal(new Vector3(0, 95, 0), node.Transform.LocalEulerAngles, new V3Near(1e-2f));
    }
}

/// <summary>Vectors equal to within a distance.</summary>
sealed class V3Near(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Closeness is not transitive, so no finer hash could agree with Equals; one shared value
    /// keeps the rule that equal vectors hash alike.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
