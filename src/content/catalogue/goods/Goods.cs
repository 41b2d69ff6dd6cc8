using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Content.Catalogue.Goods;

/// <summary>The conventions every product of the range follows: its icon is a picture of its model, its name key follows the model.</summary>
static class Goods
{
    public const string SmallBox = "cardbox_small";
    public const string LongBox = "cardbox_long";
    public const string FurnitureBox = "cardbox_furniture";

    /// <summary>
    /// Customers take a product priced below this many times its market price. The price editor goes up to one and a
    /// half times, so its top end is a price nobody pays.
    /// </summary>
    public const float CustomersPayUpTo = 1.4f;

    public static string NameKey(string model) => "PRODUCT_" + model.ToUpperInvariant();

    /// <summary>Small goods sold from the shelves, delivered in a small box.</summary>
    public static ProductData Shelved(int id, string model, float unit, int perBox, float market, ShelfPlacingType layout) => new()
    {
        productId = id,
        productNameLocalizationKey = NameKey(model),
        productPrefabName = model,
        spritePathName = model,
        cardboxPrefabName = SmallBox,
        unitPrice = unit,
        boxNumber = perBox,
        marketPrice = market,
        affordableFactor = CustomersPayUpTo,
        storageType = StorageType.Shelf,
        shelfPlacingType = layout,
    };
}
