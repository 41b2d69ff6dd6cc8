/*
 * Checks that path tweens keep their speed, report waypoints and turn the node along its way. The
 * linear test compares positions at chosen frames, while the curved one samples the node after
 * each frame and gathers its nearest approach to each waypoint and whether it faced the way it
 * moved.
 */
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.Engine.Tests.Tweening;

public class PathTweenTests
{
    /// <summary>
    /// The legs are 3 and 1 long, so even speed differs from equal time per leg, which would reach
    /// the corner at half time.
    /// </summary>
    static readonly Vector3[] Corner = [new(0, 0, 0), new(3, 0, 0), new(3, 0, 1)];

    [Fact]
    public void A_linear_path_keeps_an_even_speed_and_reports_each_waypoint_in_turn()
    {
        using var t = new TestWorld();
        var node = t.World.Spawn(new Node("n"));
        var reached = new List<(int Index, float X)>();
        node.Transform.DoPath(Corner, 1f).OnWaypoint(i => reached.Add((i, node.Transform.Position.X))).SetEase(Ease.Linear);
        t.Frames(45);
        // Three of the four metres are the first leg: three quarters of the time ends it.
        Assert.Equal(new Vector3(3, 0, 0), node.Transform.Position, new V3Near(1e-3f));
        // 61 frames in all, one past the 1 s run.
        t.Frames(16);
        Assert.Equal(new Vector3(3, 0, 1), node.Transform.Position, new V3Near(1e-5f));
        Assert.Equal([0, 1, 2], reached.Select(r => r.Index));
        // The callback reads the position itself, so this shows the node stood at the corner when
        // waypoint 1 was reported.
        Assert.Equal(3f, reached[1].X, 3);
    }

    [Fact]
    public void A_curved_path_passes_through_every_waypoint_and_faces_along_its_way()
    {
        using var t = new TestWorld();
        var node = t.World.Spawn(new Node("n"));
        Vector3[] points = [new(2, 0, 2), new(4, 0, 0), new(6, 0, 2)];
        node.Transform.DoPath(points, 1f, PathType.CatmullRom, PathOrientation.AlongPathLevel, resolution: 20).SetEase(Ease.Linear);
        var nearest = new float[points.Length];
        Array.Fill(nearest, float.MaxValue);
        bool faced = true;
        Vector3 last = node.Transform.Position;
        for (int f = 0; f < 61; f++)
        {
            t.Frames(1);
            var at = node.Transform.Position;
            for (int i = 0; i < points.Length; i++) nearest[i] = MathF.Min(nearest[i], Vector3.Distance(at, points[i]));
            var moved = at - last;
            // Steps of 0.05 or less are left out, as their direction says little. A dot product of
            // 0.95 allows about 18 degrees between facing and movement.
            if (moved.Length() > 0.05f) faced &= Vector3.Dot(Vector3.Normalize(moved), node.Transform.Forward) > 0.95f;
            Assert.InRange(node.Transform.Forward.Y, -1e-4f, 1e-4f);
            last = at;
        }
        // The way is at least 8.5 long over 60 frames, about 0.14 a step, so a frame can miss a
        // waypoint by some 0.07 even when the curve runs through it.
        Assert.All(nearest, d => Assert.InRange(d, 0, 0.1f));
        Assert.True(faced);
        Assert.Equal(points[^1], node.Transform.Position, new V3Near(1e-5f));
    }
}
