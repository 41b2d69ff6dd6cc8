using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Checkouts;
using StoreEnvironment = Quillvane.PelloranGame.Store.Hub.Environment;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Store.Customers;

// The customer's payment: cash or card held out at the counter, and what a tap on it starts.
public sealed partial class StoreClient : Component
{
    const float CardLaySeconds = 0.5f;

    /// <summary>The counter this customer queues at and pays at.</summary>
    public Checkout? MyCheckout { get; set; }
    /// <summary>Where the held-out cash or card sits in the hand.</summary>
    public Transform? MoneyPos { get; set; }

    CheckoutType currentCheckoutType;
    public CheckoutType CheckoutType => currentCheckoutType;
    /// <summary>The customer holds out its payment.</summary>
    public bool StartedPayment { get; private set; }
    public PaymentObject? paymentObject { get; private set; }
    /// <summary>The card once it lies on the counter; it leaves with the customer.</summary>
    public Node? cardObj { get; private set; }

    public void StartPayment()
    {
        StartedPayment = true;
        currentCheckoutType = GetCheckoutType();
        var environment = StoreEnvironment.Instance;
        var money = currentCheckoutType == CheckoutType.Card ? environment?.CreateCard() : environment?.CreateCash();
        if (money != null)
        {
            if (MoneyPos != null) money.SetParent(MoneyPos.Node);
            money.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            money.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            paymentObject = money.GetComponent<PaymentObject>();
            paymentObject?.Init(this);
        }
        GameManager.Instance?.Seams.Tutorial?.ShowInitialInteractionHint(
            currentCheckoutType == CheckoutType.Card ? InitialIteractionHint.TapCard : InitialIteractionHint.TapMoney, false);
    }

    /// <summary>The first customer ever pays cash, the second by card, and later ones either at even odds.</summary>
    public CheckoutType GetCheckoutType() => (DataSaver.Instance?.GetCheckouts() ?? 0) switch
    {
        0 => CheckoutType.Cash,
        1 => CheckoutType.Card,
        _ => World.Random.Value() < 0.5f ? CheckoutType.Cash : CheckoutType.Card,
    };

    public void PayByCash() => MyCheckout?.StartPayment(CheckoutType.Cash);

    public void PayByCard(Transform card)
    {
        cardObj = card.Node;
        if (MyCheckout?.CardPos is { } spot)
        {
            card.Node.SetParent(spot.Node);
            card.DoLocalMove(System.Numerics.Vector3.Zero, CardLaySeconds);
            card.DoLocalRotate(System.Numerics.Quaternion.Identity, CardLaySeconds);
            card.DoScale(spot.LocalScale, CardLaySeconds);
        }
        MyCheckout?.StartPayment(CheckoutType.Card);
    }

    /// <summary>Only the player taps the payment; a cashier at the counter takes it without.</summary>
    public void OnCheckoutOccupyByWorkerChanged(bool occupied)
    {
        if (paymentObject == null) return;
        if (occupied) paymentObject.DisableInteraction();
        else paymentObject.EnableInteraction();
    }
}
