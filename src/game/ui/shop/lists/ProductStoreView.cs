using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Store.Orders;

namespace Quillvane.PelloranGame.UI.Shop.Lists;

/// <summary>A grid of goods (or furniture) cards that put boxes into the shop cart, with the cart bar beneath.</summary>
public sealed class ProductStoreView : StoreView, ICartValueView
{
    public CartControll? Cart { get; set; }

    /// <summary>Back to the top, with a new empty cart: lines not bought are dropped when the shop opens again.</summary>
    public override void Refresh()
    {
        base.Refresh();
        if (ProductManager.Instance is not { } catalogue) return;
        catalogue.InitCart();
        if (catalogue.GetStoreCart() is { } cart) UpdateCartValue(cart);
    }

    public void UpdateCartValue(StoreCart cart) => Cart?.UpdateContent(cart.GetProductsCount(), cart.GetPrice());
}
