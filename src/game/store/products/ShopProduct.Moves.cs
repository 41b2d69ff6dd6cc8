using Quillvane.Engine.Hosting;
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Core.Catalogue;

namespace Quillvane.PelloranGame.Store.Products;

// The product's moves: onto a spot (a box's, a shelf's, the counter's), into a bag, and the scan.
public partial class ShopProduct
{
    public const float ScanSeconds = 0.5f;
    const float TinyDirection = 1e-5f;

    /// <summary>
    /// Moves the product onto a spot: at once, or in one jump of <paramref name="jumpHeight"/> over the jump time.
    /// A product in a box or on a shelf is tapped with aim and acts on release; one on the counter or in a bag is not
    /// used through the aim at all until the counter makes it scannable.
    /// </summary>
    public void PlaceOnSpot(Transform spot, Location newLocation, float jumpHeight, bool immediate, bool enableCollider)
    {
        location = newLocation;
        if (immediate)
        {
            Transform.Position = spot.Position;
            Transform.Rotation = spot.Rotation;
        }
        else
        {
            Jump(spot.Position, jumpHeight, jumpTime);
            Transform.DoRotate(spot.Rotation, jumpTime);
        }
        Node.SetParent(spot.Node);
        if (enableCollider)
        {
            if (rackCollider.Exists()) rackCollider!.Enabled = true;
            else if (Collider is { } own) own.Enabled = true;
        }
        bool held = newLocation is Location.InCardbox or Location.OnShelf;
        interactionOnMouseUp = held;
        CanInteract = held;
        MySpot = held ? spot : null;
        canInteractWithoutAim = !held;
        if (!immediate && newLocation == Location.OnCheckout && ProductManager.Instance is { AddRigidbodyOnShopProductInCheckout: true } catalogue)
            StartRoutine(DropOnCounter(catalogue));
    }

    /// <summary>A customer puts the product into its bag: it flies to the target and, unless told otherwise meanwhile, hides there.</summary>
    public void MoveTo(Transform target, float time, bool hideOnEnd)
    {
        shouldHide = hideOnEnd;
        Transform.DoMove(target.Position, time).OnComplete(() =>
        {
            if (!shouldHide) return;
            shouldHide = false;
            if (rackCollider.Exists()) rackCollider!.Enabled = false;
            Node.SetActive(false);
        });
        Transform.DoRotate(target.Rotation, time);
        location = Location.InClientBag;
        CanInteract = false;
    }

    /// <summary>The counter has the product: with <paramref name="canBeScanned"/> the player may scan it now.</summary>
    public void SetReadyForCheckout(IProductCheckout checkout, bool canBeScanned)
    {
        myCheckout = checkout;
        if (!canBeScanned) return;
        CanInteract = true;
        ShowOutlineImpl(true);
    }

    public void SetCanBeScanned(bool flag)
    {
        CanInteract = flag;
        if (!flag) ReadyForInteraction = false;
        ShowOutlineImpl(flag);
    }

    public void SwitchColliderOnCheckout(bool state)
    {
        if (Collider is { } own) own.Enabled = state;
    }

    /// <summary>Scanned: the product flies into the counter's bag and is gone, and the counter counts it.</summary>
    public void HandleScanned()
    {
        CanInteract = false;
        ShowOutlineImpl(false);
        if (myCheckout is not { } checkout) return;
        var bag = checkout.CheckoutBag;
        var node = Node;
        Transform.DoMove(bag.Position, ScanSeconds).OnComplete(() => { if (node.IsAlive) node.Destroy(); });
        Transform.DoRotate(bag.Rotation, ScanSeconds);
        checkout.OnProductScanned(this);
    }

    /// <summary>A scan without a tap (a hired cashier's).</summary>
    public void TryForceScanProduct()
    {
        if (myCheckout == null)
        {
            World.Log.Info("Cannot scan product: myCheckout is not set");
            return;
        }
        HandleScanned();
    }

    // One arc: the straight way there, lifted by a parabola that tops out at the jump height halfway.
    void Jump(Vector3 to, float height, float seconds)
    {
        var from = Transform.Position;
        var t = Transform;
        World.Tweens.Value(0f, 1f, seconds, p => t.Position = Vector3.Lerp(from, to, p) + Vector3.UnitY * (height * 4f * p * (1f - p)), t)
            .SetEase(Ease.Linear);
    }

    IEnumerator<object?> DropOnCounter(ProductManager catalogue)
    {
        yield return Wait.Seconds(jumpTime);
        var body = Node.AddComponent(new RigidBody());
        body.AddForce(RandomDirection() * catalogue.AddRigidbodyOnShopProductForceValue);
        body.AddTorqueImpulse(RandomDirection() * catalogue.AddRigidbodyOnShopProductTorqueValue);
    }

    Vector3 RandomDirection()
    {
        var random = World.Random;
        Vector3 v;
        do v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        while (v.LengthSquared() > 1f);
        return v.Length() < TinyDirection ? Vector3.Zero : Vector3.Normalize(v);
    }
}
