using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.UI;

/// <summary>How a pressable control shows its state: the fill of its panel by state, and a caption greyed while disabled.</summary>
static class ButtonPaint
{
    /// <param name="captionColour">The caption's own colour, taken the first time and given back when enabled again.</param>
    public static void Apply(ButtonState state, Panel? target, ButtonColours? colours, Label? caption, ref Rgba? captionColour, Rgba disabledCaption)
    {
        if (caption != null)
        {
            captionColour ??= caption.Colour;
            caption.Colour = state != ButtonState.Disabled ? captionColour.Value : disabledCaption;
        }
        if (target == null || colours is not { } c) return;
        target.Colour = state switch
        {
            ButtonState.Disabled => c.Disabled,
            ButtonState.Pressed => c.Pressed,
            ButtonState.Hover => c.Hover,
            _ => c.Normal,
        };
    }
}
