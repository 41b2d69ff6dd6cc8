using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Building;
using Quillvane.PelloranGame.Store.Customers;
using Quillvane.PelloranGame.Store.Hub;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Interaction.Seams;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.Store.Products;

namespace Quillvane.PelloranGame.Store.Checkouts;

/// <summary>
/// A checkout counter: the player steps behind it to serve, and out again. It keeps the queue of customers on its
/// queue spots (spot 0 is the one being served), lays the served customer's goods on its belt, totals them as the
/// player scans them on the register's display, takes the payment, and hands a paid sale to the game's pay-out.
/// </summary>
public sealed partial class Checkout : Interactable, IStoreCheckout, IProductCheckout
{
    public Transform PlayerPosition { get; set; } = null!;
    public Transform PlayerLeftPosition { get; set; } = null!;
    public Transform? WorkerPosition { get; set; }
    public Transform[] queuePositions { get; set; } = [];
    public Transform[] productPositions { get; set; } = [];
    public Transform CheckoutBag { get; set; } = null!;
    public ActionData? CheckoutAction { get; set; }
    public ActionData? LeaveAction { get; set; }
    /// <summary>The register's amount-to-pay display.</summary>
    public IPriceText? toPayAmount { get; set; }
    public Collider? Collider { get; set; }
    /// <summary>Where paid customers are sent out and the next one hurried in.</summary>
    public ICheckoutCustomers? Customers { get; set; }

    public const float PutOnBeltSeconds = 0.1f;
    public const float ReadyOnBeltSeconds = 0.5f;

    readonly List<StoreClient> clientsQueue = new();
    public StoreClient? CurrentClient { get; private set; }
    public List<ShopProduct> CheckoutedProducts { get; private set; } = new();
    List<ShopProduct> toBePaid = new();
    int currentProductPos;
    float currentPayment;
    bool resetingView;
    bool playerInCheckout;
    bool _isOccupiedByWorker;

    public bool PlayerInCheckout => playerInCheckout;
    public bool IsPlayerBehind => playerInCheckout;
    /// <summary>The total of the goods scanned so far.</summary>
    public float CurrentPayment => currentPayment;
    public IReadOnlyList<ShopProduct> ToBePaid => toBePaid;

    static IPlayerEffects? Effects => SoundEngine.Instance;
    static MainUIManager? Hud => GameManager.Instance?.mainUIManager;

    protected override void Awake()
    {
        base.Awake();
        UpdateToPay(CheckoutType.Cash);
    }

    public override ActionData? GetDefaultAction(InteractionSystem context) => CheckoutAction ?? context.GetAction(ActionType.USE);

    public override List<ActionData> GetAvailableActions(InteractionSystem context) =>
        playerInCheckout && (LeaveAction ?? context.GetAction(ActionType.LEAVE)) is { } leave ? [leave] : [];

    // Stepping in: the body goes behind the counter, locked, and the goods on the belt become tappable.
    public override void OnInteractionAction(InteractionSystem context)
    {
        CanInteract = false;
        SetPlayerInCheckout(true);
        PlayerManager.Instance?.MovePlayerToFixedPosition(PlayerPosition, true);
        context.Hud?.ShowAvailableActions(GetAvailableActions(context));
        context.SetCurrentCheckout(this);
        if (Collider != null) Collider.Enabled = false;
        foreach (var product in CheckoutedProducts) product.SetCanBeScanned(true);
        if (CheckoutedProducts.Count > 0) ShowHint(InitialIteractionHint.TapToScan, false);
    }

    public void Leave()
    {
        CanInteract = !_isOccupiedByWorker;
        SetPlayerInCheckout(false);
        if (Collider != null) Collider.Enabled = true;
        foreach (var product in CheckoutedProducts) product.SetCanBeScanned(false);
        PlayerManager.Instance?.MovePlayerToFixedPosition(PlayerLeftPosition, false);
    }

    public void SetPlayerInCheckout(bool state)
    {
        playerInCheckout = state;
        foreach (var product in CheckoutedProducts) product.SwitchColliderOnCheckout(state);
    }

    public bool IsOccupiedByWorker
    {
        get => _isOccupiedByWorker;
        set
        {
            _isOccupiedByWorker = value;
            CanInteract = !value && !playerInCheckout;
            if (value && playerInCheckout) playerInCheckout = false;
            CurrentClient?.OnCheckoutOccupyByWorkerChanged(value);
        }
    }

    /// <summary>Begins serving the first customer: an empty belt, a zero total, the bag away.</summary>
    public void StartCheckout(StoreClient client)
    {
        CheckoutedProducts = new();
        toBePaid = new();
        ClearChange();
        currentProductPos = 0;
        currentPayment = 0;
        UpdateToPay(CheckoutType.Cash);
        CheckoutBag.Node.SetActive(false);
        CurrentClient = client;
        resetingView = false;
        badCardPaymentCount = 0;
    }

    /// <summary>One of the customer's goods onto the next belt spot; goods beyond the last spot share it.</summary>
    public void AddProductToCheckout(ShopProduct product)
    {
        product.Node.SetActive(true);
        product.PlaceOnSpot(productPositions[currentProductPos], ShopProduct.Location.OnCheckout, 0.2f, false, playerInCheckout);
        product.SwitchColliderOnCheckout(playerInCheckout);
        CheckoutedProducts.Add(product);
        if (currentProductPos < productPositions.Length - 1) currentProductPos++;
        SoundEngine.Instance?.PlayGameEffect(GameplayEffect.PUT_ON_CHECKOUT);
        StartRoutine(ReadyOnBelt(product));
    }

    IEnumerator<object?> ReadyOnBelt(ShopProduct product)
    {
        yield return Quillvane.Engine.Timing.Wait.Seconds(ReadyOnBeltSeconds);
        if (!product.Exists() || !CheckoutedProducts.Contains(product)) yield break;
        product.SetReadyForCheckout(this, playerInCheckout);
        if (playerInCheckout && CheckoutedProducts.Count == 1) ShowHint(InitialIteractionHint.TapToScan, false);
    }

    public void OnProductScanned(ShopProduct product)
    {
        if (!CheckoutedProducts.Remove(product)) return;
        toBePaid.Add(product);
        currentPayment = Round2(currentPayment + Round2(product.GetCurrentPrice()));
        UpdateToPay(CheckoutType.Cash);
        if (CheckoutedProducts.Count == 0 && CurrentClient != null)
        {
            CurrentClient.StartPayment();
            UpdateToPay(CurrentClient.CheckoutType);
            if (!_isOccupiedByWorker) Hud?.ShowAvailableActions(null);
        }
        Effects?.PlayEffect(PlayerEffect.SCAN);
    }

    static float Round2(float value) => (float)Math.Round(value, 2, MidpointRounding.ToEven);

    public void UpdateToPay(CheckoutType type)
    {
        if (toPayAmount == null) return;
        string amount = currentPayment.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        toPayAmount.Text = type == CheckoutType.Card ? "$<color=yellow>" + amount + "</color>" : "$" + amount;
    }

    /// <summary>
    /// The end of every correct payment: the customer walks out, the queue moves up, the mark shows, and the sale goes
    /// to the pay-out with the counter's actions to put back.
    /// </summary>
    public void HandlePaymentCorrect(float rawIncome, float income, int productsCount)
    {
        var client = CurrentClient;
        if (client != null)
        {
            Customers?.LeaveShop(client);
            RemoveFromQueue(client);
        }
        CheckoutBag.Node.SetActive(false);
        HidePaymentViews();
        ShowPaymentCorrectMark();
        StartRoutine(ResetView());
        IReadOnlyList<ActionData>? actions = playerInCheckout ? [LeaveAction ?? ActionData.For(ActionType.LEAVE)] : null;
        GameManager.Instance?.OnCheckoutCompleted(rawIncome, income, productsCount, actions);
        Effects?.PlayEffect(PlayerEffect.PAYMENT_OK);
    }

    /// <summary>A hired cashier's payment: the scanned total, as it stands.</summary>
    public void AutoProceedWithPayment() => HandlePaymentCorrect(currentPayment, currentPayment, toBePaid.Count);

    // A new customer started within the second keeps its own total on the display.
    IEnumerator<object?> ResetView()
    {
        resetingView = true;
        yield return Quillvane.Engine.Timing.Wait.Seconds(1f);
        if (PaymentCorrect != null) PaymentCorrect.Node.SetActive(false);
        if (!resetingView) yield break;
        currentPayment = 0;
        UpdateToPay(CheckoutType.Cash);
    }

    static void ShowHint(InitialIteractionHint hint, bool left) => GameManager.Instance?.Seams.Tutorial?.ShowInitialInteractionHint(hint, left);
}
