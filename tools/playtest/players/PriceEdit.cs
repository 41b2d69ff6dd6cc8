using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.App;
using Quillvane.PelloranGame.Playtest.Session;
using Quillvane.PelloranGame.Store.Hub;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Prices;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// A returning player with three boards of rimfire rounds on the wall shelf, each under its own tag, and a little
/// premium currency. A click on a tag opens the price editor: a drag on the slider and a cent up set a free price,
/// which every tag of the product shows and the save keeps. Then a price above the reference level costs premium
/// currency on confirming, and a price the player cannot pay for is refused on the hint line, the editor still open
/// and nothing paid.
/// </summary>
public sealed class PriceEdit : ScriptedPlayer
{
    public override string Name => "price-edit";

    internal const int ProductId = 1;
    const int StartPremium = 3;
    internal const float UnitCost = 2.20f, HighestPrice = 5.235f;
    const float StartPrice = 2.50f;

    public override void Play(PlaySession s)
    {
        WriteReturningSave(s);
        s.Launch();
        s.WaitUntil(s.SeesHud, 10, "the heads-up display of the returning player");
        s.Seconds(0.5f);
        var body = s.World.Find<PlayerObject>() ?? throw new PlaytestFailure("no player body in the store");
        var tags = Tags(s);
        s.Expect(tags.Count == 3, $"{tags.Count} price tags on the wall shelf, not one for each of its three stocked boards");
        ExpectTags(s, tags, StartPrice);

        Moves.WalkTo(s, body, tags[1].Transform.Position, stopAt: 1.2f);
        var editor = OpenEditor(s, tags[1]);
        s.Expect(editor.Price!.Text == Money(StartPrice), $"the editor opens at {editor.Price.Text}, not the tag's {Money(StartPrice)}");
        s.Checkpoint("the price editor for the rimfire rounds");

        // A free price: the slider dragged to about three dollars, then a cent up.
        DragSliderTo(s, editor, 3.00f);
        float dragged = Shown(editor);
        s.Expect(MathF.Abs(dragged - 3.00f) < 0.05f, $"the slider dragged to three dollars shows {editor.Price.Text}");
        s.ClickAt(editor.IncreaseButton!.Node);
        float free = Shown(editor);
        s.Expect(MathF.Abs(free - dragged - 0.01f) < 0.001f, $"a cent up from {Money(dragged)} shows {editor.Price.Text}");
        s.Expect(PremiumShown(editor) == 0, $"{Money(free)} is below the reference level but costs {editor.PremiumPrice!.Text}");
        s.Checkpoint($"a free price of {Money(free)}");
        Confirm(s, editor);
        ExpectTags(s, tags, free);
        ExpectSaved(s, free, StartPremium);
        s.Checkpoint($"every tag shows {Money(free)}");

        // Above the reference level: premium currency is paid once, on confirming.
        editor = OpenEditor(s, tags[0]);
        DragSliderTo(s, editor, 3.70f);
        float high = Shown(editor);
        int cost = PremiumShown(editor);
        s.Expect(cost is > 0 and <= StartPremium, $"{Money(high)} should cost a little premium currency, not {editor.PremiumPrice!.Text}");
        s.Checkpoint($"{Money(high)} costs {cost} premium");
        Confirm(s, editor);
        ExpectTags(s, tags, high);
        ExpectSaved(s, high, StartPremium - cost);
        s.Checkpoint($"paid {cost} premium for {Money(high)}");

        // The highest price costs more than is left: refused, the editor stays, nothing changes.
        editor = OpenEditor(s, tags[2]);
        s.Expect(PremiumShown(editor) == 0, $"the price already paid for costs {editor.PremiumPrice!.Text} again");
        DragSliderTo(s, editor, HighestPrice + 1);
        s.ClickAt(editor.IncreaseButton!.Node);
        s.Expect(Shown(editor) == Round(HighestPrice), $"the highest price shows {editor.Price!.Text}");
        s.Expect(!editor.IncreaseButton.Interactable, "a cent up is still offered at the highest price");
        s.Expect(PremiumShown(editor) > StartPremium - cost, $"the highest price costs only {editor.PremiumPrice.Text}");
        s.ClickText(s.Text("UI_PRICE_CONFIRM"));
        var shortage = RichText.Plain(s.Text(EditPriceScreen.PremiumShortageKey));
        s.WaitUntil(() => s.SeesErrorHint(shortage), 1, "the premium shortage on the hint line");
        s.Checkpoint("not enough premium for the highest price");
        s.Seconds(0.5f);
        s.Expect(editor.IsVisible(), "the editor closed on a refused price");
        ExpectSaved(s, high, StartPremium - cost);
        ExpectTags(s, tags, high);
        s.Seconds(EditPriceScreen.ShortageSeconds);
        s.Expect(!s.SeesErrorHint(shortage), "the shortage stays on the hint line after its five seconds");

        // Closed without confirming: the price stays, and the store takes clicks again.
        s.ClickAt(editor.Node.FindDeep("Close")!);
        s.WaitUntil(s.SeesHud, 1, "the heads-up display after closing the editor");
        ExpectTags(s, tags, high);
        OpenEditor(s, tags[1]);
        s.Checkpoint("the store takes clicks again after the editor");
        s.Quit();
        ExpectSaved(s, high, StartPremium - cost);
    }

    // The new-game save of a player past the welcome, the wall shelf's three lowest boards stocked and priced.
    static void WriteReturningSave(PlaySession s)
    {
        var save = JsonNode.Parse(NewGameSave.Read() ?? throw new PlaytestFailure("no new-game save in the game"))!;
        var player = save["PlayerData"]!["Player"]!;
        player["GameRuns"] = 1;
        player["Premium"] = StartPremium;
        player["ProductPrices"] = new JsonObject { [ProductId.ToString(CultureInfo.InvariantCulture)] = StartPrice.ToString(CultureInfo.InvariantCulture) };
        save["Cardboxes"] = JsonNode.Parse("""{"Cardboxes": {"CardboxNumber": 0}}""");
        save["Shelves"] = JsonNode.Parse($$"""
            {"Shelves": {"ShelvesNumber": 0, "SceneShelf_Wall shelf": {
              "Products": [{"productDataId": {{ProductId}}, "productCount": 15, "shelfIndex": 0},
                           {"productDataId": {{ProductId}}, "productCount": 15, "shelfIndex": 1},
                           {"productDataId": {{ProductId}}, "productCount": 4, "shelfIndex": 2}],
              "FurnitureIndex": -1, "FurnitureTypeId": 1,
              "FurniturePosition": {"X": 5.755, "Y": 0, "Z": 3.6}, "FurnitureRotation": {"X": 0, "Y": 90, "Z": 0} } } }
            """);
        s.Save.Write("save", save.ToJsonString());
        s.Save.Write("prefs.json", """{"DataSaver.LastSaveIndexKey": 0}""");
    }

    internal static List<PriceLabel> Tags(PlaySession s) =>
        s.World.FindAll<PriceLabel>().Where(t => t.Node.IsActiveInHierarchy && t.currentShelf?.CurrentProductType?.productId == ProductId)
            .OrderBy(t => t.Transform.Position.Y).ToList();

    // Aimed at and clicked, the tag opens the editor as the current screen.
    internal static EditPriceScreen OpenEditor(PlaySession s, PriceLabel tag)
    {
        // A tag is a small card on the board's edge: a rough aim rests on the board beside it.
        Moves.AimAt(s, tag.Transform.Position, withinDegrees: 0.5f);
        s.WaitUntil(() => s.SeesText(s.Text("ACTION_SET_PRICE")), 1, "the set-price hint while looking at the tag");
        s.Click(new Vector2(s.World.Screen.Width / 2f, s.World.Screen.Height / 2f));
        var hud = s.World.Find<MainUIManager>()!;
        s.WaitUntil(() => s.SeesText(s.Text("UI_PRICE_CONFIRM")) && hud.CurrentScreen == hud.PriceScreen, 1, "the price editor");
        s.Seconds(0.3f);
        return hud.PriceScreen!;
    }

    // Takes the handle and drags it along the track to where the price lies, as a player would.
    internal static void DragSliderTo(PlaySession s, EditPriceScreen editor, float price)
    {
        var slider = editor.Slider!;
        var track = slider.GetComponent<UiRect>()!.Box;
        float t = Math.Clamp((price - UnitCost) / (HighestPrice - UnitCost), 0, 1);
        var from = s.TopLeftOf(slider.Handle!.Box.Centre);
        var to = s.TopLeftOf(new Vector2(track.X + t * track.Width, track.Y + track.Height / 2));
        s.Drag(from, to, frames: 12);
        s.Frames(2);
    }

    internal static void Confirm(PlaySession s, EditPriceScreen editor)
    {
        s.ClickText(s.Text("UI_PRICE_CONFIRM"));
        s.WaitUntil(s.SeesHud, 1, "the heads-up display after confirming the price");
        s.WaitUntil(() => editor.View.IsHidden, 1, "the editor to close after confirming");
    }

    internal static void ExpectTags(PlaySession s, List<PriceLabel> tags, float price)
    {
        string expected = "$" + price.ToString("0.00", CultureInfo.CurrentCulture);
        foreach (var tag in tags)
            s.Expect(tag.Price?.Text == expected, $"a tag of the product reads \"{tag.Price?.Text}\", not {expected}");
    }

    static void ExpectSaved(PlaySession s, float price, int premium)
    {
        var save = s.Save.Newest;
        var text = save["PlayerData"]?["Player"]?["ProductPrices"]?[ProductId.ToString(CultureInfo.InvariantCulture)]?.GetValue<string>();
        s.Expect(text != null && float.Parse(text, CultureInfo.InvariantCulture) == price, $"the save keeps the price as {text ?? "nothing"}, not {Money(price)}");
        var saved = SaveFolder.Number(save, "Premium");
        s.Expect(saved == premium, $"the save keeps {saved} premium, not {premium}");
    }

    internal static float Shown(EditPriceScreen editor) => float.Parse(editor.Price!.Text.TrimStart('$'), CultureInfo.InvariantCulture);

    internal static int PremiumShown(EditPriceScreen editor) => int.Parse(RichText.Plain(editor.PremiumPrice!.Text).Trim(), CultureInfo.InvariantCulture);

    static float Round(float price) => MathF.Round(price, 2, MidpointRounding.AwayFromZero);

    internal static string Money(float price) => "$" + price.ToString("0.00", CultureInfo.InvariantCulture);
}
