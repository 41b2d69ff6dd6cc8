/*
 * Runs one customer's trip as a chain of walks, waits and callbacks, with currentDestination
 * deciding what an arrival or an elapsed wait leads to. GoToFirstCupboard starts the trip and
 * makes the lists that the shelf steps fill; after a shelf, NextAction picks another shelf, a
 * checkout or the way home. At a checkout, each arrival in the queue asks whether the goods may be
 * placed yet. LeaveShop sets the last destination, and reaching it destroys the node.
 */
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Store.Building;
using Quillvane.PelloranGame.Store.Checkouts;
using Quillvane.PelloranGame.Store.Products;
using Quillvane.PelloranGame.Store.Shelves;

namespace Quillvane.PelloranGame.Store.Customers;

/// <summary>
/// One customer's trip: from shelf part to shelf part taking one priced product from each into the bag, refusing
/// goods priced too high, then into the queue of a checkout, the goods onto the belt, the payment, and out.
/// </summary>
public sealed partial class StoreClient : Component, IShopper
{
    /// <summary>
    /// Farthest a customer may stand from a shelf's spot and still take goods. An arrival alone
    /// does not prove it is there, since WalkingClient also reports one when a walk stalls and ends
    /// on the way.
    /// </summary>
    public const float StandWithin = 0.2f;
    public const float BubbleSeconds = 4f;
    const float ToHandDelay = 1f, ToHandSeconds = 0.1f, ToBagDelay = 1f, ToBagSeconds = 0.2f, AfterBag = 0.2f;
    const float AfterRefusal = 3f, RetryWalk = 1f, QueueTurnSeconds = 0.5f;

    public Transform? BoughtProductParent { get; set; }
    public Transform? HandProductPos { get; set; }
    public Transform? InfoPos { get; set; }
    public Transform? Pivot { get; set; }
    /// <summary>The template the body was made from.</summary>
    public int NpcIndex { get; set; }

    public float rotateSpeed = 360;
    public float nextTryTimeout = 2;
    /// <summary>
    /// Failed checkout tries that are waited out before giving up. With 10 tries and a timeout of 2
    /// the customer waits about 20 seconds, and the eleventh failure sends it home.
    /// </summary>
    public int maxTries = 10;

    WalkingClient? walkingClient;
    ClientModel? clientModel;
    ClientDestionation currentDestination;
    int productsToBuy = 1, doneWents, maxWents = 10, currentTriess;
    ShelvesList? nextCupboard;
    List<ShopProduct>? boughtProducts;
    List<ProductData>? pdatas;
    Transform? leavePoint;

    public WalkingClient? WalkingClient => walkingClient ??= GetComponent<WalkingClient>();
    public ClientModel? ClientModel => clientModel ??= GetComponentInChildren<ClientModel>() ?? GetComponent<ClientModel>();
    public ClientDestionation CurrentDestination => currentDestination;
    public IReadOnlyList<ShopProduct> BoughtProducts => (IReadOnlyList<ShopProduct>?)boughtProducts ?? [];
    public IReadOnlyList<ProductData> ProductsData => (IReadOnlyList<ProductData>?)pdatas ?? [];
    /// <summary>Shelf walks started so far.</summary>
    public int ShelfWalks => doneWents;
    public int FailedCheckoutTries => currentTriess;
    /// <summary>The speech bubble shown last, if any.</summary>
    public Node? LastBubble { get; private set; }

    Node IShopper.Node => Node;
    static ClientManager? Manager => ClientManager.Instance;

    // ---- the walks ----

    public bool GoToFirstCupboard(ShelvesList part, int wantedCount)
    {
        // Must run before a product is taken, because Take adds to the lists made here without a
        // null check. The wish count also caps the shelf walks, so a fruitless shelf uses up a
        // wish.
        productsToBuy = wantedCount;
        maxWents = wantedCount;
        boughtProducts ??= new();
        pdatas ??= new();
        ClientModel?.Init(true);
        return GoToCupboard(part);
    }

    public bool GoToCupboard(ShelvesList part)
    {
        // The walk is tried first, so a refusal leaves the destination, the shelf and the walk
        // count as they were. Setting them after TryMove is early enough, as the arrival is
        // reported from a later Update.
        if (part.ClientPosition is not { } spot || WalkingClient?.TryMove(spot.Position, OnDestinationReached) != true) return false;
        currentDestination = ClientDestionation.Shelf;
        ClientModel?.PlayWalk();
        nextCupboard = part;
        doneWents++;
        return true;
    }

    bool IShopper.GoToCheckout(IStoreCheckout checkout) => checkout is Checkout counter && GoToCheckout(counter);

    public bool GoToCheckout(Checkout counter)
    {
        // The spot is read before joining, and AddToQueue comes only once the walk is accepted, so
        // a customer without a path takes no place in the queue.
        if (counter.GetNextQueuePosition() is not { } spot || WalkingClient?.TryMove(spot.Position, OnDestinationReached) != true) return false;
        counter.AddToQueue(this);
        currentDestination = ClientDestionation.Checkout;
        ClientModel?.PlayWalk();
        MyCheckout = counter;
        return true;
    }

    /// <summary>The queue moved up: on to the spot in front.</summary>
    public bool MoveInQueue(Transform spot)
    {
        if (WalkingClient?.TryMove(spot.Position, OnDestinationReached) != true) return false;
        currentDestination = ClientDestionation.Checkout;
        ClientModel?.PlayWalk();
        return true;
    }

    public void OnDestinationReached()
    {
        // A checkout arrival is taken without a distance check, while a shelf needs StandWithin. A
        // customer that stopped short of its shelf waits RetryWalk and goes through NextAction,
        // which costs it one wish.
        if (currentDestination == ClientDestionation.Checkout) HandleCheckoutQueueReached();
        else if (currentDestination == ClientDestionation.Shelf && nextCupboard?.ClientPosition is { } spot
                 && Vector3.Distance(Transform.Position, spot.Position) < StandWithin) HandleShelfReached(nextCupboard);
        else ScheduleNextAction(RetryWalk);
    }

    // ---- at a shelf ----

    void HandleShelfReached(ShelvesList part)
    {
        ClientModel?.PlayIdle();
        var target = part.ClientPosition!.Rotation;
        // Time follows the angle, so turns run at an even rate: 90 degrees at a rotateSpeed of 360
        // take 0.25 seconds.
        float seconds = AngleBetweenForwards(Transform.Rotation, target) / rotateSpeed;
        Transform.DoRotate(target, seconds).OnComplete(BuyProduct);
    }

    /// <summary>Degrees between the forward directions of two rotations; 0 when either is degenerate.</summary>
    public static float AngleBetweenForwards(Quaternion a, Quaternion b)
    {
        var fa = Vector3.Transform(Vector3.UnitZ, a);
        var fb = Vector3.Transform(Vector3.UnitZ, b);
        float la = fa.Length(), lb = fb.Length();
        if (la < 1e-15f || lb < 1e-15f) return 0f;
        // Rounding can push the cosine just past 1, where Acos gives NaN, hence the clamp.
        // Forwards (0, 0, 1) and (1, 0, 0) have a dot product of 0, which comes out as 90 degrees.
        float cos = Math.Clamp(Vector3.Dot(fa, fb) / (la * lb), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    void BuyProduct()
    {
        var part = nextCupboard;
        nextCupboard = null;
        if (part != null && part.HasProductsToBuy() && part.GetRandomProductToBuy() is { } product) Take(product);
        else CheckShowToExpensive(part);
    }

    void Take(ShopProduct product)
    {
        ClientModel?.PlayBuy();
        boughtProducts!.Add(product);
        // Products without data are left out here, so this list can be shorter than boughtProducts
        // and the two must not be matched by index.
        if (product.ProductData is { } data) pdatas!.Add(data);
        product.SetCurrentPrice();
        product.SetCanBeScanned(false);
        product.SwitchColliderOnCheckout(false);
        StartRoutine(IntoTheBag(product));
    }

    IEnumerator<object?> IntoTheBag(ShopProduct product)
    {
        yield return Wait.Seconds(ToHandDelay);
        if (!product.Exists()) yield break;
        if (HandProductPos != null)
        {
            product.Node.SetParent(HandProductPos.Node, keepWorld: true);
            product.Transform.DoLocalMove(Vector3.Zero, ToHandSeconds);
        }
        yield return Wait.Seconds(ToBagDelay);
        if (!product.Exists()) yield break;
        if (BoughtProductParent != null)
        {
            product.Node.SetParent(BoughtProductParent.Node, keepWorld: true);
            product.MoveTo(BoughtProductParent, ToBagSeconds, true);
        }
        else product.Node.SetActive(false);
        yield return Wait.Seconds(ToBagSeconds);
        ScheduleNextAction(AfterBag);
    }

    // The goods left here cost more than customers will pay: say so when there are any, then shop on or go home.
    void CheckShowToExpensive(ShelvesList? part)
    {
        if (part != null && part.HasProducts() && part.GetFirstProductData() is { } kind)
            Say(TooExpensiveText(kind));
        StartRoutine(AfterRefusing());
    }

    /// <summary>"… is too expensive here" with the product's name in the player's language, in red.</summary>
    public static string TooExpensiveText(ProductData kind) =>
        SpeechBubble.Red(LocalizationManager.GetLocalizedString(TooExpensiveKey, LocalizationManager.GetLocalizedString(kind.productNameLocalizationKey)));

    public const string TooExpensiveKey = "CLIENT_INFO_TOO_EXPENSIVE";

    IEnumerator<object?> AfterRefusing()
    {
        yield return Wait.Seconds(AfterRefusal);
        // An empty bag ends the trip even with wishes left. Otherwise the destination is still
        // Shelf, and NextAction counts the refusal as one wish.
        if (BoughtProducts.Count > 0) ScheduleNextAction(0);
        else Manager?.LeaveShop(this);
    }

    // ---- what next ----

    void ScheduleNextAction(float delay) => StartRoutine(NextAction(delay));

    IEnumerator<object?> NextAction(float delay)
    {
        yield return Wait.Seconds(delay);
        switch (currentDestination)
        {
            case ClientDestionation.Exit:
                // A leaving walk that found no path is tried again after a second, toward a leave
                // point asked for anew.
                if (Manager?.ClientSpawner?.GetLeaveTransform() is { } leave) LeaveShop(leave);
                break;
            case ClientDestionation.Checkout:
                TryGoToCheckout();
                break;
            case ClientDestionation.Shelf:
                // Checkout retries come through here as well, because a failed try leaves the
                // destination at Shelf. The count then drops below zero, which the test for zero
                // or less allows.
                productsToBuy--;
                // GoToNextShelf sets off a walk when it succeeds, so it must stay last in this
                // condition. With 3 wishes the count is 2, then 1, and 0 after the third shelf
                // leads to a checkout.
                if (productsToBuy <= 0 || doneWents >= maxWents || Manager?.GoToNextShelf(this) != true)
                {
                    if (BoughtProducts.Count == 0) Manager?.LeaveShop(this);
                    else TryGoToCheckout();
                }
                break;
        }
    }

    void TryGoToCheckout()
    {
        if (Manager?.GoToCheckout(this) != true) HandleCannotGoToCheckout();
    }

    void HandleCannotGoToCheckout()
    {
        if (currentTriess < maxTries)
        {
            currentTriess++;
            ClientModel?.PlayIdle();
            Say(SpeechBubble.Red(LocalizationManager.GetLocalizedString(currentTriess % 2 == 1 ? "CLIENT_INFO_1" : "CLIENT_INFO_2")));
            ScheduleNextAction(nextTryTimeout);
            return;
        }
        Say(SpeechBubble.Red(LocalizationManager.GetLocalizedString("CLIENT_INFO_0")));
        Manager?.LeaveShop(this);
    }

    void Say(string text)
    {
        if (InfoPos != null) LastBubble = SpeechBubble.Show(this, InfoPos, text, BubbleSeconds);
    }

    // ---- in the queue ----

    void HandleCheckoutQueueReached()
    {
        var counter = MyCheckout;
        if (counter == null) return;
        ClientModel?.PlayIdle();
        // A customer not yet let through only turns along the queue; MoveInQueue later walks it
        // forward, and that arrival runs this check again.
        if (counter.CheckCanCheckout(this))
        {
            counter.StartCheckout(this);
            Transform.DoRotate(counter.GetCheckoutPosition().Rotation, QueueTurnSeconds).OnComplete(PlaceProducts);
        }
        else Transform.DoRotate(counter.GetQueuePosition().Rotation, QueueTurnSeconds);
        Pivot?.DoLocalRotate(Quaternion.Identity, QueueTurnSeconds);
    }

    void PlaceProducts()
    {
        if (MyCheckout is not { } counter) return;
        if (BoughtProducts.Count == 0)
        {
            StartRoutine(PayOnceServed());
            return;
        }
        foreach (var product in boughtProducts!)
            if (product.Exists()) counter.AddProductToCheckout(product);
    }

    // Somebody with nothing to scan (the tutorial's first visitor) pays as soon as the player is at a counter.
    IEnumerator<object?> PayOnceServed()
    {
        yield return Wait.Until(() => Interaction.InteractionSystem.Instance?.CurrentCheckout != null);
        StartPayment();
    }

    // ---- out ----

    public void LeaveShop(Transform leavePoint)
    {
        // The card is attached to the customer so that it travels along, and is destroyed as its
        // half-second move ends. A retry after RetryWalk, a full second, comes later than that.
        if (cardObj.Exists())
        {
            var card = cardObj!;
            card.SetParent(Node, keepWorld: true);
            card.Transform.DoLocalMove(new Vector3(0, 1, 0), 0.5f);
            StartRoutine(Later.Destroy(card, 0.5f));
        }
        if (paymentObject.Exists()) StartRoutine(Later.Destroy(paymentObject!.Node, 0.5f));
        this.leavePoint = leavePoint;
        // Set before the walk is tried, unlike in the other walks, so that after a refusal
        // NextAction lands in the Exit case.
        currentDestination = ClientDestionation.Exit;
        if (WalkingClient?.TryMove(leavePoint.Position, OnShopLeft) == true) ClientModel?.PlayWalk();
        else
        {
            ClientModel?.PlayIdle();
            ScheduleNextAction(RetryWalk);
        }
    }

    /// <summary>
    /// A leaving walk that stalls for good also ends here, so the customer is removed wherever it
    /// got stuck.
    /// </summary>
    void OnShopLeft() => Node.Destroy();

    /// <summary>The most goods a customer wants at the store's level.</summary>
    public static int GetMaxWantedProductsCount() => WishCount.MaxWanted(Core.Save.DataSaver.Instance?.GetStoreLevel() ?? 0);
}
