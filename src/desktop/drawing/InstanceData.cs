using System.Numerics;
using System.Runtime.InteropServices;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// One copy of a mesh as the vertex stage reads it: the world matrix's three columns (a row-vector matrix's last
/// column is always 0, 0, 0, 1) and the tint. Copies of one mesh are drawn in one call.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
struct InstanceData
{
    public const int Stride = 52;

    public Vector4 X, Y, Z;
    public Rgba Tint;

    public static InstanceData Of(in Matrix4x4 m, Rgba tint) => new()
    {
        X = new Vector4(m.M11, m.M21, m.M31, m.M41),
        Y = new Vector4(m.M12, m.M22, m.M32, m.M42),
        Z = new Vector4(m.M13, m.M23, m.M33, m.M43),
        Tint = tint,
    };

    /// <summary>The row-vector world matrix back again.</summary>
    public readonly Matrix4x4 WorldMatrix() => new(
        X.X, Y.X, Z.X, 0,
        X.Y, Y.Y, Z.Y, 0,
        X.Z, Y.Z, Z.Z, 0,
        X.W, Y.W, Z.W, 1);
}
