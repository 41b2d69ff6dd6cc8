using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Products;

namespace Quillvane.PelloranGame.Store.Boxes;

/// <summary>
/// A box of goods: shop products on the spots inside it, shown while it is open, put one by one onto the shelf the
/// player looks at, with the reason on the hint line when they cannot go there.
/// </summary>
public partial class Cardbox : CardboxGeneral
{
    /// <summary>How long the goods stay visible after a close, while the lid shuts over them.</summary>
    public const float HideAfterCloseSeconds = 0.5f;

    public List<ShopProduct> products { get; } = new();
    protected ProductData? prod;
    /// <summary>Each product takes its own spot's rotation; otherwise every one takes the first spot's.</summary>
    public bool productUseSpotRotation { get; set; }
    /// <summary>Goods are hidden while the box is closed.</summary>
    public bool changeProductsActiveOnOpenClose { get; set; } = true;
    protected Routine? openCloseRoutine;

    /// <summary>
    /// Fills the box: one new product on each spot in order, up to <paramref name="number"/>; units beyond the spots
    /// are not made.
    /// </summary>
    public override void Init(GeneralProduct product, int number)
    {
        prod = product as ProductData;
        if (prod == null) return;
        for (int i = 0; i < spots.Count && i < number; i++)
        {
            if (ProductManager.Instance?.SpawnProduct(prod) is not ShopProduct item) return;
            var spot = spots[i];
            PutInSpot(item, spot, productUseSpotRotation ? spot : spots[0]);
            if (changeProductsActiveOnOpenClose) item.Node.SetActive(false);
            products.Add(item);
        }
    }

    void PutInSpot(ShopProduct item, Transform spot, Transform turnedAs)
    {
        item.Node.SetParent(spot.Node, keepWorld: false);
        item.Transform.LocalPosition = default;
        item.Transform.Rotation = turnedAs.Rotation;
        item.SetLocation(ShopProduct.Location.InCardbox);
        item.SetSpot(spot);
    }

    public override GeneralProduct? GetProductData() => prod;

    public override int GetProductsNumber() => products.Count;

    public override bool HasProducts() => products.Count > 0;

    public int GetSpotsNumber() => spots.Count;

    /// <summary>The warehouse service may take the box: it holds goods and nobody holds it.</summary>
    public bool CanMoveToWarehouse() => HasProducts() && !grabbed;

    public override void Open()
    {
        base.Open();
        StopRoutine(openCloseRoutine);
        openCloseRoutine = null;
        if (!changeProductsActiveOnOpenClose) return;
        foreach (var p in products) p.Node.SetActive(true);
    }

    public override void Close()
    {
        base.Close();
        StopRoutine(openCloseRoutine);
        openCloseRoutine = null;
        if (!changeProductsActiveOnOpenClose) return;
        openCloseRoutine = DelayedAction(HideAfterCloseSeconds, () =>
        {
            foreach (var p in products) p.Node.SetActive(false);
        });
    }

    /// <summary>Runs the action after <paramref name="delay"/> game seconds, unless the box goes first.</summary>
    public Routine DelayedAction(float delay, Action action) => StartRoutine(After(delay, action));

    static IEnumerator<object?> After(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    public override List<ActionData> GetAvailableActions(InteractionSystem context)
    {
        var actions = base.GetAvailableActions(context);
        if (IsOpened() && HasProducts() && context.GetCurrentShelf() != null && context.GetAction(ActionType.PLACE) is { } place)
            actions.Insert(0, place);
        return actions;
    }

    public override string? GetInfo(InteractionSystem context)
    {
        if (!HasProducts()) return LocalizationManager.GetLocalizedString("HINT_THROW_THE_BOX_TO_TRASH");
        if (closed) return LocalizationManager.GetLocalizedString("HINT_OPEN_THE_BOX");
        return products[0].ProductData?.GetDestinationLabel();
    }
}
