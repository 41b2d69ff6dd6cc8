using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>The few shapes the goods are made of, on top of the geometry kit: rods between two points, side
/// profiles placed at a depth, and rectangles in the side plane.</summary>
static class Shapes
{
    /// <summary>A closed cylinder from one point to another.</summary>
    public static void Rod(MeshBuilder b, Vector3 from, Vector3 to, float radius, int segments, Rgba colour, bool caps = true)
    {
        var d = to - from;
        float length = d.Length();
        var rod = new MeshBuilder().Cylinder(Vector3.Zero, radius, length, segments, colour, caps);
        b.Append(rod, Matrix4x4.CreateFromQuaternion(FromUp(d / length)) * Matrix4x4.CreateTranslation(from));
    }

    /// <summary>A lathe profile (radius, distance along) turned onto the axis from one point towards another.</summary>
    public static void Turned(MeshBuilder b, Vector3 from, Vector3 direction, ReadOnlySpan<Vector2> profile, int segments, Rgba colour)
    {
        var part = new MeshBuilder().Lathe(profile, segments, colour);
        b.Append(part, Matrix4x4.CreateFromQuaternion(FromUp(Vector3.Normalize(direction))) * Matrix4x4.CreateTranslation(from));
    }

    /// <summary>An outline in the XY plane given depth along Z, centred on <paramref name="z"/>.</summary>
    public static void Profile(MeshBuilder b, Vector2[] outline, float depth, Rgba colour, float bevel = 0, float z = 0,
        Vector2[]? hole = null)
    {
        var part = new MeshBuilder().Extrude(outline, depth, colour, bevel, hole == null ? null : [hole]);
        b.Append(part, new Vector3(0, 0, z));
    }

    /// <summary>
    /// A bevelled block spanning x0..x1 and y0..y1 in the side plane, <paramref name="depth"/> thick. Parts smaller
    /// than a centimetre every way are plain boxes: a bevel there is too small to see and costs 32 triangles.
    /// </summary>
    public static void Block(MeshBuilder b, float x0, float x1, float y0, float y1, float depth, Rgba colour, float bevel = 0.003f, float z = 0)
    {
        var size = new Vector3(x1 - x0, y1 - y0, depth);
        var centre = new Vector3((x0 + x1) / 2, (y0 + y1) / 2, z);
        if (MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < 0.03f || MathF.Min(size.X, MathF.Min(size.Y, size.Z)) < 0.01f) b.Box(centre, size, colour);
        else b.BevelledBox(centre, size, bevel, colour);
    }

    /// <summary>An outline from (x, y) pairs in metres.</summary>
    public static Vector2[] Outline(params (float X, float Y)[] points) => Scaled(1f, points);

    /// <summary>An outline drawn at one size and built at another: the compact pistol is the service pistol, smaller.</summary>
    public static Vector2[] Scaled(float s, params (float X, float Y)[] points) =>
        points.Select(p => new Vector2(p.X * s, p.Y * s)).ToArray();

    /// <summary>The rotation that turns +Y onto the direction.</summary>
    public static Quaternion FromUp(Vector3 dir)
    {
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        float len = axis.Length();
        if (len < 1e-6f) return dir.Y > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(axis / len, MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1, 1)));
    }

    /// <summary>Moves everything built so far so that its base centre sits at the origin: how goods stand in slots.</summary>
    public static MeshBuilder Grounded(MeshBuilder b)
    {
        var bounds = b.Bounds;
        var centre = (bounds.Min + bounds.Max) * 0.5f;
        var moved = new MeshBuilder().Append(b, Matrix4x4.CreateTranslation(-centre.X, -bounds.Min.Y, -centre.Z));
        return moved;
    }
}
