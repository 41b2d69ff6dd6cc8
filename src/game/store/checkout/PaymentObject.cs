using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Store.Customers;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Store.Checkouts;

/// <summary>
/// The cash or card a customer holds out at the counter. It becomes tappable a second after it is held out, when the
/// customer's own counter serves this customer and no cashier works it: a tap starts the change or the terminal.
/// </summary>
public sealed class PaymentObject : Interactable
{
    public const float EnableDelaySeconds = 1f;
    const float ShrinkSeconds = 0.3f, GoneSeconds = 0.4f;

    public CheckoutType PaymentType { get; set; }
    public StoreClient? storeClient { get; private set; }

    public PaymentObject()
    {
        needOutline = true;
        autoLoseFocusOnInteraction = true;
        longClickTime = 1.5f;
    }

    public void Init(StoreClient client)
    {
        CanInteract = false;
        ReadyForInteraction = false;
        canInteractWithoutAim = false;
        ShowOutlineImpl(false);
        storeClient = client;
        // The customer's own counter decides, so a customer at any counter can pay.
        var checkout = client.MyCheckout;
        bool unstaffed = checkout != null && !checkout.IsOccupiedByWorker;
        bool served = checkout != null && checkout.CurrentClient == client;
        World.Log.Info("PAYMENT OBJECT \n" + "isMobilePayment: False\n" + $"!checkout.IsOccupiedByWorker: {unstaffed}\n" +
                       $"checkout.CurrentClient == storeClient: {served}");
        if (unstaffed && served) StartRoutine(EnableLater());
    }

    IEnumerator<object?> EnableLater()
    {
        yield return Quillvane.Engine.Timing.Wait.Seconds(EnableDelaySeconds);
        EnableInteraction();
    }

    public void EnableInteraction()
    {
        CanInteract = true;
        ReadyForInteraction = true;
        canInteractWithoutAim = true;
        ShowOutlineImpl(true);
    }

    public void DisableInteraction()
    {
        CanInteract = false;
        ReadyForInteraction = false;
        canInteractWithoutAim = false;
        ShowOutlineImpl(false);
    }

    public override void OnInteractionAction(InteractionSystem context)
    {
        if (!CanInteract || storeClient == null) return;
        if (PaymentType == CheckoutType.Card)
        {
            ReadyForInteraction = false;
            CanInteract = false;
            ShowOutlineImpl(false);
            storeClient.PayByCard(Transform);
            return;
        }
        CanInteract = false;
        ShowOutlineImpl(false);
        Transform.DoScale(0f, ShrinkSeconds);
        storeClient.PayByCash();
        StartRoutine(Quillvane.Engine.Timing.Later.Destroy(Node, GoneSeconds));
    }
}
