/*
 * Cuts a flat outline, with or without holes, into triangles, and offers area and point-in-polygon
 * tests. Triangulate copies the points into one list and then works on lists of indices into it,
 * so reversing or splicing a loop leaves the numbering the caller gets back unchanged. Loop sets
 * the windings, Bridge merges the holes one by one into a single ring, and ClipEars cuts that ring
 * down, with ClipBestCorner as its fallback. No state is kept between calls.
 */
using System.Numerics;

namespace Quillvane.Engine.Geometry;

/// <summary>
/// Triangulates a simple polygon with holes by ear clipping, each hole first joined to the outline by a bridge.
/// Points are (x right, y up); triangles come back counter-clockwise as indices into the outline's points followed
/// by each hole's points in turn.
/// </summary>
public static class Triangulator
{
    /// <summary>
    /// Compared with Cross, which is twice a triangle's area, so this limit is in squared
    /// coordinate units, not a distance.
    /// </summary>
    const float Epsilon = 1e-9f;

    /// <summary>Positive for a counter-clockwise polygon.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        float sum = 0;
        // j trails i by one and starts at the last point, which closes the polygon: (0,0), (2,0),
        // (2,1) sums to 2, an area of 1.
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
            sum += polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
        return sum * 0.5f;
    }

    public static bool Contains(IReadOnlyList<Vector2> polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // Casts a ray from p towards +X and flips at each edge crossed. The same > on both
            // ends counts a corner level with p once where the outline passes through it, and
            // skips level edges, so the divisor is never zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    public static List<int> Triangulate(IReadOnlyList<Vector2> outline, IReadOnlyList<IReadOnlyList<Vector2>>? holes = null)
    {
        var points = new List<Vector2>(outline);
        var ring = Loop(0, outline.Count, SignedArea(outline) < 0);
        if (holes != null)
        {
            var pending = new List<List<int>>();
            foreach (var hole in holes)
            {
                int start = points.Count;
                points.AddRange(hole);
                // Holes wind clockwise, against the outline, so that the solid area stays on the
                // left all along the spliced ring.
                pending.Add(Loop(start, hole.Count, SignedArea(hole) > 0));
            }
            // Rightmost holes first, so that each bridge sees only the holes still to be joined.
            pending.Sort((a, b) => MaxX(points, b).CompareTo(MaxX(points, a)));
            for (int h = 0; h < pending.Count; h++) Bridge(points, ring, pending[h], pending, h + 1);
        }
        return ClipEars(points, ring);
    }

    static List<int> Loop(int start, int count, bool reverse)
    {
        var loop = new List<int>(count);
        for (int i = 0; i < count; i++) loop.Add(start + (reverse ? count - 1 - i : i));
        return loop;
    }

    static float MaxX(List<Vector2> points, List<int> loop)
    {
        float max = float.MinValue;
        foreach (var i in loop) max = MathF.Max(max, points[i].X);
        return max;
    }

    /// <summary>
    /// Twice the signed area of a, b, c: positive when c lies left of the line from a to b.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>
    /// Joins the hole, which needs at least one point, from its rightmost point m to the nearest
    /// ring vertex that passes the tests below.
    /// </summary>
    static void Bridge(List<Vector2> points, List<int> ring, List<int> hole, List<List<int>> pending, int firstPending)
    {
        int mi = 0;
        for (int i = 1; i < hole.Count; i++) if (points[hole[i]].X > points[hole[mi]].X) mi = i;
        var m = points[hole[mi]];

        var order = Enumerable.Range(0, ring.Count).OrderBy(k => Vector2.DistanceSquared(points[ring[k]], m));
        int best = -1;
        foreach (var k in order)
        {
            var p = points[ring[k]];
            var a = points[ring[(k + ring.Count - 1) % ring.Count]];
            var c = points[ring[(k + 1) % ring.Count]];
            if (!InCone(a, p, c, m)) continue;
            if (Crosses(points, ring, p, m)) continue;
            if (Crosses(points, hole, p, m)) continue;
            bool blocked = false;
            // Holes before firstPending are already part of ring, so the ring test above covers
            // them.
            for (int h = firstPending; h < pending.Count && !blocked; h++) blocked = Crosses(points, pending[h], p, m);
            if (blocked) continue;
            best = k;
            break;
        }
        if (best < 0) best = order.First();

        var spliced = new List<int>(ring.Count + hole.Count + 2);
        for (int i = 0; i <= best; i++) spliced.Add(ring[i]);
        // Running to hole.Count inclusive repeats the hole's starting vertex, and the next loop
        // repeats ring[best], so the bridge is walked out and back and encloses no area. A ring of
        // 4 and a hole of 4 give 4 + 4 + 2 = 10 entries.
        for (int i = 0; i <= hole.Count; i++) spliced.Add(hole[(mi + i) % hole.Count]);
        for (int i = best; i < ring.Count; i++) spliced.Add(ring[i]);
        ring.Clear();
        ring.AddRange(spliced);
    }

    // Whether the direction from p to m lies inside the polygon's angle at p (a before, c after, counter-clockwise).
    static bool InCone(Vector2 a, Vector2 p, Vector2 c, Vector2 m)
    {
        bool convex = Cross(a, p, c) >= 0;
        // A convex corner needs m left of both edges; at a reflex one either is enough, since the
        // angle spans more than half a turn.
        return convex ? Cross(a, p, m) > 0 && Cross(p, c, m) > 0 : Cross(a, p, m) > 0 || Cross(p, c, m) > 0;
    }

    // Whether segment p-m properly crosses an edge of the loop; edges that touch either end do not count.
    static bool Crosses(List<Vector2> points, List<int> loop, Vector2 p, Vector2 m)
    {
        for (int i = 0; i < loop.Count; i++)
        {
            var e0 = points[loop[i]];
            var e1 = points[loop[(i + 1) % loop.Count]];
            if (e0 == p || e1 == p || e0 == m || e1 == m) continue;
            float d1 = Cross(p, m, e0), d2 = Cross(p, m, e1), d3 = Cross(e0, e1, p), d4 = Cross(e0, e1, m);
            if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        }
        return false;
    }

    static List<int> ClipEars(List<Vector2> points, List<int> ring)
    {
        var result = new List<int>((ring.Count - 2) * 3);
        var poly = new List<int>(ring);
        // Each pass removes exactly one entry, so the loop ends after Count - 3 passes, well
        // within this limit.
        int guard = poly.Count * poly.Count + 16;
        int i = 0;
        while (poly.Count > 3 && guard-- > 0)
        {
            int n = poly.Count;
            bool clipped = false;
            for (int step = 0; step < n; step++, i++)
            {
                int ia = (i + n - 1) % n, ib = i % n, ic = (i + 1) % n;
                var a = points[poly[ia]];
                var b = points[poly[ib]];
                var c = points[poly[ic]];
                float cross = Cross(a, b, c);
                // When a equals c the corner is a spike that doubles back, not a straight run; its
                // cross is 0, so the next test passes over it.
                if (MathF.Abs(cross) <= Epsilon && a != c)
                {
                    // A straight run: drop the middle point, no triangle.
                    poly.RemoveAt(ib);
                    clipped = true;
                    break;
                }
                if (cross <= 0 || !IsEar(points, poly, ia, ib, ic)) continue;
                result.Add(poly[ia]); result.Add(poly[ib]); result.Add(poly[ic]);
                poly.RemoveAt(ib);
                clipped = true;
                break;
            }
            // Rounding can leave no clean ear on a pinched outline: cut the most convex corner to keep going.
            if (!clipped) ClipBestCorner(points, poly, result);
        }
        if (poly.Count == 3 && Cross(points[poly[0]], points[poly[1]], points[poly[2]]) > Epsilon)
            result.AddRange(poly);
        return result;
    }

    static bool IsEar(List<Vector2> points, List<int> poly, int ia, int ib, int ic)
    {
        var a = points[poly[ia]];
        var b = points[poly[ib]];
        var c = points[poly[ic]];
        for (int k = 0; k < poly.Count; k++)
        {
            if (k == ia || k == ib || k == ic) continue;
            var p = points[poly[k]];
            // Bridge ends occur twice in poly; without this skip, a corner's twin would count as
            // inside and block the ear.
            if (p == a || p == b || p == c) continue;
            if (Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0) return false;
        }
        return true;
    }

    static void ClipBestCorner(List<Vector2> points, List<int> poly, List<int> result)
    {
        int n = poly.Count, best = 0;
        float bestCross = float.MinValue;
        for (int k = 0; k < n; k++)
        {
            float cr = Cross(points[poly[(k + n - 1) % n]], points[poly[k]], points[poly[(k + 1) % n]]);
            if (cr > bestCross) { bestCross = cr; best = k; }
        }
        if (bestCross > Epsilon)
        {
            result.Add(poly[(best + n - 1) % n]); result.Add(poly[best]); result.Add(poly[(best + 1) % n]);
        }
        // Removed even when too flat to give a triangle, so that the loop in ClipEars still gets
        // shorter.
        poly.RemoveAt(best);
    }
}
