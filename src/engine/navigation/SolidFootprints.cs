/*
 * Walks the world's node tree for active colliders, drops those that shouldn't count, and measures
 * the rest in world space against the height band. Stamp drives it all: Collect fills the list,
 * Counts filters it, and one of three shape methods turns each collider into a floor outline for
 * FootprintStamp. The two lists are scratch space kept between calls, so one instance can't run
 * two stamps at once. Nothing here clears the grid; stamping only hands it more outlines.
 */
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Navigation;

/// <summary>
/// Turns the solids of a world into blocked cells: every live, solid collider on the chosen layers that reaches into the
/// band an agent walks through (above the step height, below its head) blocks the floor under it. Things that move on
/// their own (simulated bodies, characters) are left out: a surface is rebuilt only now and then, so it would keep
/// them where they stood.
/// </summary>
sealed class SolidFootprints
{
    readonly List<Collider> colliders = new();
    readonly List<Node> stack = new();

    /// <summary>
    /// The band limits are compared with world Y, so they must be world heights and not offsets
    /// from a node.
    /// </summary>
    public void Stamp(World world, NavigationGrid grid, int layerMask, float bandBottom, float bandTop, float reach)
    {
        colliders.Clear();
        Collect(world);
        foreach (var c in colliders)
        {
            if (!Counts(c, layerMask)) continue;
            var m = c.Transform.WorldMatrix;
            // There is no default case: a new kind of collider blocks nothing until it gets a case
            // here.
            switch (c)
            {
                case BoxCollider box: StampBox(grid, m, box.Centre, box.Size, bandBottom, bandTop, reach); break;
                case SphereCollider sphere: StampRound(grid, m, sphere.Centre, sphere.Centre, sphere.Radius, bandBottom, bandTop, reach); break;
                case CapsuleCollider capsule:
                    // Distance from the middle to each cap's centre: height 2 and radius 0.5 give
                    // 0.5. A capsule shorter than its own diameter gives 0 and is treated as a
                    // sphere.
                    float half = MathF.Max(capsule.Height / 2 - capsule.Radius, 0);
                    StampRound(grid, m, capsule.Centre - new Vector3(0, half, 0), capsule.Centre + new Vector3(0, half, 0), capsule.Radius, bandBottom, bandTop, reach);
                    break;
                case MeshCollider mesh: StampMesh(grid, m, mesh, bandBottom, bandTop, reach); break;
            }
        }
        // Emptied again so the list doesn't keep colliders of an old world alive between stamps.
        colliders.Clear();
    }

    void Collect(World world)
    {
        stack.Clear();
        foreach (var root in world.Roots) stack.Add(root);
        while (stack.Count > 0)
        {
            var node = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            // Skipped before its children are pushed, so a dead or inactive node takes its whole
            // subtree with it.
            if (!node.IsAlive || !node.IsActiveInHierarchy) continue;
            foreach (var component in node.Components)
                if (component is Collider c && c.IsActiveAndEnabled) colliders.Add(c);
            foreach (var child in node.Children) stack.Add(child);
        }
    }

    static bool Counts(Collider c, int layerMask) =>
        !c.IsTrigger && c is not CharacterController && LayerMask.Contains(layerMask, c.Layer)
        && (c.AttachedBody == null || c.AttachedBody.IsKinematic);

    static void StampBox(NavigationGrid grid, in Matrix4x4 m, Vector3 centre, Vector3 size, float bottom, float top, float reach)
    {
        var outline = Footprint.OfBox(m, centre, size, out float minY, out float maxY);
        // Touching the edge of the band is not entering it: with the bottom at 0.3, a slab whose
        // top is exactly 0.3 leaves the floor open.
        if (maxY <= bottom || minY >= top) return;
        FootprintStamp.Solid(grid, outline, reach);
    }

    static void StampRound(NavigationGrid grid, in Matrix4x4 m, Vector3 a, Vector3 b, float radius, float bottom, float top, float reach)
    {
        Matrix4x4.Decompose(m, out var scale, out _, out _);
        // The largest axis scale wins, so a stretched shape is never outlined too small: radius
        // 0.5 under scale (1, 2, 1) becomes 1. Mirrored axes count by their size.
        float r = radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        var pa = Vector3.Transform(a, m);
        var pb = Vector3.Transform(b, m);
        // A tilted or upturned capsule may have either end on top, so both are compared.
        if (MathF.Max(pa.Y, pb.Y) + r <= bottom || MathF.Min(pa.Y, pb.Y) - r >= top) return;
        Span<Vector2> floor = [new(pa.X, pa.Z), new(pb.X, pb.Z)];
        FootprintStamp.Solid(grid, Footprint.Hull(floor, r), reach);
    }

    static void StampMesh(NavigationGrid grid, in Matrix4x4 m, MeshCollider collider, float bottom, float top, float reach)
    {
        if (collider.Mesh is not { } mesh || mesh.Vertices.Length == 0) return;
        var vertices = mesh.Vertices;
        if (collider.Convex)
        {
            // A hull may have any number of corners: its bounding outline on the floor stands in for it.
            Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
            float minY = float.PositiveInfinity, maxY = float.NegativeInfinity;
            foreach (var v in vertices)
            {
                var p = Vector3.Transform(v.Position, m);
                min = Vector2.Min(min, new Vector2(p.X, p.Z));
                max = Vector2.Max(max, new Vector2(p.X, p.Z));
                minY = MathF.Min(minY, p.Y);
                maxY = MathF.Max(maxY, p.Y);
            }
            if (maxY <= bottom || minY >= top) return;
            // The box follows the world axes, so a unit square turned by 45 degrees blocks about
            // 1.41 by 1.41, twice its area.
            Span<Vector2> box = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
            FootprintStamp.Solid(grid, Footprint.Hull(box, 0), reach);
            return;
        }
        var indices = mesh.Indices;
        // Allocated once outside the loop, because stack memory is only released when the method
        // returns.
        Span<Vector2> triangle = stackalloc Vector2[3];
        // Leftover indices are ignored: seven make two triangles.
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            float minY = float.PositiveInfinity, maxY = float.NegativeInfinity;
            for (int k = 0; k < 3; k++)
            {
                var p = Vector3.Transform(vertices[indices[t + k]].Position, m);
                triangle[k] = new Vector2(p.X, p.Z);
                minY = MathF.Min(minY, p.Y);
                maxY = MathF.Max(maxY, p.Y);
            }
            // Tested per triangle, so a building's floor stays open while its walls block. A
            // triangle that enters the band counts with its full outline, even the parts outside.
            if (maxY <= bottom || minY >= top) continue;
            FootprintStamp.Solid(grid, Footprint.Hull(triangle, 0), reach);
        }
    }
}
