using System.Globalization;
using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Text;
using Quillvane.PelloranGame.Playtest.Session;
using Quillvane.PelloranGame.Store.Checkouts;
using Quillvane.PelloranGame.Store.Customers;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// A day of trade in a stocked store. Before opening, the player clicks a tag of the rimfire rounds and sets a free
/// price with the slider and a cent up, then one above the reference level that costs premium currency; every tag of
/// the product shows it. The sign by the door opens the store; the player steps behind the till and serves the first
/// customer, who pays cash (a coin too little is refused on the hint line, then the exact change goes through), and the
/// second, who pays by card (the total typed on the terminal's keys). Then the rounds go up to a price customers
/// refuse, and one says so in a red bubble. At ten times the pace the player serves everyone who queues until night,
/// sees the last customers leave, ends the day, reads the summary and finds day 2 begun, in the save too.
/// </summary>
public sealed class ServeDay : ScriptedPlayer
{
    public override string Name => "serve-day";

    const int StartPremium = 10;

    public override void Play(PlaySession s)
    {
        var (body, startDollars) = StockedStore.Open(s);
        var premium = StartPremium;

        // Prices first, with the store still closed.
        var tags = PriceEdit.Tags(s);
        Moves.WalkTo(s, body, tags[1].Transform.Position, stopAt: 1.2f);
        var editor = PriceEdit.OpenEditor(s, tags[1]);
        PriceEdit.DragSliderTo(s, editor, 3.00f);
        s.ClickAt(editor.IncreaseButton!.Node);
        float price = PriceEdit.Shown(editor);
        s.Expect(PriceEdit.PremiumShown(editor) == 0, $"{PriceEdit.Money(price)} costs premium");
        PriceEdit.Confirm(s, editor);
        PriceEdit.ExpectTags(s, tags, price);
        s.Checkpoint($"a free price of {PriceEdit.Money(price)} on the rimfire rounds");
        editor = PriceEdit.OpenEditor(s, tags[0]);
        PriceEdit.DragSliderTo(s, editor, 3.70f);
        price = PriceEdit.Shown(editor);
        int cost = PriceEdit.PremiumShown(editor);
        s.Expect(cost > 0, $"{PriceEdit.Money(price)} is above the reference level but costs nothing");
        PriceEdit.Confirm(s, editor);
        premium -= cost;
        PriceEdit.ExpectTags(s, tags, price);
        s.Expect(SaveFolder.Number(s.Save.Newest, "Premium") == premium, $"the save holds {SaveFolder.Number(s.Save.Newest, "Premium")} premium, not {premium}");
        s.Checkpoint($"{PriceEdit.Money(price)} paid with {cost} premium, on every tag");

        StoreSign.Turn(s, open: true);
        s.Checkpoint("the store is open");
        var till = new Till(s, s.World.Find<Checkout>() ?? throw new PlaytestFailure("no checkout counter"));
        till.StepIn(body);
        s.WaitUntil(till.SomebodyToServe, 180, "the first customer at the counter");
        s.Checkpoint("the first customer at the counter");
        s.Expect(till.ServeOne(shortChangeFirst: true) == CheckoutType.Cash, "the first customer paid by card");
        s.Checkpoint("the first customer paid cash and got the exact change");
        s.WaitUntil(till.SomebodyToServe, 180, "the second customer at the counter");
        s.Expect(till.ServeOne() == CheckoutType.Card, "the second customer paid cash");
        s.Checkpoint("the second customer paid by card");

        // Priced at what customers will not pay: the next one at the shelf says so.
        till.StepOut();
        Moves.WalkTo(s, body, tags[1].Transform.Position, stopAt: 1.2f);
        editor = PriceEdit.OpenEditor(s, tags[1]);
        PriceEdit.DragSliderTo(s, editor, 5.0f);
        price = PriceEdit.Shown(editor);
        cost = PriceEdit.PremiumShown(editor);
        PriceEdit.Confirm(s, editor);
        premium -= cost;
        PriceEdit.ExpectTags(s, tags, price);
        var name = s.Text("PRODUCT_AMMO_22");
        // Out of the customers' way, to the middle of the floor, to watch the shelf.
        Moves.WalkTo(s, body, new Vector3(2.4f, 0, 2.2f), stopAt: 0.4f);
        s.HoldKey(Key.Digit0, 0.1f);
        s.WaitUntil(() => RedBubbleAbout(s, name) != null, 600, $"a customer refusing the {name} at {PriceEdit.Money(price)}");
        s.HoldKey(Key.Digit1, 0.1f);
        if (RedBubbleAbout(s, name) is { } bubble) Moves.AimAt(s, bubble.Transform.Position - new Vector3(0, 0.5f, 0), 3);
        s.Checkpoint($"a customer finds the {name} too expensive at {PriceEdit.Money(price)}");

        // Everyone who queues is served until night; then the last ones leave. The walk there is at the normal pace.
        s.HoldKey(Key.Digit1, 0.1f);
        till.StepIn(body);
        s.HoldKey(Key.Digit0, 0.1f);
        var endDay = s.Text("UI_END_DAY");
        var clients = s.World.Find<ClientManager>()!;
        s.WaitUntil(() =>
        {
            if (till.SomebodyToServe()) till.ServeOne();
            return s.SeesText(endDay) && !clients.HasShopingClients();
        }, 900, "the night with every customer gone");
        s.Checkpoint($"night: {till.Served} served, the last customers gone");
        till.StepOut();
        s.HoldKey(Key.Digit1, 0.1f);

        StockedStore.ExpectDollars(s, startDollars, till);
        s.ClickText(endDay);
        var title = s.Text("UI_DAY_END_TITLE").Replace("{X}", "1");
        s.WaitUntil(() => s.SeesText(title), 1, "the day's summary");
        s.Checkpoint("the summary of day 1");
        s.ClickText(s.Text("UI_DAY_END_CONTINUE"));
        s.WaitUntil(s.SeesHud, 2, "the display of the new day");
        s.Seconds(0.5f);
        var calendar = s.World.Find<CalendarView>()!;
        string day2 = s.Text("UI_DAY_NUMBER").Replace("{X}", "2");
        s.Expect(calendar.dayNumberLabel!.PlainText == day2, $"the calendar shows \"{calendar.dayNumberLabel.PlainText}\" after the day turned");

        var save = s.Save.Newest;
        s.Expect(SaveFolder.Number(save, "DayNumber") == 2, $"the save holds day {SaveFolder.Number(save, "DayNumber")}");
        s.Expect(SaveFolder.Number(save, "DayTime") is { } t && Math.Abs(t - 8 * 3600) < 60, $"the save holds the time {SaveFolder.Number(save, "DayTime")}");
        s.Expect(SaveFolder.Number(save, "Checkouts") == till.Served, $"the save counts {SaveFolder.Number(save, "Checkouts")} checkouts, not the {till.Served} served");
        s.Expect(SaveFolder.Number(save, "Premium") == premium, $"the save holds {SaveFolder.Number(save, "Premium")} premium, not {premium}");
        var saved = save["PlayerData"]?["Player"]?["ProductPrices"]?[StockedStore.Rimfire.ToString(CultureInfo.InvariantCulture)]?.GetValue<string>();
        s.Expect(saved != null && float.Parse(saved, CultureInfo.InvariantCulture) == price, $"the save keeps the rounds at {saved}, not {PriceEdit.Money(price)}");
        s.Checkpoint($"day 2 begun with {till.Served} customers served ({till.Cash} cash, {till.Card} card)");
        s.Quit();
    }

    static FloatingText? RedBubbleAbout(PlaySession s, string productName) =>
        s.World.FindAll<FloatingText>().FirstOrDefault(t => t.Node.IsActiveInHierarchy && t.Text.Contains("<color=red>", StringComparison.Ordinal)
                                                 && t.Text.Contains(productName, StringComparison.Ordinal));
}
