/*
 * Checks rays, overlap queries and the downward probe against layer masks, triggers, moved nodes
 * and mesh floors. Row supplies the fixed line of colliders that the ray and overlap tests measure
 * against, and those tests query it without running a step first. Grid builds the flat mesh for
 * the probe test and is shared with the body and character tests, so a change to its size,
 * centring or winding reaches them too.
 */
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Physics;

public class QueryTests
{
    // Three unit boxes along +Z at 2, 4 and 6 m, on layers 1, 2 and 2, and a trigger at 1 m on layer 2.
    static PhysicsScene Row()
    {
        var s = new PhysicsScene();
        s.Static(new Vector3(0, 0, 2), Vector3.One, layer: 1);
        s.Static(new Vector3(0, 0, 4), Vector3.One, layer: 2);
        s.Static(new Vector3(0, 0, 6), Vector3.One, layer: 2);
        s.Static(new Vector3(0, 0, 1), new Vector3(0.2f), layer: 2, trigger: true);
        return s;
    }

    /// <summary>
    /// A box's near face lies half its size before its centre: 2 - 0.5 = 1.5, and 1 - 0.1 = 0.9 for
    /// the trigger. A distance of -1 stands for no hit.
    /// </summary>
    [Theory]
    [InlineData(1 << 1, false, 1.5f)]
    [InlineData(1 << 2, false, 3.5f)]
    [InlineData((1 << 1) | (1 << 2), false, 1.5f)]
    [InlineData(1 << 2, true, 0.9f)]
    [InlineData(1 << 3, true, -1f)]
    public void A_ray_hits_the_nearest_collider_on_its_mask_and_skips_other_layers(int mask, bool triggers, float distance)
    {
        using var s = Row();
        bool hit = s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 30, mask, triggers, out var h);
        Assert.Equal(distance >= 0, hit);
        if (!hit) return;
        Assert.Equal(distance, h.Distance, 3);
        Assert.Equal(new Vector3(0, 0, distance), h.Point);
        Assert.Equal(-1f, h.Normal.Z, 3);
        Assert.Equal(h.Collider.Node, h.Node);
    }

    [Fact]
    public void A_ray_stops_at_its_length_and_raycast_all_lists_the_nearest_hits_first()
    {
        using var s = Row();
        // The nearest face is at 1.5, just past the ray's end at 1.4.
        Assert.False(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 1.4f, LayerMask.Everything, out _));
        var buffer = new RayHit[8];
        int n = s.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 30, LayerMask.Everything, false, buffer);
        Assert.Equal([1.5f, 3.5f, 5.5f], buffer[..n].Select(h => MathF.Round(h.Distance, 3)));
        var two = new RayHit[2];
        // From z = 8 backwards the nearest boxes are the ones spawned last, so a short buffer
        // filled in spawn order would fail here.
        s.Physics.RaycastAll(new Vector3(0, 0, 8), -Vector3.UnitZ, 30, LayerMask.Everything, false, two);
        Assert.Equal([1.5f, 3.5f], two.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void Overlap_queries_find_what_touches_them_on_the_mask_with_triggers_only_when_asked()
    {
        using var s = Row();
        var buffer = new Collider[8];
        // The sphere spans z = 0.8 to 1.6, so it touches the first box, which starts at 1.5, and
        // the trigger around z = 1.
        Assert.Equal(1, s.Physics.OverlapSphere(new Vector3(0, 0, 1.2f), 0.4f, buffer, LayerMask.Everything));
        Assert.Equal(2, s.Physics.OverlapSphere(new Vector3(0, 0, 1.2f), 0.4f, buffer, LayerMask.Everything, includeTriggers: true));
        Assert.Empty(s.Physics.OverlapSphere(new Vector3(0, 0, 1.2f), 0.4f, LayerMask.Of(2)));
        Assert.Single(s.Physics.OverlapSphere(new Vector3(0, 0, 1.2f), 0.4f, LayerMask.Of(2), includeTriggers: true));
        // A box turned 45 degrees reaches further along its diagonal than it would straight.
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        // The sizes are half extents: this box spans z = 2.7 to 3.3 and fits in the gap between
        // 2.5 and 3.5.
        Assert.Equal(0, s.Physics.OverlapBox(new Vector3(0.75f, 0, 3f), new Vector3(0.3f), Quaternion.Identity, buffer, LayerMask.Everything));
        // Unturned, this longer box would span z = 2.2 to 3.8 and touch both neighbours. Turned,
        // its far end swings out to larger x and only the box at z = 2 is touched, so a count of 1
        // proves that the rotation is used.
        Assert.Equal(1, s.Physics.OverlapBox(new Vector3(0.75f, 0, 3f), new Vector3(0.3f, 0.3f, 0.8f), turned, buffer, LayerMask.Everything));
    }

    [Fact]
    public void Queries_see_a_body_where_its_node_was_just_put_and_a_moved_static_collider_after_the_next_step()
    {
        using var s = new PhysicsScene();
        var body = s.Box(new Vector3(0, 0, 10));
        body.IsKinematic = true;
        var wall = s.Static(new Vector3(5, 0, 0), Vector3.One);
        s.Steps(1);

        // No step runs before the ray, so the query itself has to pick up the body's new pose.
        body.Transform.Position = new Vector3(0, 0, 3);
        Assert.True(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 30, LayerMask.Everything, out var hit));
        Assert.Equal(2.5f, hit.Distance, 3);

        wall.Transform.Position = new Vector3(0, 0, 1);
        // A static collider is only required to be found at its new place once a step has run.
        s.Steps(1);
        Assert.True(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 30, LayerMask.Everything, out hit));
        Assert.Equal(0.5f, hit.Distance, 3);
    }

    /// <summary>
    /// The first two points are grid vertices and the other two lie on x + z = 1, the diagonal
    /// shared by the two triangles of a cell.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)] [InlineData(1f, 1f)] [InlineData(0.5f, 0.5f)] [InlineData(0.25f, 0.75f)]
    public void The_downward_probe_finds_a_mesh_floor_even_on_its_vertices_and_edges(float x, float z)
    {
        using var s = new PhysicsScene();
        s.World.Spawn(new Node("Ground") { new MeshCollider(Grid(4)) }.At(new Vector3(0, -1, 0)));
        Assert.True(s.Physics.RaycastDown(new Vector3(x, 50, z), LayerMask.Everything, false, out var hit));
        Assert.Equal(-1f, hit.Point.Y, 2);
    }

    /// <summary>A flat square grid of n × n unit cells from the origin, two triangles a cell, facing up.</summary>
    internal static Mesh Grid(int n)
    {
        var vertices = new List<MeshVertex>();
        var indices = new List<int>();
        // Halving is integer division: Grid(4) runs from -2 to 2, while an odd Grid(3) runs from
        // -1 to 2. Vertices are stored row by row along x, which the index arithmetic below relies
        // on.
        for (int z = 0; z <= n; z++)
            for (int x = 0; x <= n; x++)
                vertices.Add(new MeshVertex(new Vector3(x - n / 2, 0, z - n / 2), Vector3.UnitY, Rgba.White));
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                // With n = 2, the cell x = 0, z = 1 has a = 3, b = 4, c = 6 and d = 7. Taking a,
                // c, b in that order makes the triangle face +Y; swapping two of them would turn
                // it over.
                int a = z * (n + 1) + x, b = a + 1, c = a + n + 1, d = c + 1;
                indices.AddRange([a, c, b, b, c, d]);
            }
        return new Mesh("grid", vertices.ToArray(), indices.ToArray());
    }
}
