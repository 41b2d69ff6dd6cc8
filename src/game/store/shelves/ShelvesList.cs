using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Products;

namespace Quillvane.PelloranGame.Store.Shelves;

/// <summary>One part of a cupboard: the shelves a customer shops from standing at one spot.</summary>
public sealed class ShelvesList : Component
{
    public List<Shelf> Shelves { get; set; } = [];
    /// <summary>Where a customer stands to shop from this part.</summary>
    public Transform? ClientPosition { get; set; }
    public Cupboard? Cupboard { get; set; }

    readonly List<Shelf> scratch = new();

    public bool HasProducts()
    {
        foreach (var shelf in Shelves)
            if (shelf.HasProducts()) return true;
        return false;
    }

    public bool HasProductsToBuy()
    {
        foreach (var shelf in Shelves)
            if (shelf.HasProductsToBuy()) return true;
        return false;
    }

    /// <summary>The kinds of product on sale here at a price customers accept, each once, in shelf order.</summary>
    public List<ProductData> GetAvailableProducts()
    {
        var kinds = new List<ProductData>();
        foreach (var shelf in Shelves)
            if (shelf.HasProductsToBuy() && !kinds.Contains(shelf.CurrentProductType!)) kinds.Add(shelf.CurrentProductType!);
        return kinds;
    }

    public ProductData? GetFirstProductData()
    {
        foreach (var shelf in Shelves)
            if (shelf.HasProducts()) return shelf.CurrentProductType;
        return null;
    }

    /// <summary>A customer takes the last product of one of the shelves with goods to buy, each shelf as likely.</summary>
    public ShopProduct? GetRandomProductToBuy()
    {
        scratch.Clear();
        foreach (var shelf in Shelves)
            if (shelf.HasProductsToBuy()) scratch.Add(shelf);
        if (scratch.Count == 0) return null;
        var chosen = scratch[World.Random.Range(0, scratch.Count)];
        scratch.Clear();
        return chosen.RemoveLastProduct();
    }
}
