using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;

namespace Quillvane.Engine.UI;

/// <summary>A region of a texture: an icon in an atlas, or a whole picture.</summary>
public readonly record struct UiSprite(Texture Texture, float U0 = 0, float V0 = 0, float U1 = 1, float V1 = 1);

/// <summary>
/// A picture multiplied by the colour: a drawn icon from the text engine's atlas, painted at the size it is shown,
/// or a sprite from a texture; with neither, a plain rounded rectangle. The fill amount crops it from the left, for
/// bars that fill from 0 to 1.
/// </summary>
public sealed class Image : UiGraphic
{
    public Image() { }
    public Image(UiSprite sprite) => Sprite = sprite;
    public Image(Rgba colour, float radius = 0) { Colour = colour; Radius = radius; }
    public Image(IconId icon, Rgba colour) { Icon = icon; Colour = colour; }

    public IconId? Icon { get; set; }

    public UiSprite? Sprite { get; set; }
    public float Radius { get; set; }

    float fill = 1f;
    public float FillAmount { get => fill; set => fill = Math.Clamp(value, 0f, 1f); }

    internal override void Emit(List<UiQuad> into, in UiDrawBox b, UiFrame frame)
    {
        if (fill <= 0f || Colour.A == 0) return;
        var box = b with { Width = b.Width * fill };
        var sprite = Sprite;
        if (Icon is { } icon && frame.Text != null)
        {
            var r = frame.Text.Icons.Get(icon, MathF.Max(b.Width, b.Height));
            sprite = new UiSprite(r.Texture, r.U0, r.V0, r.U1, r.V1);
        }
        if (sprite is not { } s)
        {
            into.Add(Panel.RectQuad(box, MathF.Min(Radius * b.Scale, MathF.Min(box.Width, box.Height) * 0.5f), Colour));
            return;
        }
        into.Add(new UiQuad
        {
            Kind = UiKind.Image, X = box.X, Y = box.Y, Width = box.Width, Height = box.Height, Colour = Panel.Fade(Colour, b.Alpha),
            Texture = s.Texture, U0 = s.U0, V0 = s.V0, U1 = s.U0 + (s.U1 - s.U0) * fill, V1 = s.V1,
        });
    }
}
