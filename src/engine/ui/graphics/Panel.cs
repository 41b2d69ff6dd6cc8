using System.Numerics;
using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.UI;

/// <summary>A soft drop shadow under a panel, in reference pixels.</summary>
public readonly record struct UiShadow(Rgba Colour, float Softness = 24, Vector2 Offset = default);

/// <summary>A rounded-rectangle border.</summary>
public readonly record struct UiOutline(Rgba Colour, float Width = 2);

/// <summary>A filled rounded rectangle, with an optional soft shadow beneath and outline on top.</summary>
public class Panel : UiGraphic
{
    public Panel() { }
    public Panel(Rgba colour, float radius = 0) { Colour = colour; Radius = radius; }

    public float Radius { get; set; }
    public UiShadow? Shadow { get; set; }
    public UiOutline? Outline { get; set; }
    /// <summary>
    /// The panel is a screen's opaque ground over the whole window: while it is drawn wholly opaque and unclipped, it
    /// is given to the drawing as the window's backdrop instead of a quad, and the world under it is not drawn, which
    /// spares drawing what nobody sees.
    /// </summary>
    public bool HidesWorld { get; set; }

    internal override void Emit(List<UiQuad> into, in UiDrawBox b, UiFrame frame)
    {
        float radius = MathF.Min(Radius * b.Scale, MathF.Min(b.Width, b.Height) * 0.5f);
        if (Shadow is { } s && s.Colour.A > 0)
            into.Add(new UiQuad
            {
                Kind = UiKind.Shadow, X = b.X + s.Offset.X * b.Scale, Y = b.Y + s.Offset.Y * b.Scale, Width = b.Width,
                Height = b.Height, Radius = radius, Softness = s.Softness * b.Scale, Colour = Fade(s.Colour, b.Alpha),
            });
        if (HidesWorld && Colour.A == 255 && b.Alpha >= 1f && frame.Drawing is { } drawing
            && b.X <= 0 && b.Y <= 0 && b.X + b.Width >= frame.ScreenWidth && b.Y + b.Height >= frame.ScreenHeight)
        {
            // What lies before it in the list is hidden under it too.
            into.Clear();
            drawing.Backdrop = Colour;
        }
        else if (Colour.A > 0) into.Add(RectQuad(b, radius, Colour));
        if (Outline is { } o && o.Colour.A > 0)
            into.Add(new UiQuad
            {
                Kind = UiKind.Outline, X = b.X, Y = b.Y, Width = b.Width, Height = b.Height, Radius = radius,
                Softness = o.Width * b.Scale, Colour = Fade(o.Colour, b.Alpha),
            });
    }

    internal static UiQuad RectQuad(in UiDrawBox b, float radius, Rgba colour) => new()
    {
        Kind = UiKind.Rect, X = b.X, Y = b.Y, Width = b.Width, Height = b.Height, Radius = radius, Colour = Fade(colour, b.Alpha),
    };

    internal static Rgba Fade(Rgba c, float alpha) => alpha >= 1f ? c : c.WithAlpha(c.A / 255f * alpha);
}
