using Quillvane.Engine.Hosting;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Singletons;

namespace Quillvane.PelloranGame.Core.Catalogue;

/// <summary>
/// The catalogue of sellable goods, built from the goods licences (every product belongs to one), and the owner of the
/// shop screen's goods cart.
/// </summary>
public sealed partial class ProductManager : Singleton<ProductManager>
{
    /// <summary>Every goods licence, in the order the shop lists them.</summary>
    public List<ProductLicenseData> LicensedProducts { get; init; } = [];

    /// <summary>A product put on the checkout counter gets a physical body, pushed with this force and torque.</summary>
    public bool AddRigidbodyOnShopProductInCheckout { get; set; }
    public float AddRigidbodyOnShopProductForceValue { get; set; } = 1f;
    public float AddRigidbodyOnShopProductTorqueValue { get; set; } = 1f;

    public CatalogueSeams Seams { get; } = new();

    /// <summary>A licence was unlocked.</summary>
    public event Action<ProductLicenseData>? OnNewLicenseBought;

    readonly Dictionary<int, ProductData> productMap = new();
    List<ProductData>? allProducts;
    List<GunProductData>? allGunProducts;
    List<ProductData>? productSorted;

    ILog Log => World.Log;
    static DataSaver Saver => DataSaver.Instance ?? throw new InvalidOperationException("no save layer in the scene");

    protected override void OnCreated()
    {
        // An id listed twice keeps its first listing.
        foreach (var product in LicensedItems())
            productMap.TryAdd(product.productId, product);
        // The licence links are in place from the start, so a product looked up before the shop is filled already
        // knows whether it is locked.
        GetAllProducts();
    }

    IEnumerable<ProductData> LicensedItems() =>
        LicensedProducts.SelectMany(licence => licence.licensedProducts.OfType<ProductData>());

    public ProductData? GetProductData(int id) => productMap.GetValueOrDefault(id);

    /// <summary>
    /// Every listed product in licence order, each linked to its licence. A product named by two licences is in the
    /// list twice and stays linked to the last licence that names it.
    /// </summary>
    public List<ProductData> GetAllProducts()
    {
        if (allProducts != null) return allProducts;
        allProducts = [];
        foreach (var licence in LicensedProducts)
            foreach (var product in licence.licensedProducts.OfType<ProductData>())
            {
                product.productLicense = licence;
                allProducts.Add(product);
            }
        return allProducts;
    }

    public List<GunProductData> GetAllGunProducts() => allGunProducts ??= [.. GetAllProducts().OfType<GunProductData>()];

    /// <summary>Every product by its licence's required store level; products of one level keep their order.</summary>
    public List<ProductData> GetProductsSorted() =>
        productSorted ??= [.. GetAllProducts().OrderBy(p => p.ProductLicense?.RequiredStoreLevel ?? 0)];

    /// <summary>The player bought the licence: it is saved at once, the shop shows what it unlocks, listeners hear.</summary>
    public void UnlockLicense(ProductLicenseData licence)
    {
        licence.SetUnlocked();
        var unlocked = licence.licensedProducts.OfType<ProductData>().ToList();
        if (Seams.ShopScreen is { } shop)
        {
            shop.RefreshStoreProducts(unlocked);
            shop.RefreshVehiclesProducts(unlocked);
            shop.RefreshFurnitureProducts();
        }
        OnNewLicenseBought?.Invoke(licence);
    }

    /// <summary>A new copy of the product's model, told which product it is; none when the model is missing.</summary>
    public IShopProductPart? SpawnProduct(ProductData product)
    {
        Log.Info(product.productPrefabName);
        if (product.ProductPrefab is not { } template)
        {
            Log.Error($"product {product.productId} has no model '{product.productPrefabName}'");
            return null;
        }
        var node = World.Instantiate(template);
        var part = node.GetComponent<IShopProductPart>();
        if (part == null) return null;
        part.ProductData = product;
        part.OnSetProductData();
        return part;
    }
}
