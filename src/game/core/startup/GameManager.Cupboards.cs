using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Core.Startup;

// Goods arriving on display.
public sealed partial class GameManager
{
    static readonly WorldStatic<Action<ISavedCupboard?, IShopProductPart>?> onPlaceProductOnCupboard = new();

    /// <summary>
    /// The handlers told when the player puts a product from a box into a cupboard; the box raises it, and the
    /// tutorial's steps add and remove theirs.
    /// </summary>
    public static Action<ISavedCupboard?, IShopProductPart>? OnPlaceProductOnCupboard
    {
        get => onPlaceProductOnCupboard.Value;
        set => onPlaceProductOnCupboard.Value = value;
    }
}
