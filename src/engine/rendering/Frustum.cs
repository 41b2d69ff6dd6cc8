using System.Numerics;

namespace Quillvane.Engine.Rendering;

/// <summary>Six planes of a perspective camera, tested against a box transformed to world space.</summary>
public readonly struct Frustum
{
    readonly Vector4 p0, p1, p2, p3, p4, p5;

    public Frustum(CameraView cam, float aspect)
    {
        var fwd = cam.Forward;
        var up = cam.Up;
        var right = Vector3.Cross(up, fwd); // left-handed: up x forward points right
        float halfV = cam.FieldOfView * MathF.PI / 360f;
        float tanV = MathF.Tan(halfV), tanH = tanV * aspect;
        Vector4 Plane(Vector3 normal, Vector3 point) { normal = Vector3.Normalize(normal); return new(normal, -Vector3.Dot(normal, point)); }
        p0 = Plane(fwd, cam.Position + fwd * cam.Near);
        p1 = Plane(-fwd, cam.Position + fwd * cam.Far);
        // Side planes pass through the eye; each normal points into the frustum.
        p2 = Plane(Vector3.Cross(fwd + right * tanH, up), cam.Position);         // right
        p3 = Plane(Vector3.Cross(fwd - right * tanH, up) * -1f, cam.Position);   // left
        p4 = Plane(Vector3.Cross(fwd + up * tanV, right) * -1f, cam.Position);   // top
        p5 = Plane(Vector3.Cross(fwd - up * tanV, right), cam.Position);         // bottom
    }

    /// <summary>Whether the box from <paramref name="min"/> to <paramref name="max"/>, placed by the matrix, may be seen.</summary>
    public bool Intersects(Vector3 min, Vector3 max, Matrix4x4 world)
    {
        var centre = Vector3.Transform((min + max) * 0.5f, world);
        var ext = (max - min) * 0.5f;
        // World-space half extents of the transformed box.
        var ax = new Vector3(world.M11, world.M12, world.M13) * ext.X;
        var ay = new Vector3(world.M21, world.M22, world.M23) * ext.Y;
        var az = new Vector3(world.M31, world.M32, world.M33) * ext.Z;
        return Inside(p0) && Inside(p1) && Inside(p2) && Inside(p3) && Inside(p4) && Inside(p5);
        bool Inside(Vector4 p)
        {
            var n = new Vector3(p.X, p.Y, p.Z);
            float r = MathF.Abs(Vector3.Dot(n, ax)) + MathF.Abs(Vector3.Dot(n, ay)) + MathF.Abs(Vector3.Dot(n, az));
            return Vector3.Dot(n, centre) + p.W >= -r;
        }
    }
}
