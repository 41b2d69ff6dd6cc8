using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Geometry;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Gives a flat outline (x right, y up; either winding) depth along Z: the front faces -Z at z = -depth / 2, the
    /// back faces +Z. Seen from the front the outline reads as drawn, so lettering is never mirrored. A bevel
    /// chamfers both rims, which lets a side profile (a tool, a sign) catch the light on its edges.
    /// </summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float depth, Rgba colour, float bevel = 0,
        IReadOnlyList<IReadOnlyList<Vector2>>? holes = null, Rgba? sideColour = null)
    {
        var side = sideColour ?? colour;
        float b = MathF.Min(bevel, depth * 0.45f);
        float zFront = -depth * 0.5f, zBack = depth * 0.5f;

        // Every contour runs with the solid on its left: the outline counter-clockwise, holes clockwise.
        var contours = new List<Vector2[]> { Oriented(outline, counterClockwise: true) };
        if (holes != null) foreach (var h in holes) contours.Add(Oriented(h, counterClockwise: false));
        var faces = b > 0 ? contours.Select(c => Inset(c, b)).ToList() : contours;

        var tris = Triangulator.Triangulate(faces[0], faces.Count > 1 ? faces.GetRange(1, faces.Count - 1) : null);
        var flat = faces.SelectMany(c => c).ToArray();
        for (int i = 0; i < tris.Count; i += 3)
        {
            Vector3 P(int k, float z) => new(flat[tris[k]].X, flat[tris[k]].Y, z);
            // The triangulator's counter-clockwise triangles face +Z: the front takes them reversed.
            Triangle(P(i, zFront), P(i + 2, zFront), P(i + 1, zFront), colour);
            Triangle(P(i, zBack), P(i + 1, zBack), P(i + 2, zBack), colour);
        }

        for (int c = 0; c < contours.Count; c++)
        {
            var rim = contours[c];
            var face = faces[c];
            for (int i = 0; i < rim.Length; i++)
            {
                int j = (i + 1) % rim.Length;
                var d = rim[j] - rim[i];
                var outward = new Vector3(d.Y, -d.X, 0);
                static Vector3 Q(Vector2 p, float z) => new(p.X, p.Y, z);
                QuadFacing(Q(rim[i], zFront + b), Q(rim[j], zFront + b), Q(rim[j], zBack - b), Q(rim[i], zBack - b), outward, side);
                if (b <= 0) continue;
                QuadFacing(Q(face[i], zFront), Q(face[j], zFront), Q(rim[j], zFront + b), Q(rim[i], zFront + b),
                    outward + new Vector3(0, 0, -outward.Length()), side);
                QuadFacing(Q(rim[i], zBack - b), Q(rim[j], zBack - b), Q(face[j], zBack), Q(face[i], zBack),
                    outward + new Vector3(0, 0, outward.Length()), side);
            }
        }
        return this;
    }

    /// <summary>
    /// A flat polygon with holes in the XY plane at z = 0, facing -Z: painted lettering and decals, which need
    /// no sides.
    /// </summary>
    public MeshBuilder Polygon(IReadOnlyList<Vector2> outline, Rgba colour, IReadOnlyList<IReadOnlyList<Vector2>>? holes = null)
    {
        var flat = new List<Vector2>(outline);
        if (holes != null) foreach (var h in holes) flat.AddRange(h);
        var tris = Triangulator.Triangulate(outline, holes);
        for (int i = 0; i < tris.Count; i += 3)
            Triangle(new Vector3(flat[tris[i]], 0), new Vector3(flat[tris[i + 2]], 0), new Vector3(flat[tris[i + 1]], 0), colour);
        return this;
    }

    static Vector2[] Oriented(IReadOnlyList<Vector2> contour, bool counterClockwise)
    {
        var points = contour.ToArray();
        if (Triangulator.SignedArea(points) > 0 != counterClockwise) Array.Reverse(points);
        return points;
    }

    // Moves each point into the solid (to the left of travel) by the distance, along the corner's mitre.
    static Vector2[] Inset(Vector2[] contour, float distance)
    {
        var result = new Vector2[contour.Length];
        for (int i = 0; i < contour.Length; i++)
        {
            var prev = contour[(i + contour.Length - 1) % contour.Length];
            var next = contour[(i + 1) % contour.Length];
            var n1 = LeftNormal(contour[i] - prev);
            var n2 = LeftNormal(next - contour[i]);
            var mitre = n1 + n2;
            float len = mitre.Length();
            if (len < 1e-6f) { result[i] = contour[i] + n1 * distance; continue; }
            mitre /= len;
            // Sharp corners would throw the mitre far away: clamp it.
            float scale = MathF.Min(1f / MathF.Max(Vector2.Dot(mitre, n1), 0.4f), 2.5f);
            result[i] = contour[i] + mitre * distance * scale;
        }
        return result;
    }

    static Vector2 LeftNormal(Vector2 d)
    {
        float len = d.Length();
        return len < 1e-9f ? Vector2.Zero : new Vector2(-d.Y, d.X) / len;
    }
}
