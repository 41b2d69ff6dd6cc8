using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Interaction.Seams;

namespace Quillvane.PelloranGame.Store.Boxes;

/// <summary>
/// A box the player can carry, open, close, throw and trash. The goods box, the furniture box and the vehicle box
/// build on it; on its own it holds nothing.
/// </summary>
public class CardboxGeneral : GrabbedObject, IOpenable, ITrashable, ICardbox, ISavedCardbox
{
    public const string OpenClip = "Open";
    public const string CloseClip = "Close";
    const float TrashSeconds = 0.2f;

    public bool closed { get; protected set; } = true;
    /// <summary>Plays the lid's "Open" and "Close" clips.</summary>
    public IClipAnimation? Animation { get; set; }
    /// <summary>The places for products inside the box, in order; their number is the box's capacity.</summary>
    public List<Transform> spots { get; set; } = [];

    public virtual void Open()
    {
        if (!closed) return;
        Animation?.Play(OpenClip);
        closed = false;
    }

    public virtual void Close()
    {
        if (closed) return;
        Animation?.Play(CloseClip);
        closed = true;
    }

    public virtual bool IsOpened() => !closed;

    public virtual bool CanBeTrashed() => !grabbed && !HasProducts();

    /// <summary>Shrinks the box to nothing and removes it; its colliders go at once so nothing lands on it meanwhile.</summary>
    public virtual void TrashIt(Transform trashPoint)
    {
        Transform.DoScale(Vector3.Zero, TrashSeconds);
        foreach (var collider in Node.GetComponentsInChildren<Collider>(includeInactive: true)) collider.Destroy();
        var node = Node;
        World.Tweens.Delay(TrashSeconds, () => { if (node.IsAlive) node.Destroy(); }, this);
    }

    /// <summary>Fills the box with <paramref name="number"/> units of the product; an empty box takes nothing.</summary>
    public virtual void Init(GeneralProduct product, int number) { }

    public virtual ProductType GetProductType() => ProductType.StoreProduct;

    public virtual GeneralProduct? GetProductData() => null;

    public virtual int GetProductsNumber() => 0;

    public virtual bool HasProducts() => false;

    public override List<ActionData> GetAvailableActions(InteractionSystem context)
    {
        var actions = new List<ActionData>(3);
        if (context.GetAction(closed ? ActionType.OPEN : ActionType.CLOSE) is { } lid) actions.Add(lid);
        actions.AddRange(base.GetAvailableActions(context));
        return actions;
    }

    // ---- what the save keeps of a loose box ----

    ProductType ISavedCardbox.ProductType => GetProductType();
    int ISavedCardbox.ProductId => GetProductData()?.productId ?? -1;
    int ISavedCardbox.ProductsNumber => GetProductsNumber();
    Vector3 ISavedCardbox.Position => Transform.Position;
    Vector3 ISavedCardbox.Rotation => Transform.EulerAngles;
}
