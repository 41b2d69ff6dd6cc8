/*
 * Follows a ShopProduct after it has left the shelf: onto a counter, through the scan into the
 * checkout bag, or straight into a customer's bag. StockWorld supplies the world and catalogue
 * products, and Counter stands in for the checkout and records what was scanned. Moves take time,
 * so the tests check what changes at the call first, then run the world past the move and check
 * the arrival.
 */
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Store.Products;
using static Quillvane.PelloranGame.Tests.Stock.StockWorld;

namespace Quillvane.PelloranGame.Tests.Stock;

public class ProductTests
{
    sealed class Counter(Transform bag) : IProductCheckout
    {
        public readonly List<ShopProduct> Scanned = new();
        public bool IsPlayerBehind => true;
        public Transform CheckoutBag => bag;
        public void OnProductScanned(ShopProduct product) => Scanned.Add(product);
        public void Leave() { }
    }

    /// <summary>
    /// The product is still on its way when this returns, because it is placed with immediate off.
    /// A caller has to run the world for at least jumpTime before reading its position.
    /// </summary>
    static (ShopProduct Product, Counter Counter, Transform Spot) OnCounter(StockWorld w)
    {
        var bag = w.World.Spawn(new Node("Bag"));
        bag.Transform.Position = new Vector3(2, 1, 0);
        var spot = w.World.Spawn(new Node("Counter spot"));
        spot.Transform.Position = new Vector3(1, 1, 0);
        var product = (ShopProduct)ProductManager.Instance!.SpawnProduct(Cartons)!;
        var counter = new Counter(bag.Transform);
        product.PlaceOnSpot(spot.Transform, ShopProduct.Location.OnCheckout, 0.1f, immediate: false, enableCollider: false);
        product.SetReadyForCheckout(counter, canBeScanned: true);
        return (product, counter, spot.Transform);
    }

    [Fact]
    public void A_product_on_the_counter_is_tapped_without_aim_lands_and_stays_and_a_scan_sends_it_into_the_bag()
    {
        using var w = new StockWorld();
        var (product, counter, spot) = OnCounter(w);
        // Being placed on the counter does not make the counter's spot the product's own.
        Assert.Null(product.MySpot);
        Assert.True(product.canInteractWithoutAim);
        Assert.False(product.interactionOnMouseUp);
        Assert.True(product.CanInteract);
        w.Run(product.jumpTime + 0.3f);
        Assert.Equal(spot.Position, product.Transform.Position);
        Assert.Null(product.GetComponent<Engine.Physics.RigidBody>());

        Cartons.MyStorePrice = 3.5f;
        // The price is fixed at this call: the store price rises to 5 afterwards, but the product
        // keeps 3.5.
        product.SetCurrentPrice();
        Cartons.MyStorePrice = 5f;
        Assert.Equal(3.5f, product.GetCurrentPrice());
        product.HandleScanned();
        Assert.Equal([product], counter.Scanned);
        // Interaction ends at the scan itself, before the flight to the bag is over, so a second
        // tap cannot scan the product again.
        Assert.False(product.CanInteract);
        w.Run(ShopProduct.ScanSeconds + 0.1f);
        Assert.False(product.Node.IsAlive);
    }

    [Fact]
    public void A_forced_scan_needs_a_counter_and_a_customer_bag_hides_the_product_when_it_arrives()
    {
        using var w = new StockWorld();
        var loose = (ShopProduct)ProductManager.Instance!.SpawnProduct(Caps)!;
        loose.TryForceScanProduct();
        Assert.Contains(w.Log.Lines, l => l.Message == "Cannot scan product: myCheckout is not set");
        Assert.True(loose.Node.IsAlive);

        var target = w.World.Spawn(new Node("Customer bag"));
        target.Transform.Position = new Vector3(0, 1, 3);
        // Location and interaction change with the call, while hiding waits for the arrival: the
        // move takes 0.4 s and the run below 0.5 s. The node is then inactive.
        loose.MoveTo(target.Transform, 0.4f, hideOnEnd: true);
        Assert.Equal(ShopProduct.Location.InClientBag, loose.location);
        Assert.False(loose.CanInteract);
        w.Run(0.5f);
        Assert.False(loose.Node.ActiveSelf);
        Assert.Equal(target.Transform.Position, loose.Transform.Position);
    }
}
