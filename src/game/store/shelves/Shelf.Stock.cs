using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Hub;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;
using Quillvane.PelloranGame.Store.Products;

namespace Quillvane.PelloranGame.Store.Shelves;

// Goods coming onto the shelf and leaving it, the price tag that goes with them, and the rebuild from the save.
public partial class Shelf
{
    /// <summary>
    /// Puts a product on the shelf. The first one sets the shelf's product and brings its tag. With
    /// <paramref name="notify"/> the listeners hear of it; with <paramref name="save"/> the cupboard saves.
    /// </summary>
    public void AddProduct(ShopProduct product, Transform? spot, bool notify, bool save)
    {
        if (products.Count == 0 && product.ProductData is { } data)
        {
            currentProductType = data;
            DetermineSpots(data.ShelfPlacingType);
            ShowPrice(product, data);
            if (product.GetComponent<IShelvedVehicle>() is { } vehicle) vehicle.SetEnabledColliderAndNavmeshObstacle(true);
            // The player is holding the box this came from, and tags cannot be touched while anything is held.
            if (save && priceLabel.Exists()) priceLabel!.SetColliderEnabled(false);
        }
        products.Add(product);
        if (spotDecoration != null && spot != null) Decorate(spot);
        if (notify) onPlaceProduct.In(World)?.Invoke(this);
        if (save) Cupboard?.NotifyChanged(false);
    }

    // A spot keeps the decoration it was given the first time; customers leave it behind, so a restock finds it there.
    void Decorate(Transform spot)
    {
        if (spot.Node.Find(DecorationName) is { } kept)
        {
            kept.SetActive(true);
            return;
        }
        var decoration = spotDecoration!();
        decoration.Name = DecorationName;
        spot.Node.Add(decoration);
        decoration.Transform.LocalPosition = default;
        decoration.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    /// <summary>The player takes a product back: its spot's decoration goes with it, and the last one takes the tag.</summary>
    public void RemoveProduct(ShopProduct product)
    {
        if (spotDecoration != null && product.Node.Parent?.Find(DecorationName) is { } decoration) decoration.Destroy();
        products.Remove(product);
        if (products.Count == 0) ClearProductType();
        Cupboard?.NotifyChanged(false);
    }

    /// <summary>A customer takes the product put here last.</summary>
    public ShopProduct? RemoveLastProduct()
    {
        if (products.Count == 0) return null;
        var product = products[^1];
        products.RemoveAt(products.Count - 1);
        if (products.Count == 0) ClearProductType();
        Cupboard?.NotifyChanged(false);
        return product;
    }

    void ClearProductType()
    {
        if (priceLabel.Exists())
        {
            if (currentProductType != null) Environment.Instance?.RemovePriceLabel(currentProductType, priceLabel!);
            priceLabel!.Node.Destroy();
        }
        priceLabel = null;
        currentProductType = null;
    }

    /// <summary>
    /// Rebuilds saved goods: <paramref name="number"/> products put at once on the first spots of their layout, without
    /// notice and without saving. A count larger than the layout fills it and the rest is dropped with a warning.
    /// </summary>
    public void SpawnInitialProducts(ProductData productData, int number)
    {
        DetermineSpots(productData.ShelfPlacingType);
        if (number > productSpots.Count)
        {
            World.Log.Warning($"shelf '{Node.Name}' was saved with {number} of product {productData.productId}, but its layout has {productSpots.Count} spots: the rest is dropped");
            number = productSpots.Count;
        }
        for (int i = 0; i < number; i++)
        {
            if (ProductManager.Instance?.SpawnProduct(productData) is not ShopProduct product) return;
            var spot = productSpots[i];
            product.PlaceOnSpot(spot, ShopProduct.Location.OnShelf, 0f, immediate: true, enableCollider: true);
            AddProduct(product, spot, notify: false, save: false);
        }
    }

    /// <summary>Shows the product's price on the shelf's tag, making the tag first when the shelf has none.</summary>
    public void ShowPrice(ShopProduct product, ProductData productData)
    {
        if (!productData.NeedPriceLabel) return;
        if (!priceLabel.Exists())
        {
            if (Environment.Instance is not { } hub || hub.CreatePrice()?.GetComponent<PriceLabel>() is not { } tag) return;
            if (product.GetComponent<IShelvedVehicle>() is { PriceLabelPivot: { } pivot })
            {
                tag.Node.SetActive(false);
                Attach(tag.Node, pivot);
            }
            else if (productPricePosition != null) Attach(tag.Node, productPricePosition);
            tag.Init(this);
            hub.AddPriceLabel(productData, tag);
            priceLabel = tag;
        }
        if (!priceLabel!.Node.IsActiveInHierarchy) priceLabel.Node.SetActive(true);
        priceLabel.UpdatePrice(productData.MyStorePrice);
    }

    static void Attach(Node tag, Transform at)
    {
        tag.SetParent(at.Node, keepWorld: false);
        tag.Transform.LocalPosition = default;
        tag.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }
}
