using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.UI.Shop.Cards;

namespace Quillvane.PelloranGame.UI.Shop.Lists;

/// <summary>
/// A scrolling grid of cards, one for each record it is given, copied from its card template. The content grows by
/// whole rows of <see cref="entryHeight"/> as cards are added; afterwards only the cards' states change.
/// </summary>
public class StoreView : Component
{
    /// <summary>The scrolled content, whose height grows with the cards.</summary>
    public UiRect? ContentCotainer { get; set; }
    /// <summary>Where the cards go: the grid.</summary>
    public Node? ProductParent { get; set; }
    /// <summary>The card every record gets a copy of.</summary>
    public Func<Node>? EntryTemplate { get; set; }
    public ScrollView? Scroll { get; set; }

    public float entryHeight { get; set; } = 424;
    public int columnCount { get; set; } = 3;
    public float padding { get; set; } = 80;
    public float extraHeight { get; set; }

    /// <summary>Back to the top of the list.</summary>
    public virtual void Refresh() => ResetView();

    public void ResetView() => Scroll?.ScrollToTop();

    public virtual void PopulateWithProducts(IReadOnlyList<GeneralProduct> products)
    {
        if (ContentCotainer != null)
            ContentCotainer.Size += new System.Numerics.Vector2(0, CalculateHeight(products.Count, columnCount) + extraHeight);
        if (EntryTemplate == null || ProductParent == null) return;
        foreach (var product in products)
        {
            var card = World.Instantiate(EntryTemplate, ProductParent);
            card.GetComponent<BaseProductEntry>()?.Init(product);
        }
    }

    /// <summary>The cards now showing one of these products take its state again.</summary>
    public virtual void RefreshProductStates(IReadOnlyList<GeneralProduct> products)
    {
        foreach (var card in ActiveCards())
            if (card.CurrentProduct is { } shown && products.Contains(shown)) card.UpdateData();
    }

    public virtual void RefreshProductStates()
    {
        foreach (var card in ActiveCards()) card.UpdateData();
    }

    /// <summary>The padding and a row of <see cref="entryHeight"/> for every row begun.</summary>
    public virtual float CalculateHeight(int number, int columns)
    {
        int rows = number / columns + (number % columns > 0 ? 1 : 0);
        return padding + entryHeight * rows;
    }

    IEnumerable<BaseProductEntry> ActiveCards()
    {
        if (ProductParent == null) yield break;
        foreach (var child in ProductParent.Children.ToArray())
            if (child.ActiveSelf && child.GetComponent<BaseProductEntry>() is { } card) yield return card;
    }
}
