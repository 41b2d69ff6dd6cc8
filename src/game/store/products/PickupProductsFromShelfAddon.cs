using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Shelves;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.Store.Products;

/// <summary>Finds the shelf a product lies on and moves a product from a shelf back into a box.</summary>
public static class PickupProductsFromShelfAddon
{
    /// <summary>A product left a shelf for a box.</summary>
    public static event Action<ShopProduct>? PickedUpProduct { add => pickedUpProduct.Value += value; remove => pickedUpProduct.Value -= value; }
    static readonly WorldStatic<Action<ShopProduct>?> pickedUpProduct = new();

    /// <summary>
    /// Whether the product may go back: with empty hands always; holding something, only into an open box of the
    /// product's own box model that is empty or holds the same product and has room for another unit.
    /// </summary>
    public static bool CheckCanGetProductFromThisShelf(ShopProduct product, InteractionSystem context)
    {
        var held = context.GetGrabbedObject();
        if (held == null) return true;
        if (held is not Cardbox box || !box.IsOpened()) return false;
        if (box.GetProductData() is not ProductData boxData) return false;
        if (box.GetProductsNumber() >= boxData.boxNumber) return false;
        if (product.ProductData is not { } data || !box.Node.Name.Contains(data.cardboxPrefabName, StringComparison.Ordinal)) return false;
        return !box.HasProducts() || boxData == data;
    }

    /// <summary>
    /// Takes the product off its shelf into the held box, or into a new open box put into the hands. A held box with
    /// no free spot takes nothing and the shelf keeps the product.
    /// </summary>
    public static bool TryPickupProductFromShelf(ShopProduct product)
    {
        if (FindProductShelf(product) is not { } shelf || product.ProductData is not { } data) return false;
        var hands = InteractionSystem.Instance;
        var held = hands?.GetGrabbedObject() as Cardbox;
        if (held != null && FindFirstFreeSpot(held) == null) return false;
        shelf.RemoveProduct(product);
        if (held != null) held.AddProductInstant(data);
        else SpawnEmptyOpenedCardboxInPlayerHandsBasedOnShopProduct(data, 1);
        pickedUpProduct.In(product.World)?.Invoke(product);
        product.DestroyProduct();
        return true;
    }

    /// <summary>The shelf that holds the product: the store's cupboards in order, their stocked shelves in order.</summary>
    public static Shelf? FindProductShelf(ShopProduct product)
    {
        if (Environment.Instance?.Store is not { } store) return null;
        foreach (var cupboard in store.cupboards)
        {
            if (!cupboard.Exists()) continue;
            foreach (var shelf in cupboard.Shelves)
                if (shelf.HasProducts() && shelf.Products.Contains(product)) return shelf;
        }
        return null;
    }

    /// <summary>The first spot of the box that no product in it occupies; a product without a spot counts as taking all.</summary>
    public static Engine.Scene.Transform? FindFirstFreeSpot(CardboxGeneral box)
    {
        var inside = (box as Cardbox)?.products;
        foreach (var spot in box.spots)
        {
            bool free = true;
            if (inside != null)
                foreach (var p in inside)
                    if (p.MySpot == null || p.MySpot == spot)
                    {
                        free = false;
                        break;
                    }
            if (free) return spot;
        }
        return null;
    }

    public static CardboxGeneral? SpawnEmptyOpenedCardboxInPlayerHandsBasedOnShopProduct(ShopProduct product, int number) =>
        product.ProductData is { } data ? SpawnEmptyOpenedCardboxInPlayerHandsBasedOnShopProduct(data, number) : null;

    /// <summary>A box of the product's box model with <paramref name="number"/> units, opened and in the player's hands at once.</summary>
    public static CardboxGeneral? SpawnEmptyOpenedCardboxInPlayerHandsBasedOnShopProduct(ProductData data, int number)
    {
        if (Environment.Instance is not { } hub || data.CardboxPrefab is not { } template) return null;
        if (hub.SpawnCardbox(template, data, number) is not { } box) return null;
        box.Open();
        box.Grab(instantMove: true);
        return box;
    }
}
