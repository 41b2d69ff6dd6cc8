using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillvane.Engine.Navigation;

/// <summary>
/// What a solid covers of the floor, seen from above: a convex outline (a point, a segment or a polygon of up to eight
/// corners) widened by <see cref="Radius"/>. Boxes give their outline, spheres a point, capsules a segment.
/// Held by value, so that stamping thousands of them allocates nothing.
/// </summary>
struct Footprint
{
    public const int MaxCorners = 8;

    [InlineArray(MaxCorners)]
    struct Corners { Vector2 first; }

    Corners corners;
    public int Count;
    public float Radius;

    public readonly Vector2 this[int i] => corners[i];

    /// <summary>The convex outline round the given floor points (x, z); up to eight of them.</summary>
    public static Footprint Hull(ReadOnlySpan<Vector2> points, float radius)
    {
        var f = new Footprint { Radius = radius };
        Span<Vector2> sorted = stackalloc Vector2[MaxCorners];
        int n = Math.Min(points.Length, MaxCorners);
        points[..n].CopyTo(sorted);
        for (int i = 1; i < n; i++)
            for (int j = i; j > 0 && Before(sorted[j], sorted[j - 1]); j--)
                (sorted[j], sorted[j - 1]) = (sorted[j - 1], sorted[j]);
        // Monotone chain: the lower run left to right, then the upper run back, counter-clockwise.
        Span<Vector2> hull = stackalloc Vector2[2 * MaxCorners];
        int k = 0;
        for (int i = 0; i < n; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 1e-9f) k--;
            hull[k++] = sorted[i];
        }
        for (int i = n - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 1e-9f) k--;
            hull[k++] = sorted[i];
        }
        if (k > 1) k--; // the last point repeats the first
        if (n == 1) k = 1;
        for (int i = 0; i < k && i < MaxCorners; i++) f.corners[i] = hull[i];
        f.Count = Math.Min(k, MaxCorners);
        return f;
    }

    /// <summary>The outline of a box given in a node's space (centre and size) under its world matrix; also its height range.</summary>
    public static Footprint OfBox(in Matrix4x4 toWorld, Vector3 centre, Vector3 size, out float minY, out float maxY)
    {
        Span<Vector2> floor = stackalloc Vector2[8];
        minY = float.PositiveInfinity;
        maxY = float.NegativeInfinity;
        var half = size / 2;
        for (int i = 0; i < 8; i++)
        {
            var corner = centre + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = Vector3.Transform(corner, toWorld);
            floor[i] = new Vector2(p.X, p.Z);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        return Hull(floor, 0);
    }

    static bool Before(Vector2 a, Vector2 b) => a.X < b.X || (a.X == b.X && a.Y < b.Y);

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    public readonly (Vector2 Min, Vector2 Max) Bounds()
    {
        Vector2 min = corners[0], max = corners[0];
        for (int i = 1; i < Count; i++) { min = Vector2.Min(min, corners[i]); max = Vector2.Max(max, corners[i]); }
        return (min - new Vector2(Radius), max + new Vector2(Radius));
    }

    /// <summary>How far a floor point lies outside the footprint; 0 inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public readonly float DistanceTo(Vector2 p)
    {
        if (Count == 0) return float.PositiveInfinity;
        if (Count == 1) return MathF.Max(Vector2.Distance(p, corners[0]) - Radius, 0);
        bool inside = Count >= 3;
        float best = float.PositiveInfinity;
        for (int i = 0; i < Count; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % Count];
            if (Cross(a, b, p) < 0) inside = false;
            best = MathF.Min(best, SegmentDistance(p, a, b));
        }
        return inside ? 0 : MathF.Max(best - Radius, 0);
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 < 1e-12f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
