using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.UI;

namespace Quillvane.PelloranGame.Content.Screens.Kit;

/// <summary>The pieces the screens are made of.</summary>
public static class Widgets
{
    public static readonly ButtonColours AccentColours = new(Palette.Accent, Rgba.Hex("#F59D48"), Rgba.Hex("#D6731A"), Palette.Disabled);
    public static readonly ButtonColours InkColours = new(Palette.Pill, Palette.InkSoft.WithAlpha(0.9f), Palette.Ink, Palette.Disabled);

    /// <summary>A box of a fixed size at a point of its parent, from its top left.</summary>
    public static UiRect At(float x, float y, float width, float height) => new()
    {
        AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopLeft, Pivot = Anchor.TopLeft, Offset = new(x, y), Size = new(width, height),
    };

    public static UiShadow SoftShadow(float softness = 24, float drop = 8) => new(Palette.Shadow, softness, new Vector2(0, drop));

    /// <summary>A text that shows the localized string of a key.</summary>
    public static Node Text(string name, string key, TextStyle style, UiRect rect) => new(name)
    {
        rect,
        new Label("", style),
        new LocalizedLabel(key),
    };

    /// <summary>A text that sizes itself to its words, wrapping at a width, for rows, pills and cards.</summary>
    public static Node FittedText(string name, TextStyle style, float maxWidth, out Label label)
    {
        label = new Label("", style) { AutoSize = true, MaxWidth = maxWidth };
        return new Node(name) { new UiRect(Anchor.TopLeft, Vector2.Zero), label };
    }

    /// <summary>A localized text that sizes itself to its words, wrapping at a width.</summary>
    public static Node FittedText(string name, string key, TextStyle style, float maxWidth)
    {
        var node = FittedText(name, style, maxWidth, out _);
        node.Add(new LocalizedLabel(key));
        return node;
    }

    /// <summary>A localized text on one line, sized to its words and pinned at an anchor of its parent.</summary>
    public static Node PinnedText(string name, string key, TextStyle style, Vector2 anchor, Vector2 offset = default) => new(name)
    {
        new UiRect(anchor, Vector2.Zero, offset),
        new Label("", style with { Wrap = false }) { AutoSize = true },
        new LocalizedLabel(key),
    };

    /// <summary>A big rounded button in a colour set, its label by key, sinking when pressed.</summary>
    public static Node BigButton(string name, string key, Vector2 size, ButtonColours colours, Action onClick, out Button button)
    {
        var caption = Text("Label", key, Typography.Strong(Palette.Paper) with { Size = 36, Weight = FontWeight.Bold }, UiRect.Stretch());
        button = new Button(onClick) { Colours = colours, Caption = caption.GetComponent<Label>(), DisabledCaption = Palette.DisabledText };
        return new Node(name)
        {
            new UiRect(Anchor.TopLeft, size),
            new Panel(colours.Normal, size.Y * 0.5f) { Shadow = SoftShadow(16, 6) },
            button,
            caption,
        };
    }

    /// <summary>
    /// A screen of one paper card in the middle, its content stacked and centred, over a dim that catches presses so
    /// nothing in the store behind is used while the card is up. It starts hidden, drawn above the display.
    /// </summary>
    public static Node CentredCard(string name, int sortOrder, BaseUIScreen screen, float width, UiPadding padding, params Node[] content)
    {
        var card = new Node("Card")
        {
            new UiRect(Anchor.Centre, new(width, 0)),
            new Panel(Palette.Paper, 32) { Shadow = SoftShadow(48, 16), Outline = new UiOutline(Palette.PaperEdge, 2) },
            new LayoutGroup(LayoutAxis.Vertical) { Padding = padding, Spacing = 24, FitContent = true, CrossAlign = LayoutAlign.Centre },
        };
        foreach (var node in content) card.Add(node);
        return new Node(name)
        {
            new Canvas { SortOrder = sortOrder, OverrideSorting = true },
            UiRect.Stretch(),
            new View(),
            screen,
            new Node("Dim") { UiRect.Stretch(), new Panel(Palette.Dim) },
            card,
        }.Inactive();
    }

    /// <summary>A round badge with a drawn icon in its middle.</summary>
    public static Node Badge(string name, IconId icon, float diameter, Rgba fill, Rgba iconColour) => new(name)
    {
        new UiRect(Anchor.TopLeft, new(diameter, diameter)),
        new Panel(fill, diameter * 0.5f),
        new Node("Icon") { new UiRect(Anchor.Centre, new(diameter * 0.56f, diameter * 0.56f)), new Image(icon, iconColour) { RaycastTarget = false } },
    };
}
