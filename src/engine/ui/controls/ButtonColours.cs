using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.UI;

/// <summary>The fill of a button in each of its states.</summary>
public readonly record struct ButtonColours(Rgba Normal, Rgba Hover, Rgba Pressed, Rgba Disabled)
{
    /// <summary>From one base colour: a little lighter on hover, darker when pressed, a flat grey when disabled.</summary>
    public static ButtonColours From(Rgba normal, Rgba disabled) =>
        new(normal, Rgba.Lerp(normal, Rgba.White, 0.12f) with { A = normal.A }, normal.Scaled(0.82f), disabled);
}
