using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Orders;

namespace Quillvane.PelloranGame.Core.Catalogue;

// The goods cart of the shop screen's goods tab.
public sealed partial class ProductManager
{
    StoreCart? cart;

    /// <summary>A new empty cart replaces the current one.</summary>
    public void InitCart() => cart = new StoreCart();

    public StoreCart? GetStoreCart() => cart;

    /// <summary>Adds boxes of the product and shows the cart's new value.</summary>
    public void AddToCart(GeneralProduct product, int amount)
    {
        if (cart == null) return;
        cart.AddToCart(product, amount);
        Seams.CartView?.UpdateCartValue(cart);
    }

    /// <summary>The cart's price is within the saved dollars; no cart cannot be bought.</summary>
    public bool CanBuyCurrentCart() => cart != null && cart.GetPrice() <= Saver.GetDollars();

    /// <summary>Pays the cart, turns it into orders and starts a new one. A cart that cannot be paid changes nothing.</summary>
    public bool BuyCurrentCart()
    {
        if (cart == null || !CanBuyCurrentCart()) return false;
        float price = cart.GetPrice();
        Seams.Purse.DecreaseDollars(price);
        cart.ConfirmNewOrders();
        ClearCurrentCart();
        return true;
    }

    /// <summary>Starts a new empty cart and shows its value.</summary>
    public void ClearCurrentCart()
    {
        cart = new StoreCart();
        Seams.CartView?.UpdateCartValue(cart);
    }
}
