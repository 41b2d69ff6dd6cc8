using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI;

namespace Quillvane.PelloranGame.Content.Screens.Shop;

/// <summary>The pieces the shop's page and cards are made of: its colours, buttons that spring, pills, icons and texts.</summary>
static class ShopKit
{
    public static readonly Rgba Header = Rgba.Hex("#2F5D46");
    public static readonly Rgba HeaderDark = Rgba.Hex("#264C39");
    public static readonly Rgba Card = Rgba.Hex("#FFFDF8");
    public static readonly Rgba Tile = Palette.PaperEdge.WithAlpha(0.6f);
    public static readonly Rgba Veil = Rgba.Hex("#EFE7D8").WithAlpha(0.96f);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public static readonly ButtonColours Accent = Widgets.AccentColours;
    public static readonly ButtonColours Money = new(Palette.Money, Rgba.Hex("#52B560"), Rgba.Hex("#33883F"), Palette.Disabled);
    public static readonly ButtonColours Quiet = new(Palette.PaperEdge, Rgba.Hex("#EAE3D4"), Palette.Disabled, Palette.Disabled);
    public static readonly ButtonColours OnHeader = new(HeaderDark, Rgba.Hex("#3A6B53"), Rgba.Hex("#1E3D2E"), Palette.Disabled);

    public static TextStyle Name(Rgba colour) => new(Typography.BodySize, colour, FontWeight.SemiBold, TextAlign.Left, TextVerticalAlign.Top, Wrap: true, LineSpacing: 1.08f);
    public static TextStyle Strong(Rgba colour, TextAlign align = TextAlign.Left) => new(Typography.BodySize, colour, FontWeight.Bold, align, TextVerticalAlign.Middle, Wrap: false);
    public static TextStyle Caption(Rgba colour, TextAlign align = TextAlign.Left) => new(Typography.CaptionSize, colour, FontWeight.SemiBold, align, TextVerticalAlign.Middle, Wrap: false);
    public static TextStyle Small(Rgba colour) => new(Typography.CaptionSize, colour, FontWeight.Regular, TextAlign.Left, TextVerticalAlign.Top, Wrap: true, LineSpacing: 1.05f);

    /// <summary>A label sized to its words, for rows that lay themselves out.</summary>
    public static Node Fitted(string name, TextStyle style, out Label label, float maxWidth = 1200)
    {
        label = new Label("", style) { AutoSize = true, MaxWidth = maxWidth };
        return new Node(name) { new UiRect(Anchor.TopLeft, Vector2.Zero), label };
    }

    /// <summary>A localized label sized to its words.</summary>
    public static Node Fitted(string name, string key, TextStyle style, float maxWidth = 1200)
    {
        var node = Fitted(name, style, out _, maxWidth);
        node.Add(new LocalizedLabel(key));
        return node;
    }

    /// <summary>A label filling a box.</summary>
    public static Node Boxed(string name, TextStyle style, UiRect rect, out Label label)
    {
        label = new Label("", style);
        return new Node(name) { rect, label };
    }

    public static Node Icon(string name, IconId icon, float size, Rgba colour) => new(name)
    {
        new UiRect(Anchor.TopLeft, new(size, size)),
        new Image(icon, colour) { RaycastTarget = false },
    };

    /// <summary>A row of pieces, hugging them, its children centred across it.</summary>
    public static Node Row(string name, float spacing, params Node[] children) =>
        Hugging(name, new UiRect(Anchor.TopLeft, Vector2.Zero), spacing, fitCross: true, children);

    /// <summary>A row hugging its pieces in the middle of its parent.</summary>
    public static Node Centred(string name, float spacing, params Node[] children) =>
        Hugging(name, new UiRect(Anchor.Centre, Vector2.Zero), spacing, fitCross: true, children);

    /// <summary>A row hugging its pieces along its width, its height kept, pinned at a point of its parent.</summary>
    public static Node Line(string name, UiRect rect, float spacing, params Node[] children) =>
        Hugging(name, rect, spacing, fitCross: false, children);

    static Node Hugging(string name, UiRect rect, float spacing, bool fitCross, Node[] children)
    {
        var row = new Node(name)
        {
            rect,
            new LayoutGroup(LayoutAxis.Horizontal) { Spacing = spacing, FitContent = true, FitCross = fitCross, CrossAlign = LayoutAlign.Centre },
        };
        foreach (var child in children) row.Add(child);
        return row;
    }

    /// <summary>A rounded pill hugging its content.</summary>
    public static Node Pill(string name, Rgba fill, float height, float padding, float spacing, params Node[] children)
    {
        var pill = new Node(name)
        {
            new UiRect(Anchor.TopLeft, new(0, height)),
            new Panel(fill, height / 2) { RaycastTarget = false },
            new LayoutGroup(LayoutAxis.Horizontal) { Padding = new UiPadding(padding, 0), Spacing = spacing, FitContent = true, CrossAlign = LayoutAlign.Centre },
        };
        foreach (var child in children) pill.Add(child);
        return pill;
    }

    /// <summary>A rounded button that springs when released and clicks after; its content is centred in it.</summary>
    public static Node Button(string name, UiRect rect, ButtonColours colours, float radius, Action onClick, out AnimatedButton button, params Node[] content)
    {
        button = new AnimatedButton(onClick) { Colours = colours, DisabledCaption = Palette.DisabledText };
        var node = new Node(name)
        {
            rect,
            new Panel(colours.Normal, radius) { Shadow = Widgets.SoftShadow(12, 4) },
            button,
        };
        node.Add(Centred("Content", 12, content));
        return node;
    }

    /// <summary>A round button with a drawn icon.</summary>
    public static Node RoundButton(string name, UiRect rect, IconId icon, ButtonColours colours, Rgba iconColour, Action onClick, out AnimatedButton button)
    {
        float size = rect.Size.X;
        var node = Button(name, rect, colours, size / 2, onClick, out button, Icon("Icon", icon, size * 0.5f, iconColour));
        // Small and many: flat on their card.
        node.GetComponent<Panel>()!.Shadow = null;
        return node;
    }

    /// <summary>A green pill with a tick and the word for owned, shown in place of a buy button.</summary>
    public static Node OwnedBadge(UiRect rect) => new Node("Owned")
    {
        rect,
        new Panel(Palette.Money.WithAlpha(0.14f), rect.Size.Y / 2) { Outline = new UiOutline(Palette.Money.WithAlpha(0.5f), 2), RaycastTarget = false },
        Centred("Content", 10, Icon("Tick", GameIcons.Check, 32, Palette.Money), Fitted("Label", "UI_SHOP_OWNED", Strong(Palette.Money))),
    };

    /// <summary>
    /// What a card's box is drawn with: a soft shadow along its lower edge, where the eye reads a card lying on the
    /// page, and its rounded face. A shadow only there costs a tenth of one under the whole card.
    /// </summary>
    public static Node CardFace(float radius) => new("Card face")
    {
        UiRect.Stretch(),
        new Node("Lift")
        {
            UiRect.Row(1, 2 * radius, margin: radius / 2),
            new Panel(Clear, radius) { Shadow = Widgets.SoftShadow(14, 6), RaycastTarget = false },
        },
        new Node("Face") { UiRect.Stretch(), new Panel(Card, radius) },
    };

    /// <summary>A thin line across a card.</summary>
    public static Node Divider(UiRect rect) => new("Divider") { rect, new Panel(Palette.PaperEdge, 1) { RaycastTarget = false } };
}
