/*
 * Plays two sales in one booted game, cash and then card, and compares the money on the screens,
 * at the counter and in the save. ServeCustomer does the part both sales share, up to the tapped
 * payment, by calling the game's objects directly. From there the test works the open screen
 * through queued pointer and key events. Both sales run in the same world, so the second begins
 * with the counter and the dollars as the first left them.
 */
using System.Globalization;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Checkouts;
using Quillvane.PelloranGame.Store.Customers;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Products;

namespace Quillvane.PelloranGame.Content.Tests.App;

/// <summary>
/// The shipped counter and screens, served by pointer and keyboard: a test-only customer queues at the counter with
/// goods of a price of its own, and the player steps in, scans, and takes the payment.
/// </summary>
public class CounterInShippedStoreTests
{
    sealed class Priced(float price) : ProductData
    {
        /// <summary>
        /// The setter drops what it is given, so the price passed in holds whatever the game tries
        /// to store.
        /// </summary>
        public override float MyStorePrice { get => price; set { } }
    }

    static StoreClient ServeCustomer(ShippedGame game, Checkout counter, params float[] prices)
    {
        var hand = new Node("Hand");
        var client = new StoreClient { MyCheckout = counter, MoneyPos = hand.Transform };
        var node = game.World.Spawn(new Node("Test customer") { client, hand });
        // The customer is put straight at the checkout position and does no walking.
        node.Transform.Position = counter.GetCheckoutPosition().Position + new System.Numerics.Vector3(0, 1.2f, 0);
        counter.AddToQueue(client);
        counter.StartCheckout(client);
        foreach (var price in prices)
        {
            var product = new ShopProduct { ProductData = new Priced(price) };
            game.World.Spawn(new Node("Goods") { product });
            product.SetCurrentPrice();
            counter.AddProductToCheckout(product);
        }
        // The waits here and below are run as frames, 36 for 0.6 seconds, and let the counter move
        // on before the next tap.
        game.Seconds(0.6f);
        var hands = InteractionSystem.Instance!;
        // The player may still be at the counter from the sale before, so this steps in only when
        // needed.
        if (!counter.PlayerInCheckout) counter.Interaction(hands);
        // Loops over a copy, so a scan that changes the counter's list cannot break the loop.
        foreach (var product in counter.CheckoutedProducts.ToList()) product.Interaction(hands);
        game.Seconds(1.2f);
        Assert.True(client.paymentObject is { CanInteract: true }, "the customer's payment cannot be tapped");
        client.paymentObject!.Interaction(hands);
        game.Seconds(0.6f);
        return client;
    }

    static void Click(ShippedGame game, Node node)
    {
        // The click lands on the screen point at the centre of the node's box, so the interface
        // itself has to route it to the node.
        var at = UiSystem.Of(game.World).ToScreen(node.GetComponent<UiRect>()!.Box.Centre);
        game.World.Input.Queue(new PointerEvent(PointerPhase.Down, at));
        game.World.Input.Queue(new PointerEvent(PointerPhase.Up, at));
        game.Seconds(0.1f);
    }

    static void Press(ShippedGame game, Key key)
    {
        game.World.Input.Queue(new KeyEvent(key, Down: true));
        game.World.Input.Queue(new KeyEvent(key, Down: false));
        game.Seconds(0.05f);
    }

    static float Dollars => DataSaver.Instance!.GetDollars();

    [Fact]
    public void Cash_is_answered_with_the_change_screens_notes_and_coins_and_a_card_with_the_terminals_keys_and_the_keyboard()
    {
        using var game = new ShippedGame();
        game.Seconds(2);
        var hud = Core.Startup.GameManager.Instance!.mainUIManager!;
        hud.ConfirmWelcome();
        game.Seconds(1);
        var counter = game.World.Find<Checkout>()!;
        float start = Dollars;

        // The first customer pays cash: the change due, clicked out in notes and coins, smallest first.
        ServeCustomer(game, counter, 3.15f, 4.10f);
        var change = hud.GiveChangeScreen!;
        Assert.True(change.IsVisible());
        // The screen shows the amount as text; the invariant culture keeps the point a decimal
        // point on any machine.
        float received = float.Parse(change.Labels!.Received!.Text, CultureInfo.InvariantCulture);
        Assert.Equal(7.25f, received - counter.RequiredChange, 3);
        // Rounds before the cast, which would otherwise cut a product such as 274.99997 down to
        // 274 and lose a cent.
        int cents = (int)MathF.Round(counter.RequiredChange * 100);
        // Takes the largest unit that still fits until nothing is left: a change of 2.75 gives
        // Note 1 twice, Coin 50 and Coin 25, so four clicks.
        var clicks = new List<Node>();
        foreach (var (name, unit) in new[] { ("Note 100", 10000), ("Note 50", 5000), ("Note 20", 2000), ("Note 10", 1000), ("Note 5", 500), ("Note 1", 100),
                     ("Coin 50", 50), ("Coin 25", 25), ("Coin 10", 10), ("Coin 5", 5), ("Coin 1", 1) })
            for (; cents >= unit; cents -= unit) clicks.Add(change.Node.FindDeep(name)!);
        for (int i = clicks.Count - 1; i >= 0; i--) Click(game, clicks[i]);
        Assert.Equal(counter.RequiredChange, counter.CurrentChange, 3);
        Assert.Equal(clicks.Count, counter.ChangeModels.Count);
        Click(game, change.Node.FindDeep("Confirm")!);
        game.Seconds(1.5f);
        Assert.False(change.IsVisible());
        // The store gains the price of the goods, 3.15 + 4.10, and not the larger sum handed over.
        Assert.Equal(start + 7.25f, Dollars, 3);
        Assert.Equal("$0.00", counter.toPayAmount!.Text);

        // The second pays by card: one key clicked, the rest typed, Enter to charge.
        ServeCustomer(game, counter, 12.5f);
        Assert.Equal("$<color=yellow>12.50</color>", counter.toPayAmount!.Text);
        var terminal = hud.TerminalScreen!;
        Assert.True(terminal.IsVisible());
        Click(game, terminal.Node.FindDeep("Key 1")!);
        // The display goes from 1 to 13, back to 1, then 12, "12." and 12.5, which tries Backspace
        // along with the digits and the point.
        foreach (var key in new[] { Key.Digit3, Key.Backspace, Key.Digit2, Key.Period, Key.Digit5 }) Press(game, key);
        Assert.Equal("$ 12.5", terminal.Payment!.Text);
        Press(game, Key.Enter);
        game.Seconds(0.5f);
        Assert.False(terminal.IsVisible());
        Assert.Equal(start + 7.25f + 12.5f, Dollars, 3);
        Assert.Equal(2, DataSaver.Instance!.GetCheckouts());
    }
}
