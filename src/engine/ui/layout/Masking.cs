using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.UI;

/// <summary>The box arithmetic of masks: overlaps, intersections and the clip written onto drawn quads.</summary>
static class Masking
{
    public static bool Overlaps(UiBox a, UiBox b, float margin) =>
        a.X - margin < b.Right && a.Right + margin > b.X && a.Y - margin < b.Bottom && a.Bottom + margin > b.Y;

    /// <summary>The part two boxes share; empty (zero size) where they do not meet.</summary>
    public static UiBox Intersect(UiBox a, UiBox b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.Right, b.Right), bottom = MathF.Min(a.Bottom, b.Bottom);
        return new UiBox(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }

    /// <summary>Clips the quads from <paramref name="first"/> on to a box in reference pixels, within any clip they carry.</summary>
    public static void Clip(List<UiQuad> quads, int first, UiBox clip, float canvasScale)
    {
        var screen = new UiBox(clip.X * canvasScale, clip.Y * canvasScale, clip.Width * canvasScale, clip.Height * canvasScale);
        for (int i = quads.Count - 1; i >= first; i--)
        {
            var q = quads[i];
            var box = q.ClipWidth > 0 ? Intersect(screen, new UiBox(q.ClipX, q.ClipY, q.ClipWidth, q.ClipHeight)) : screen;
            // A clip of no width reads as none: a quad clipped away wholly is dropped instead.
            if (box.Width <= 0 || box.Height <= 0) { quads.RemoveAt(i); continue; }
            (q.ClipX, q.ClipY, q.ClipWidth, q.ClipHeight) = (box.X, box.Y, box.Width, box.Height);
            quads[i] = q;
        }
    }
}
