using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Shop.Lists;

namespace Quillvane.PelloranGame.Content.Screens.Shop;

/// <summary>
/// The bar along the bottom of the supplies page: the cart with how many boxes it holds, their total, a quiet button
/// that empties the cart and the green one that pays it.
/// </summary>
public static class CartBar
{
    public const float Height = 112;
    const float Pad = 40, ButtonHeight = 72;

    public static Node Build(out CartControll cart)
    {
        cart = new CartControll();
        var c = cart;
        var bar = new Node("Cart bar")
        {
            UiRect.Row(1, Height),
            // Rounded below, where it meets the window's corners, and square above.
            new Panel(ShopKit.Card, 28) { Shadow = new UiShadow(Palette.Shadow.WithAlpha(0.18f), 24, new Vector2(0, -4)) },
            new Node("Square top") { UiRect.Row(0, Height / 2), new Panel(ShopKit.Card) { RaycastTarget = false } },
            c,
            ShopKit.Line("Summary", new UiRect { AnchorMin = Anchor.MiddleLeft, AnchorMax = Anchor.MiddleLeft, Pivot = Anchor.MiddleLeft, Offset = new(Pad, 0), Size = new(0, Height) }, 20,
                Widgets.Badge("Cart", GameIcons.Cart, 64, Palette.AccentTint, Palette.Accent),
                ShopKit.Fitted("Boxes", "UI_SHOP_CART_BOXES", ShopKit.Caption(Palette.InkSoft)),
                ShopKit.Fitted("Amount", ShopKit.Strong(Palette.Ink), out var amount),
                new Node("Gap") { new UiRect(Anchor.TopLeft, new(24, 1)) },
                ShopKit.Fitted("Total", "UI_SHOP_CART_TOTAL", ShopKit.Caption(Palette.InkSoft)),
                ShopKit.Fitted("Price", ShopKit.Strong(Palette.Money) with { Size = Typography.TitleSize }, out var price)),
            ShopKit.Line("Buttons", new UiRect { AnchorMin = Anchor.MiddleRight, AnchorMax = Anchor.MiddleRight, Pivot = Anchor.MiddleRight, Offset = new(-Pad, 0), Size = new(0, ButtonHeight) }, 20,
                Sized(ShopKit.Button("Clear", new UiRect(Anchor.TopLeft, new(0, ButtonHeight)), ShopKit.Quiet, ButtonHeight / 2, c.Clear, out _,
                    ShopKit.Icon("Icon", ShopIcons.Trash, 32, Palette.InkSoft),
                    ShopKit.Fitted("Label", "UI_SHOP_CART_CLEAR", ShopKit.Strong(Palette.InkSoft)))),
                Sized(ShopKit.Button("Buy", new UiRect(Anchor.TopLeft, new(0, ButtonHeight)), ShopKit.Money, ButtonHeight / 2, c.Buy, out _,
                    ShopKit.Icon("Icon", GameIcons.Check, 32, Palette.Paper),
                    ShopKit.Fitted("Label", "UI_SHOP_CART_BUY", ShopKit.Strong(Palette.Paper))))),
        };
        cart.Amount = amount;
        cart.Price = price;
        return bar;
    }

    // A button as wide as its words with room either side.
    static Node Sized(Node button)
    {
        button.Add(new LayoutGroup(LayoutAxis.Horizontal) { Padding = new UiPadding(36, 0), FitContent = true, CrossAlign = LayoutAlign.Centre });
        return button;
    }
}
