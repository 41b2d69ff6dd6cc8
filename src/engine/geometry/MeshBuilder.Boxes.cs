using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Geometry;

public sealed partial class MeshBuilder
{
    /// <summary>An axis-aligned box, 12 triangles.</summary>
    public MeshBuilder Box(Vector3 centre, Vector3 size, Rgba colour)
    {
        var h = size * 0.5f;
        var x = new Vector3(h.X, 0, 0);
        var y = new Vector3(0, h.Y, 0);
        var z = new Vector3(0, 0, h.Z);
        // Each face: Rect(centre, u, v) faces cross(v, u).
        Rect(centre + y, x, z, colour);
        Rect(centre - y, -x, z, colour);
        Rect(centre + x, z, y, colour);
        Rect(centre - x, -z, y, colour);
        Rect(centre + z, y, x, colour);
        Rect(centre - z, -y, x, colour);
        return this;
    }

    /// <summary>A box standing on its bottom face, centred on <paramref name="footCentre"/>.</summary>
    public MeshBuilder BoxOnFloor(Vector3 footCentre, Vector3 size, Rgba colour) =>
        Box(footCentre + new Vector3(0, size.Y * 0.5f, 0), size, colour);

    /// <summary>
    /// A box with chamfered edges and corners, 44 triangles: the bevels catch the light, which is what makes a
    /// low-poly block read as a made thing. A bevel no wider than the box's half size.
    /// </summary>
    public MeshBuilder BevelledBox(Vector3 centre, Vector3 size, float bevel, Rgba colour)
    {
        var h = size * 0.5f;
        float b = MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.999f);
        if (b <= 0) return Box(centre, size, colour);
        var inner = h - new Vector3(b);

        // Each corner has a point on each of its three faces.
        Vector3 P(int face, float sx, float sy, float sz) => centre + face switch
        {
            0 => new Vector3(sx * h.X, sy * inner.Y, sz * inner.Z),
            1 => new Vector3(sx * inner.X, sy * h.Y, sz * inner.Z),
            _ => new Vector3(sx * inner.X, sy * inner.Y, sz * h.Z),
        };

        ReadOnlySpan<float> signs = [-1f, 1f];
        foreach (var s in signs)
        {
            // Faces.
            QuadFacing(P(0, s, -1, -1), P(0, s, 1, -1), P(0, s, 1, 1), P(0, s, -1, 1), new Vector3(s, 0, 0), colour);
            QuadFacing(P(1, -1, s, -1), P(1, 1, s, -1), P(1, 1, s, 1), P(1, -1, s, 1), new Vector3(0, s, 0), colour);
            QuadFacing(P(2, -1, -1, s), P(2, 1, -1, s), P(2, 1, 1, s), P(2, -1, 1, s), new Vector3(0, 0, s), colour);
            foreach (var t in signs)
            {
                // Edge chamfers, one for each pair of faces.
                QuadFacing(P(0, s, t, -1), P(1, s, t, -1), P(1, s, t, 1), P(0, s, t, 1), new Vector3(s, t, 0), colour);
                QuadFacing(P(0, s, -1, t), P(2, s, -1, t), P(2, s, 1, t), P(0, s, 1, t), new Vector3(s, 0, t), colour);
                QuadFacing(P(1, -1, s, t), P(2, -1, s, t), P(2, 1, s, t), P(1, 1, s, t), new Vector3(0, s, t), colour);
                foreach (var u in signs)
                    TriangleFacing(P(0, s, t, u), P(1, s, t, u), P(2, s, t, u), new Vector3(s, t, u), colour);
            }
        }
        return this;
    }

    public MeshBuilder BevelledBoxOnFloor(Vector3 footCentre, Vector3 size, float bevel, Rgba colour) =>
        BevelledBox(footCentre + new Vector3(0, size.Y * 0.5f, 0), size, bevel, colour);

    /// <summary>A one-sided rectangle of the given width and height facing <paramref name="normal"/>.</summary>
    public MeshBuilder Plane(Vector3 centre, Vector2 size, Vector3 normal, Rgba colour)
    {
        normal = Vector3.Normalize(normal);
        // The plane's height runs along world up, or along forward for a plane that faces up or down.
        var up = MathF.Abs(normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var side = Vector3.Normalize(Vector3.Cross(up, normal));
        up = Vector3.Cross(normal, side);
        // Rect faces cross(v, u), and cross(side, up) is the normal.
        Rect(centre, up * (size.Y * 0.5f), side * (size.X * 0.5f), colour);
        return this;
    }
}
