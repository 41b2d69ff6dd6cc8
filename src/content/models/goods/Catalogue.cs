using Quillvane.Engine.Rendering.Offscreen;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>Every model the store sells or is fitted with, by name.</summary>
static class Catalogue
{
    public static readonly GoodsModel[] All =
    [
        Handguns.Compact, Handguns.Service, Handguns.Revolver,
    ];

    /// <summary>Guns and bows are drawn nearly side on, so the profile that names them fills the icon.</summary>
    public static readonly Dictionary<string, IconView> IconViews = new()
    {
    };
}
