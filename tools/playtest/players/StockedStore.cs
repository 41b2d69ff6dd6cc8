using System.Globalization;
using System.Text.Json.Nodes;
using Quillvane.PelloranGame.Content.App;
using Quillvane.PelloranGame.Content.Scenery;
using Quillvane.PelloranGame.Playtest.Session;
using Quillvane.PelloranGame.Store.Player;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// A returning player's save with every cupboard the store came with stocked and priced a little over the market:
/// rimfire rounds on the first wall shelf, other cartridges and shells on the second, and on the middle shelf, pistols
/// in the cases. The day starts at opening time with the store closed.
/// </summary>
static class StockedStore
{
    public const int Rimfire = 1;

    // id, price, then the units on each board of the piece.
    // In the order of the store's starting cupboards, whose places they keep.
    static readonly (string Slot, int Type, (int Id, int Count)[] Boards)[] Pieces =
    [
        ("Wall shelf", 1, [(Rimfire, 15), (Rimfire, 15), (Rimfire, 15)]),
        ("Wall shelf 2", 1, [(2, 15), (2, 15), (4, 12)]),
        ("Middle shelf", 1, [(3, 15), (5, 12), (8, 20)]),
        ("Gun case", 2, [(19, 8)]),
        ("Gun case 2", 2, [(21, 8)]),
    ];

    static readonly (int Id, float Price)[] Prices = [(Rimfire, 2.50f), (2, 6.49f), (3, 9.79f), (4, 8.59f), (5, 14.49f), (8, 2.09f), (19, 259f), (21, 299f)];

    /// <summary>Writes the save and starts the game with --debug on it; returns the player's body and the dollars the save starts with.</summary>
    public static (PlayerObject Body, float Dollars) Open(PlaySession s)
    {
        float dollars = Write(s);
        s.Launch(debug: true);
        s.WaitUntil(s.SeesHud, 10, "the heads-up display of the returning player");
        s.Seconds(0.5f);
        return (s.World.Find<PlayerObject>() ?? throw new PlaytestFailure("no player body in the store"), dollars);
    }

    /// <summary>The saved dollars are the start and what the till took in, to the cent.</summary>
    public static void ExpectDollars(PlaySession s, float start, Till till)
    {
        var dollars = SaveFolder.Number(s.Save.Newest, "Dollars");
        s.Expect(dollars is { } d && Math.Abs((decimal)d - ((decimal)start + till.Taken)) <= 0.01m,
            $"the save holds {dollars} dollars, not {start} and the {till.Taken} taken");
    }

    /// <summary>Writes the save and returns the dollars it starts with.</summary>
    public static float Write(PlaySession s)
    {
        var save = JsonNode.Parse(NewGameSave.Read() ?? throw new PlaytestFailure("no new-game save in the game"))!;
        var player = save["PlayerData"]!["Player"]!;
        player["GameRuns"] = 1;
        var prices = new JsonObject();
        foreach (var (id, price) in Prices) prices[Id(id)] = price.ToString(CultureInfo.InvariantCulture);
        player["ProductPrices"] = prices;
        save["Cardboxes"] = JsonNode.Parse("""{"Cardboxes": {"CardboxNumber": 0}}""");
        var shelves = new JsonObject { ["ShelvesNumber"] = 0 };
        for (int p = 0; p < Pieces.Length; p++)
        {
            var piece = Pieces[p];
            var (at, yaw) = StoreScene.StartingCupboards[p];
            var boards = new JsonArray();
            for (int i = 0; i < piece.Boards.Length; i++)
                boards.Add(new JsonObject { ["productDataId"] = piece.Boards[i].Id, ["productCount"] = piece.Boards[i].Count, ["shelfIndex"] = i });
            shelves["SceneShelf_" + piece.Slot] = new JsonObject
            {
                ["Products"] = boards, ["FurnitureIndex"] = -1, ["FurnitureTypeId"] = piece.Type,
                ["FurniturePosition"] = new JsonObject { ["X"] = at.X, ["Y"] = 0, ["Z"] = at.Z },
                ["FurnitureRotation"] = new JsonObject { ["X"] = 0, ["Y"] = yaw, ["Z"] = 0 },
            };
        }
        save["Shelves"] = new JsonObject { ["Shelves"] = shelves };
        s.Save.Write("save", save.ToJsonString());
        s.Save.Write("prefs.json", """{"DataSaver.LastSaveIndexKey": 0}""");
        return (float)(SaveFolder.Number(save, "Dollars") ?? throw new PlaytestFailure("no dollars in the new-game save"));
    }

    static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
