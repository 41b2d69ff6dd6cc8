using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// The frame's view out of the room the eye is in: a line of sight from inside to anything wholly outside the room
/// crosses its boundary, and can do so only at an opening, so an out-of-doors piece that lies outside the wedge from
/// the eye through every opening is hidden by the walls. The street behind the shop's walls is thousands of triangles
/// that software GL would otherwise shade only to have the walls cover them.
/// </summary>
sealed class OpeningView
{
    /// <summary>Openings looked through in a frame; a room with more is treated as seen through everywhere.</summary>
    public const int MaxOpenings = 16;

    // Four planes a wedge, through the eye and each edge of the opening, facing into the wedge.
    readonly Vector4[] planes = new Vector4[MaxOpenings * 4];
    readonly (Vector3 Min, Vector3 Max)[] boxes = new (Vector3, Vector3)[MaxOpenings];
    int count;
    bool active;
    Vector3 roomMin, roomMax;

    public void Begin(DrawList list)
    {
        active = list.Enclosed && list.Openings.Count <= MaxOpenings;
        if (!active) return;
        (roomMin, roomMax) = (list.Room.Min, list.Room.Max);
        var eye = list.Camera.Position;
        count = 0;
        foreach (var o in list.Openings)
        {
            if (!Wedge(o.Min, o.Max, eye, planes.AsSpan(count * 4, 4))) { active = false; return; }
            boxes[count++] = (o.Min, o.Max);
        }
    }

    /// <summary>
    /// The pixels through which anything out of doors, the sky too, can be seen: the openings in view, on the screen.
    /// False when the eye is in no room (or one seen through everywhere), and the sky may be anywhere.
    /// </summary>
    public bool OutdoorPixels(in Matrix4x4 viewProjection, in Frustum frustum, out ScreenBounds bounds)
    {
        bounds = ScreenBounds.Empty;
        if (!active) return false;
        for (int i = 0; i < count; i++)
            if (frustum.Intersects(boxes[i].Min, boxes[i].Max, Matrix4x4.Identity)) bounds.Add(boxes[i].Min, boxes[i].Max, viewProjection);
        return true;
    }

    /// <summary>Whether the world box, out of doors, cannot be seen from the eye.</summary>
    public bool Hides(Vector3 min, Vector3 max)
    {
        if (!active) return false;
        bool meetsRoom = min.X < roomMax.X && max.X > roomMin.X && min.Y < roomMax.Y && max.Y > roomMin.Y
            && min.Z < roomMax.Z && max.Z > roomMin.Z;
        if (meetsRoom) return false;
        for (int i = 0; i < count; i++)
            if (!Outside(planes.AsSpan(i * 4, 4), min, max)) return false;
        return true;
    }

    static bool Outside(ReadOnlySpan<Vector4> wedge, Vector3 min, Vector3 max)
    {
        foreach (var p in wedge)
        {
            // The box's corner farthest along the plane's normal.
            var far = new Vector3(p.X >= 0 ? max.X : min.X, p.Y >= 0 ? max.Y : min.Y, p.Z >= 0 ? max.Z : min.Z);
            if (p.X * far.X + p.Y * far.Y + p.Z * far.Z + p.W < 0) return true;
        }
        return false;
    }

    // An opening is a thin box in a wall; a line of sight through it passes its face away from the eye, so the wedge
    // through that face holds all that can be seen through it. False when the eye is too near the face's plane to
    // make a wedge of it.
    static bool Wedge(Vector3 min, Vector3 max, Vector3 eye, Span<Vector4> wedge)
    {
        var size = max - min;
        int thin = size.X <= size.Y && size.X <= size.Z ? 0 : size.Y <= size.Z ? 1 : 2;
        int u = (thin + 1) % 3, v = (thin + 2) % 3;
        float face = MathF.Abs(eye[thin] - min[thin]) > MathF.Abs(eye[thin] - max[thin]) ? min[thin] : max[thin];
        if (MathF.Abs(eye[thin] - face) < 0.05f) return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        for (int i = 0; i < 4; i++)
        {
            var c = Vector3.Zero;
            c[thin] = face;
            c[u] = i is 1 or 2 ? max[u] : min[u];
            c[v] = i >= 2 ? max[v] : min[v];
            corners[i] = c;
        }
        var centre = (corners[0] + corners[2]) * 0.5f;
        for (int i = 0; i < 4; i++)
        {
            var n = Vector3.Cross(corners[i] - eye, corners[(i + 1) % 4] - eye);
            if (n.LengthSquared() < 1e-10f) return false;
            if (Vector3.Dot(n, centre - eye) < 0) n = -n;
            wedge[i] = new Vector4(n, -Vector3.Dot(n, eye));
        }
        return true;
    }
}
