using System.Globalization;
using System.Text.Json.Nodes;
using Quillvane.PelloranGame.Content.App;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Playtest.Session;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.UI.Hud;
using Layout = Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// A returning player with three goods orders on the way, due in 12 s, 95 s and 400 s. The next-delivery panel in the
/// top right counts the first down and its two boxes land on the delivery spot with the "delivery ready" notice; the
/// next one is brought at once with the premium button, for the gems its price shows; the video button, with no
/// video to show, changes nothing. The game is left with the last order pending and opened ten minutes later: the box
/// is on the spot within a couple of seconds, and the panel leaves once nothing more is on the way.
/// </summary>
public sealed class Deliveries : ScriptedPlayer
{
    const int StartPremium = 20;
    static readonly (int Product, int Boxes, float Seconds)[] Orders = [(1, 2, 12), (8, 1, 95), (9, 1, 400)];

    public override string Name => "deliveries";

    public override void Play(PlaySession s)
    {
        WriteReturningSave(s);
        s.Launch();
        s.WaitUntil(s.SeesHud, 10, "the heads-up display of the returning player");
        var panel = s.World.Find<NextDeliveryScreen>() ?? throw new PlaytestFailure("no next-delivery panel on the display");
        string next = s.Text("UI_NEXT_DELIVERY");
        s.WaitUntil(() => s.SeesText(next + " 0:09"), 5, $"\"{next} 0:09\" on the panel");
        s.Expect(panel.premiumPrice?.PlainText.EndsWith(" 1", StringComparison.Ordinal) == true,
            $"a delivery 9 s away costs \"{panel.premiumPrice?.PlainText}\", not one gem");
        s.Checkpoint("the next delivery counts down");
        Moves.AimAt(s, Spot);

        string ready = s.Text("UI_DELIVERY_READY");
        s.WaitUntil(() => BoxesOnTheSpot(s, 1) == 2, 11, "the first order's two boxes on the delivery spot");
        s.Expect(!s.SeesText(s.Text("UI_DELIVERY_VIDEO")), "the speed-up buttons stay up on a delivery that has arrived");
        s.WaitUntil(() => s.SeesText(ready), 0.5f, $"\"{ready}\" as the boxes land");
        s.Checkpoint("two boxes on the delivery spot");

        // A step later the panel moves on to the second order, 95 s from the start.
        s.WaitUntil(() => s.SeesText(s.Text("UI_DELIVERY_VIDEO")), 2, "the speed-up buttons for the next order");
        s.WaitUntil(() => !s.SeesText(ready), 4, "the notice to go");
        s.ClickAt(panel.advertSpeed!);
        s.Seconds(1.5f);
        s.Expect(BoxesOnTheSpot(s, 8) == 0, "the video button brought a delivery with no video watched");
        int price = panel.premiumVal;
        s.Expect(price == 3, $"a delivery about 80 s away costs {price} gems, not 3");
        s.ClickAt(panel.premiumSpeed!);
        s.WaitUntil(() => BoxesOnTheSpot(s, 8) == 1, 2, "the second order's box, bought with gems");
        s.WaitUntil(() => s.SeesText(ready), 0.5f, $"\"{ready}\" for the bought delivery");
        s.Expect(Premium(s) == StartPremium - price, $"the save holds {Premium(s)} gems after paying {price} of {StartPremium}");
        s.Checkpoint($"the second order brought at once for {price} gems");

        s.WaitUntil(() => panel.premiumVal == 10, 2, "the last order, minutes away, at the highest price");
        s.Checkpoint("the last order is minutes away");
        s.Quit();
        s.Expect(SaveFolder.Number(s.Save.Newest, "CurrentOrders") == 1, "the save does not keep the one order left on the way");

        s.Clock.Advance(600);
        s.Launch();
        s.WaitUntil(s.SeesHud, 10, "the heads-up display ten minutes later");
        Moves.AimAt(s, Spot);
        s.WaitUntil(() => BoxesOnTheSpot(s, 9) == 1, 3, "the box ordered before the break, on the spot");
        s.Checkpoint("the order came while the game was closed");
        panel = s.World.Find<NextDeliveryScreen>()!;
        s.WaitUntil(() => !panel.IsVisible(), 7, "the panel to leave with nothing more on the way");
        s.Expect(SaveFolder.Number(s.Save.Newest, "CurrentOrders") == 0, "the save still holds an order after its delivery");
        s.Checkpoint("nothing more on the way");
        s.Quit();
    }

    internal static readonly System.Numerics.Vector3 Spot = (Layout.DeliveryMin + Layout.DeliveryMax) / 2;

    // Full boxes of the product lying on the marked spot on the pavement.
    internal static int BoxesOnTheSpot(PlaySession s, int productId) => s.World.FindAll<CardboxGeneral>().Count(b =>
    {
        var p = b.Transform.Position;
        return b.Node.IsActiveInHierarchy && b.GetProductData() is ProductData data && data.productId == productId
            && p.X > Layout.DeliveryMin.X && p.X < Layout.DeliveryMax.X && p.Z > Layout.DeliveryMin.Z && p.Z < Layout.DeliveryMax.Z;
    });

    static double Premium(PlaySession s) => SaveFolder.Number(s.Save.Newest, "Premium") ?? throw new PlaytestFailure("no premium in the save");

    // The new-game save of a player past the welcome, left just now, with the orders on the way and no boxes about.
    static void WriteReturningSave(PlaySession s)
    {
        var save = JsonNode.Parse(NewGameSave.Read() ?? throw new PlaytestFailure("no new-game save in the game"))!;
        var player = save["PlayerData"]!["Player"]!;
        player["GameRuns"] = 1;
        player["TutorialStep"] = 1;
        player["Premium"] = StartPremium;
        player["LastCloseTime"] = s.Clock.GetUtcNow().UtcDateTime.ToBinary().ToString(CultureInfo.InvariantCulture);
        save["Cardboxes"] = JsonNode.Parse("""{"Cardboxes": {"CardboxNumber": 0}}""");
        var list = new JsonObject();
        for (int i = 0; i < Orders.Length; i++)
            list["Order_" + i] = new JsonObject
            {
                ["productId"] = Orders[i].Product, ["productType"] = 0, ["amount"] = Orders[i].Boxes, ["remainingOrderTime"] = Orders[i].Seconds,
            };
        save["Orders"] = new JsonObject
        {
            ["Orders"] = new JsonObject { ["DoneOrders"] = Orders.Length, ["CurrentOrders"] = Orders.Length },
            ["OrdersList"] = list,
        };
        s.Save.Write("save", save.ToJsonString());
        s.Save.Write("prefs.json", """{"DataSaver.LastSaveIndexKey": 0}""");
    }
}
