using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// The camera's matrix from engine space (left-handed, +Z forward) to GL clip space (right-handed, depth -1..1).
/// Handedness is converted here and only here: the view mirrors Z, so the picture is not mirrored and triangles
/// that are clockwise seen from their front stay clockwise on screen.
/// </summary>
static class ViewProjection
{
    public static Matrix4x4 Of(in CameraView camera, float aspect)
    {
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(camera.Rotation) * Matrix4x4.CreateTranslation(camera.Position), out var view);
        var mirror = Matrix4x4.CreateScale(1, 1, -1);
        return view * mirror * Perspective(camera.FieldOfView * MathF.PI / 180f, aspect, camera.Near, camera.Far);
    }

    /// <summary>A right-handed GL perspective in row-vector form: the eye looks down -Z, depth maps to -1..1.</summary>
    static Matrix4x4 Perspective(float verticalFov, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFov * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }
}
