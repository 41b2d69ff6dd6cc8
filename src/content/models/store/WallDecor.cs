using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.PelloranGame.Content.Scenery;

namespace Quillvane.PelloranGame.Content.Models.Store;

/// <summary>The things on the walls that make the store a place: a stag's antlers on a plaque and a framed trail map.</summary>
public static class WallDecor
{
    /// <summary>Antlers on a shield-shaped walnut plaque, face to -Z, hung by the plaque's centre.</summary>
    public static MeshBuilder Antlers()
    {
        var b = new MeshBuilder();
        var shield = new Vector2[] { new(-0.2f, 0.22f), new(0.2f, 0.22f), new(0.22f, 0.02f), new(0.12f, -0.2f), new(0, -0.27f), new(-0.12f, -0.2f), new(-0.22f, 0.02f) };
        b.Extrude(shield, 0.04f, Palette.Walnut, bevel: 0.012f);
        b.Lathe([new(0.0f, 0), new(0.07f, 0.0f), new(0.06f, 0.1f), new(0.0f, 0.12f)], 8, Palette.Bone.Scaled(0.9f), new Vector3(0, 0, 0));

        // One antler, beam and tines, then mirrored for its pair.
        var antler = new MeshBuilder();
        void Tine(Vector3 from, Vector3 to, float r0, float r1)
        {
            var d = to - from;
            float len = d.Length();
            // Four sides: a tine is a few pixels across from the floor.
            var seg = new MeshBuilder().Lathe([new(r0, 0), new(r1, len), new(0, len + r1)], 4, Palette.Bone);
            // The lathe runs up +Y: turn it onto the segment's direction.
            var rot = RotationFromUp(d / len);
            antler.Append(seg, Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(from));
        }
        var p0 = new Vector3(0.05f, 0.05f, -0.08f);
        var p1 = new Vector3(0.22f, 0.2f, -0.12f);
        var p2 = new Vector3(0.34f, 0.42f, -0.1f);
        var p3 = new Vector3(0.36f, 0.66f, -0.05f);
        Tine(p0, p1, 0.022f, 0.019f);
        Tine(p1, p2, 0.019f, 0.016f);
        Tine(p2, p3, 0.016f, 0.01f);
        Tine(p1, new Vector3(0.18f, 0.36f, -0.2f), 0.012f, 0.006f);
        Tine(p2, new Vector3(0.24f, 0.58f, -0.16f), 0.011f, 0.005f);
        Tine(Vector3.Lerp(p2, p3, 0.6f), new Vector3(0.46f, 0.72f, -0.08f), 0.009f, 0.004f);
        antler.Mirror(0);
        b.Append(antler, new Vector3(0, 0.04f, -0.02f));
        b.BakeUndersides(0.7f);
        return b.WithoutFacesToward(Vector3.UnitZ);
    }

    static Quaternion RotationFromUp(Vector3 dir)
    {
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        float len = axis.Length();
        if (len < 1e-6f) return dir.Y > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(axis / len, MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1, 1)));
    }

    /// <summary>A framed map of the hunting grounds: lake, woods, hills and a trail, face to -Z.</summary>
    public static MeshBuilder TrailMap()
    {
        var b = new MeshBuilder();
        b.Board(Vector3.Zero, new Vector3(1.0f, 0.7f, 0.04f), 0.012f, Palette.Walnut, -Vector3.UnitZ);
        float z = -0.021f;
        b.Box(new Vector3(0, 0, z), new Vector3(0.9f, 0.6f, 0.004f), Palette.Paper.Scaled(0.96f));
        var lake = new Vector2[] { new(-0.3f, -0.05f), new(-0.15f, -0.12f), new(-0.05f, -0.05f), new(-0.08f, 0.08f), new(-0.22f, 0.12f), new(-0.34f, 0.06f) };
        b.Append(new MeshBuilder().Extrude(lake, 0.003f, Palette.SkyTop), new Vector3(0, 0, z - 0.003f));
        foreach (var (cx, cy, r) in new[] { (0.2f, 0.12f, 0.09f), (0.3f, -0.12f, 0.07f), (0.05f, 0.2f, 0.06f), (-0.3f, -0.2f, 0.06f) })
        {
            var woods = Enumerable.Range(0, 7).Select(i =>
            {
                float a = i * MathF.Tau / 7, rr = r * (1 + 0.2f * Palette.Jitter(i, (int)(cx * 100)));
                return new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr * 0.8f);
            }).ToArray();
            b.Append(new MeshBuilder().Extrude(woods, 0.003f, Palette.Olive), new Vector3(0, 0, z - 0.003f));
        }
        // The trail: dashes across the map.
        for (int i = 0; i < 9; i++)
        {
            float t = i / 8f;
            var p = new Vector3(-0.38f + t * 0.76f, -0.22f + MathF.Sin(t * 5) * 0.1f + t * 0.3f, z - 0.005f);
            b.Box(p, new Vector3(0.035f, 0.01f, 0.002f), Palette.Error);
        }
        b.Box(new Vector3(0.3f, 0.22f, z - 0.004f), new Vector3(0.04f, 0.04f, 0.002f), Palette.Accent);
        return b.WithoutFacesToward(Vector3.UnitZ);
    }
}
