using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillvane.Engine.Physics;

/// <summary>Ray, sweep and overlap queries. None allocates; layer masks and triggers are filtered before shapes are tested.</summary>
public sealed partial class PhysicsSystem
{
    /// <summary>Radius of the sphere that stands in for a ray where a ray along a triangle's edge could slip through.</summary>
    public const float ProbeRadius = 0.001f;

    int queryMask;
    bool queryTriggers;
    Collider? queryIgnore;
    // A simulated body a character already stands inside: the character walks out of it rather than sticking.
    Collider? queryPassThrough;
    RayHit[]? allHits;
    int allCount;
    JVector allOrigin, allDirection;
    readonly List<IDynamicTreeProxy> queryCandidates = new();
    DynamicTree.RayCastFilterPre rayPre = null!;
    DynamicTree.RayCastFilterPost rayCollect = null!;
    DynamicTree.SweepCastFilterPre sweepPre = null!;

    void InitQueries()
    {
        rayPre = Accepts;
        sweepPre = Accepts;
        rayCollect = CollectHit;
    }

    bool Accepts(IDynamicTreeProxy proxy) => ColliderOf(proxy) is { } c && Accepts(c);

    bool Accepts(Collider c) =>
        c != queryIgnore && c != queryPassThrough && (queryTriggers || !c.IsTrigger) && LayerMask.Contains(queryMask, c.Layer);

    Collider? ColliderOf(IDynamicTreeProxy? proxy) =>
        proxy is Shape s && byShape.TryGetValue(s.ShapeId, out var c) ? c : null;

    void BeginQuery(int layerMask, bool includeTriggers, Collider? ignore)
    {
        // Moving bodies are seen where the game last put them, not where the last step left them.
        SyncMoved(includeStatics: false);
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        queryIgnore = ignore;
        queryPassThrough = null;
    }

    /// <summary>The nearest collider on the mask along a ray from <paramref name="origin"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out RayHit hit)
    {
        hit = default;
        if (!Normalise(ref direction)) return false;
        BeginQuery(layerMask, includeTriggers, null);
        if (!sim.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), maxDistance, rayPre, null, out var proxy, out var normal, out var lambda))
            return false;
        hit = new RayHit { Point = origin + direction * lambda, Normal = normal.ToV(), Distance = lambda, Collider = ColliderOf(proxy)! };
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RayHit hit) =>
        Raycast(origin, direction, maxDistance, layerMask, false, out hit);

    /// <summary>Every collider on the mask along the ray, nearest first, into <paramref name="buffer"/>; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, RayHit[] buffer)
    {
        if (!Normalise(ref direction) || buffer.Length == 0) return 0;
        BeginQuery(layerMask, includeTriggers, null);
        allHits = buffer;
        allCount = 0;
        allOrigin = origin.ToJ();
        allDirection = direction.ToJ();
        sim.DynamicTree.RayCast(allOrigin, allDirection, maxDistance, rayPre, rayCollect, out _, out _, out _);
        allHits = null;
        for (int i = 1; i < allCount; i++)
            for (int j = i; j > 0 && buffer[j].Distance < buffer[j - 1].Distance; j--)
                (buffer[j], buffer[j - 1]) = (buffer[j - 1], buffer[j]);
        return allCount;
    }

    // Turns every hit down so that the search visits them all, keeping the nearest of each collider.
    bool CollectHit(DynamicTree.RayCastResult result)
    {
        var c = ColliderOf(result.Entity)!;
        for (int i = 0; i < allCount; i++)
        {
            if (allHits![i].Collider != c) continue;
            if (result.Lambda < allHits[i].Distance) allHits[i] = MakeHit(result, c);
            return false;
        }
        if (allCount < allHits!.Length) { allHits[allCount++] = MakeHit(result, c); return false; }
        // A full buffer keeps the nearest hits: the farthest gives way.
        int farthest = 0;
        for (int i = 1; i < allCount; i++) if (allHits[i].Distance > allHits[farthest].Distance) farthest = i;
        if (result.Lambda < allHits[farthest].Distance) allHits[farthest] = MakeHit(result, c);
        return false;
    }

    RayHit MakeHit(in DynamicTree.RayCastResult r, Collider c) =>
        new() { Point = (allOrigin + allDirection * r.Lambda).ToV(), Normal = r.Normal.ToV(), Distance = r.Lambda, Collider = c };

    /// <summary>
    /// Straight down from <paramref name="origin"/> without a length limit, to the first collider on the mask. A thin
    /// probe sphere stands in for the ray, which could slip between two triangles.
    /// </summary>
    public bool RaycastDown(Vector3 origin, int layerMask, bool includeTriggers, out RayHit hit) =>
        SphereCast(origin, ProbeRadius, -Vector3.UnitY, float.PositiveInfinity, layerMask, includeTriggers, out hit);

    /// <summary>Sweeps a sphere along a direction; the hit's distance is how far its centre travelled.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out RayHit hit)
    {
        hit = default;
        if (!Normalise(ref direction)) return false;
        BeginQuery(layerMask, includeTriggers, null);
        var o = origin.ToJ();
        var d = direction.ToJ();
        if (!sim.DynamicTree.SweepCastSphere(radius, o, d, maxDistance, sweepPre, null, out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        // The sweep's normal points into the obstacle; a hit reports the surface's.
        var n = -normal.ToV();
        hit = new RayHit { Point = lambda > 0 ? pointB.ToV() : origin, Normal = n, Distance = lambda, Collider = ColliderOf(proxy)! };
        return true;
    }

    /// <summary>Colliders on the mask touching the sphere, into <paramref name="buffer"/>; returns how many.</summary>
    public int OverlapSphere(Vector3 centre, float radius, Collider[] buffer, int layerMask, bool includeTriggers = false)
    {
        var sphere = SupportPrimitives.CreateSphere(radius);
        var box = new JBoundingBox((centre - new Vector3(radius)).ToJ(), (centre + new Vector3(radius)).ToJ());
        return Overlap(sphere, box, JQuaternion.Identity, centre.ToJ(), buffer, layerMask, includeTriggers);
    }

    /// <summary>The same, into a new array: for rare questions only.</summary>
    public Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask, bool includeTriggers = false)
    {
        var buffer = new Collider[64];
        int n = OverlapSphere(centre, radius, buffer, layerMask, includeTriggers);
        return buffer[..n];
    }

    /// <summary>Colliders on the mask touching a box of half extents <paramref name="halfExtents"/>, turned by <paramref name="rotation"/>.</summary>
    public int OverlapBox(Vector3 centre, Vector3 halfExtents, Quaternion rotation, Collider[] buffer, int layerMask, bool includeTriggers = false)
    {
        var shape = SupportPrimitives.CreateBox(Vector3.Max(halfExtents, new Vector3(1e-5f)).ToJ());
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var reach = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        var box = new JBoundingBox((centre - reach).ToJ(), (centre + reach).ToJ());
        return Overlap(shape, box, rotation.ToJ(), centre.ToJ(), buffer, layerMask, includeTriggers);
    }

    int Overlap<T>(in T query, JBoundingBox box, JQuaternion rotation, JVector position, Collider[] buffer, int layerMask, bool includeTriggers)
        where T : ISupportMappable
    {
        BeginQuery(layerMask, includeTriggers, null);
        queryCandidates.Clear();
        sim.DynamicTree.Query(queryCandidates, box);
        int count = 0;
        foreach (var proxy in queryCandidates)
        {
            if (count == buffer.Length) break;
            if (proxy is not RigidBodyShape shape || ColliderOf(proxy) is not { } c || !Accepts(c)) continue;
            if (Array.IndexOf(buffer, c, 0, count) >= 0) continue;
            var host = c.Host!;
            JQuaternion q = host.Orientation;
            JVector p = host.Position;
            if (NarrowPhase.Overlap(query, shape, rotation, q, position, p)) buffer[count++] = c;
        }
        return count;
    }

    static bool Normalise(ref Vector3 direction)
    {
        float length = direction.Length();
        if (length < 1e-6f) return false;
        direction /= length;
        return true;
    }
}
