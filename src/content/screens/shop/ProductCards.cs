using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Shop.Cards;
using static Quillvane.PelloranGame.Content.Screens.Kit.Widgets;

namespace Quillvane.PelloranGame.Content.Screens.Shop;

/// <summary>
/// The cards of goods, furniture and decorations, as a web shop's product tiles: the picture of the thing on a tile,
/// its name and unit price beside it, for goods a line of how many come in a box and what they stand on, and along
/// the bottom minus, the number of boxes and plus, and the button that puts them into the cart with their total on
/// it. A locked card keeps its picture, name and prices, and a veil over its controls names the licence it needs.
/// </summary>
public static class ProductCards
{
    public static readonly Vector2 Size = new(565, 344);
    const float Pad = 20, Picture = 152, BigPicture = 196, StepSize = 64, ControlsTop = 256;

    public static Node Goods()
    {
        var entry = new ProductEntry();
        var card = Card("Goods card", entry, Picture, "UI_SHOP_PER_UNIT");
        card.Add(ShopKit.Line("Facts", At(Pad, 184, 0, 40), 10,
            ShopKit.Icon("Box icon", GameIcons.CardboardBox, 32, Quillvane.Engine.Rendering.Rgba.White),
            ShopKit.Fitted("Box amount", ShopKit.Strong(Palette.Ink), out var boxAmount),
            ShopKit.Fitted("Per box", "UI_SHOP_PER_BOX", ShopKit.Caption(Palette.InkSoft)),
            new Node("Gap") { new UiRect(Anchor.TopLeft, new(14, 1)) },
            ShopKit.Icon("Display icon", ShopIcons.Shelf, 30, Palette.InkSoft),
            ShopKit.Fitted("Display", ShopKit.Caption(Palette.InkSoft), out var display, 300),
            ShopKit.Fitted("Producer", ShopKit.Caption(Palette.InkSoft), out var producer, 200)));
        entry.BoxAmount = boxAmount;
        entry.Display = display;
        entry.ProductProducer = producer;
        var veil = Veil(out var lockedInfo);
        card.Add(veil);
        entry.LockedObjects = [veil];
        entry.LockedInfo = lockedInfo;
        return card;
    }

    /// <summary>A furniture or decoration card: the piece's bigger picture beside its name and price.</summary>
    public static Node Furniture()
    {
        var entry = new FurnitureEntry();
        var card = Card("Furniture card", entry, BigPicture, "UI_SHOP_PER_PIECE");
        var veil = Veil(out var lockedInfo);
        card.Add(veil);
        entry.LockedView = veil;
        entry.LockedInfo = lockedInfo;
        return card;
    }

    static Node Card(string name, BaseProductEntry entry, float picture, string unitKey)
    {
        var image = new Image { Colour = Quillvane.Engine.Rendering.Rgba.White, RaycastTarget = false };
        float textLeft = Pad + picture + 20, textWidth = Size.X - textLeft - Pad;
        var card = new Node(name)
        {
            new UiRect(),
            ShopKit.CardFace(24),
            entry,
            new Node("Picture")
            {
                At(Pad, Pad, picture, picture),
                new Panel(ShopKit.Tile, 20) { RaycastTarget = false },
                new Node("Image") { new UiRect(Anchor.Centre, new(picture - 16, picture - 16)), image },
            },
            ShopKit.Boxed("Name", ShopKit.Name(Palette.Ink), At(textLeft, Pad, textWidth, 108), out var productName),
            ShopKit.Line("Unit price", At(textLeft, 128, 0, 44), 10,
                ShopKit.Fitted("Price", ShopKit.Strong(Palette.Ink), out var unitPrice),
                ShopKit.Fitted("Per", unitKey, ShopKit.Caption(Palette.InkSoft), textWidth - 140)),
            ShopKit.Divider(At(Pad, 236, Size.X - 2 * Pad, 2)),
            ShopKit.RoundButton("Minus", At(Pad, ControlsTop, StepSize, StepSize), GameIcons.Minus, ShopKit.Quiet, Palette.Ink, entry.OnMinus, out _),
            ShopKit.Boxed("Amount", ShopKit.Strong(Palette.Ink, Quillvane.Engine.Text.TextAlign.Centre), At(Pad + StepSize, ControlsTop, 72, StepSize), out var amount),
            ShopKit.RoundButton("Plus", At(Pad + StepSize + 72, ControlsTop, StepSize, StepSize), GameIcons.Plus, ShopKit.Quiet, Palette.Ink, entry.OnPlus, out _),
            ShopKit.Button("Add", At(240, ControlsTop, Size.X - 240 - Pad, StepSize), ShopKit.Accent, StepSize / 2, entry.AddToCart, out _,
                ShopKit.Icon("Cart", ShopIcons.CartAdd, 40, Palette.Paper),
                ShopKit.Fitted("Total", ShopKit.Strong(Palette.Paper), out var total)),
        };
        entry.ProductImage = image;
        entry.ProductName = productName;
        entry.UnitPrice = unitPrice;
        entry.CurrentAmount = amount;
        entry.TotalPrice = total;
        return card;
    }

    // Over the controls of a locked card: it takes the presses meant for them and says which licence opens them.
    static Node Veil(out Label lockedInfo) => new Node("Locked")
    {
        At(12, 246, Size.X - 24, Size.Y - 246 - 12),
        new Panel(ShopKit.Veil, 18) { Outline = new UiOutline(Palette.PaperEdge, 2) },
        ShopKit.Centred("Content", 14,
            ShopKit.Icon("Lock", ShopIcons.Lock, 36, Palette.InkSoft),
            ShopKit.Fitted("Needs", ShopKit.Strong(Palette.InkSoft), out lockedInfo, Size.X - 120)),
    }.Inactive();
}
