/*
 * Sends one customer into the store past a player who has not moved since the start, once for each
 * of three pieces of furniture. Each case stocks the piece, equips a spawned customer with a wish
 * for one item and ticks the world until the customer heads for the checkout or time runs out.
 */
using System.Numerics;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Store.Customers;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.Store.Shelves;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Tests.App;

/// <summary>A new player who stands where the game puts them, as a newcomer reading the store does, is in nobody's way.</summary>
public class NewPlayerSpawnTests
{
    [Theory]
    [InlineData("Wall shelf", 1)]
    [InlineData("Middle shelf", 1)]
    [InlineData("Gun case", 19)]
    public void A_customer_walks_in_past_a_new_player_standing_where_the_game_starts_and_reaches_the_counter(string piece, int productId)
    {
        using var game = new ShippedGame();
        game.Seconds(2);
        Core.Startup.GameManager.Instance!.mainUIManager!.ConfirmWelcome();
        game.Seconds(1.5f);
        var body = game.World.Find<PlayerObject>()!;
        // Without this check the test could pass with the player standing somewhere out of the
        // way.
        Assert.True(Vector3.Distance(body.Transform.Position, PlayerSpawn) < 0.05f, $"the player stands at {body.Transform.Position}");

        var cupboard = game.World.FindAll<Cupboard>().First(c => c.Node.Name == piece);
        foreach (var shelf in cupboard.Shelves) shelf.SpawnInitialProducts(ProductManager.Instance!.GetProductData(productId)!, 2);
        var manager = game.World.Find<ClientManager>()!;
        var client = (StoreClient)manager.ShoppingTrip!.Equip(manager.ClientSpawner!.SpawnNextClient(out int index)!, index);
        Assert.True(client.GoToFirstCupboard(cupboard.ShelvesParts[0], 1));

        // Allows at most 5400 frames, 90 seconds of play, and stops early on success; the
        // assertion after it tells the two endings apart.
        for (int i = 0; i < 90 * 60 && client.CurrentDestination != ClientDestionation.Checkout; i++) game.World.Tick(TestWorld.Frame);
        Assert.Equal(ClientDestionation.Checkout, client.CurrentDestination);
        Assert.Single(client.BoughtProducts);
    }
}
