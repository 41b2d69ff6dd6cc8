/*
 * Lays out the two wide cards of the upgrades page and connects each to the entry component that
 * fills it. ShopWindow passes Licence and Section to its lists as methods, so each call must
 * return a new card that shares no nodes with another. Both work in the same order: make the
 * entry, whose methods the buy button calls, then build the tree, then give the entry the labels
 * and nodes it is to change. Positions are worked out from the card sizes and the constants, so
 * changing one of these moves everything measured from it.
 */
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Shop.Cards;
using static Quillvane.PelloranGame.Content.Screens.Kit.Widgets;

namespace Quillvane.PelloranGame.Content.Screens.Shop;

/// <summary>
/// The wide cards of what the store buys once: a licence, with its badge, name, the store level it needs, its price and
/// buy button on the left and what it unlocks in columns on the right; and a store section, with its plan, name, the
/// level and section it needs, its price and buy button. Once bought, a green badge takes the price's and button's place.
/// </summary>
public static class UpgradeCards
{
    /// <summary>
    /// The card builders measure from these, and ShopWindow takes the licence list's row height
    /// from LicenceSize.
    /// </summary>
    public static readonly Vector2 LicenceSize = new(1760, 320), SectionSize = new(1760, 168);
    const float Pad = 24, Badge = 96, LeftWidth = 600, BuyWidth = 220, BuyHeight = 72;
    /// <summary>
    /// Three columns take 3 * 340 + 2 * 24 = 1068 of the 1080 the licence card leaves for them, and
    /// four rows take 4 * 50 + 3 * 6 = 218 of 224. A wider row or a longer licence needs these sums
    /// done again.
    /// </summary>
    static readonly Vector2 RowSize = new(340, 50);

    public static Node Licence()
    {
        // LicensedRow is passed as a method, not called, so the entry can make a fresh row for
        // each product.
        var entry = new LicenseStoreEntry { ownedColor = Palette.Money, notOwnedColor = Palette.Error, RowTemplate = LicensedRow };
        // Text starts at 24 + 96 + 24 = 144, past the badge, and has 600 - 144 = 456 up to the end
        // of the left part.
        float textLeft = Pad + Badge + 24, textWidth = LeftWidth - textLeft;
        var rows = new Node("Products")
        {
            At(LeftWidth + 56, 72, LicenceSize.X - LeftWidth - 56 - Pad, LicenceSize.Y - 72 - Pad),
            new GridLayout { Columns = 3, CellSize = new(RowSize.X, RowSize.Y), Spacing = new(24, 6) },
        };
        // Ends at LeftWidth, 24 above the card's bottom, on the same band as the price and the
        // owned badge.
        var buy = ShopKit.Button("Buy", At(LeftWidth - BuyWidth, LicenceSize.Y - Pad - BuyHeight, BuyWidth, BuyHeight), ShopKit.Accent, BuyHeight / 2,
            entry.AddToCart, out _, ShopKit.Fitted("Label", "UI_SHOP_BUY", ShopKit.Strong(Palette.Paper)));
        // Lies where the price starts and is inactive at first; the entry receives it as
        // OwnedObject.
        var owned = ShopKit.OwnedBadge(At(Pad, LicenceSize.Y - Pad - BuyHeight, 260, BuyHeight)).Inactive();
        var card = new Node("Licence card")
        {
            new UiRect(),
            ShopKit.CardFace(24),
            entry,
            Seal(ShopIcons.Licence, At(Pad, Pad, Badge, Badge)),
            ShopKit.Boxed("Name", ShopKit.Name(Palette.Ink) with { Size = Typography.BodySize }, At(textLeft, Pad, textWidth, 76), out var name),
            ShopKit.Line("Required level", At(textLeft, Pad + 80, 0, 36), 0, ShopKit.Fitted("Text", ShopKit.Caption(Palette.Ink), out var level, textWidth)),
            ShopKit.Line("Price", At(Pad, LicenceSize.Y - Pad - BuyHeight, 0, BuyHeight), 0,
                ShopKit.Fitted("Text", ShopKit.Strong(Palette.Ink) with { Size = Typography.TitleSize }, out var price)),
            buy,
            owned,
            new Node("Divider") { At(LeftWidth + 28, Pad, 2, LicenceSize.Y - 2 * Pad), new Panel(Palette.PaperEdge, 1) { RaycastTarget = false } },
            ShopKit.Line("Unlocks", At(LeftWidth + 56, Pad, 0, 40), 0, ShopKit.Fitted("Text", "UI_SHOP_UNLOCKS", ShopKit.Caption(Palette.InkSoft))),
            rows,
        };
        // Done last because the labels come out of the calls inside the tree above. A part left
        // out here would still be drawn, but the entry could not reach it.
        entry.ProductName = name;
        entry.RequiredLevel = level;
        entry.UnitPrice = price;
        entry.BuyButton = buy;
        entry.OwnedObject = owned;
        entry.ProductsParent = rows;
        return card;
    }

    // One product a licence unlocks: a tick and its name, on two lines where it is long.
    static Node LicensedRow()
    {
        var row = new LicenseRowProduct();
        var node = new Node("Row")
        {
            new UiRect(),
            row,
            ShopKit.Icon("Tick", GameIcons.Check, 24, Palette.Money),
            ShopKit.Boxed("Name", ShopKit.Small(Palette.Ink) with { VerticalAlign = TextVerticalAlign.Middle }, At(34, 0, RowSize.X - 34, RowSize.Y), out var label),
        };
        // Centres the tick in the row: (50 - 24) / 2 = 13 down. The lookup goes by the name given
        // above, so renaming that node breaks it.
        node.Find("Tick")!.GetComponent<UiRect>()!.Offset = new(0, (RowSize.Y - 24) / 2);
        row.ProductName = label;
        return node;
    }

    public static Node Section()
    {
        var entry = new SectionBuyEntry { ownedColor = Palette.Money, notOwnedColor = Palette.Error };
        float textLeft = Pad + Badge + 24;
        // Holds the buy button and, added further down, the price, so that both can be switched as
        // one node.
        var buyRow = new Node("Not owned")
        {
            At(SectionSize.X - Pad - 560, (SectionSize.Y - BuyHeight) / 2, 560, BuyHeight),
            ShopKit.Button("Buy", new UiRect(Anchor.MiddleRight, new(BuyWidth, BuyHeight)), ShopKit.Accent, BuyHeight / 2, entry.BuySection, out _,
                ShopKit.Fitted("Label", "UI_SHOP_BUY", ShopKit.Strong(Palette.Paper))),
        };
        // Shares its right edge and height with the buy row, whose place it takes, and starts
        // inactive.
        var owned = ShopKit.OwnedBadge(At(SectionSize.X - Pad - 260, (SectionSize.Y - BuyHeight) / 2, 260, BuyHeight)).Inactive();
        // The three lines of text run from 24 to 72, 72 to 108 and 112 to 148, within a height of
        // 168.
        var card = new Node("Section card")
        {
            new UiRect(Anchor.TopLeft, SectionSize),
            ShopKit.CardFace(24),
            entry,
            Seal(ShopIcons.Section, At(Pad, (SectionSize.Y - Badge) / 2, Badge, Badge)),
            ShopKit.Line("Name", At(textLeft, Pad, 0, 48), 0, ShopKit.Fitted("Text", ShopKit.Strong(Palette.Ink), out var name)),
            ShopKit.Line("Text", At(textLeft, Pad + 48, 0, 36), 0, ShopKit.Fitted("Text", "UI_SHOP_SECTION_TEXT", ShopKit.Caption(Palette.InkSoft), 900)),
            ShopKit.Line("Needs", At(textLeft, Pad + 88, 0, 36), 28,
                ShopKit.Fitted("Level", ShopKit.Caption(Palette.Ink), out var level, 420),
                ShopKit.Fitted("Section", ShopKit.Caption(Palette.Ink), out var before, 420)),
            buyRow,
            owned,
        };
        // Set against the right edge, 220 for the button and 28 of gap away from it, so a longer
        // price grows to the left and never under the button. That leaves it 560 - 248 = 312 of
        // the row.
        var price = ShopKit.Line("Price", new UiRect { AnchorMin = Anchor.MiddleRight, AnchorMax = Anchor.MiddleRight, Pivot = Anchor.MiddleRight, Offset = new(-BuyWidth - 28, 0), Size = new(0, BuyHeight) }, 10,
            ShopKit.Fitted("Text", ShopKit.Strong(Palette.Ink), out var priceText));
        buyRow.Add(price);
        entry.SectionName = name;
        entry.RequiredLevel = level;
        entry.RequiredSection = before;
        entry.Price = priceText;
        // The entry gets the two states as whole nodes, unlike the licence's, which gets its
        // button and price separately.
        entry.owned = owned;
        entry.notOwned = buyRow;
        return card;
    }

    /// <summary>
    /// Half the width as corner radius makes a circle only when the rect is square, as both
    /// callers' 96 by 96 is. The size is read from the rect at once, so it must be a fixed one, not
    /// stretched.
    /// </summary>
    static Node Seal(Quillvane.Engine.Text.IconId icon, UiRect rect) => new Node("Badge")
    {
        rect,
        new Panel(Palette.AccentTint, rect.Size.X / 2) { RaycastTarget = false },
        new Node("Icon") { new UiRect(Anchor.Centre, rect.Size * 0.56f), new Image(icon, Palette.Accent) { RaycastTarget = false } },
    };
}
