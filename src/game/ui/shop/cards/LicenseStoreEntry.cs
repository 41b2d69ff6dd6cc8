using Quillvane.Engine.Rendering;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Sound;

namespace Quillvane.PelloranGame.UI.Shop.Cards;

/// <summary>
/// A licence card: its name and number, the store level it needs (red until the store has it), the products it
/// unlocks, and a button that buys it at once with dollars. A licence held shows as owned instead of its price and
/// button, and a press on its button is refused: a licence is bought once.
/// </summary>
public sealed class LicenseStoreEntry : BaseProductEntry
{
    public const string RequiredLevelKey = "UI_REQUIRED_STORE_LEVEL";

    public Node? ProductsParent { get; set; }
    public Func<Node>? RowTemplate { get; set; }
    public Label? RequiredLevel { get; set; }
    public Node? BuyButton { get; set; }
    public Node? OwnedObject { get; set; }
    public Rgba ownedColor { get; set; } = new(0, 255, 0);
    public Rgba notOwnedColor { get; set; } = new(255, 0, 0);

    LicenseData? licenseData;
    readonly List<LicenseRowProduct> productsRows = new();

    public IReadOnlyList<LicenseRowProduct> Rows => productsRows;

    public override void Init(GeneralProduct product)
    {
        licenseData = product as LicenseData;
        currentProduct = product;
        UpdateData();
    }

    public override void UpdateCurrentProductData()
    {
        base.UpdateCurrentProductData();
        if (licenseData is not { } licence) return;
        if (ProductName != null) ProductName.Text = Numbered(licence.GetName(), licence.storeEntryId + 1);
        if (RequiredLevel != null)
        {
            RequiredLevel.Text = Numbered(RequiredLevelKey, licence.requiredStoreLevel + 1);
            RequiredLevel.Colour = ShopFeedback.Saver.GetStoreLevel() < licence.requiredStoreLevel ? notOwnedColor : ownedColor;
        }
        if (licence is ProductLicenseData) ShowRows(licence.licensedProducts);
    }

    // The rows are made the first time the card's data are shown and rewritten in place after that.
    void ShowRows(GeneralProduct[] products)
    {
        if (productsRows.Count == 0 && RowTemplate != null && ProductsParent != null)
            foreach (var _ in products)
                if (World.Instantiate(RowTemplate, ProductsParent).GetComponent<LicenseRowProduct>() is { } row) productsRows.Add(row);
        for (int i = 0; i < productsRows.Count && i < products.Length; i++)
            productsRows[i].SetProduct((products[i] as ProductData)?.ProductProducerName ?? "", Strings.Get(products[i].GetName()));
    }

    public override void ShowLocked(bool locked)
    {
        UpdateCurrentProductData();
        UpdateUnlocked(!locked);
    }

    public void UpdateUnlocked(bool unlocked)
    {
        OwnedObject?.SetActive(unlocked);
        UnitPrice?.Node.SetActive(!unlocked);
        BuyButton?.SetActive(!unlocked);
        RequiredLevel?.Node.SetActive(!unlocked);
    }

    // A licence shows no amount and no total.
    public override void UpdatePrice() { }
    public override void UpdateAmount() { }

    /// <summary>Buys the licence when the dollars and the store level allow and it is not held yet; else the wrong sound.</summary>
    public override void AddToCart()
    {
        if (licenseData is not { } licence) return;
        World.Log.Info("Purchasing license: " + licence.productId);
        ShopFeedback.Play(UIClipType.CLICK);
        var saver = ShopFeedback.Saver;
        if (!licence.IsUnlocked() && saver.HasEnoughMoney(licence.unitPrice) && licence.HasRequiredStoreLevel())
        {
            World.Log.Info("Decreasing money for license: " + licence.productId);
            ShopFeedback.Game.DecreaseDollars(licence.unitPrice);
            licence.Unlock();
            UpdateUnlocked(licence.IsUnlocked());
            return;
        }
        ShopFeedback.Play(UIClipType.WRONG);
    }
}
