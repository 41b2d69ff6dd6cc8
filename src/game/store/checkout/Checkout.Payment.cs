using Quillvane.PelloranGame.Core.Save;
using Quillvane.Engine.Hosting;
using System.Globalization;
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Hub;
using Quillvane.PelloranGame.UI.Payment;

namespace Quillvane.PelloranGame.Store.Checkouts;

// The payment: the cash a customer offers and the change handed back, or the card amount typed on the terminal.
public sealed partial class Checkout
{
    /// <summary>The cash display (on the change screen): received, change due and change given.</summary>
    public ChangeLabels? CashPaymentView { get; set; }
    public Node? CardPaymentView { get; set; }
    /// <summary>The card terminal's own display, which shows what the player types.</summary>
    public IPriceText? TerminalValue { get; set; }
    public Transform? CardPos { get; set; }
    public Transform changeSpawnPoint { get; set; } = null!;
    public Transform changePoint { get; set; } = null!;
    /// <summary>The mark that pops up over the counter when a payment is right.</summary>
    public Transform? PaymentCorrect { get; set; }

    /// <summary>Change is refused once this much lies on the counter.</summary>
    public const float MaxChange = 100f;
    /// <summary>Surplus change may cost the player money, but never take them below this.</summary>
    public const float DollarsFloor = 10f;
    /// <summary>Wrong card amounts refused in a row before the exact total is taken instead.</summary>
    public const int CardRefusals = 5;
    const float Tolerance = 0.001f;
    const float ChangeMoveSeconds = 0.3f, ChangeGoneSeconds = 0.4f;

    static readonly float[] Denominations = [0f, 0.5f, 1f, 5f, 10f, 50f, 100f];

    float currentChange;
    float requiredChange;
    Vector3 currentChangePoint;
    List<Node> changeModels = new();
    int badCardPaymentCount;

    public float CurrentChange => currentChange;
    public float RequiredChange => requiredChange;
    public IReadOnlyList<Node> ChangeModels => changeModels;

    /// <summary>The customer's payment is in hand: the terminal for a card, the change screen for cash.</summary>
    public void StartPayment(CheckoutType type)
    {
        if (!_isOccupiedByWorker) Hud?.ShowAvailableActions(null);
        Customers?.SpeedUpSpawnNextClient();
        if (type == CheckoutType.Card)
        {
            CardPaymentView?.SetActive(true);
            Hud?.ShowTerminal();
            ShowHint(InitialIteractionHint.EnterPayment, true);
            Effects?.PlayEffect(PlayerEffect.TERMINAL_START);
            return;
        }
        CashPaymentView?.Node.SetActive(true);
        currentChange = 0;
        float received = GetCashRecieved(currentPayment);
        requiredChange = received - currentPayment;
        CashPaymentView?.SetReceivedAndChange(received, requiredChange);
        Hud?.ShowGiveChange();
        ShowHint(InitialIteractionHint.GiveTheChange, true);
        Effects?.PlayEffect(PlayerEffect.CASHIER_DRAWER);
    }

    /// <summary>
    /// What a cash customer hands over: the exact total, or one to three units more than needed of a small note or
    /// coin, or the next multiple of 50 or 100 above the total.
    /// </summary>
    public float GetCashRecieved(float total)
    {
        var random = World.Random;
        float d = Denominations[Math.Min((int)(random.Value() * Denominations.Length), Denominations.Length - 1)];
        if (d == 0) return total;
        int extra = d <= 10 ? Math.Min((int)(random.Value() * 3), 2) : 0;
        return d * (MathF.Floor(total / d) + 1 + extra);
    }

    public bool CanGiveMoreChange() => currentChange < MaxChange;

    /// <summary>A note or coin of change onto the pile beside the till.</summary>
    public void AddMoreChange(Func<Node>? model, float value)
    {
        currentChange += value;
        if (model != null)
        {
            var copy = World.Instantiate(model);
            copy.Transform.Position = changeSpawnPoint.Position;
            copy.Transform.Rotation = Quaternion.Identity;
            copy.SetParent(changePoint.Node);
            var disc = RandomInDisc() * 0.1f;
            copy.Transform.DoMove(currentChangePoint + new Vector3(disc.X, 0, disc.Y), ChangeMoveSeconds);
            copy.Transform.DoRotate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, World.Random.Value() * MathF.Tau), ChangeMoveSeconds);
            changeModels.Add(copy);
        }
        currentChangePoint += new Vector3(0, 0.001f, 0);
        CashPaymentView?.UpdateGiving(currentChange);
    }

    Vector2 RandomInDisc()
    {
        float angle = World.Random.Value() * MathF.Tau, radius = MathF.Sqrt(World.Random.Value());
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    /// <summary>The change given goes back into the drawer.</summary>
    public void ResetChange()
    {
        foreach (var model in changeModels) SendAway(model, changeSpawnPoint.Position);
        changeModels.Clear();
        currentChange = 0;
        CashPaymentView?.UpdateGiving(0);
    }

    /// <summary>0 when the sale is made, 1 when the change falls short, 2 when surplus change would leave under the floor.</summary>
    public int ConfirmChange()
    {
        World.Log.Info("Cash payment required and paid: " + requiredChange + " " + currentChange);
        if (currentChange < requiredChange && MathF.Abs(currentChange - requiredChange) >= Tolerance)
        {
            Effects?.PlayEffect(PlayerEffect.PAYMENT_WRONG);
            return 1;
        }
        float income = currentPayment - (currentChange - requiredChange);
        float dollars = DataSaver.Instance?.GetDollars() ?? 0f;
        if (income < 0 && dollars + income < DollarsFloor) return 2;
        var above = (CurrentClient?.Transform.Position ?? changePoint.Position) + new Vector3(0, 1.5f, 0);
        foreach (var model in changeModels) SendAway(model, above);
        changeModels.Clear();
        HandlePaymentCorrect(currentPayment, income, toBePaid.Count);
        return 0;
    }

    void SendAway(Node model, Vector3 to)
    {
        model.Transform.DoScale(0f, ChangeMoveSeconds);
        model.Transform.DoMove(to, ChangeMoveSeconds);
        StartRoutine(Quillvane.Engine.Timing.Later.Destroy(model, ChangeGoneSeconds));
    }

    /// <summary>The typed text on the terminal's own display; a key pressed starts the count of refusals again.</summary>
    public void UpdateTerminalVal(string text)
    {
        if (TerminalValue != null) TerminalValue.Text = text;
        badCardPaymentCount = 0;
    }

    /// <summary>The typed amount, right within a tenth of a cent; the sixth confirmation of a wrong one takes the total.</summary>
    public bool TryPayWithCard(float value)
    {
        World.Log.Info("Card payment required and paid: " + currentPayment + " " + value);
        if (MathF.Abs(value - currentPayment) >= Tolerance)
        {
            if (badCardPaymentCount < CardRefusals)
            {
                badCardPaymentCount++;
                return false;
            }
            value = currentPayment;
        }
        CardPaymentView?.SetActive(false);
        HandlePaymentCorrect(value, value, toBePaid.Count);
        return true;
    }

    void ClearChange()
    {
        changeModels = new();
        currentChange = 0;
        currentChangePoint = changePoint.Position;
    }

    void HidePaymentViews() => CashPaymentView?.Node.SetActive(false);

    void ShowPaymentCorrectMark()
    {
        if (PaymentCorrect == null) return;
        var mark = PaymentCorrect;
        mark.Node.SetActive(true);
        mark.LocalScale = Vector3.Zero;
        mark.DoScale(0.1f, 0.3f).OnComplete(() => mark.DoScale(0f, 0.3f).SetDelay(0.7f));
    }
}
