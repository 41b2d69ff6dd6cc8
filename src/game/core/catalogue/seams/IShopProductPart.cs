using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Core.Catalogue;

/// <summary>The part of a product's model that makes it one sellable item in the world.</summary>
public interface IShopProductPart
{
    ProductData? ProductData { get; set; }

    /// <summary>The item reacts to the product it now is.</summary>
    void OnSetProductData();
}
