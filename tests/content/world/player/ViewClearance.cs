using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Content.Tests.Scenery.Player;

/// <summary>
/// How near the eye comes to what is drawn: the least distance from the camera to any triangle of the scene's meshes
/// (the held object's aside). Under the near plane's reach the picture cuts into that mesh.
/// </summary>
static class ViewClearance
{
    /// <summary>How far from the eye the near plane's corners lie.</summary>
    public static float NearReach(Camera camera, float aspect)
    {
        float h = camera.Near * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return new Vector3(camera.Near, h, h * aspect).Length();
    }

    /// <summary>The nearest drawn triangle to the eye, and the name of its mesh.</summary>
    public static (float Distance, string Mesh) Nearest(World world, Vector3 eye, float within = 1f)
    {
        (float Distance, string Mesh) best = (float.MaxValue, "");
        foreach (var r in world.FindAll<MeshRenderer>())
        {
            if (!r.IsActiveAndEnabled || r.Overlay || r.Mesh is not { } mesh) continue;
            var m = r.Transform.WorldMatrix;
            if (!Matrix4x4.Invert(m, out var inv)) continue;
            // Only meshes whose box comes near the eye: measured in the mesh's own space, scaled pieces aside.
            var local = Vector3.Transform(eye, inv);
            var outside = Vector3.Max(Vector3.Max(mesh.BoundsMin - local, local - mesh.BoundsMax), Vector3.Zero);
            if (outside.Length() > within) continue;
            var v = mesh.Vertices;
            var idx = mesh.Indices;
            for (int i = 0; i < idx.Length; i += 3)
            {
                var a = Vector3.Transform(v[idx[i]].Position, m);
                var b = Vector3.Transform(v[idx[i + 1]].Position, m);
                var c = Vector3.Transform(v[idx[i + 2]].Position, m);
                float d = Vector3.Distance(eye, ClosestOnTriangle(eye, a, b, c));
                if (d < best.Distance) best = (d, mesh.Name);
            }
        }
        return best;
    }

    // The point of triangle abc nearest to p, by the regions of its edges and corners.
    static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        float denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
