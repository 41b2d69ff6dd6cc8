using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.UI.Shop.Lists;

/// <summary>A plain list of cards for buyable records (the store's sections), each card bringing itself up to date when asked.</summary>
public sealed class BuyableListView : Component
{
    public Node? ProductParent { get; set; }
    public Func<Node>? EntryTemplate { get; set; }
    public UiRect? ContentCotainer { get; set; }
    public ScrollView? Scroll { get; set; }
    /// <summary>Each update of the cards also scrolls the list back to the top.</summary>
    public bool ResetScrollY { get; set; }

    readonly List<IUpdatable> updatables = new();

    public IReadOnlyList<IUpdatable> Updatables => updatables;

    public void Init(IReadOnlyList<IBuyable> records)
    {
        updatables.Clear();
        if (EntryTemplate == null || ProductParent == null) return;
        foreach (var record in records)
        {
            var card = World.Instantiate(EntryTemplate, ProductParent);
            if (card.GetComponent<IUpdatable>() is not { } updatable) continue;
            updatable.Init(record);
            updatables.Add(updatable);
        }
    }

    public void UpdateState()
    {
        foreach (var card in updatables) card.UpdateState();
        if (ResetScrollY) Scroll?.ScrollToTop();
    }
}
