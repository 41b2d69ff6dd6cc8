using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// Boards fixed flat against something: casings, frames, panels, signboards. Only the face that shows has its edges
/// chamfered, mitred at the corners like a picture frame; the back, which lies against the wall, is not built.
/// </summary>
public static class WallTrim
{
    /// <summary>
    /// A board round <paramref name="centre"/> of <paramref name="size"/>, its face turned to <paramref name="front"/>
    /// (one of the six axis directions). 18 triangles with a bevel, 10 without.
    /// </summary>
    public static MeshBuilder Board(this MeshBuilder b, Vector3 centre, Vector3 size, float bevel, Rgba colour, Vector3 front)
    {
        int f = MathF.Abs(front.X) > 0.5f ? 0 : MathF.Abs(front.Y) > 0.5f ? 1 : 2;
        int a = (f + 1) % 3, c = (f + 2) % 3;
        float s = MathF.Sign(front[f]);
        var h = size * 0.5f;
        float bv = MathF.Max(0, MathF.Min(bevel, MathF.Min(h[a], MathF.Min(h[c], h[f])) * 0.999f));

        Vector3 At(float depth, float across, float along)
        {
            var p = centre;
            p[f] += depth;
            p[a] += across;
            p[c] += along;
            return p;
        }
        Vector3 Axis(int axis, float sign) { var v = Vector3.Zero; v[axis] = sign; return v; }

        var n = Axis(f, s);
        float face = s * h[f], rim = s * (h[f] - bv), back = -s * h[f];
        float ia = h[a] - bv, ic = h[c] - bv;
        b.QuadFacing(At(face, -ia, -ic), At(face, ia, -ic), At(face, ia, ic), At(face, -ia, ic), n, colour);
        foreach (var sign in new[] { -1f, 1f })
        {
            // The two sides across a, then the two across c, each with its chamfer toward the face.
            b.QuadFacing(At(rim, sign * h[a], -h[c]), At(rim, sign * h[a], h[c]), At(back, sign * h[a], h[c]), At(back, sign * h[a], -h[c]), Axis(a, sign), colour);
            b.QuadFacing(At(rim, -h[a], sign * h[c]), At(rim, h[a], sign * h[c]), At(back, h[a], sign * h[c]), At(back, -h[a], sign * h[c]), Axis(c, sign), colour);
            if (bv <= 0) continue;
            b.QuadFacing(At(face, sign * ia, -ic), At(face, sign * ia, ic), At(rim, sign * h[a], h[c]), At(rim, sign * h[a], -h[c]), n + Axis(a, sign), colour);
            b.QuadFacing(At(face, -ia, sign * ic), At(face, ia, sign * ic), At(rim, h[a], sign * h[c]), At(rim, -h[a], sign * h[c]), n + Axis(c, sign), colour);
        }
        return b;
    }
}
