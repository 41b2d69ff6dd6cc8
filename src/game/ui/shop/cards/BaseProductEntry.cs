using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Sound;

namespace Quillvane.PelloranGame.UI.Shop.Cards;

/// <summary>
/// A card of the shop for one product: its picture, name and unit price, and a number of boxes chosen with minus and
/// plus, whose total it shows, to put into the shop cart. The card shows whether its product is locked, and builds its
/// texts again when the player picks another language (the chosen number goes back to one).
/// </summary>
public class BaseProductEntry : Component
{
    public Label? ProductName { get; set; }
    public Label? UnitPrice { get; set; }
    public Label? CurrentAmount { get; set; }
    public Label? TotalPrice { get; set; }
    public Image? ProductImage { get; set; }

    protected int currentAmount;
    bool picturePending;
    protected GeneralProduct? currentProduct;
    IUiStrings? listening;

    public GeneralProduct? CurrentProduct => currentProduct;
    public int Amount => currentAmount;

    protected IUiStrings Strings => Node.GetComponentInParent<MainUIManager>()?.Strings ?? KeyStrings.Instance;

    public virtual void Init(GeneralProduct product)
    {
        currentProduct = product;
        UpdateData();
    }

    public void UpdateData()
    {
        if (currentProduct != null) ShowLocked(!currentProduct.IsUnlocked());
    }

    public virtual void ShowLocked(bool locked)
    {
        if (!locked) UpdateCurrentProductData();
    }

    public virtual void UpdateCurrentProductData()
    {
        if (currentProduct is not { } product) return;
        if (UnitPrice != null) UnitPrice.Text = ShopFeedback.CardPrice(product.unitPrice);
        if (ProductName != null) ProductName.Text = Strings.Get(product.GetName());
        currentAmount = 1;
        // A picture is drawn from the product's model the first time it is asked for, which takes a few milliseconds:
        // a card out of sight leaves it for when it comes into sight, unless it is prepared before.
        picturePending = ProductImage != null && ProductImage.Sprite == null;
        if (Node.IsActiveInHierarchy) PreparePicture();
        UpdatePrice();
        UpdateAmount();
    }

    public virtual void LocaleChanged() => UpdateData();

    public virtual void UpdatePrice()
    {
        if (TotalPrice != null && currentProduct != null) TotalPrice.Text = ShopFeedback.CardPrice(currentProduct.GetBoxPrice() * currentAmount);
    }

    public virtual void UpdateAmount()
    {
        if (CurrentAmount != null) CurrentAmount.Text = ShopFeedback.Number(currentAmount);
    }

    public void OnPlus()
    {
        currentAmount++;
        UpdatePrice();
        UpdateAmount();
        ShopFeedback.Play(UIClipType.CLICK);
    }

    /// <summary>One box fewer, down to none.</summary>
    public void OnMinus()
    {
        if (currentAmount > 0)
        {
            currentAmount--;
            UpdatePrice();
            UpdateAmount();
        }
        ShopFeedback.Play(UIClipType.CLICK);
    }

    /// <summary>The chosen boxes go into the cart; the card keeps its number.</summary>
    public virtual void AddToCart()
    {
        World.Log.Info("Adding to cart! " + currentAmount);
        if (currentProduct != null) ProductManager.Instance?.AddToCart(currentProduct, currentAmount);
        ShopFeedback.Play(UIClipType.CLICK);
    }

    public virtual void Reset() { }

    /// <summary>Shows the product's picture if it is still to come; false when there was nothing to do.</summary>
    public bool PreparePicture()
    {
        if (!picturePending || ProductImage == null || currentProduct == null) return false;
        picturePending = false;
        ProductImage.Sprite = currentProduct.ProductSprite is { } picture ? new UiSprite(picture) : null;
        return true;
    }

    protected override void OnEnable()
    {
        PreparePicture();
        listening = Strings;
        listening.LanguageChanged += LocaleChanged;
    }

    protected override void OnDisable()
    {
        if (listening != null) listening.LanguageChanged -= LocaleChanged;
        listening = null;
    }

    /// <summary>The localized text of a key, a blank and a number (or the number in the text's place for it).</summary>
    protected string Numbered(string key, int number) => UiText.WithX(Strings.Get(key), ShopFeedback.Number(number));

    /// <summary>The text naming the licence a locked product needs, by its card's number.</summary>
    protected string RequiredLicenceText(LicenseData licence) => Numbered(licence.GetRequiredLicenseLocalizationKey(), licence.storeEntryId + 1);

    protected static void SetActive(IEnumerable<Node> nodes, bool active)
    {
        foreach (var node in nodes) node.SetActive(active);
    }
}
