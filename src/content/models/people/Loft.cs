using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.People;

/// <summary>
/// One ring of a loft: its height, its half widths across (x) and front to back (z), how far forward its centre
/// sits, and how much higher its front edge is than its back (a hairline, a collar).
/// </summary>
readonly record struct Ring(float Y, float X, float Z, float Forward = 0, float Tilt = 0);

/// <summary>
/// A body's round parts as a skin stretched over rings: a torso, a limb, a head. Side 0 is the flat face looking
/// forward (+Z), so a face or a shirt front sits on one flat face; sides count round towards the right.
/// </summary>
static class Loft
{
    public static void Build(MeshBuilder b, ReadOnlySpan<Ring> rings, int sides, Func<int, int, Rgba> colour,
        bool bottomCap = true, bool topCap = true)
    {
        for (int r = 0; r + 1 < rings.Length; r++)
            for (int s = 0; s < sides; s++)
            {
                var a0 = At(rings[r], s, sides);
                var a1 = At(rings[r], s + 1, sides);
                var b0 = At(rings[r + 1], s, sides);
                var b1 = At(rings[r + 1], s + 1, sides);
                var middle = (a0 + a1 + b0 + b1) * 0.25f;
                var axis = new Vector3(0, middle.Y, Centre(rings[r], rings[r + 1]));
                b.QuadFacing(a0, a1, b1, b0, middle - axis, colour(r, s));
            }
        if (bottomCap) Cap(b, rings[0], sides, -Vector3.UnitY, colour(0, 0));
        if (topCap) Cap(b, rings[^1], sides, Vector3.UnitY, colour(rings.Length - 2, 0));
    }

    public static void Build(MeshBuilder b, ReadOnlySpan<Ring> rings, int sides, Rgba colour, bool bottomCap = true, bool topCap = true) =>
        Build(b, rings, sides, (_, _) => colour, bottomCap, topCap);

    static float Centre(Ring a, Ring b) => (a.Forward + b.Forward) * 0.5f;

    static void Cap(MeshBuilder b, Ring ring, int sides, Vector3 outward, Rgba colour)
    {
        var first = At(ring, 0, sides);
        for (int s = 1; s + 1 < sides; s++)
            b.TriangleFacing(first, At(ring, s, sides), At(ring, s + 1, sides), outward, colour);
    }

    /// <summary>Corner <paramref name="s"/> of a ring: the first two straddle the front.</summary>
    public static Vector3 At(Ring ring, int s, int sides)
    {
        float angle = MathF.PI / 2 + MathF.PI / sides - s * MathF.Tau / sides;
        float x = MathF.Cos(angle) * ring.X, z = MathF.Sin(angle) * ring.Z;
        float lift = ring.Z > 0 ? ring.Tilt * z / ring.Z : 0;
        return new Vector3(x, ring.Y + lift, z + ring.Forward);
    }
}
