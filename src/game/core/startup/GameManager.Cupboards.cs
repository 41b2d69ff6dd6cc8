using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Core.Startup;

// Goods arriving on display.
public sealed partial class GameManager
{
    /// <summary>The player put a product from a box into a cupboard.</summary>
    public event Action<ISavedCupboard?, IShopProductPart>? OnPlaceProductOnCupboard;

    public void PlaceProductOnCupboard(ISavedCupboard? cupboard, IShopProductPart product) =>
        OnPlaceProductOnCupboard?.Invoke(cupboard, product);
}
