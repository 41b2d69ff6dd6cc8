using System.Numerics;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// The pixels that world boxes can cover, grown box by box: a clear or a pass that only those pixels need is
/// limited to them. A box reaching behind the eye covers the whole screen, as its corners cannot be projected.
/// </summary>
struct ScreenBounds
{
    float x0, y0, x1, y1;
    bool whole;

    public static ScreenBounds Empty => new() { x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue };

    /// <summary>Adds the box <paramref name="min"/>..<paramref name="max"/> (world space) seen through <paramref name="viewProjection"/>.</summary>
    public void Add(Vector3 min, Vector3 max, in Matrix4x4 viewProjection)
    {
        if (whole) return;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1), viewProjection);
            if (clip.W <= 1e-4f) { whole = true; return; }
            float x = clip.X / clip.W, y = clip.Y / clip.W;
            x0 = MathF.Min(x0, x); x1 = MathF.Max(x1, x);
            y0 = MathF.Min(y0, y); y1 = MathF.Max(y1, y);
        }
    }

    /// <summary>The covered pixels grown by <paramref name="margin"/> on each side, within the screen, as GL's scissor takes them.</summary>
    public (int X, int Y, int Width, int Height) Pixels(int width, int height, float margin)
    {
        if (whole) return (0, 0, width, height);
        int left = Math.Clamp((int)MathF.Floor((x0 * 0.5f + 0.5f) * width - margin), 0, width);
        int right = Math.Clamp((int)MathF.Ceiling((x1 * 0.5f + 0.5f) * width + margin), 0, width);
        int bottom = Math.Clamp((int)MathF.Floor((y0 * 0.5f + 0.5f) * height - margin), 0, height);
        int top = Math.Clamp((int)MathF.Ceiling((y1 * 0.5f + 0.5f) * height + margin), 0, height);
        return (left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }
}
