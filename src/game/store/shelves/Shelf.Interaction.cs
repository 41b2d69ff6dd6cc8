using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Store.Shelves;

// The shelf as the player's aim sees it: the focus while an open box of goods is held, otherwise the handle by which a
// long press moves its cupboard.
public partial class Shelf
{
    /// <summary>From this tutorial step on, a shelf shows its move hint to a player with empty hands.</summary>
    public const int LongClickHintAfterTutorialStep = 11;

    protected override void OnOutlineOn() => shelfSelectAnim?.PlayForward();
    protected override void OnOutlineOff() => shelfSelectAnim?.PlayBack();

    protected override void FindOutlineImpl()
    {
        if (useOwnOutline || !ToOutline.Exists()) ToOutline = GetComponent<Engine.Rendering.MeshRenderer>() ?? GetComponentInChildren<Engine.Rendering.MeshRenderer>() ?? ToOutline;
        base.FindOutlineImpl();
    }

    /// <summary>The player holds an open box with goods in it.</summary>
    public static bool CheckCanPlaceProducts(InteractionSystem context) =>
        context.GetGrabbedObject() is Cardbox box && box.IsOpened() && box.HasProducts();

    public override bool CanBeInteracted(InteractionSystem context) => CheckCanPlaceProducts(context);

    public override ActionData? GetDefaultAction(InteractionSystem context) =>
        context.GetAction(CheckCanPlaceProducts(context) ? defaultAction : ActionType.MOVE);

    public override bool ShouldDisplayLongClickInteractionHint() =>
        DataSaver.Instance is { } saver && saver.GetTutorialStep() > LongClickHintAfterTutorialStep;

    public override void OnInteractionAction(InteractionSystem context)
    {
        World.Log.Info("Checking LONG CLICK " + World.Time.Time);
        StartLongClickCheck();
    }

    public override bool SupportsLongClick() =>
        Cupboard is { } c && !c.blockMoving && InteractionSystem.Instance?.GetGrabbedObject() == null;

    public override void HandleLongClick()
    {
        if (GetComponentInParent<Cupboard>() is not { } c) return;
        World.Log.Info("HANDLING LONG CLICK " + World.Time.Time);
        InteractionSystem.Instance?.HandleLongClicked(c);
    }

    public override List<ActionData> GetAvailableActions(InteractionSystem context) =>
        CanGiveBack(context) && context.GetAction(ActionType.PICK_UP_FROM_SHELF) is { } back ? [back] : [];

    // The shelf's goods can go back: nothing is held, or a box of the same product with room for more.
    bool CanGiveBack(InteractionSystem context)
    {
        if (products.Count == 0) return false;
        var held = context.GetGrabbedObject();
        if (held == null) return true;
        return held is Cardbox box && box.GetProductData() is ProductData data && data == products[0].ProductData
               && box.GetProductsNumber() < data.boxNumber;
    }
}
