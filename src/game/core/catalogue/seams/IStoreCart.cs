using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Core.Catalogue;

/// <summary>The goods cart as the catalogue uses it: lines in boxes, a price, and the step that turns it into orders.</summary>
public interface IStoreCart
{
    /// <summary>Adds <paramref name="amount"/> boxes of the product.</summary>
    void AddToCart(GeneralProduct product, int amount);

    float GetPrice();

    /// <summary>The boxes of every line together.</summary>
    int GetProductsCount();

    /// <summary>The cart's lines become orders and deliveries.</summary>
    void ConfirmNewOrders();
}
