using System.Numerics;
using System.Text.RegularExpressions;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.Store.Behaviours;
using Quillvane.PelloranGame.UI.Prices;

namespace Quillvane.PelloranGame.Content.Screens;

/// <summary>
/// The price editor: a paper card over the dimmed store with the product's picture and name, the pulsing market
/// price, the chosen price between a cent down and a cent up, the slider beneath, three tiles for the cost, the profit
/// a unit and the premium price, and the confirm button. The card sits between the day panel and the hint line, a
/// little above the middle, so the hint line below stays readable when it says why a price cannot be set.
/// </summary>
public static partial class PriceEditor
{
    const float Width = 1120, Pad = 40;
    const float PictureSize = 160, StepSize = 96, PriceWidth = 384, TrackWidth = 880, TrackHeight = 64, TileWidth = 304, TileHeight = 112;
    const float ConfirmHeight = 88;
    // The rows from the top: the heading beside the picture, the divider, the price between its steps, the slider,
    // the tiles, the confirm button.
    const float DividerY = Pad + PictureSize + 24, StepsY = DividerY + 24, SliderY = StepsY + StepSize + 12;
    const float TilesY = SliderY + TrackHeight + 16, ConfirmY = TilesY + TileHeight + 20, Height = ConfirmY + ConfirmHeight + Pad;
    // The canvas is never less than 1080 high; at that height the card's top clears the day panel at the top
    // centre (down to 136) and its bottom the hint line, which grows upwards from 104 above the foot of the view.
    const float Lift = -32;
    static readonly float NameLeft = Pad + PictureSize + 32;

    public static Node Build(out EditPriceScreen screen)
    {
        screen = new EditPriceScreen();
        var s = screen;
        var card = new Node("Card")
        {
            new UiRect(Anchor.Centre, new(Width, Height), new(0, Lift)),
            new Panel(Palette.Paper, 32) { Shadow = Widgets.SoftShadow(48, 16), Outline = new UiOutline(Palette.PaperEdge, 2) },
            Picture(s),
            Heading(s),
            Close(s),
            new Node("Divider") { Widgets.At(Pad, DividerY, Width - 2 * Pad, 2), new Panel(Palette.PaperEdge, 1) { RaycastTarget = false } },
            Step("Decrease", GameIcons.Minus, (Width - PriceWidth) / 2 - 24 - StepSize, s.OnDecreaseClick, out var decrease),
            PriceField(s),
            Step("Increase", GameIcons.Plus, (Width + PriceWidth) / 2 + 24, s.OnIncreaseClick, out var increase),
            Track(s),
            Tile("Cost tile", 0, "UI_PRICE_COST", Palette.Ink, out var costLabel, out var cost),
            Tile("Profit tile", 1, "UI_PRICE_PROFIT", Palette.Money, out _, out var profit),
            Tile("Premium tile", 2, "UI_PRICE_PREMIUM", Palette.Premium, out _, out var premium),
            Confirm(s),
        };
        s.IncreaseButton = increase;
        s.DecreaseButton = decrease;
        s.CostLabel = costLabel;
        s.Cost = cost;
        s.Profit = profit;
        s.PremiumPrice = premium;
        return new Node("Price editor")
        {
            UiRect.Stretch(),
            new View(),
            screen,
            // The dim catches presses, so a press beside the card neither turns the view nor uses the store.
            new Node("Dim") { UiRect.Stretch(), new Panel(Palette.Dim) },
            card,
        }.Inactive();
    }

    static Node Picture(EditPriceScreen s)
    {
        var image = new Image { RaycastTarget = false };
        s.ProductImage = image;
        return new Node("Picture")
        {
            Widgets.At(Pad, Pad, PictureSize, PictureSize),
            new Panel(Palette.PaperEdge, 24) { RaycastTarget = false },
            new Node("Image") { new UiRect(Anchor.Centre, new(PictureSize - 24, PictureSize - 24)), image },
        };
    }

    /// <summary>Room for two lines of the name between the picture and the close button.</summary>
    public static readonly Vector2 NameRoom = new(Width - NameLeft - Pad - 88, 128);

    // The name and the market price beneath it, as a block centred on the picture: a name on two lines pushes the
    // market price down instead of running into it.
    static Node Heading(EditPriceScreen s)
    {
        var name = new Label("", Typography.Title(Palette.Ink) with { Align = TextAlign.Left, LineSpacing = 1.1f })
        {
            AutoSize = true, MaxWidth = NameRoom.X,
        };
        s.ProductName = name;
        var price = new Label("", Typography.Caption(Palette.Paper)) { AutoSize = true };
        s.MarketPrice = price;
        // The pulse grows the pill about its left end, so it never reaches over the picture.
        var pulse = new ScaledObject { MaxScale = 1.08f, ScaleTime = 0.6f };
        s.scaled = pulse;
        return new Node("Heading")
        {
            Widgets.At(NameLeft, Pad - 8, NameRoom.X, PictureSize + 16),
            new LayoutGroup(LayoutAxis.Vertical) { Spacing = 8, Align = LayoutAlign.Centre, CrossAlign = LayoutAlign.Start },
            new Node("Product name") { new UiRect(Anchor.TopLeft, Vector2.Zero), name },
            new Node("Market price")
            {
                new UiRect { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopLeft, Pivot = new(0, 0.5f) },
                new LayoutGroup(LayoutAxis.Horizontal) { Padding = new UiPadding(24, 8), FitContent = true, FitCross = true, CrossAlign = LayoutAlign.Centre },
                new Panel(Palette.Accent, 24) { RaycastTarget = false },
                new Node("Text") { new UiRect(Anchor.TopLeft, Vector2.Zero), price, new SteadyWidth(WidestMarketPrice) },
                pulse,
            },
        };
    }

    // Prices stay below ten thousand dollars and the typeface's figures are all one width, so the market price's
    // badge is as wide for every product as for the dearest it could show.
    static string WidestMarketPrice(string shown) => MarketAmount().Replace(shown, "$8888.88");

    [GeneratedRegex(@"\$[0-9.]+")]
    private static partial Regex MarketAmount();

    static Node Close(EditPriceScreen s) => new("Close")
    {
        new UiRect(Anchor.TopRight, new(72, 72), new(-24, 24)),
        new Panel(Palette.PaperEdge, 36),
        new Button(s.Close) { Colours = ButtonColours.From(Palette.PaperEdge, Palette.Disabled) },
        new Node("Icon") { new UiRect(Anchor.Centre, new(36, 36)), new Image(GameIcons.Close, Palette.InkSoft) { RaycastTarget = false } },
    };

    static Node Step(string name, IconId icon, float x, Action onClick, out Button button)
    {
        button = new Button(onClick) { Colours = Widgets.AccentColours };
        return new Node(name)
        {
            Widgets.At(x, StepsY, StepSize, StepSize),
            new Panel(Palette.Accent, StepSize / 2) { Shadow = Widgets.SoftShadow(16, 6) },
            button,
            new Node("Icon") { new UiRect(Anchor.Centre, new(48, 48)), new Image(icon, Palette.Paper) { RaycastTarget = false } },
        };
    }

    static Node PriceField(EditPriceScreen s)
    {
        var label = new Label("", Typography.Title(Palette.Money));
        s.Price = label;
        return new Node("Price")
        {
            Widgets.At((Width - PriceWidth) / 2, StepsY, PriceWidth, StepSize),
            new Panel(Palette.Money.WithAlpha(0.1f), 24) { Outline = new UiOutline(Palette.Money.WithAlpha(0.45f), 2), RaycastTarget = false },
            new Node("Text") { UiRect.Stretch(), label },
        };
    }

    // The whole row catches the pointer, so the handle is easy to take; the drawn track is a thin bar in its middle.
    // The handle catches it too: at either end of the range half of it hangs past the row, and the editor opens with
    // it at the left end, where a press on its outer half would otherwise take nothing.
    static Node Track(EditPriceScreen s)
    {
        var fill = new Image(Palette.Money, 8) { RaycastTarget = false };
        var handle = new UiRect(Anchor.Centre, new(48, 48));
        s.Slider = new Slider { Fill = fill, Handle = handle };
        return new Node("Slider")
        {
            Widgets.At((Width - TrackWidth) / 2, SliderY, TrackWidth, TrackHeight),
            new Panel(new Rgba(0, 0, 0, 0)),
            s.Slider,
            new Node("Track") { UiRect.Row(0.5f, 16), new Panel(Palette.PaperEdge, 8) { RaycastTarget = false } },
            new Node("Fill") { UiRect.Row(0.5f, 16), fill },
            new Node("Handle")
            {
                handle,
                new Panel(Palette.Paper, 24) { Shadow = Widgets.SoftShadow(12, 4), Outline = new UiOutline(Palette.Money, 6) },
            },
        };
    }

    static Node Tile(string name, int index, string key, Rgba valueColour, out Label caption, out Label value)
    {
        float gap = (Width - 2 * 80 - 3 * TileWidth) / 2;
        var captionNode = Widgets.Text("Caption", key, Typography.Caption(Palette.InkSoft), UiRect.Row(0, 32, 16, 16));
        caption = captionNode.GetComponent<Label>()!;
        value = new Label("", Typography.Strong(valueColour));
        return new Node(name)
        {
            Widgets.At(80 + index * (TileWidth + gap), TilesY, TileWidth, TileHeight),
            new Panel(Palette.PaperEdge.WithAlpha(0.55f), 24) { RaycastTarget = false },
            captionNode,
            new Node("Value") { UiRect.Row(1, 48, -16, 16), value },
        };
    }

    static Node Confirm(EditPriceScreen s)
    {
        var button = Widgets.BigButton("Confirm", "UI_PRICE_CONFIRM", new Vector2(480, ConfirmHeight), Widgets.AccentColours, s.ConfirmPrice, out _);
        button.GetComponent<UiRect>()!.Offset = new((Width - 480) / 2, ConfirmY);
        return button;
    }
}
