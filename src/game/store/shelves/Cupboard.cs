using Quillvane.Engine.Hosting;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Interaction.Seams;
using Quillvane.PelloranGame.Store.Products;

namespace Quillvane.PelloranGame.Store.Shelves;

/// <summary>
/// Display furniture made of shelf parts, each with its shelves and the spot a customer shops from. It saves what lies
/// on its shelves whenever they change, and rebuilds them from the save.
/// </summary>
public class Cupboard : Furniture.Furniture, ICupboard, ISavedCupboard
{
    public List<ShelvesList> ShelvesParts { get; set; } = [];
    /// <summary>
    /// Set on a cupboard that stands in the scene as built (not one the player bought): its save record is kept under
    /// this name, so it is found again in every session instead of being saved, and spawned, anew.
    /// </summary>
    public string? sceneSlot { get; set; }

    protected List<Shelf>? allShelves;
    protected bool initShelvesParts;

    /// <summary>Every shelf of every part, in part order; a shelf's place here is its index in the save.</summary>
    public List<Shelf> Shelves
    {
        get
        {
            InitAllShelves();
            return allShelves!;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        OnCupboardCreated();
    }

    /// <summary>The creation step: the shelf list is built with the piece.</summary>
    protected virtual void OnCupboardCreated() => InitAllShelves();

    public void InitAllShelves()
    {
        if (allShelves == null)
        {
            allShelves = [];
            foreach (var part in ShelvesParts) allShelves.AddRange(part.Shelves);
        }
        if (initShelvesParts) return;
        initShelvesParts = true;
        foreach (var part in ShelvesParts) part.Cupboard = this;
    }

    public StorageType GetStoredType() => FurnitureData?.StorageType ?? StorageType.Shelf;

    public int GetCupboardWeight() => 1;

    public bool HasProducts()
    {
        foreach (var part in ShelvesParts)
            if (part.HasProducts()) return true;
        return false;
    }

    public List<ShopProduct> GetAllProducts()
    {
        var all = new List<ShopProduct>();
        foreach (var shelf in Shelves) all.AddRange(shelf.Products);
        return all;
    }

    /// <summary>What each part offers, in part order; a product offered by two parts is listed twice.</summary>
    public List<ProductData> GetAvailableProducts()
    {
        var all = new List<ProductData>();
        foreach (var part in ShelvesParts) all.AddRange(part.GetAvailableProducts());
        return all;
    }

    public bool IsNotGrabbed() => !grabbed;

    public void SpawnOnShelv(ProductData productData, int shelfIndex, int number) =>
        Shelves[shelfIndex].SpawnInitialProducts(productData, number);

    /// <summary>Rebuilds one shelf from the save; an unknown product or a shelf index past the list is skipped with a warning.</summary>
    public virtual void AddProducts(int productId, int number, int shelfIndex)
    {
        InitAllShelves();
        if (ProductManager.Instance?.GetProductData(productId) is not { } data) return;
        if (shelfIndex < 0 || shelfIndex >= allShelves!.Count)
        {
            World.Log.Warning($"cupboard '{Node.Name}' has no shelf {shelfIndex} for the saved product {productId}");
            return;
        }
        SpawnOnShelv(data, shelfIndex, number);
    }

    /// <summary>
    /// A cupboard built into the scene takes back the place and the goods saved under its scene slot; nothing is
    /// written. One never saved stays at its scene spot.
    /// </summary>
    public void RestoreSceneContents()
    {
        if (sceneSlot == null || DataSaver.Instance?.LoadSceneShelf(sceneSlot) is not { } record) return;
        // The player may have moved it: the record holds where it was set down last.
        BodyPlacement.MoveTo(Transform, record.FurniturePosition, record.FurnitureRotation);
        foreach (var entry in record.Products) AddProducts(entry.productDataId, entry.productCount, entry.shelfIndex);
    }

    public virtual void NotifyChanged(bool forceSave) => SaveData(forceSave);

    public override void SaveData(bool force) => DataSaver.Instance?.SaveShelf(this, force);

    // ---- what the save keeps ----

    int ISavedCupboard.ShelfCount => Shelves.Count;
    string? ISavedCupboard.SceneSlot => sceneSlot;

    (int productId, int count) ISavedCupboard.ShelfContents(int shelfIndex)
    {
        var shelf = Shelves[shelfIndex];
        return shelf.Products.Count == 0 || shelf.Products[0].ProductData is not { } data ? (0, 0) : (data.productId, shelf.Products.Count);
    }
}
