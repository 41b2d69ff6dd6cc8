namespace Quillvane.PelloranGame.Core.Save;

/// <summary>Whether a saved id names a store product or a furniture piece; stored as its number.</summary>
public enum ProductType
{
    StoreProduct,
    Furniture,
}
