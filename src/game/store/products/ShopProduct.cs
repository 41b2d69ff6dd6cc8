using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Store.Products;

/// <summary>
/// One sellable item in the world: a unit of a product with its own model. It lies in a box, on a shelf, in a
/// customer's bag or on the checkout counter, and moves between them by short tweens. On a shelf the player can take
/// it back into the held box; on the counter the player taps it to scan it.
/// </summary>
public partial class ShopProduct : Interactable, IShopProductPart
{
    public enum Location
    {
        InCardbox = 0,
        OnShelf = 1,
        InClientBag = 2,
        OnCheckout = 3,
    }

    ProductData? productData;
    protected float currentPrice;
    public Location location { get; protected set; }
    /// <summary>The box spot or shelf spot the product occupies; none in a bag or on the counter.</summary>
    public Transform? MySpot { get; protected set; }
    /// <summary>How long every jump and placement takes.</summary>
    public float jumpTime { get; set; } = 0.5f;
    /// <summary>Hide the product when its current move ends.</summary>
    public bool shouldHide { get; set; }
    /// <summary>A collider of its own that the product uses on a rack, switched with its placement.</summary>
    public Collider? rackCollider { get; set; }
    /// <summary>The counter the product lies on.</summary>
    public IProductCheckout? myCheckout { get; protected set; }
    /// <summary>The highlight outlines the product's own object.</summary>
    public bool useOwnOutline { get; set; }

    public ProductData? ProductData
    {
        get => productData;
        set
        {
            productData = value;
            OnSetProductData();
        }
    }

    /// <summary>The collider on the product, else the first one under it.</summary>
    public Collider? Collider => GetComponent<Collider>() ?? GetComponentInChildren<Collider>(includeInactive: true);

    /// <summary>The product reacts to the product data it now is; nothing in the base.</summary>
    public virtual void OnSetProductData() { }

    protected override void Start() => OnProductStart();

    /// <summary>A tap on a product acts when the finger lifts, so a press that turns into a drag does nothing.</summary>
    protected virtual void OnProductStart() => interactionOnMouseUp = true;

    public void SetLocation(Location value) => location = value;

    public void SetSpot(Transform? spot) => MySpot = spot;

    /// <summary>Fixes the price the customer pays: the store's price at the moment it is taken.</summary>
    public void SetCurrentPrice() => currentPrice = productData?.MyStorePrice ?? 0f;

    public float GetCurrentPrice() => currentPrice;

    public void SetBlockInteraction(bool value) => CanInteract = value;

    public void DestroyProduct() => Node.Destroy();

    protected override void FindOutlineImpl()
    {
        if (useOwnOutline || !ToOutline.Exists()) ToOutline = GetComponent<MeshRenderer>() ?? GetComponentInChildren<MeshRenderer>() ?? ToOutline;
        base.FindOutlineImpl();
    }

    public override ActionData? GetDefaultAction(InteractionSystem context) =>
        location == Location.OnShelf && PickupProductsFromShelfAddon.CheckCanGetProductFromThisShelf(this, context)
            ? context.GetAction(ActionType.PICK_UP_FROM_SHELF)
            : context.GetAction(defaultAction);

    public override bool CanBeInteracted(InteractionSystem context) =>
        CanInteract && PickupProductsFromShelfAddon.CheckCanGetProductFromThisShelf(this, context);

    public override void OnInteractionAction(InteractionSystem context)
    {
        if (location == Location.OnShelf && PickupProductsFromShelfAddon.TryPickupProductFromShelf(this))
        {
            if (rackCollider.Exists()) rackCollider!.Enabled = false;
            return;
        }
        if (myCheckout != null && context.CanScanProduct(myCheckout)) HandleScanned();
    }
}
