using System.Globalization;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Store.Behaviours;
using Hub = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.UI.Prices;

/// <summary>
/// The price editor of one product: a slider from the unit cost to the highest allowed price, a cent down and a cent
/// up, and what the chosen price means (cost, market price, profit a unit, premium currency). Prices up to a
/// reference level above the market price are free; a higher one costs premium currency once, on confirming. Only a
/// confirmation changes the price; closing the screen keeps the old one.
/// </summary>
public sealed class EditPriceScreen : BaseUIScreen
{
    public const string MarketPriceKey = "UI_MARKET_PRICE";
    public const string PremiumShortageKey = "UI_PRICE_PREMIUM_SHORTAGE";
    public const float ShortageSeconds = 5f;
    const float Cent = 0.01f;

    public Label? Price { get; set; }
    public Label? CostLabel { get; set; }
    public Label? Cost { get; set; }
    public Label? MarketPrice { get; set; }
    public Label? Profit { get; set; }
    public Label? ProductName { get; set; }
    public Label? PremiumPrice { get; set; }
    public Image? ProductImage { get; set; }
    public Slider? Slider { get; set; }
    public Button? IncreaseButton { get; set; }
    public Button? DecreaseButton { get; set; }
    /// <summary>The pulse of the market price, which the player measures a price by.</summary>
    public ScaledObject? scaled { get; set; }

    public ProductData? editedProduct { get; private set; }
    public float minValue { get; private set; } = 0.01f;
    public float maxValue { get; private set; } = 7f;
    /// <summary>Price over market price above which premium currency is charged.</summary>
    public float referencePriceFactor { get; private set; }
    /// <summary>Premium currency the chosen price costs.</summary>
    public int premiumValue { get; private set; }

    IUiStrings Strings => GetComponentInParent<MainUIManager>()?.Strings ?? KeyStrings.Instance;
    IUiStrings? listening;

    protected override void Awake()
    {
        base.Awake();
        if (Slider != null) Slider.OnValueChanged += _ => ValueChangeCheck();
    }

    // The product's name and the market price's caption are built from the string table, so they follow the language.
    protected override void OnEnable()
    {
        listening = Strings;
        listening.LanguageChanged += ShowTexts;
    }

    protected override void OnDisable()
    {
        if (listening != null) listening.LanguageChanged -= ShowTexts;
        listening = null;
    }

    public void Init(ProductData product)
    {
        editedProduct = product;
        SetText(Cost, Money(product.unitPrice));
        ShowTexts();
        scaled?.SetScaling(true);
        if (ProductImage != null) ProductImage.Sprite = product.ProductSprite is { } picture ? new UiSprite(picture) : null;
        minValue = product.unitPrice;
        maxValue = product.MaxValue;
        // A price level already paid for stays free.
        float current = product.MyStorePrice;
        referencePriceFactor = product.premiumPriceFactor;
        if (current > product.premiumPriceFactor * product.marketPrice) referencePriceFactor = current / product.marketPrice;
        UpdateSlider(current);
        UpdatePrice(product.marketPrice, product.premiumCountFactor);
        UpdateProfit(product.unitPrice);
        CostLabel?.Node.SetActive(true);
        Cost?.Node.SetActive(true);
    }

    public void OnIncreaseClick() => UpdateSlider(GetInputPrice() + Cent);
    public void OnDecreaseClick() => UpdateSlider(GetInputPrice() - Cent);

    public void UpdateSlider(float value)
    {
        if (Slider == null) return;
        Slider.MinValue = minValue;
        Slider.MaxValue = maxValue;
        Slider.Value = value;
        RefreshSteps();
    }

    public void UpdatePrice(float marketPrice, float multiplier)
    {
        float value = SliderValue;
        SetText(Price, Money(value));
        premiumValue = value / marketPrice <= referencePriceFactor
            ? 0
            : (int)MathF.Floor((value - referencePriceFactor * marketPrice) * 2f * multiplier) + 1;
        SetText(PremiumPrice, "<sprite index=1> " + premiumValue.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateProfit(float cost)
    {
        if (editedProduct != null) SetText(Profit, Money(GetInputPrice() - cost));
    }

    /// <summary>
    /// The price as shown, so the price confirmed is the slider's value to the cent. Written and read in the
    /// invariant culture: read back in a comma-decimal culture, "3.05" would be taken for 305.
    /// </summary>
    public float GetInputPrice()
    {
        if (Price == null) return SliderValue;
        var text = Price.Text.StartsWith('$') ? Price.Text[1..] : Price.Text;
        return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    public void ConfirmPrice()
    {
        var game = GameManager.Instance;
        if (premiumValue != 0 && game?.HasEnoughPremium(premiumValue) != true)
        {
            game?.ShowErrorMessage(Strings.Get(PremiumShortageKey), false, ShortageSeconds);
            PlayClick();
            return;
        }
        if (premiumValue > 0) game!.DecreasePremium(premiumValue);
        scaled?.SetScaling(false);
        if (editedProduct != null)
        {
            float price = GetInputPrice();
            editedProduct.MyStorePrice = price;
            Hub.Instance?.UpdatePrices(editedProduct, price);
        }
        Leave();
    }

    /// <summary>The close button: back to the store with the price as it was.</summary>
    public void Close()
    {
        scaled?.SetScaling(false);
        Leave();
    }

    void Leave()
    {
        GameManager.Instance?.ShowInGame();
        PlayClick();
    }

    void ValueChangeCheck()
    {
        if (editedProduct == null) return;
        UpdatePrice(editedProduct.marketPrice, editedProduct.premiumCountFactor);
        UpdateProfit(editedProduct.unitPrice);
        RefreshSteps();
    }

    void ShowTexts()
    {
        if (editedProduct == null) return;
        var strings = Strings;
        SetText(MarketPrice, strings.Get(MarketPriceKey).ToUpperInvariant() + " " + Money(editedProduct.marketPrice));
        SetText(ProductName, strings.Get(editedProduct.productNameLocalizationKey));
    }

    // A step that would change nothing shows as disabled.
    void RefreshSteps()
    {
        if (Slider == null) return;
        if (IncreaseButton != null) IncreaseButton.Interactable = Slider.Value < Slider.MaxValue;
        if (DecreaseButton != null) DecreaseButton.Interactable = Slider.Value > Slider.MinValue;
    }

    float SliderValue => Slider?.Value ?? 0f;

    static void PlayClick() => GameManager.Instance?.Seams.Sound?.PlayUIClip(UIClipType.CLICK);

    static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>"$" and an amount to the cent; a difference that rounds to nothing shows as 0.00, not -0.00.</summary>
    public static string Money(float amount) =>
        "$" + (MathF.Round(amount, 2, MidpointRounding.AwayFromZero) + 0f).ToString("0.00", CultureInfo.InvariantCulture);
}
