/*
 * Follows customers from the street to the counter or back out, checking their state, their goods
 * and their words. Trip owns a booted game and supplies the steps: Stock fills the boards,
 * Customer spawns and sends a shopper, and RunUntil ticks the world until a condition holds.
 * RunUntil also collects the bubbles in Said, so a line is recorded only if it shows while
 * RunUntil is running. Stock has to come before Customer, which asserts that the shopper accepts
 * the first piece it is sent to.
 */
using Quillvane.Engine.Text;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.Store.Checkouts;
using Quillvane.PelloranGame.Store.Customers;
using Quillvane.PelloranGame.Store.Products;
using Quillvane.PelloranGame.Store.Shelves;

namespace Quillvane.PelloranGame.Content.Tests.App;

/// <summary>
/// Customers in the shipped store, closed so that nobody else comes in: each test sends its own customer from the
/// street with a wish, and watches where it walks, what it takes, what it says and when it goes.
/// </summary>
public class ShoppingTripTests
{
    sealed class Trip : IDisposable
    {
        public readonly ShippedGame Game = new();
        public readonly List<string> Said = new();
        public ClientManager Manager => Game.World.Find<ClientManager>()!;
        public Checkout Counter => Game.World.Find<Checkout>()!;
        public ProductData Rimfire => ProductManager.Instance!.GetProductData(1)!;

        public Trip()
        {
            // These frames come first because the next step needs GameManager.Instance and its
            // mainUIManager to be set.
            Game.Seconds(2);
            Core.Startup.GameManager.Instance!.mainUIManager!.ConfirmWelcome();
            // The player starts just inside the door, where a customer could not get past.
            Store.Player.PlayerManager.Instance!.MovePlayerToFixedPosition(Counter.PlayerLeftPosition, false);
            Game.Seconds(1.5f);
        }

        public Cupboard Cupboard(string name) => Game.World.FindAll<Cupboard>().First(c => c.Node.Name == name);

        /// <summary>Every board of the piece holds this many of the product.</summary>
        public ShelvesList Stock(string piece, ProductData product, int perBoard)
        {
            var cupboard = Cupboard(piece);
            foreach (var shelf in cupboard.Shelves) shelf.SpawnInitialProducts(product, perBoard);
            return cupboard.ShelvesParts[0];
        }

        public StoreClient Customer(ShelvesList first, int wish)
        {
            // The spawner returns the body together with an index, and Equip needs both to turn it
            // into a shopper.
            var body = Manager.ClientSpawner!.SpawnNextClient(out int index)!;
            var client = (StoreClient)Manager.ShoppingTrip!.Equip(body, index);
            Assert.True(client.GoToFirstCupboard(first, wish));
            return client;
        }

        /// <summary>Runs until the condition holds, noting each new bubble the customer shows; false when time ran out.</summary>
        public bool RunUntil(StoreClient client, Func<bool> condition, float seconds)
        {
            for (int i = 0; i < (int)(seconds * 60); i++)
            {
                // Tested before each tick, so a bubble shown by one frame is already in Said when
                // the condition is next asked.
                if (condition()) return true;
                Game.World.Tick(TestWorld.Frame);
                // Bubbles are compared by reference and not by text: one that stays up for many
                // frames is noted once, while a new one with the same words is noted again.
                if (client.LastBubble is { IsAlive: true } bubble && bubble.GetComponent<FloatingText>() is { } text &&
                    (Said.Count == 0 || !ReferenceEquals(lastBubble, bubble)))
                {
                    lastBubble = bubble;
                    Said.Add(text.Text);
                }
            }
            // Asks once more, since the last tick may have fulfilled the condition.
            return condition();
        }

        /// <summary>
        /// Kept between calls of RunUntil, so a bubble still showing when the next call starts is
        /// not noted twice.
        /// </summary>
        object? lastBubble;

        public void Dispose() => Game.Dispose();
    }

    static string Red(string key) => "<color=red>" + LocalizationManager.GetLocalizedString(key) + "</color>";

    [Fact]
    public void A_customer_wanting_three_takes_all_three_from_the_one_stocked_part_at_the_price_of_the_moment()
    {
        using var t = new Trip();
        t.Rimfire.MyStorePrice = 3.10f;
        var part = t.Stock("Wall shelf", t.Rimfire, 5);
        var client = t.Customer(part, 3);
        Assert.True(t.RunUntil(client, () => client.CurrentDestination == ClientDestionation.Checkout, 90), "the customer never went to the counter");
        Assert.Equal(3, client.BoughtProducts.Count);
        Assert.Equal(3, client.ShelfWalks);
        Assert.All(client.BoughtProducts, p => Assert.Equal(ShopProduct.Location.InClientBag, p.location));
        // The part held 15, five on each of three boards, and three were taken.
        Assert.Equal(12, part.Shelves.Sum(s => s.Products.Count));

        // Raising the price after the goods are taken must not touch them: they keep the 3.10 they
        // were picked up at.
        t.Rimfire.MyStorePrice = 3.40f;
        Assert.All(client.BoughtProducts, p => Assert.Equal(3.10f, p.GetCurrentPrice()));
        Assert.True(t.RunUntil(client, () => t.Counter.CurrentClient == client && t.Counter.CheckoutedProducts.Count == 3, 30),
            "the customer never laid its goods on the belt");
    }

    [Fact]
    public void Goods_priced_past_the_limit_are_refused_in_red_by_their_name_and_the_customer_leaves_three_seconds_later()
    {
        using var t = new Trip();
        // Sets the price exactly at the limit, so the test also shows that the limit itself is
        // already too much.
        t.Rimfire.MyStorePrice = t.Rimfire.affordableFactor * t.Rimfire.marketPrice;
        var part = t.Stock("Wall shelf", t.Rimfire, 5);
        // A second stocked piece gives the customer somewhere else to go; the single shelf walk
        // checked below shows that it leaves instead.
        t.Stock("Wall shelf 2", ProductManager.Instance!.GetProductData(2)!, 5);
        var client = t.Customer(part, 2);
        Assert.True(t.RunUntil(client, () => t.Said.Count > 0, 60), "the customer said nothing");
        var name = LocalizationManager.GetLocalizedString(t.Rimfire.productNameLocalizationKey);
        Assert.Equal("<color=red>" + LocalizationManager.GetLocalizedString(StoreClient.TooExpensiveKey, name) + "</color>", t.Said[0]);
        // If the text had no place for the name, the comparison above would still hold, so the
        // name is looked for separately.
        Assert.Contains(name, t.Said[0]);

        float said = (float)t.Game.World.Time.Time;
        Assert.True(t.RunUntil(client, () => client.CurrentDestination == ClientDestionation.Exit, 5));
        // The clock is read right after the bubble is noted, and the range leaves a little room
        // around three seconds for whole frames.
        Assert.InRange((float)t.Game.World.Time.Time - said, 2.9f, 3.2f);
        Assert.Equal(1, client.ShelfWalks);
        Assert.Empty(client.BoughtProducts);
        Assert.Equal(15, part.Shelves.Sum(s => s.Products.Count));
    }

    [Fact]
    public void A_customer_finding_the_counter_full_asks_every_two_seconds_in_turn_then_gives_up_and_leaves()
    {
        using var t = new Trip();
        var part = t.Stock("Wall shelf", t.Rimfire, 5);
        // Bare customers that are on no node take all but one of the queue positions, which is
        // enough for the counter to turn the next one away.
        for (int i = 0; i < t.Counter.queuePositions.Length - 1; i++)
            t.Counter.AddToQueue(new StoreClient());
        var client = t.Customer(part, 1);
        Assert.True(t.RunUntil(client, () => client.CurrentDestination == ClientDestionation.Exit, 60), "the customer never gave up");
        string one = Red("CLIENT_INFO_1"), two = Red("CLIENT_INFO_2");
        // Ten complaints alternate between two texts before the farewell, which makes eleven
        // bubbles in order.
        Assert.Equal([one, two, one, two, one, two, one, two, one, two, Red("CLIENT_INFO_0")], t.Said);
        Assert.Equal(client.maxTries, client.FailedCheckoutTries);
        // Giving up does not empty the list of what the customer took from the shelf.
        Assert.Single(client.BoughtProducts);
    }

    [Fact]
    public void The_second_in_the_queue_faces_the_counter_and_is_served_once_the_first_has_paid()
    {
        using var t = new Trip();
        var part = t.Stock("Wall shelf", t.Rimfire, 5);
        var first = t.Customer(part, 1);
        Assert.True(t.RunUntil(first, () => t.Counter.CurrentClient == first, 60));
        var second = t.Customer(part, 1);
        Assert.True(t.RunUntil(second, () => second.CurrentDestination == ClientDestionation.Checkout && !second.WalkingClient!.IsWalking, 60));
        // The second customer has stopped walking but may still be turning, so it gets 36 more
        // frames before its angle is measured.
        t.Game.Seconds(0.6f);
        Assert.Same(first, t.Counter.CurrentClient);
        Assert.True(StoreClient.AngleBetweenForwards(second.Transform.Rotation, t.Counter.GetQueuePosition().Rotation) < 2f);

        // The first pays by card (its second checkout ever would be the card one; the first is cash: pay it exactly).
        var hands = Store.Interaction.InteractionSystem.Instance!;
        t.Counter.Interaction(hands);
        t.Game.Seconds(0.7f);
        foreach (var product in t.Counter.CheckoutedProducts.ToList()) product.Interaction(hands);
        Assert.True(t.RunUntil(first, () => first.paymentObject is { CanInteract: true }, 3));
        first.paymentObject!.Interaction(hands);
        t.Game.Seconds(0.3f);
        // Hands over the exact change in one sum, with null in place of a clicked note or coin.
        t.Counter.AddMoreChange(null, t.Counter.RequiredChange);
        Assert.Equal(0, t.Counter.ConfirmChange());
        // No frame runs in between: confirming the change sends the first customer off within the
        // call.
        Assert.Equal(ClientDestionation.Exit, first.CurrentDestination);
        Assert.True(t.RunUntil(second, () => t.Counter.CurrentClient == second, 20), "the next customer never reached the counter");
        Assert.True(t.RunUntil(second, () => t.Counter.CheckoutedProducts.Count == 1, 3));
    }
}
