using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.App;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Playtest.Session;
using Quillvane.PelloranGame.Store.Interaction.Props;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Hud;
using Quillvane.PelloranGame.UI.Shop;
using Quillvane.PelloranGame.UI.Shop.Cards;
using Quillvane.PelloranGame.UI.Shop.Lists;
using Hub = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// A returning player past the tutorial's first step, at store level 3, walks to the computer on the desk and clicks
/// it: the shop opens on its goods. Plus raises the rimfire rounds to two boxes; they and a box of range rounds go into
/// the cart, which is paid: the shop closes, the next-delivery panel counts down and the boxes land on the delivery
/// spot 5 s and 10 s later. Back at the computer, the furniture, decorations and bank are looked at in turn; the
/// handgun licence is bought and the locked pistol's card opens; the first store section is bought and, the shop
/// closed, the old side wall sinks away and the room runs on to the new one. A box of pistols the dollars no longer
/// cover is refused and nothing changes. A box of targets is ordered and the game left with it on the way; started
/// again after its time has passed, the box lies on the spot.
/// </summary>
public sealed class OrderAndGrow : ScriptedPlayer
{
    public override string Name => "order-and-grow";

    const float StartDollars = 2200;
    const int StartLevel = 2, Rimfire = 1, RangeRounds = 2, Targets = 8, Pistol = 19, HandgunLicence = 2;

    public override void Play(PlaySession s)
    {
        WriteReturningSave(s);
        s.Launch();
        s.WaitUntil(s.SeesHud, 10, "the heads-up display of the returning player");
        s.Seconds(0.5f);
        var body = s.World.Find<PlayerObject>() ?? throw new PlaytestFailure("no player body in the store");
        var shop = OpenShop(s, body);
        s.Expect(shop.togs.ActiveIndex == ShopScreen.ShopTab && shop.managementTogs.ActiveIndex == 0, "the shop did not open on its goods");
        s.ExpectHeard("SHOW_SHOP");
        s.Checkpoint("the shop open on its goods");

        // Two lines: plus raises the rimfire rounds to two boxes.
        var rimfire = Card(s, shop.ProductStoreView!, Rimfire);
        Press(s, rimfire.Node.Find("Plus")!);
        s.Expect(rimfire.CurrentAmount?.Text == "2", $"plus shows {rimfire.CurrentAmount?.Text} boxes, not 2");
        Press(s, rimfire.Node.Find("Add")!);
        Press(s, Card(s, shop.ProductStoreView!, RangeRounds).Node.Find("Add")!);
        var cart = shop.ProductStoreView!.Cart!;
        float price = 2 * Box(s, Rimfire) + Box(s, RangeRounds);
        s.Expect(cart.Amount?.Text == "3" && cart.Price?.Text == Money(price), $"the cart bar shows {cart.Amount?.Text} boxes for {cart.Price?.Text}");
        s.Checkpoint($"three boxes in the cart for {Money(price)}");

        Press(s, CartButton(shop, "Buy"));
        s.WaitUntil(() => !shop.IsVisible() && s.SeesHud(), 1, "the shop to close on the paid cart");
        s.Expect(Near(Dollars(s), StartDollars - price), $"the save holds {Dollars(s)} dollars after paying {price} of {StartDollars}");
        var panel = s.World.Find<NextDeliveryScreen>() ?? throw new PlaytestFailure("no next-delivery panel");
        string next = s.Text("UI_NEXT_DELIVERY");
        s.WaitUntil(() => s.SeesText(next + " 0:04"), 2, $"\"{next} 0:04\" on the panel");
        Moves.AimAt(s, Deliveries.Spot);
        s.Checkpoint("the first delivery counts down");
        s.WaitUntil(() => Deliveries.BoxesOnTheSpot(s, Rimfire) == 2, 6, "the two boxes of rimfire rounds on the spot, 5 s after paying");
        s.Expect(Deliveries.BoxesOnTheSpot(s, RangeRounds) == 0, "the range rounds came with the first line");
        s.WaitUntil(() => Deliveries.BoxesOnTheSpot(s, RangeRounds) == 1, 6, "the box of range rounds on the spot, 5 s after the first");
        s.Checkpoint("the first order on the delivery spot");

        var wall = Hub.Instance!.Store!.MovableWall!;
        Moves.AimAt(s, wall.Position + new Vector3(0, 1.2f, 0));
        s.Checkpoint("the side wall, before the store grows");

        // A licence the store's level allows opens the pistol's card.
        shop = OpenShop(s, body);
        var pistol = Card(s, shop.ProductStoreView!, Pistol);
        s.Expect(IsLocked(pistol), "the pistol's card is open before its licence is bought");
        s.Checkpoint("the pistol's card locked");
        // The other pages, as a player looks round the shop.
        foreach (var (tab, page) in new[] { ("UI_SHOP_FURNITURE", "furniture"), ("UI_SHOP_DECORATIONS", "decorations"), ("UI_SHOP_TAB_BANK", "bank") })
        {
            Press(s, Tab(s, tab));
            s.Checkpoint($"the shop's {page}");
        }
        Press(s, Tab(s, "UI_SHOP_TAB_SUPPLIES"));
        Press(s, Tab(s, "UI_SHOP_GOODS"));
        Press(s, Tab(s, "UI_SHOP_TAB_UPGRADES"));
        var licence = shop.LicenseStoreView!.ProductParent!.Children.Select(c => c.GetComponent<LicenseStoreEntry>()!)
            .First(e => e.CurrentProduct?.productId == HandgunLicence);
        float licencePrice = licence.CurrentProduct!.unitPrice;
        s.Checkpoint("the licences, the handgun licence for sale");
        Press(s, licence.BuyButton!);
        s.WaitUntil(() => licence.OwnedObject!.ActiveSelf, 1, "the handgun licence shown as owned");
        s.Expect(Near(Dollars(s), StartDollars - price - licencePrice), $"the save holds {Dollars(s)} dollars after the licence");
        s.Expect(LicencesSaved(s).Contains(HandgunLicence), "the save does not list the handgun licence");
        s.Checkpoint("the handgun licence owned");
        Press(s, Tab(s, "UI_SHOP_TAB_SUPPLIES"));
        s.Expect(!IsLocked(pistol), "the pistol's card stays locked with its licence bought");
        ShowCard(s, shop.ProductStoreView!, pistol);
        s.Checkpoint("the pistol's card open");

        // The first section grows the store.
        Press(s, Tab(s, "UI_SHOP_TAB_UPGRADES"));
        Press(s, Tab(s, "UI_SHOP_SECTIONS"));
        var section = (SectionBuyEntry)shop.SectionsView!.Updatables[0];
        var wallBefore = wall.Position;
        s.Checkpoint("the store sections, the first for sale");
        Press(s, section.Node.Find("Not owned/Buy")!);
        s.Expect(section.owned!.ActiveSelf, "the first section is not shown as owned");
        s.Expect(SaveFolder.Number(s.Save.Newest, "StoreEnlargments") == 1, "the save does not count the bought section");
        s.Expect(Vector3.Distance(wall.Position, wallBefore) > 1, "the back wall did not move out");
        var bought = s.World.Time.Time;
        Press(s, shop.Node.FindDeep("Close")!);
        s.WaitUntil(() => !shop.IsVisible() && s.SeesHud(), 1, "the shop to close");

        // The old wall stands a moment, sinks into the floor, and the room runs on to where the wall now stands.
        Moves.AimAt(s, (wall.Position + wallBefore) / 2 + new Vector3(0, 1.2f, 0));
        s.WaitUntil(() => s.World.Time.Time - bought > 3.3, 4, "the old wall to start sinking");
        s.Checkpoint("the old wall sinks into the floor");
        s.WaitUntil(() => s.World.Time.Time - bought > 4.5, 2, "the enlargement to end");
        s.Checkpoint("the store grown by a section");

        // What the dollars left do not cover is refused, and nothing changes.
        shop = OpenShop(s, body);
        double left = Dollars(s);
        pistol = Card(s, shop.ProductStoreView!, Pistol);
        Press(s, pistol.Node.Find("Add")!);
        s.Expect(Box(s, Pistol) > left, $"a box of pistols ({Box(s, Pistol)}) is within the {left} dollars left");
        Press(s, CartButton(shop, "Buy"));
        s.Seconds(0.5f);
        s.Expect(shop.IsVisible() && Near(Dollars(s), left) && cart.Amount?.Text == "1", "the refused cart changed something");
        s.ExpectHeard("WRONG");
        s.Checkpoint("a box of pistols refused");
        Press(s, CartButton(shop, "Clear"));
        s.Expect(cart.Amount?.Text == "0" && cart.Price?.Text == Money(0), $"the emptied cart shows {cart.Amount?.Text} boxes for {cart.Price?.Text}");

        // One more order, left on the way.
        Press(s, Card(s, shop.ProductStoreView!, Targets).Node.Find("Add")!);
        Press(s, CartButton(shop, "Buy"));
        s.WaitUntil(() => !shop.IsVisible(), 1, "the shop to close on the second order");
        s.Quit();
        s.Expect(SaveFolder.Number(s.Save.Newest, "CurrentOrders") == 1, "the save does not keep the order on the way");

        s.Clock.Advance(120);
        s.Launch();
        s.WaitUntil(s.SeesHud, 10, "the heads-up display two minutes later");
        Moves.AimAt(s, Deliveries.Spot);
        s.WaitUntil(() => Deliveries.BoxesOnTheSpot(s, Targets) == 1, 3, "the targets ordered before the break, on the spot");
        s.Checkpoint("the order came while the game was closed");
        s.Quit();
    }

    // The desk's user stands in front of it, on its -Z side, and aims at the monitor. A step back from the desk, so
    // that a look drag, which starts right of the middle of the view, does not press on the computer.
    static ShopScreen OpenShop(PlaySession s, PlayerObject body)
    {
        var computer = s.World.Find<Computer>() ?? throw new PlaytestFailure("no computer in the store");
        var at = computer.Transform.Position;
        // The bin stands between the way in and the desk.
        Moves.RoundTheCounter(s, body);
        Moves.WalkTo(s, body, at - new Vector3(0, 0, 1.5f), stopAt: 0.3f);
        Moves.AimAt(s, at + new Vector3(0, 0.3f, 0.1f));
        s.WaitUntil(() => s.SeesText(s.Text("ACTION_USE")), 1, "the use hint while aiming at the computer");
        s.Click(new Vector2(s.World.Screen.Width / 2f, s.World.Screen.Height / 2f));
        var shop = s.World.Find<MainUIManager>()?.ShopScreen ?? throw new PlaytestFailure("no shop screen on the display");
        s.WaitUntil(() => shop.IsVisible() && s.SeesText(s.Text("UI_SHOP_TITLE")), 1, "the shop screen");
        s.Seconds(0.3f);
        return shop;
    }

    // A press on a button of the shop: it springs back and clicks once the spring is over.
    static void Press(PlaySession s, Node button)
    {
        s.ClickAt(button);
        s.Seconds(0.25f);
    }

    static Node Tab(PlaySession s, string key) =>
        s.World.Find<MainUIManager>()!.ShopScreen!.Node.GetComponentsInChildren<Toggle>()
            .FirstOrDefault(t => t.Caption?.PlainText == s.Text(key))?.Node ?? throw new PlaytestFailure($"no \"{s.Text(key)}\" tab in the shop");

    static Node CartButton(ShopScreen shop, string name) => shop.ProductStoreView!.Cart!.Node.FindDeep(name)!;

    // The card of a product, scrolled into view with the wheel as a player would.
    static ProductEntry Card(PlaySession s, StoreView view, int productId)
    {
        var card = view.ProductParent!.Children.Select(c => c.GetComponent<ProductEntry>()).FirstOrDefault(e => e?.CurrentProduct?.productId == productId)
            ?? throw new PlaytestFailure($"no card of product {productId} in the shop");
        ShowCard(s, view, card);
        return card;
    }

    static void ShowCard(PlaySession s, StoreView view, BaseProductEntry card)
    {
        var window = view.Node.GetComponent<UiRect>()!;
        for (int turns = 0; turns < 20; turns++)
        {
            var box = card.Node.GetComponent<UiRect>()!.Box;
            if (box.Y >= window.Box.Y && box.Bottom <= window.Box.Bottom) return;
            s.Wheel(s.TopLeftOf(window.Box.Centre), box.Y < window.Box.Y ? 1 : -1);
            s.Seconds(0.3f);
        }
        throw new PlaytestFailure("the wheel did not bring the card into view");
    }

    static bool IsLocked(ProductEntry card) => card.LockedObjects.Any(o => o.ActiveSelf);

    static float Box(PlaySession s, int productId) =>
        Core.Catalogue.ProductManager.Instance!.GetProductData(productId)!.GetBoxPrice();

    static string Money(float dollars) => "$" + dollars.ToString("F2", CultureInfo.CurrentCulture);

    static double Dollars(PlaySession s) => Math.Round(SaveFolder.Number(s.Save.Newest, "Dollars") ?? throw new PlaytestFailure("no dollars in the save"), 2);

    static bool Near(double a, double b) => Math.Abs(a - b) < 0.005;

    static List<int> LicencesSaved(PlaySession s) =>
        [.. (s.Save.Newest["PlayerData"]!["Player"]!["Licenses"] as JsonArray ?? []).Select(n => n!.GetValue<int>())];

    // A new-game save of a player past the tutorial's first step, left just now, at a store level that allows the
    // handgun licence and the first section.
    static void WriteReturningSave(PlaySession s)
    {
        var save = JsonNode.Parse(NewGameSave.Read() ?? throw new PlaytestFailure("no new-game save in the game"))!;
        var player = save["PlayerData"]!["Player"]!;
        player["GameRuns"] = 1;
        player["TutorialStep"] = 1;
        player["Dollars"] = StartDollars;
        player["StoreLevel"] = StartLevel;
        player["LastCloseTime"] = s.Clock.GetUtcNow().UtcDateTime.ToBinary().ToString(CultureInfo.InvariantCulture);
        save["Cardboxes"] = JsonNode.Parse("""{"Cardboxes": {"CardboxNumber": 0}}""");
        s.Save.Write("save", save.ToJsonString());
        s.Save.Write("prefs.json", """{"DataSaver.LastSaveIndexKey": 0}""");
    }
}
