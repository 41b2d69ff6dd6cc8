using System.Text.Json.Serialization;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Furniture;

namespace Quillvane.PelloranGame.Core.Save;

/// <summary>
/// One line of a goods order, and once paid one pending delivery. Its four public fields are its saved form; the
/// product itself is resolved from the id and type after every load and is never saved.
/// </summary>
public class CartEntry
{
    /// <summary>The product's or furniture piece's id.</summary>
    public int productId;
    public ProductType productType;
    /// <summary>Number of boxes.</summary>
    public int amount;
    /// <summary>Seconds left until delivery; 0 while in the cart.</summary>
    public float remainingOrderTime;

    GeneralProduct? product;

    /// <summary>An empty line, as the save reads one back.</summary>
    public CartEntry() { }

    public CartEntry(GeneralProduct product, int amount)
    {
        this.product = product;
        this.amount = amount;
        productType = product is ProductData ? ProductType.StoreProduct : ProductType.Furniture;
        productId = product.productId;
    }

    [JsonIgnore] public int Amount => amount;
    [JsonIgnore] public ProductType ProductType => productType;
    [JsonIgnore] public GeneralProduct? Product => product;
    [JsonIgnore] public float RemainingOrderTime => remainingOrderTime;

    /// <summary>The boxes' price: the amount times the product's box price (0 for a line without a product).</summary>
    public float GetPrice() => product == null ? 0f : amount * product.GetBoxPrice();

    /// <summary>
    /// Finds the product from the saved id and type: a furniture piece through the furniture catalogue, goods through
    /// the product catalogue. A product that no longer exists leaves the line without one.
    /// </summary>
    public void SetProduct() =>
        product = productType == ProductType.Furniture
            ? FurnitureManager.Instance?.GetFurnitureDataById(productId)
            : ProductManager.Instance?.GetProductData(productId);

    public void Increase(int n) => amount += n;

    /// <summary>Counts the delivery down, never below 0; true once it has arrived at 0.</summary>
    public bool DecreaseTime(float t)
    {
        remainingOrderTime = MathF.Max(0f, remainingOrderTime - t);
        return remainingOrderTime <= 0f;
    }

    public void SetOrderTime(float t) => remainingOrderTime = t;

    /// <summary>A copy of the saved fields, so the database never shares a live delivery.</summary>
    public CartEntry SavedCopy() =>
        new() { productId = productId, productType = productType, amount = amount, remainingOrderTime = remainingOrderTime };
}
