using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Hub;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Interaction.Seams;
using Quillvane.PelloranGame.Store.Products;

namespace Quillvane.PelloranGame.Store.Shelves;

/// <summary>
/// One shelf of a cupboard. It holds products of one kind at a time on the spots of the layout that kind asks for,
/// shows their price tag, takes goods from the held box and gives them back, and has its cupboard save whenever its
/// goods change.
/// </summary>
public partial class Shelf : Interactable, IShelf
{
    public const string DecorationName = "decoration";

    /// <summary>The layouts the shelf supports; the first one serves a product that has none of its own.</summary>
    public List<ShelfPlacing> ShelfPlacings { get; set; } = [];
    /// <summary>Where the price tag sits.</summary>
    public Transform? productPricePosition { get; set; }
    public bool useOwnOutline { get; set; }
    /// <summary>A decoration put under each product's spot.</summary>
    public Func<Node>? spotDecoration { get; set; }
    public IShelfSelectAnim? shelfSelectAnim { get; set; }

    protected List<Transform> productSpots = [];
    protected readonly List<ShopProduct> products = new();
    protected ProductData? currentProductType;
    protected PriceLabel? priceLabel;
    Cupboard? cupboard;

    /// <summary>A product was put on some shelf by the player (the tutorial listens).</summary>
    public static event Action<Shelf>? OnPlaceProduct { add => onPlaceProduct.Value += value; remove => onPlaceProduct.Value -= value; }
    static readonly WorldStatic<Action<Shelf>?> onPlaceProduct = new();

    public List<ShopProduct> Products => products;
    public ProductData? CurrentProductType => currentProductType;
    public ProductData? CurrentProductData => currentProductType;
    public PriceLabel? PriceLabel => priceLabel;
    public IReadOnlyList<Transform> ProductSpots => productSpots;

    public Cupboard? Cupboard
    {
        get => cupboard.Exists() ? cupboard : cupboard = GetComponentInParent<Cupboard>();
        set => cupboard = value;
    }

    protected override void Awake()
    {
        base.Awake();
        canInteractWithoutAim = true;
        cupboard ??= GetComponentInParent<Cupboard>();
        if (ShelfPlacings.Count > 0) productSpots = ShelfPlacings[0].spots;
    }

    public bool HasProducts() => products.Count > 0;

    /// <summary>Takes the layout for the placing type: the first layout, unless a later one names the type.</summary>
    public void DetermineSpots(ShelfPlacingType placingType)
    {
        if (ShelfPlacings.Count == 0) return;
        productSpots = ShelfPlacings[0].spots;
        foreach (var placing in ShelfPlacings)
            if (placing.PlacingType == placingType)
            {
                productSpots = placing.spots;
                return;
            }
    }

    /// <summary>Where the next product of this kind goes: the first spot in layout order that none holds; none when full.</summary>
    public Transform? GetNextSpot(ProductData productData)
    {
        if (products.Count == 0) DetermineSpots(productData.ShelfPlacingType);
        if (products.Count >= productSpots.Count) return null;
        foreach (var spot in productSpots)
            if (!IsTaken(spot)) return spot;
        return null;
    }

    bool IsTaken(Transform spot)
    {
        foreach (var p in products)
            if (p.MySpot == spot) return true;
        return false;
    }

    /// <summary>The product is kept in this cupboard's kind of furniture, and the shelf is empty or holds the same product.</summary>
    public bool CanPlaceProduct(ShopProduct product) =>
        product.ProductData is { } data && Cupboard is { } c && data.StorageType == c.GetStoredType()
        && (currentProductType == null || currentProductType == data);

    public bool CanAddProduct(ShopProduct product) => true;

    public float GetJumpHeight() => Cupboard?.FurnitureData?.ProductJumpHeight ?? 0f;

    /// <summary>There are goods here at a price customers accept.</summary>
    public bool HasProductsToBuy() => products.Count > 0 && currentProductType is { } data && data.HasAvailablePrice();
}
