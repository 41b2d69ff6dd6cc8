using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Geometry;

public sealed partial class MeshBuilder
{
    // Directions sampled round each vertex's normal: one straight out, a ring of six leaning 50 degrees off it.
    static readonly Vector3[] HemisphereSamples = MakeSamples();

    static Vector3[] MakeSamples()
    {
        var samples = new Vector3[7];
        samples[0] = Vector3.UnitZ;
        float lean = 50f * MathF.PI / 180f;
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6;
            samples[i + 1] = new Vector3(MathF.Cos(a) * MathF.Sin(lean), MathF.Sin(a) * MathF.Sin(lean), MathF.Cos(lean));
        }
        return samples;
    }

    /// <summary>
    /// Bakes ambient shade into the vertex colours: each vertex looks out over its hemisphere with a few rays, and the
    /// nearer the occluding boxes, the darker it gets. This lays shade under ledges and tables and into the
    /// room's corners without any lighting cost at run time.
    /// </summary>
    /// <param name="occluders">Boxes that block light: walls, floor, whatever stands in the room.</param>
    /// <param name="reach">How far a ray looks, in metres; things further away cast no shade.</param>
    /// <param name="strength">Darkening of a fully enclosed vertex, 0 to 1.</param>
    public MeshBuilder BakeOcclusion(IReadOnlyList<BoxBounds> occluders, float reach = 0.8f, float strength = 0.55f)
    {
        var near = new List<BoxBounds>();
        float reachSquared = reach * reach;
        for (int i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            var origin = v.Position + v.Normal * 0.005f;
            near.Clear();
            foreach (var box in occluders)
                if (box.DistanceSquared(origin) <= reachSquared && box.DistanceSquared(origin) > 0) near.Add(box);
            if (near.Count == 0) continue;

            var basis = Basis(v.Normal);
            float occlusion = 0;
            foreach (var s in HemisphereSamples)
            {
                var dir = basis.Right * s.X + basis.Up * s.Y + v.Normal * s.Z;
                float nearest = reach;
                foreach (var box in near)
                    if (box.Raycast(origin, dir, nearest) is { } t) nearest = t;
                occlusion += 1f - nearest / reach;
            }
            occlusion /= HemisphereSamples.Length;
            vertices[i] = v with { Colour = v.Colour.Scaled(1f - strength * occlusion) };
        }
        return this;
    }

    static (Vector3 Right, Vector3 Up) Basis(Vector3 normal)
    {
        var helper = MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var right = Vector3.Normalize(Vector3.Cross(helper, normal));
        return (right, Vector3.Cross(normal, right));
    }

    /// <summary>
    /// Darkens faces that look down (the undersides of ledges, tables and beams, which the sky does not reach) and,
    /// gently, whatever lies low, so that the foot of a wall sits darker than its top.
    /// </summary>
    public MeshBuilder BakeUndersides(float undersideFactor = 0.7f, float floorY = 0f, float lowBand = 0f, float lowFactor = 1f)
    {
        return Shade(v =>
        {
            float f = 1f;
            if (v.Normal.Y < -0.5f) f *= undersideFactor;
            if (lowBand > 0)
            {
                float t = Math.Clamp((v.Position.Y - floorY) / lowBand, 0f, 1f);
                f *= lowFactor + (1f - lowFactor) * t;
            }
            return f;
        });
    }

    /// <summary>
    /// A soft contact shadow on the floor under a standing thing: a dark rectangle fading over
    /// <paramref name="feather"/> to the floor's own colour, so the thing sits on the floor instead of floating.
    /// Drawn a hair above the floor at <paramref name="centre"/>, into <see cref="Shadows"/>.
    /// </summary>
    public MeshBuilder ContactShadow(Vector3 centre, Vector2 size, float feather, Rgba floorColour, float darkness = 0.45f)
    {
        var dark = floorColour.Scaled(1f - darkness);
        var c = centre + new Vector3(0, 0.003f, 0);
        var s = Shadows;
        float hx = size.X * 0.5f, hz = size.Y * 0.5f;
        // The dark core, and a ring round it fading to the floor colour: ten triangles in all, since a
        // furnished room lays dozens of them and every triangle sent costs the same however small.
        s.Rect(c, new Vector3(hx, 0, 0), new Vector3(0, 0, hz), dark);
        float ox = hx + feather, oz = hz + feather;
        Vector3 I(float sx, float sz) => c + new Vector3(sx * hx, 0, sz * hz);
        Vector3 O(float sx, float sz) => c + new Vector3(sx * ox, 0, sz * oz);
        // Clockwise seen from above: -x-z, -x+z, +x+z, +x-z.
        s.Quad(O(-1, -1), O(-1, 1), I(-1, 1), I(-1, -1), floorColour, floorColour, dark, dark);
        s.Quad(O(-1, 1), O(1, 1), I(1, 1), I(-1, 1), floorColour, floorColour, dark, dark);
        s.Quad(O(1, 1), O(1, -1), I(1, -1), I(1, 1), floorColour, floorColour, dark, dark);
        s.Quad(O(1, -1), O(-1, -1), I(-1, -1), I(1, -1), floorColour, floorColour, dark, dark);
        return this;
    }

    /// <summary>A round soft contact shadow, for things with round feet (bins, stools, lamp posts).</summary>
    public MeshBuilder ContactShadowDisk(Vector3 centre, float radius, float feather, Rgba floorColour, float darkness = 0.45f, int segments = 12)
    {
        var dark = floorColour.Scaled(1f - darkness);
        var c = centre + new Vector3(0, 0.003f, 0);
        var s = Shadows;
        for (int i = 0; i < segments; i++)
        {
            var a0 = Ring(c, radius, i, segments);
            var a1 = Ring(c, radius, i + 1, segments);
            var b0 = Ring(c, radius + feather, i, segments);
            var b1 = Ring(c, radius + feather, i + 1, segments);
            s.Triangle(c, a1, a0, dark);
            s.Quad(a0, a1, b1, b0, dark, dark, floorColour, floorColour);
        }
        return this;
    }
}
