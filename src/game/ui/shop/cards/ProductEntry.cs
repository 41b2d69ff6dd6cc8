using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.UI.Shop.Cards;

/// <summary>A goods card: besides the product it names its maker, the furniture it stands on and the units a box holds; a locked one names the licence it needs.</summary>
public sealed class ProductEntry : BaseProductEntry
{
    public Label? ProductProducer { get; set; }
    public Label? Display { get; set; }
    public Label? BoxAmount { get; set; }
    /// <summary>Shown only while the product is locked.</summary>
    public Node[] LockedObjects { get; set; } = [];
    public Label? LockedInfo { get; set; }

    public override void UpdateCurrentProductData()
    {
        base.UpdateCurrentProductData();
        if (currentProduct is not ProductData product) return;
        if (ProductProducer != null) ProductProducer.Text = product.ProductProducerName;
        if (Display != null) Display.Text = Strings.Get(ProductData.StorageTypeNameKey(product.StorageType));
        if (BoxAmount != null) BoxAmount.Text = ShopFeedback.Number(product.boxNumber);
    }

    // A locked product still shows what it is and costs, so the player knows what a licence would bring.
    public override void ShowLocked(bool locked)
    {
        UpdateCurrentProductData();
        SetActive(LockedObjects, locked);
        if (locked && LockedInfo != null && (currentProduct as ProductData)?.ProductLicense is { } licence)
            LockedInfo.Text = RequiredLicenceText(licence);
    }
}
