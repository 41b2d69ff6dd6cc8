using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Quillvane.PelloranGame.Content.App;
using Quillvane.PelloranGame.Playtest.Session;
using Quillvane.PelloranGame.Store.Interaction.Props;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Shop;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// A returning player past the tutorial's first step walks to the computer on the desk and clicks it: the shop opens
/// on its goods tab.
/// </summary>
public sealed partial class OrderAndGrow : ScriptedPlayer
{
    public override string Name => "order-and-grow";

    const float StartDollars = 2000;
    const int StartLevel = 2;

    public override void Play(PlaySession s)
    {
        WriteReturningSave(s);
        s.Launch();
        s.WaitUntil(s.SeesHud, 10, "the heads-up display of the returning player");
        s.Seconds(0.5f);
        var body = s.World.Find<PlayerObject>() ?? throw new PlaytestFailure("no player body in the store");
        var shop = OpenShop(s, body);
        s.Expect(shop.togs.ActiveIndex == ShopScreen.ShopTab && shop.managementTogs.ActiveIndex == 0, "the shop did not open on its goods tab");
        s.Checkpoint("the shop open on its goods");
        s.Quit();
    }

    // The desk's user stands in front of it, on its -Z side, and aims at the monitor.
    static ShopScreen OpenShop(PlaySession s, PlayerObject body)
    {
        var computer = s.World.Find<Computer>() ?? throw new PlaytestFailure("no computer in the store");
        var at = computer.Transform.Position;
        Moves.WalkTo(s, body, at - new Vector3(0, 0, 1.0f), stopAt: 0.3f);
        Moves.AimAt(s, at + new Vector3(0, 0.3f, 0.1f));
        s.WaitUntil(() => s.SeesText(s.Text("ACTION_USE")), 1, "the use hint while aiming at the computer");
        s.Checkpoint("the computer in front of the player");
        s.Click(new Vector2(s.World.Screen.Width / 2f, s.World.Screen.Height / 2f));
        var hud = s.World.Find<MainUIManager>()!;
        var shop = hud.ShopScreen ?? throw new PlaytestFailure("no shop screen on the display");
        s.WaitUntil(() => shop.IsVisible() && s.SeesText(s.Text("UI_SHOP_TITLE")), 1, "the shop screen");
        s.Seconds(0.3f);
        return shop;
    }

    static void WriteReturningSave(PlaySession s)
    {
        var save = JsonNode.Parse(NewGameSave.Read() ?? throw new PlaytestFailure("no new-game save in the game"))!;
        var player = save["PlayerData"]!["Player"]!;
        player["GameRuns"] = 1;
        player["TutorialStep"] = 1;
        player["Dollars"] = StartDollars;
        player["StoreLevel"] = StartLevel;
        player["Checkouts"] = 40;
        s.Save.Write("save", save.ToJsonString());
        s.Save.Write("prefs.json", """{"DataSaver.LastSaveIndexKey": 0}""");
    }
}
