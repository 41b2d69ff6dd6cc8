using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.Store;

/// <summary>Window glass: a faint sky tint, mostly see-through.</summary>
public static class Glazing
{
    public static readonly Rgba Tint = Palette.SkyTop.WithAlpha(0.16f);
}
