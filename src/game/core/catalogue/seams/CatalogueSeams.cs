using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Startup;

namespace Quillvane.PelloranGame.Core.Catalogue;

/// <summary>
/// The pieces the catalogue calls that live elsewhere: the cart of the orders, the shop screen's lists and cart value,
/// and the purse. The screens and the cart are optional: until they are set the call does nothing (the shipped game
/// lists those it leaves empty in content's <c>WaitingSeams</c>). Purchases are paid to the game core.
/// </summary>
public sealed class CatalogueSeams
{
    /// <summary>Makes a new empty goods cart; without it there is no cart.</summary>
    public Func<IStoreCart>? NewCart { get; set; }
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
    void UpdateCartValue(IStoreCart cart);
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
