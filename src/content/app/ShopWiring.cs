using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.UI;
using StoreBuilding = Quillvane.PelloranGame.Store.Building.Store;

namespace Quillvane.PelloranGame.Content.App;

/// <summary>The shop screen takes its seats: the catalogue refreshes its lists and shows its cart on it, and the building lists its sections there.</summary>
static class ShopWiring
{
    public static void Wire(MainUIManager hud, StoreBuilding building)
    {
        building.SectionsScreen = hud;
        if (hud.ShopScreen is not { } shop || ProductManager.Instance is not { } catalogue) return;
        catalogue.Seams.ShopScreen = shop;
        catalogue.Seams.CartView = shop.ProductStoreView;
    }
}
