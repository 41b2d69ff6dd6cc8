/*
 * Builds the whole tree of the web shop once, as an inactive node, and hands back the screen
 * component and the balance counters for the caller to use. Build makes the three pages first,
 * then the header, because each header tab takes hold of the page it shows. The page builders also
 * store the list views they create on the shared ShopScreen, so that object is the link between
 * the layout here and the shop's behaviour. Tabs depend on the order of calls: the first one made
 * in a ToggleGroup starts on, and each later one switches its page off.
 */
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Hud;
using Quillvane.PelloranGame.UI.Widgets;
using Quillvane.PelloranGame.UI.Shop;
using Quillvane.PelloranGame.UI.Shop.Lists;

namespace Quillvane.PelloranGame.Content.Screens.Shop;

/// <summary>
/// The store computer's web shop, over the dimmed store: a window with a green header (the shop's sign and name, the
/// three main tabs, the balance and a close button) and beneath it the page of the chosen tab. Supplies lists goods,
/// furniture and decorations by category over the cart bar; upgrades lists the licences and the store's sections;
/// the bank has its own page. The window is as wide as the narrowest screen allows and as tall as the screen is.
/// </summary>
public static class ShopWindow
{
    /// <summary>
    /// Takes effect through OverrideSorting on the root's canvas, set in Build.
    /// </summary>
    public const int SortOrder = 30;
    /// <summary>
    /// Width and a Margin at each side make 1920, the narrowest screen the window fits. The upgrade
    /// cards are 1760 wide, which leaves 40 at each side of them inside the window.
    /// </summary>
    public const float Width = 1840, Margin = 40, HeaderHeight = 104, CategoryHeight = 88;
    static readonly Quillvane.Engine.Rendering.Rgba Ground = Quillvane.Engine.Rendering.Rgba.Hex("#161C24");

    /// <summary>
    /// The caller gets the node inactive and must show it through the screen. Both out values are
    /// components already placed in the returned tree, so they live and go with it.
    /// </summary>
    public static Node Build(out ShopScreen screen, out CurrencyCounters counters)
    {
        screen = new ShopScreen();
        var s = screen;
        // Anchored to the top and bottom edges, so the height is relative to the parent: -80 means
        // 80 less than it, such as 1000 on a 1080 high canvas. The width is fixed and centred.
        var window = new UiRect { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 1), Pivot = Anchor.Centre, Size = new(Width, -2 * Margin) };
        // Only the window's rect is handed over, not the root's, so the ground around it is not
        // part of what is scaled.
        s.ContentToScaleOnIpad = window;

        var supplies = Supplies(s);
        var upgrades = Upgrades(s);
        var bank = Bank();
        // Arguments run from left to right, so the supplies tab joins s.togs first and starts on,
        // while the upgrades and bank pages are set inactive. Putting another tab first would
        // change the page the shop opens on. Each page must carry a View, which PageView gives it,
        // because the tab's handler looks it up.
        var header = Header(s, out counters,
            ShopTabs.Tab("Supplies tab", "UI_SHOP_TAB_SUPPLIES", s.togs, ShopTabs.OnHeader, supplies),
            ShopTabs.Tab("Upgrades tab", "UI_SHOP_TAB_UPGRADES", s.togs, ShopTabs.OnHeader, upgrades),
            ShopTabs.Tab("Bank tab", "UI_SHOP_TAB_BANK", s.togs, ShopTabs.OnHeader, bank));
        // Read only after the header is built, since the tabs join the group as they are made; any
        // earlier, the list would be empty. It keeps the order of the tabs.
        s.MainTabs = [.. s.togs.Toggles.Select(t => t.Node)];

        return new Node("Shop")
        {
            new Canvas { SortOrder = SortOrder, OverrideSorting = true },
            UiRect.Stretch(),
            new View(),
            s,
            // The computer's screen fills the view: its dark ground takes the presses beside the window, so nothing in
            // the store behind is used while the shop is up, and hides the store, which then need not be drawn.
            new Node("Ground") { UiRect.Stretch(), new Panel(Ground) { HidesWorld = true } },
            new Node("Window")
            {
                window,
                new Panel(Palette.Paper, 28),
                new Node("Pages") { UiRect.Stretch(top: HeaderHeight), supplies, upgrades, bank },
                header,
            },
        }.Inactive();
    }

    static Node Header(ShopScreen s, out CurrencyCounters counters, params Node[] tabs)
    {
        // The three labels start empty and are each used twice: placed in the tree below and given
        // to the counters, which so reach the very labels on show.
        var dollars = new Label("", ShopKit.Strong(Palette.Paper)) { AutoSize = true };
        var premium = new Label("", ShopKit.Strong(Palette.Paper)) { AutoSize = true };
        var change = new Label("", ShopKit.Strong(Palette.Paper)) { AutoSize = true };
        counters = new CurrencyCounters { Dollars = dollars, PremiumCurrency = premium, AddDollarsValue = change };
        // The balance ends 120 from the right edge to clear the close button, which is 64 wide and
        // 32 in, so reaches 96 and leaves a gap of 24. The change label starts at alpha 0 and
        // takes no presses.
        return new Node("Header")
        {
            UiRect.Row(0, HeaderHeight),
            // Rounded above, where it meets the window's corners, and square below.
            new Panel(ShopKit.Header, 28) { RaycastTarget = false },
            new Node("Square bottom") { UiRect.Row(1, HeaderHeight / 2), new Panel(ShopKit.Header) { RaycastTarget = false } },
            counters,
            ShopKit.Line("Brand", Pinned(Anchor.MiddleLeft, new(32, 0), HeaderHeight), 16,
                Widgets.Badge("Sign", ShopIcons.Storefront, 64, Palette.Paper, ShopKit.Header),
                ShopKit.Fitted("Name", "UI_SHOP_TITLE", ShopKit.Strong(Palette.Paper), 420)),
            ShopKit.Line("Tabs", new UiRect { AnchorMin = Anchor.Centre, AnchorMax = Anchor.Centre, Pivot = Anchor.Centre, Offset = new(-40, 0), Size = new(0, ShopTabs.Height) }, 8, tabs),
            ShopKit.Line("Balance", Pinned(Anchor.MiddleRight, new(-120, 0), HeaderHeight), 16,
                new Node("Change")
                {
                    new UiRect(Anchor.TopLeft, Vector2.Zero), new CanvasGroup { Alpha = 0, BlocksRaycasts = false }, change,
                    new SetColorTMP { colors = [Palette.Paper, Palette.ErrorOnInk] },
                },
                ShopKit.Pill("Balances", ShopKit.HeaderDark, 64, 24, 20,
                    new Node("Dollars") { new UiRect(Anchor.TopLeft, Vector2.Zero), dollars },
                    new Node("Premium") { new UiRect(Anchor.TopLeft, Vector2.Zero), premium })),
            ShopKit.RoundButton("Close", new UiRect(Anchor.MiddleRight, new(64, 64), new(-32, 0)), GameIcons.Close, ShopKit.OnHeader, Palette.Paper,
                () => { s.Close(); s.Hide(); }, out _),
        };
    }

    /// <summary>
    /// Anchor and pivot are the same point, so the offset is the distance from that edge and the
    /// content keeps to it whatever its width. The width of 0 is only a start for a line sized by
    /// what it holds.
    /// </summary>
    static UiRect Pinned(System.Numerics.Vector2 anchor, Vector2 offset, float height) =>
        new() { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, Offset = offset, Size = new(0, height) };

    static Node Supplies(ShopScreen s)
    {
        var cartBar = CartBar.Build(out var cart);
        // Ties a purchase to leaving the shop: when the cart raises Bought, the screen hides.
        cart.Bought += s.Hide;
        // Each list gets the method that makes its card, not a card, and the card's height.
        // Furniture and decorations share one kind of card; goods have their own.
        var goods = ShopLists.Grid<ProductStoreView>("Goods", ProductCards.Goods, ProductCards.Size.Y, ShopLists.CardColumns, out var goodsView);
        var furniture = ShopLists.Grid<ProductStoreView>("Furniture", ProductCards.Furniture, ProductCards.Size.Y, ShopLists.CardColumns, out var furnitureView);
        var decorations = ShopLists.Grid<ProductStoreView>("Decorations", ProductCards.Furniture, ProductCards.Size.Y, ShopLists.CardColumns, out var decorationsView);
        // Goods alone are linked to the cart here.
        goodsView.Cart = cart;
        s.ProductStoreView = goodsView;
        s.FurnitureStoreView = furnitureView;
        s.DecorationsStoreView = decorationsView;
        // The sorter works on the node that holds the furniture cards, so the grid must exist
        // first. It sits on the furniture list's own node, and so is active only while that list
        // is.
        s.FurnitureStoreViewSort = new FurnitureSortEntries { entriesContainer = furnitureView.ProductParent };
        furniture.Add(s.FurnitureStoreViewSort);
        // The lists lie over one another in the same space, between the category row and the cart
        // bar; the tabs leave one active at a time.
        var lists = new Node("Lists") { UiRect.Stretch(top: CategoryHeight, bottom: CartBar.Height), goods, furniture, decorations };
        // These tabs use managementTogs, apart from the main tabs' group, so choosing a category
        // leaves the main tab alone. Goods comes first and so starts on.
        return new Node("Supplies")
        {
            UiRect.Stretch(),
            ShopTabs.PageView(),
            Categories(
                ShopTabs.Tab("Goods tab", "UI_SHOP_GOODS", s.managementTogs, ShopTabs.OnPaper, goods),
                ShopTabs.Tab("Furniture tab", "UI_SHOP_FURNITURE", s.managementTogs, ShopTabs.OnPaper, furniture),
                ShopTabs.Tab("Decorations tab", "UI_SHOP_DECORATIONS", s.managementTogs, ShopTabs.OnPaper, decorations)),
            lists,
            cartBar,
        };
    }

    static Node Upgrades(ShopScreen s)
    {
        // A group of this page's own, held by its toggles and not by the screen. Sharing a group
        // with other tabs would stop the licences tab from being the first, and its page would
        // start off.
        var group = new ToggleGroup();
        // One column, as a licence card takes the full width; the row height comes from
        // LicenceSize, so resizing the card resizes the list's rows.
        var licences = ShopLists.Grid<LicenceStoreView>("Licences", UpgradeCards.Licence, UpgradeCards.LicenceSize.Y, 1, out var licenceView);
        var sections = ShopLists.Column("Sections", UpgradeCards.Section, out var sectionsView);
        s.LicenseStoreView = licenceView;
        s.SectionsView = sectionsView;
        return new Node("Upgrades")
        {
            UiRect.Stretch(),
            ShopTabs.PageView(),
            Categories(
                ShopTabs.Tab("Licences tab", "UI_SHOP_LICENSES", group, ShopTabs.OnPaper, licences),
                ShopTabs.Tab("Sections tab", "UI_SHOP_SECTIONS", group, ShopTabs.OnPaper, sections)),
            new Node("Lists") { UiRect.Stretch(top: CategoryHeight), licences, sections },
        };
    }

    // Offers of premium currency come with the bank's cards; until then the page says so.
    static Node Bank() => new("Bank")
    {
        UiRect.Stretch(),
        ShopTabs.PageView(),
        new Node("Empty")
        {
            new UiRect(Anchor.Centre, new(900, 0)),
            new LayoutGroup(LayoutAxis.Vertical) { Spacing = 24, FitContent = true, CrossAlign = LayoutAlign.Centre },
            Widgets.Badge("Gem", GameIcons.PremiumGem, 140, Palette.Premium.WithAlpha(0.14f), Quillvane.Engine.Rendering.Rgba.White),
            Widgets.FittedText("Title", "UI_SHOP_TAB_BANK", Typography.Title(Palette.Ink), 900),
            Widgets.FittedText("Text", "UI_SHOP_BANK_EMPTY", Typography.Body(Palette.InkSoft), 800),
        },
    };

    /// <summary>
    /// The tabs are 64 high in a row of 88, which leaves 12 above and below. They start 40 in,
    /// level with the end of the rule under them.
    /// </summary>
    static Node Categories(params Node[] tabs) => new("Categories")
    {
        UiRect.Row(0, CategoryHeight),
        ShopKit.Line("Tabs", new UiRect { AnchorMin = Anchor.MiddleLeft, AnchorMax = Anchor.MiddleLeft, Pivot = Anchor.MiddleLeft, Offset = new(40, 0), Size = new(0, ShopTabs.Height) }, 12, tabs),
        new Node("Rule") { UiRect.Row(1, 2, margin: 40), new Panel(Palette.PaperEdge, 1) { RaycastTarget = false } },
    };
}
