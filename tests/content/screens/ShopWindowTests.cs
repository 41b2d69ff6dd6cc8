/*
 * Walks the shop window through its tabs in ten languages and at two screen sizes, and fails when
 * a text, bar or quad is laid out badly. One boot of the game serves a whole run, so prices,
 * balances and the language are changed in place while the window stays open. For each page,
 * CheckCards scrolls the lists, CheckBars looks at the header, category bars and cart, and
 * AssertOnScreen reads the quads drawn in the last frame. The checks share Box for measured
 * rectangles, and each failure message starts with the language and tab.
 */
using System.Numerics;
using Quillvane.Engine.Localization;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Tests.App;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Shop;
using Quillvane.PelloranGame.UI.Shop.Cards;

namespace Quillvane.PelloranGame.Content.Tests.Screens;

public sealed class ShopWindowTests
{
    static readonly string[] Languages = ["en", "de", "fr", "es", "pt-BR", "ru", "ja", "ko", "zh-Hans", "ar"];
    const int Binoculars = 17;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_page_of_the_shop_keeps_its_texts_inside_their_cards_and_bars_apart_and_on_screen_in_every_language(int width, int height)
    {
        using var game = new ShippedGame(width: width, height: height);
        game.Seconds(2);
        var hud = game.World.Find<MainUIManager>()!;
        hud.ConfirmWelcome();
        var shop = hud.ShopScreen!;
        shop.ShowShop();
        game.Seconds(1);
        // Inactive toggles are included so that the group is found whether or not the Upgrades
        // page is the one open at this moment.
        var upgrades = shop.Node.FindDeep("Upgrades")!.GetComponentsInChildren<Toggle>(includeInactive: true)[0].Group!;

        foreach (var language in Languages)
        {
            LocalizationService.Of(game.World).SelectLocale(language);
            // The widest total a card may show: a hundred boxes of binoculars.
            var rich = shop.ProductStoreView!.ProductParent!.Children.Select(c => c.GetComponent<BaseProductEntry>()!).First(e => e.CurrentProduct!.productId == Binoculars);
            // Ninety-nine presses, which bring an entry that starts at one box to a hundred.
            for (int i = 1; i < 100; i++) rich.OnPlus();
            hud.UpdateDollars(1234567.89f);
            hud.UpdatePremium(99999);
            // The order matters: a tab of shop.togs opens its page before the inner group
            // belonging to that page is walked, so the inner tabs are measured while they are
            // shown.
            foreach (var (group, tab) in new[] { (shop.togs, 0), (shop.managementTogs, 0), (shop.managementTogs, 1), (shop.managementTogs, 2),
                         (shop.togs, 1), (upgrades, 0), (upgrades, 1), (shop.togs, 2) })
            {
                group.SetOn(tab);
                // The world must run on after the switch, since both the boxes and the draw list
                // are read as the last frames left them.
                game.Seconds(0.4f);
                string page = $"{language} {group.ActiveToggle!.Caption!.PlainText}";
                foreach (var list in shop.Node.GetComponentsInChildren<ScrollView>()) CheckCards(game, list, page);
                CheckBars(shop, page);
                AssertOnScreen(game.World, width, height, page);
            }
        }
    }

    // Scrolled through a window at a time, every card in view keeps its texts inside it, each within its own box.
    static void CheckCards(ShippedGame game, ScrollView list, string page)
    {
        var window = Box(list.Node);
        // Box is measured as drawn while scrolling takes the list's own units, hence the division:
        // a window 600 high at a draw scale of 2 advances by 300.
        for (float y = 0; ; y += window.Height / list.Node.GetComponent<UiRect>()!.DrawScale)
        {
            list.ScrollTo(y);
            game.Seconds(0.05f);
            foreach (var card in list.Content!.Node.GetComponentsInChildren<UiRect>().Where(IsCard))
            {
                var box = Box(card.Node);
                // A card partly in view is still checked against its whole box, not against the
                // part that shows.
                if (box.Bottom < window.Y || box.Y > window.Bottom) continue;
                AssertTextsInside(card.Node, box, page);
            }
            // Tested after the cards are checked, so the last stretch is covered and a list with
            // nothing to scroll still gets one pass.
            if (y >= list.MaxPosition) break;
        }
        list.ScrollToTop();
    }

    static bool IsCard(UiRect rect) =>
        rect.GetComponent<BaseProductEntry>() != null || rect.GetComponent<SectionBuyEntry>() != null;

    static void CheckBars(ShopScreen shop, string page)
    {
        var header = shop.Node.FindDeep("Header")!;
        var parts = new[] { "Brand", "Tabs", "Balance", "Close" }.Select(n => Box(header.Find(n)!)).ToList();
        // Neighbours need a gap of at least 8: a part ending at 200 lets the next begin at 208 or
        // later.
        for (int i = 1; i < parts.Count; i++)
            Assert.True(parts[i - 1].Right + 8 <= parts[i].X, $"{page}: the header's parts run into each other ({parts[i - 1]} and {parts[i]})");
        AssertTextsInside(header, Box(header), page);
        foreach (var bar in shop.Node.GetComponentsInChildren<UiRect>().Where(r => r.Node.Name == "Categories" && r.Node.IsActiveInHierarchy))
            Assert.True(Box(bar.Node.Find("Tabs")!).Right <= Box(bar.Node).Right, $"{page}: the category tabs run off their bar");
        var cart = shop.Node.FindDeep("Cart bar")!;
        // Pages without a cart bar end here, so a check that applies to every page has to come
        // before this line.
        if (!cart.IsActiveInHierarchy) return;
        Assert.True(Box(cart.Find("Summary")!).Right + 16 <= Box(cart.Find("Buttons")!).X, $"{page}: the cart's total runs into its buttons");
        AssertTextsInside(cart, Box(cart), page);
    }

    static void AssertTextsInside(Node root, UiBox box, string page)
    {
        foreach (var label in root.GetComponentsInChildren<Label>())
        {
            if (!label.Node.IsActiveInHierarchy || label.Text.Length == 0) continue;
            var own = Box(label.Node);
            // TextSize is unscaled and has to be brought to the scale of Box: a text 100 wide at a
            // scale of 1.5 takes 150, and passes in a box of 149 or more.
            var text = label.TextSize * label.Node.GetComponent<UiRect>()!.DrawScale;
            // One unit of slack on each side absorbs rounding in the layout.
            Assert.True(own.X >= box.X - 1 && own.Right <= box.Right + 1 && own.Y >= box.Y - 1 && own.Bottom <= box.Bottom + 1,
                $"{page}: \"{label.PlainText}\" ({own}) leaves its card ({box})");
            Assert.True(text.X <= own.Width + 1 && text.Y <= own.Height + 1, $"{page}: \"{label.PlainText}\" ({text}) overflows its box ({own})");
        }
    }

    static void AssertOnScreen(World world, int width, int height, string page)
    {
        foreach (var q in world.DrawList.Ui)
        {
            // What a list's window clips away is not drawn.
            var drawn = new UiBox(q.X, q.Y, q.Width, q.Height);
            // A clip width of zero means that the quad is not clipped.
            if (q.ClipWidth > 0) drawn = Intersect(drawn, new UiBox(q.ClipX, q.ClipY, q.ClipWidth, q.ClipHeight));
            if (drawn.Width <= 0 || drawn.Height <= 0) continue;
            Assert.True(drawn.X >= -1 && drawn.Right <= width + 1 && drawn.Y >= -1 && drawn.Bottom <= height + 1, $"{page}: a quad leaves the screen ({drawn})");
        }
    }

    /// <summary>
    /// Boxes that do not overlap give a negative size, which the caller must test for: spans 0 to
    /// 100 and 150 to 200 give x 150 and width -50.
    /// </summary>
    static UiBox Intersect(UiBox a, UiBox b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        return new UiBox(x, y, MathF.Min(a.Right, b.Right) - x, MathF.Min(a.Bottom, b.Bottom) - y);
    }

    static UiBox Box(Node node) => node.GetComponent<UiRect>()!.Box;
}
