using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Interaction.Seams;
using Quillvane.PelloranGame.Store.Products;
using Quillvane.PelloranGame.Store.Shelves;

namespace Quillvane.PelloranGame.Store.Boxes;

// Goods leaving the box for a shelf, and coming back into it from one.
public partial class Cardbox
{
    /// <summary>The rich-text colour a refusal on the hint line starts with.</summary>
    public const string WrongColorPrefix = "<color=white>";
    /// <summary>A box held below this height makes its goods jump higher, so they clear the shelf's front.</summary>
    public const float LowBoxHeight = 1.2f;

    /// <summary>Why the next product cannot go onto the shelf, or none when it can.</summary>
    public override string? GetCanPlaceInfo(IShelf target)
    {
        if (!HasProducts()) return LocalizationManager.GetLocalizedString("HINT_NO_MORE_PRODUCTS");
        if (target is not Shelf shelf) return null;
        var first = products[0];
        if (first.ProductData is not { } data) return null;
        if (shelf.GetNextSpot(data) == null) return WrongColorPrefix + LocalizationManager.GetLocalizedString("HINT_NO_MORE_SPACE");
        if (shelf.CanPlaceProduct(first)) return null;
        GameManager.Instance?.Seams.Sound?.PlayUIClip(UIClipType.WRONG);
        if (!shelf.HasProducts())
            return WrongColorPrefix + LocalizationManager.GetLocalizedString("HINT_CANNOT_PLACE", FurnitureName(data.StorageType));
        return WrongColorPrefix + LocalizationManager.GetLocalizedString("HINT_MUST_BE_SAME");
    }

    static string FurnitureName(StorageType type) =>
        FurnitureManager.Instance?.GetFurnitureByType(type) is { } furniture
            ? LocalizationManager.GetLocalizedString(furniture.furnitureName)
            : type.ToString();

    /// <summary>Puts the next product onto the shelf in a little jump and returns it; none when it has nowhere to go.</summary>
    public override Engine.Scene.Component? PlaceItem(IShelf target)
    {
        if (target is not Shelf shelf || !HasProducts()) return null;
        var product = products[0];
        if (product.ProductData is not { } data || shelf.GetNextSpot(data) is not { } spot) return null;
        shelf.AddProduct(product, spot, notify: true, save: true);
        if (InteractionSystem.Instance is { changeGrabbedObjectLayer: true } hands && product.Collider is { } collider)
            hands.ReleaseFromHeldLayer(product.Node, collider.Node);
        product.PlaceOnSpot(spot, ShopProduct.Location.OnShelf, GetPlaceJumpHeight(shelf), immediate: false, enableCollider: true);
        product.GetComponent<FixedReferencedPosition>()?.Destroy();
        GameManager.OnPlaceProductOnCupboard?.Invoke(shelf.Cupboard, product);
        products.Remove(product);
        return product;
    }

    /// <summary>The jump onto a shelf: the shelf's own, and more the lower the box is held.</summary>
    public float GetPlaceJumpHeight(Shelf shelf) =>
        MathF.Max(0f, (LowBoxHeight - Transform.Position.Y) * 0.5f) + shelf.GetJumpHeight();

    /// <summary>A product taken back from a shelf: a new unit on the box's first free spot.</summary>
    public void AddProductInstant(ProductData productData)
    {
        prod = productData;
        if (PickupProductsFromShelfAddon.FindFirstFreeSpot(this) is not { } spot) return;
        if (Core.Catalogue.ProductManager.Instance?.SpawnProduct(productData) is not ShopProduct item) return;
        PutInSpot(item, spot, spots[0]);
        products.Add(item);
        if (InteractionSystem.Instance is { changeGrabbedObjectLayer: true } hands && hands.GetGrabbedObject() == this)
            foreach (var r in item.Node.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(includeInactive: true))
                hands.AddGrabbedObjectChangedLayer(r.Node);
    }
}
