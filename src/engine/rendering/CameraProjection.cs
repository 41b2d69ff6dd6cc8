using System.Numerics;
using Quillvane.Engine.Geometry;

namespace Quillvane.Engine.Rendering;

/// <summary>
/// Between screen and world for a perspective camera on the world's screen. Screen points are pixels from the bottom
/// left; their z is the depth along the camera's forward axis, in metres.
/// </summary>
public static class CameraProjection
{
    /// <summary>The ray from the near plane through the screen point, away from the eye.</summary>
    public static Ray ScreenPointToRay(this Camera camera, Vector3 screenPoint)
    {
        var direction = ViewDirection(camera, screenPoint);
        return new Ray(camera.Transform.Position + direction * camera.Near, direction);
    }

    /// <summary>The world point under the screen point at the depth of its z.</summary>
    public static Vector3 ScreenToWorldPoint(this Camera camera, Vector3 screenPoint) =>
        camera.Transform.Position + ViewDirection(camera, screenPoint) * screenPoint.Z;

    /// <summary>Where a world point falls on the screen, with z its depth in front of the camera (negative behind).</summary>
    public static Vector3 WorldToScreenPoint(this Camera camera, Vector3 worldPoint)
    {
        var (forward, right, up, tanH, tanV) = Axes(camera);
        var offset = worldPoint - camera.Transform.Position;
        float depth = Vector3.Dot(offset, forward);
        if (MathF.Abs(depth) < 1e-6f) depth = depth < 0 ? -1e-6f : 1e-6f;
        float ndcX = Vector3.Dot(offset, right) / (depth * tanH);
        float ndcY = Vector3.Dot(offset, up) / (depth * tanV);
        var screen = camera.World.Screen;
        return new Vector3((ndcX + 1f) * 0.5f * screen.Width, (ndcY + 1f) * 0.5f * screen.Height, depth);
    }

    // Not normalised: its forward component is 1, so a depth d along it lands d metres in front of the eye.
    static Vector3 ViewDirection(Camera camera, Vector3 screenPoint)
    {
        var (forward, right, up, tanH, tanV) = Axes(camera);
        var screen = camera.World.Screen;
        float ndcX = screenPoint.X / screen.Width * 2f - 1f;
        float ndcY = screenPoint.Y / screen.Height * 2f - 1f;
        return forward + right * (ndcX * tanH) + up * (ndcY * tanV);
    }

    static (Vector3 Forward, Vector3 Right, Vector3 Up, float TanH, float TanV) Axes(Camera camera)
    {
        var rotation = camera.Transform.Rotation;
        float tanV = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var screen = camera.World.Screen;
        return (Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitX, rotation),
                Vector3.Transform(Vector3.UnitY, rotation), tanV * screen.Width / screen.Height, tanV);
    }
}
