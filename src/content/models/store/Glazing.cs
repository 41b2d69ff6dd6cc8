using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.Store;

/// <summary>
/// Window glass: panes are painted a faint sky colour and drawn with <see cref="Opacity"/>, which makes them
/// see-through (the renderer blends a draw whose tint is less than opaque).
/// </summary>
public static class Glazing
{
    public static readonly Rgba Tint = Rgba.Lerp(Palette.SkyTop, Palette.SkyHorizon, 0.5f);
    public static readonly Rgba Opacity = Rgba.White.WithAlpha(0.18f);

    public static MeshRenderer Renderer(Mesh pane) => new(pane) { Tint = Opacity };
}
