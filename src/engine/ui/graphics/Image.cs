using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.UI;

/// <summary>A region of a texture: an icon in an atlas, or a whole picture.</summary>
public readonly record struct UiSprite(Texture Texture, float U0 = 0, float V0 = 0, float U1 = 1, float V1 = 1);

/// <summary>
/// A picture from a texture, multiplied by the colour; without a sprite, a plain rounded rectangle. The fill amount
/// crops it from the left, for bars that fill from 0 to 1.
/// </summary>
public sealed class Image : UiGraphic
{
    public Image() { }
    public Image(UiSprite sprite) => Sprite = sprite;
    public Image(Rgba colour, float radius = 0) { Colour = colour; Radius = radius; }

    public UiSprite? Sprite { get; set; }
    public float Radius { get; set; }

    float fill = 1f;
    public float FillAmount { get => fill; set => fill = Math.Clamp(value, 0f, 1f); }

    internal override void Emit(List<UiQuad> into, in UiDrawBox b, UiFrame frame)
    {
        if (fill <= 0f || Colour.A == 0) return;
        var box = b with { Width = b.Width * fill };
        if (Sprite is not { } s)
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
