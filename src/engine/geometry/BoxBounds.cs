using System.Numerics;

namespace Quillvane.Engine.Geometry;

/// <summary>An axis-aligned box: the bounds of a part, or an occluder for baked shading.</summary>
public readonly record struct BoxBounds(Vector3 Min, Vector3 Max)
{
    public static BoxBounds FromCentre(Vector3 centre, Vector3 size) => new(centre - size * 0.5f, centre + size * 0.5f);

    public Vector3 Centre => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    /// <summary>Distance along the ray to the box's surface, or null when it misses within <paramref name="maxDistance"/>.</summary>
    public float? Raycast(Vector3 origin, Vector3 direction, float maxDistance)
    {
        float tMin = 0, tMax = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = Min[axis], hi = Max[axis];
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < lo || o > hi) return null;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        return tMin;
    }

    /// <summary>Squared distance from a point to the box (0 inside).</summary>
    public float DistanceSquared(Vector3 p)
    {
        var d = Vector3.Max(Vector3.Max(Min - p, p - Max), Vector3.Zero);
        return d.LengthSquared();
    }
}
