using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Shelves;

namespace Quillvane.PelloranGame.Store.Building;

// The cupboards: filed, asked for their goods and saved.
public sealed partial class Store
{
    public List<Cupboard> cupboards { get; set; } = new();

    void CollectCupboards() => cupboards = Collect<Cupboard>(CupboardsParent);

    bool FileCupboard(Furniture.Furniture f)
    {
        if (f is not Cupboard cupboard) return false;
        File(cupboard, cupboards, CupboardsParent);
        return true;
    }

    /// <summary>Every shelf part that holds goods, cupboard by cupboard.</summary>
    public List<ShelvesList> GetFullCupboardParts()
    {
        var parts = new List<ShelvesList>();
        foreach (var cupboard in cupboards)
            foreach (var part in cupboard.ShelvesParts)
                if (part.HasProducts()) parts.Add(part);
        return parts;
    }

    /// <summary>The kinds of product on offer in the store, each once, in the order the cupboards offer them.</summary>
    public List<ProductData> GetAvailableProducts()
    {
        var kinds = new List<ProductData>();
        foreach (var cupboard in cupboards)
            foreach (var product in cupboard.GetAvailableProducts())
                if (!kinds.Contains(product)) kinds.Add(product);
        return kinds;
    }

    /// <summary>Every cupboard saves its contents without writing; with <paramref name="force"/> the save is written at once.</summary>
    public void SaveData(bool force)
    {
        foreach (var cupboard in cupboards) cupboard.SaveData(false);
        if (force) DataSaver.Instance?.SaveData();
    }
}
