using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Store.Orders;

namespace Quillvane.PelloranGame.Core.Catalogue;

/// <summary>
/// The pieces the catalogue calls that live elsewhere: the shop screen's lists and cart value, and the purse. The
/// screens are optional: until they are set the call does nothing (the shipped game lists those it leaves empty in
/// content's <c>WaitingSeams</c>). Purchases are paid to the game core.
/// </summary>
public sealed class CatalogueSeams
{
    public IShopScreenLists? ShopScreen { get; set; }
    public ICartValueView? CartView { get; set; }
    public IDollarPurse Purse { get; set; } = new GameCorePurse();
}

/// <summary>The shop screen's lists, refreshed when a licence unlocks goods.</summary>
public interface IShopScreenLists
{
    void RefreshStoreProducts(IReadOnlyList<ProductData> products);
    void RefreshVehiclesProducts(IReadOnlyList<ProductData> products);
    void RefreshFurnitureProducts();
}

/// <summary>The goods view's display of what the cart costs.</summary>
public interface ICartValueView
{
    void UpdateCartValue(StoreCart cart);
}

/// <summary>Where money is spent, so the counters and listeners hear of it.</summary>
public interface IDollarPurse
{
    void DecreaseDollars(float price);
}

/// <summary>Money moves only through the game core.</summary>
sealed class GameCorePurse : IDollarPurse
{
    public void DecreaseDollars(float price) =>
        (GameManager.Instance ?? throw new InvalidOperationException("no game core in the scene")).DecreaseDollars(price);
}
