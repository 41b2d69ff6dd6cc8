using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Core.Catalogue;

/// <summary>
/// The pieces the catalogue calls that live elsewhere: the cart of the orders, the shop screen's lists and cart value,
/// and the purse. Each is optional: until it is set the call does nothing, and a purchase is paid straight from the save.
/// </summary>
public sealed class CatalogueSeams
{
    /// <summary>Makes a new empty goods cart; without it there is no cart.</summary>
    public Func<IStoreCart>? NewCart { get; set; }
    public IShopScreenLists? ShopScreen { get; set; }
    public ICartValueView? CartView { get; set; }
    public IDollarPurse? Purse { get; set; }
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
    void UpdateCartValue(IStoreCart cart);
}

/// <summary>Where money is spent, so the counters and listeners hear of it.</summary>
public interface IDollarPurse
{
    void DecreaseDollars(float price);
}
