/*
 * Looks up the sky program's uniform locations once, at construction, and writes all of them in a
 * single call.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>Uniform locations of the sky program.</summary>
sealed class SkyUniforms(ShaderProgram program)
{
    readonly int forward = program.Location("uForward");
    readonly int right = program.Location("uRight");
    readonly int up = program.Location("uUp");
    readonly int tanHalf = program.Location("uTanHalf");
    readonly int top = program.Location("uTop");
    readonly int horizon = program.Location("uHorizon");

    /// <summary>
    /// GL writes uniforms to the program in use, so the sky program must be bound before this call.
    /// </summary>
    public unsafe void Set(Vector3 f, Vector3 r, Vector3 u, Vector2 tan, Rgba topColour, Rgba horizonColour)
    {
        Gl.Uniform3f(forward, f.X, f.Y, f.Z);
        Gl.Uniform3f(right, r.X, r.Y, r.Z);
        Gl.Uniform3f(up, u.X, u.Y, u.Z);
        Gl.Uniform2f(tanHalf, tan.X, tan.Y);
        // Only three components are sent on; alpha is dropped, as the shader writes 1.
        var t = topColour.ToVector4();
        var h = horizonColour.ToVector4();
        Gl.Uniform3f(top, t.X, t.Y, t.Z);
        Gl.Uniform3f(horizon, h.X, h.Y, h.Z);
    }
}
