using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Geometry;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// An upright cylinder standing on <paramref name="baseCentre"/>; 2 triangles a segment for the side and
    /// segments - 2 for each cap.
    /// </summary>
    public MeshBuilder Cylinder(Vector3 baseCentre, float radius, float height, int segments, Rgba colour, bool caps = true)
    {
        if (caps) return LatheWithFlatCaps(baseCentre, radius, height, segments, colour);
        return Lathe([new(radius, 0), new(radius, height)], segments, colour, baseCentre);
    }

    MeshBuilder LatheWithFlatCaps(Vector3 baseCentre, float radius, float height, int segments, Rgba colour)
    {
        Lathe([new(radius, 0), new(radius, height)], segments, colour, baseCentre);
        // Caps as fans over the rim, fewer triangles than a lathe to the axis gives.
        var top = baseCentre + new Vector3(0, height, 0);
        for (int i = 1; i < segments - 1; i++)
        {
            Triangle(Ring(top, radius, 0, segments), Ring(top, radius, i + 1, segments), Ring(top, radius, i, segments), colour);
            Triangle(Ring(baseCentre, radius, 0, segments), Ring(baseCentre, radius, i, segments), Ring(baseCentre, radius, i + 1, segments), colour);
        }
        return this;
    }

    static Vector3 Ring(Vector3 centre, float radius, int i, int segments)
    {
        float a = i * MathF.Tau / segments;
        return centre + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
    }

    /// <summary>
    /// Revolves a profile of (radius, height) points about the vertical axis through <paramref name="origin"/>.
    /// A profile that climbs from bottom to top faces outward; points on the axis close the shape with triangles.
    /// </summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int segments, Rgba colour, Vector3 origin = default)
    {
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            var p = profile[i];
            var q = profile[i + 1];
            for (int j = 0; j < segments; j++)
            {
                float a0 = j * MathF.Tau / segments, a1 = (j + 1) * MathF.Tau / segments;
                Vector3 At(Vector2 r, float a) => origin + new Vector3(MathF.Cos(a) * r.X, r.Y, MathF.Sin(a) * r.X);
                Quad(At(p, a0), At(q, a0), At(q, a1), At(p, a1), colour);
            }
        }
        return this;
    }

    /// <summary>A flat disk facing up, as a fan.</summary>
    public MeshBuilder Disk(Vector3 centre, float radius, int segments, Rgba colour)
    {
        for (int i = 1; i < segments - 1; i++)
            Triangle(Ring(centre, radius, 0, segments), Ring(centre, radius, i + 1, segments), Ring(centre, radius, i, segments), colour);
        return this;
    }
}
