using System.Globalization;
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Playtest.Session;
using Quillvane.PelloranGame.Store.Checkouts;
using Quillvane.PelloranGame.Store.Customers;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Payment;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// Serving at the counter by pointer alone, as a player does: step behind the till, click each product on the belt,
/// click the cash or card held out, then hand back the change with the note and coin buttons or type the amount on
/// the terminal's keys, and confirm. It reads the amounts off the register and the change screen.
/// </summary>
sealed class Till(PlaySession s, Checkout counter)
{
    public Checkout Counter => counter;
    /// <summary>Customers whose payment went through.</summary>
    public int Served { get; private set; }
    /// <summary>What the served payments came to, to the cent.</summary>
    public decimal Taken { get; private set; }
    public int Cash { get; private set; }
    public int Card { get; private set; }

    static readonly (string Name, int Cents)[] Money =
        [("Note 100", 10000), ("Note 50", 5000), ("Note 20", 2000), ("Note 10", 1000), ("Note 5", 500), ("Note 1", 100),
         ("Coin 50", 50), ("Coin 25", 25), ("Coin 10", 10), ("Coin 5", 5), ("Coin 1", 1)];

    MainUIManager Hud => s.World.Find<MainUIManager>() ?? throw new PlaytestFailure("no heads-up display");

    /// <summary>
    /// Walks up to the counter at its end, where the player steps out and no customer queues, aims at it and clicks:
    /// the body goes behind the till.
    /// </summary>
    public void StepIn(PlayerObject body)
    {
        if (counter.PlayerInCheckout) return;
        var front = counter.Transform.Position + new Vector3(0, 0.9f, 0);
        Moves.RoundTheCounter(s, body);
        Moves.WalkTo(s, body, counter.PlayerLeftPosition.Position, stopAt: 0.3f);
        Moves.AimAt(s, front);
        s.WaitUntil(() => s.SeesText(s.Text("ACTION_SERVE")), 1, "the serve hint while aiming at the counter");
        s.Click(new Vector2(s.World.Screen.Width / 2f, s.World.Screen.Height / 2f));
        s.WaitUntil(() => counter.PlayerInCheckout, 3, "the body behind the till");
        s.Seconds(0.6f);
    }

    public void StepOut()
    {
        if (!counter.PlayerInCheckout) return;
        s.WaitUntil(() => s.SeesAction(s.Text("ACTION_LEAVE")), 3, "the leave button behind the till");
        s.ClickAction(s.Text("ACTION_LEAVE"));
        s.WaitUntil(() => !counter.PlayerInCheckout, 3, "the body out of the counter");
        s.Seconds(0.3f);
    }

    /// <summary>Whether a customer stands at the counter with goods on the belt or money held out.</summary>
    public bool SomebodyToServe() =>
        counter.CurrentClient is { } c && c.Node.IsAlive && counter.CheckCanCheckout(c) && (counter.CheckoutedProducts.Count > 0 || c.StartedPayment);

    /// <summary>
    /// Serves the customer at the counter to the end of the payment. With <paramref name="shortChangeFirst"/> a cash
    /// customer is first given a coin too little, which the screen refuses on the hint line.
    /// </summary>
    public CheckoutType ServeOne(bool shortChangeFirst = false)
    {
        var client = counter.CurrentClient ?? throw new PlaytestFailure("nobody at the counter to serve");
        ScanEverything(client);
        var type = TakePayment(client);
        if (type == CheckoutType.Cash) GiveChange(shortChangeFirst);
        else TypeTheTotal();
        s.WaitUntil(() => !counter.ClientExist(client), 3, "the paid customer to leave the queue");
        Served++;
        if (type == CheckoutType.Cash) Cash++; else Card++;
        return type;
    }

    void ScanEverything(StoreClient client)
    {
        // The goods jump onto the belt one by one and can be scanned once they lie still.
        s.WaitUntil(() => client.StartedPayment || counter.CheckoutedProducts.Count > 0 && counter.CheckoutedProducts.All(p => p.CanInteract), 12,
            "the customer's goods ready on the belt");
        for (int tries = 0; !client.StartedPayment && tries < 40; tries++)
        {
            var product = counter.CheckoutedProducts.FirstOrDefault(p => p.CanInteract);
            if (product == null) { s.Frames(2); continue; }
            // Another product or the customer's arm may lie in front of it: after a miss, look straight at it.
            var at = product.Transform.Position + new Vector3(0, 0.02f, 0);
            if (tries % 2 == 1 || !s.ClickWorld(at))
            {
                Moves.AimAt(s, at, 1);
                s.Click(new Vector2(s.World.Screen.Width / 2f, s.World.Screen.Height / 2f));
            }
            for (int f = 0; f < 30 && counter.CheckoutedProducts.Contains(product); f++) s.Frames(1);
            s.Seconds(0.1f);
        }
        s.WaitUntil(() => client.StartedPayment, 3, "the customer to hold out the payment once everything was scanned: " +
            string.Join(", ", counter.CheckoutedProducts.Select(p => $"{p.Node.Name} at {p.Transform.Position} {(p.CanInteract ? "scannable" : "not scannable")}")));
    }

    CheckoutType TakePayment(StoreClient client)
    {
        s.WaitUntil(() => client.paymentObject is { CanInteract: true, ReadyForInteraction: true }, 3, "the held-out payment to be clickable");
        var hud = Hud;
        for (int tries = 0; tries < 6; tries++)
        {
            var at = client.paymentObject!.Transform.Position;
            if (!s.ClickWorld(at)) { Moves.AimAt(s, at, 4); continue; }
            s.Frames(3);
            if (hud.GiveChangeScreen!.IsVisible()) return CheckoutType.Cash;
            if (hud.TerminalScreen!.IsVisible()) return CheckoutType.Card;
        }
        throw new PlaytestFailure($"a click on {client.Node.Name}'s {client.CheckoutType} opened no payment screen");
    }

    void GiveChange(bool shortChangeFirst)
    {
        var screen = Hud.GiveChangeScreen!;
        int received = Cents(screen.Labels!.Received!.Text);
        int total = Cents(counter.toPayAmount!.Text);
        int due = received - total;
        s.Expect(due >= 0, $"the customer hands over {received} cents for {total}");
        if (shortChangeFirst && due > 0)
        {
            Click(screen.Node, due - 1);
            s.ClickAt(screen.Node.FindDeep("Confirm")!);
            s.WaitUntil(() => s.SeesErrorHint(s.Text(GiveChangeScreen.NotEnoughKey)), 1, "the error line for too little change");
            s.Expect(screen.IsVisible(), "the change screen closed on too little change");
            s.ClickAt(screen.Node.FindDeep("Reset")!);
            s.Frames(2);
        }
        Click(screen.Node, due);
        s.ClickAt(screen.Node.FindDeep("Confirm")!);
        s.WaitUntil(() => !screen.IsVisible(), 2, "the change screen to close on the right change");
        Taken += total / 100m;
    }

    // The fewest notes and coins that make the amount, smallest first: the counter refuses more once 100 dollars lie there.
    void Click(Node screen, int cents)
    {
        var clicks = new List<Node>();
        foreach (var (name, unit) in Money)
            for (; cents >= unit; cents -= unit) clicks.Add(screen.FindDeep(name) ?? throw new PlaytestFailure($"no {name} button"));
        for (int i = clicks.Count - 1; i >= 0; i--) s.ClickAt(clicks[i]);
    }

    void TypeTheTotal()
    {
        var terminal = Hud.TerminalScreen!;
        string amount = RichText.Plain(counter.toPayAmount!.Text).TrimStart('$');
        foreach (char c in amount) s.ClickAt(terminal.Node.FindDeep("Key " + c) ?? throw new PlaytestFailure($"no terminal key {c}"));
        s.ClickAt(terminal.Node.FindDeep("Charge")!);
        s.WaitUntil(() => !terminal.IsVisible(), 2, "the terminal to close on the right amount");
        Taken += Cents(amount) / 100m;
    }

    static int Cents(string money) =>
        (int)Math.Round(decimal.Parse(RichText.Plain(money).TrimStart('$').Trim(), CultureInfo.InvariantCulture) * 100);
}
