using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.UI;

/// <summary>Something drawn in a node's box. A graphic that is a raycast target catches the pointer.</summary>
public abstract class UiGraphic : Component
{
    public Rgba Colour { get; set; } = Rgba.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Adds this graphic's quads for its box as drawn on screen.</summary>
    internal abstract void Emit(List<UiQuad> into, in UiDrawBox box, UiFrame frame);
}

/// <summary>
/// A box as it is drawn: screen pixels from the top left, the screen pixels per reference pixel (canvas scale times
/// any animation scale), and the alpha it inherits.
/// </summary>
public readonly record struct UiDrawBox(float X, float Y, float Width, float Height, float Scale, float Alpha);

/// <summary>What every graphic of one pass shares: the text engine and the canvas scale.</summary>
public sealed class UiFrame
{
    public Text.ITextEngine? Text { get; internal set; }
    /// <summary>Screen pixels per reference pixel of the canvas, before any animation scale.</summary>
    public float CanvasScale { get; internal set; } = 1f;
    /// <summary>The draw list of the drawing pass, which an opaque panel over the whole window marks; none while laying out.</summary>
    internal DrawList? Drawing { get; set; }
    /// <summary>The window's size in pixels.</summary>
    internal float ScreenWidth, ScreenHeight;
}
