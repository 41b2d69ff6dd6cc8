using Quillvane.PelloranGame.Core.Localization;

namespace Quillvane.PelloranGame.Core.Data;

/// <summary>A sellable product: its name, where and how it is shelved, and the prices customers measure it by.</summary>
public class ProductData : GeneralProduct
{
    static readonly string[] storageTypeNames =
        ["FURNITURE_SHELF", "FURNITURE_GUNS_RACK", "FURNITURE_MEDIUM_GUNS_RACK", "FURNITURE_LONG_GUNS_RACK", "FURNITURE_BOW_HOLDER"];

    public string productNameLocalizationKey { get; init; } = "";
    public ShelfPlacingType shelfPlacingType { get; init; }
    /// <summary>The price customers measure the store's price by.</summary>
    public float marketPrice { get; init; } = 2.99f;
    /// <summary>How far above the market price the price may be set, as a fraction of it.</summary>
    public float marketMargin { get; init; } = 0.5f;
    public StorageType storageType { get; init; }
    /// <summary>Height of the little jump when the product is put in place.</summary>
    public float jumpHeight { get; init; } = 0.1f;
    public float premiumPriceFactor { get; init; } = 1.01f;
    public float premiumCountFactor { get; init; } = 1f;
    public bool NeedPriceLabel { get; init; } = true;
    /// <summary>Customers buy only below this many times the market price.</summary>
    public float affordableFactor { get; init; } = 2f;

    /// <summary>The licence the product needs; the catalogue links it when it is built.</summary>
    public ProductLicenseData? productLicense { get; internal set; }

    public ShelfPlacingType ShelfPlacingType => shelfPlacingType;
    public float PremiumPriceFactor => premiumPriceFactor;
    public float PremiumCountFactor => premiumCountFactor;
    public ProductLicenseData? ProductLicense => productLicense;
    public StorageType StorageType => storageType;
    public float MarketPrice => marketPrice;
    public string ProductClassName => productNameLocalizationKey;
    public string ProductProducerName => "";

    /// <summary>The player's price; the unit price until one is set (a saved 0 counts as none).</summary>
    public virtual float MyStorePrice
    {
        get
        {
            float saved = SavedState.Saver.GetProductPrice(productId);
            return saved == 0f ? unitPrice : saved;
        }
        set => SavedState.Saver.SetProductPrice(productId, value);
    }

    /// <summary>The highest price the price editor allows.</summary>
    public float MaxValue => (1f + marketMargin) * marketPrice;

    public override string GetName() => productNameLocalizationKey;

    public override bool IsUnlocked() => productLicense == null || productLicense.IsUnlocked();

    /// <summary>Customers take the product only while this holds.</summary>
    public bool HasAvailablePrice() => MyStorePrice < affordableFactor * marketPrice;

    /// <summary>The hint that tells the player where the product goes.</summary>
    public string GetDestinationLabel() => LocalizationManager.GetLocalizedString(DestinationHintKey(storageType));

    public string StorageTypeName => LocalizationManager.GetLocalizedString(StorageTypeNameKey(storageType));

    /// <summary>The text key of the hint that tells where goods of a storage type go.</summary>
    public static string DestinationHintKey(StorageType type) => type switch
    {
        StorageType.Shelf => "HINT_PLACE_ON_THE_SHELF",
        StorageType.GunsRack => "HINT_PLACE_IN_THE_GUNS_RACK",
        StorageType.MediumGunsRack => "HINT_PLACE_IN_THE_MEDIUM_GUNS_RACK",
        StorageType.LongGunsRack => "HINT_PLACE_IN_THE_LONG_GUNS_RACK",
        StorageType.BowHolder => "HINT_PLACE_IN_THE_BOW_HOLDER",
        _ => throw new NotImplementedException($"no destination hint for storage type {type}"),
    };

    /// <summary>The text key of a storage type's name.</summary>
    public static string StorageTypeNameKey(StorageType type) => storageTypeNames[(int)type];
}
