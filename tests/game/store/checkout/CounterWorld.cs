using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Checkouts;
using Quillvane.PelloranGame.Store.Customers;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Products;
using Quillvane.PelloranGame.Tests.Economy;
using Quillvane.PelloranGame.UI.Payment;
using StoreEnvironment = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.Tests.Checkouts;

/// <summary>
/// The game core over a new game with counters of the store's kind (four queue spots, three belt spots), the change
/// screen with its notes and coins and the terminal with its keys, and test-only customers that queue and hand over
/// goods at a price of their own.
/// </summary>
sealed class CounterWorld : IDisposable
{
    public readonly EconomyWorld Economy;
    public readonly InteractionSystem Hands;
    public readonly List<Checkout> Counters = new();
    public readonly GiveChangeScreen ChangeScreen;
    public readonly ChangeLabels Labels;
    public readonly TerminalScreen Terminal;
    public readonly List<ChangeButton> Money = new();
    public readonly Dictionary<char, TerminalButton> Keys = new();
    public Checkout Checkout => Counters[0];

    static readonly (int Value, bool Dollars)[] Denominations =
        [(100, true), (50, true), (20, true), (10, true), (5, true), (1, true), (25, false), (10, false), (5, false), (1, false)];

    public CounterWorld(float dollars = 100f, int checkoutsDone = 0, int counters = 1)
    {
        Economy = new EconomyWorld(setUp: s =>
        {
            s.SetPlayerValue(SaveKeys.Dollars, dollars);
            s.SetPlayerValue(SaveKeys.Checkouts, checkoutsDone);
        });
        var world = Economy.World;
        Hands = world.Spawn(new Node("Hands") { new InteractionSystem() }).GetComponent<InteractionSystem>()!;
        world.Spawn(new Node("Hub") { new StoreEnvironment { CashPrefab = PaymentModel(CheckoutType.Cash), CardPrefabs = [PaymentModel(CheckoutType.Card)] } });
        for (int i = 0; i < counters; i++) Counters.Add(Counter(world, new Vector3(i * 4f, 0, 0)));

        ChangeScreen = new GiveChangeScreen();
        Labels = new ChangeLabels { Received = new Label(), Change = new Label(), Giving = new Label() };
        ChangeScreen.Labels = Labels;
        var change = new Node("Change") { UiRect.Stretch(), new View(), ChangeScreen, new Node("Labels") { Labels } }.Inactive();
        foreach (var (value, isDollars) in Denominations)
        {
            var button = new ChangeButton { ChangeVal = value, Dollars = isDollars, MoneyTemplate = () => new Node("Note") };
            Money.Add(button);
            change.Add(new Node("Money " + value) { button });
        }
        Terminal = new TerminalScreen { Payment = new Label() };
        var terminal = new Node("Terminal") { UiRect.Stretch(), new View(), Terminal }.Inactive();
        for (int digit = 0; digit <= 9; digit++) terminal.Add(Key((char)('0' + digit), TerminalButtonType.NUMBER, digit));
        terminal.Add(Key('.', TerminalButtonType.DOT, 0));
        terminal.Add(Key('<', TerminalButtonType.BACKSPACE, 0));
        world.Spawn(new Node("Payment screens") { new Canvas(), change, terminal });
        Economy.Hud.GiveChangeScreen = ChangeScreen;
        Economy.Hud.TerminalScreen = Terminal;
        foreach (var counter in Counters)
        {
            counter.CashPaymentView = Labels;
            counter.toPayAmount = new Display();
        }
        Economy.Frame();
    }

    Node Key(char name, TerminalButtonType type, int number)
    {
        var key = new TerminalButton { ButtonType = type, Number = number };
        Keys[name] = key;
        return new Node("Key " + name) { key };
    }

    static Func<Node> PaymentModel(CheckoutType type) => () => new Node(type.ToString()) { new PaymentObject { PaymentType = type } };

    static Checkout Counter(World world, Vector3 at)
    {
        Transform Spot(Node parent, string name, Vector3 position)
        {
            var node = new Node(name);
            node.Transform.LocalPosition = position;
            parent.Add(node);
            return node.Transform;
        }
        var node = new Node("Counter");
        node.Transform.LocalPosition = at;
        var checkout = new Checkout
        {
            PlayerPosition = Spot(node, "Player", new(0, 0, 1)),
            PlayerLeftPosition = Spot(node, "Player left", new(1, 0, 1.5f)),
            queuePositions = Enumerable.Range(0, 4).Select(i => Spot(node, "Queue " + i, new(0, 0, -1 - i))).ToArray(),
            productPositions = Enumerable.Range(0, 3).Select(i => Spot(node, "Belt " + i, new(i * 0.2f, 1, 0))).ToArray(),
            CheckoutBag = Spot(node, "Bag", new(0.8f, 1, 0)),
            changeSpawnPoint = Spot(node, "Drawer", new(-0.5f, 1, 0.2f)),
            changePoint = Spot(node, "Change", new(-0.2f, 1, -0.2f)),
            CardPos = Spot(node, "Card", new(0.3f, 1, -0.2f)),
        };
        node.Add(checkout);
        world.Spawn(node);
        return checkout;
    }

    /// <summary>A customer in the counter's queue with goods at these prices; the first in the queue is being served.</summary>
    public StoreClient Customer(Checkout at, params float[] prices)
    {
        var money = new Node("Hand");
        var client = new StoreClient { MyCheckout = at, MoneyPos = money.Transform };
        Economy.World.Spawn(new Node("Customer") { client, money });
        at.AddToQueue(client);
        if (at.CheckCanCheckout(client)) at.StartCheckout(client);
        Goods(at, prices);
        return client;
    }

    /// <summary>Goods at these prices onto the counter's belt.</summary>
    public void Goods(Checkout at, params float[] prices)
    {
        foreach (var price in prices)
        {
            var product = new ShopProduct { ProductData = new Priced(price) };
            Economy.World.Spawn(new Node("Product " + price) { product });
            product.SetCurrentPrice();
            at.AddProductToCheckout(product);
        }
        Economy.Run(0.6f);
    }

    /// <summary>The player steps behind the counter, as a tap on it does.</summary>
    public void StepIn(Checkout at) => at.Interaction(Hands);

    /// <summary>Taps every product on the belt, as the player does, and lets the scans and the payment's delay pass.</summary>
    public void ScanAll(Checkout at)
    {
        foreach (var product in at.CheckoutedProducts.ToList())
            if (product.CanBeInteracted(Hands)) product.Interaction(Hands);
        Economy.Run(1.2f);
    }

    /// <summary>Taps the cash or card the customer holds out, when it can be tapped; false when it cannot.</summary>
    public bool TapPayment(StoreClient client)
    {
        if (client.paymentObject is not { CanInteract: true, ReadyForInteraction: true } payment) return false;
        payment.Interaction(Hands);
        Economy.Run(0.6f);
        return true;
    }

    /// <summary>
    /// Clicks the fewest notes and coins that make the amount, smallest first: the counter refuses more once 100
    /// dollars lie there, so the big note goes last.
    /// </summary>
    public void GiveChange(float amount)
    {
        int cents = (int)MathF.Round(amount * 100);
        var clicks = new List<ChangeButton>();
        foreach (var button in Money)
        {
            int unit = button.Dollars ? button.ChangeVal * 100 : button.ChangeVal;
            for (; cents >= unit; cents -= unit) clicks.Add(button);
        }
        for (int i = clicks.Count - 1; i >= 0; i--) clicks[i].GiveChange();
    }

    public void Type(string text)
    {
        foreach (var c in text) Keys[c].HandlePressed();
    }

    public float Dollars => Economy.Saver.GetDollars();
    public string? HintLine => Economy.HintLine;

    public void Dispose() => Economy.Dispose();

    sealed class Display : Quillvane.PelloranGame.Store.Hub.IPriceText
    {
        public string Text { get; set; } = "";
    }

    sealed class Priced(float price) : ProductData
    {
        public override float MyStorePrice { get => price; set { } }
    }
}
