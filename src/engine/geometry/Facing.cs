using System.Numerics;

namespace Quillvane.Engine.Geometry;

/// <summary>Rotations that point the forward axis (+Z) along a direction, keeping the up axis as near to an up as it can.</summary>
public static class Facing
{
    /// <summary>The rotation whose forward is <paramref name="forward"/>; false (and identity) for a zero direction.</summary>
    public static bool TryLook(Vector3 forward, Vector3 up, out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        if (forward.LengthSquared() < 1e-12f) return false;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // Looking straight along the up axis: keep +X as the right, as pitching an unturned view up or down would.
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(f.Y > 0 ? -Vector3.UnitZ : Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Row vectors: the rows are where the right, up and forward axes go.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        return true;
    }

    public static bool TryLook(Vector3 forward, out Quaternion rotation) => TryLook(forward, Vector3.UnitY, out rotation);
}
