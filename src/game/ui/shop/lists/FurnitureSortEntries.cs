using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.UI.Shop.Cards;

namespace Quillvane.PelloranGame.UI.Shop.Lists;

/// <summary>
/// Keeps the furniture cards in the order a player reads them: what the store may have now first, then by the licence
/// a piece needs, then by the piece itself. The grid lays the cards out in the order of its children.
/// </summary>
public sealed class FurnitureSortEntries : Component
{
    public Node? entriesContainer { get; set; }

    public void SortFurnitureEntries()
    {
        var sorted = GetEntries()
            .Where(e => e.Node.ActiveSelf)
            .OrderBy(e => e.FurnitureData?.IsUnlocked() == true ? 0 : 1)
            .ThenBy(e => e.FurnitureData?.ProductLicense?.productId ?? 0)
            .ThenBy(e => e.FurnitureData?.productId ?? 0)
            .ToList();
        foreach (var entry in sorted) entry.Node.SetAsLastSibling();
    }

    public List<FurnitureEntry> GetEntries()
    {
        var entries = new List<FurnitureEntry>();
        if (entriesContainer == null) return entries;
        foreach (var child in entriesContainer.Children)
            if (child.GetComponent<FurnitureEntry>() is { } entry) entries.Add(entry);
        return entries;
    }
}
