namespace Quillvane.PelloranGame.Core.Save;

/// <summary>One line of a goods order, and once paid one pending delivery. Its four fields are its saved form.</summary>
public class CartEntry
{
    /// <summary>The product's or furniture piece's id.</summary>
    public int productId;
    public ProductType productType;
    /// <summary>Number of boxes.</summary>
    public int amount;
    /// <summary>Seconds left until delivery; 0 while in the cart.</summary>
    public float remainingOrderTime;

    /// <summary>A copy of the saved fields, so the database never shares a live delivery.</summary>
    public CartEntry SavedCopy() =>
        new() { productId = productId, productType = productType, amount = amount, remainingOrderTime = remainingOrderTime };
}
