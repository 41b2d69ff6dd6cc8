using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Input;

public static class OnScreenAllowedAreaUtility
{
    /// <summary>Whether a screen point (pixels) lies in the area of the running world's screen.</summary>
    public static bool IsScreenPointInAllowedArea(OnScreenAllowedArea area, Vector2 point) =>
        IsScreenPointInAllowedArea(area, point, World.Current?.Screen.Width ?? 0);

    /// <summary>A point exactly on the middle line belongs to neither side.</summary>
    public static bool IsScreenPointInAllowedArea(OnScreenAllowedArea area, Vector2 point, float screenWidth) => area switch
    {
        OnScreenAllowedArea.WholeScreen => true,
        OnScreenAllowedArea.LeftSide => point.X < screenWidth * 0.5f,
        OnScreenAllowedArea.RightSide => point.X > screenWidth * 0.5f,
        _ => false,
    };
}
