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

    /// <summary>The dim over the store behind a card; it catches presses, so nothing behind is used while the card is up.</summary>
    public static Node Dim() => new("Dim") { UiRect.Stretch(), new Panel(Palette.Dim) };

    /// <summary>The paper of a card in the middle of the screen, with its soft shadow and edge.</summary>
    public static Panel CardPaper() => new(Palette.Paper, 32) { Shadow = SoftShadow(48, 16), Outline = new UiOutline(Palette.PaperEdge, 2) };

    /// <summary>A round badge with a drawn icon in its middle.</summary>
    public static Node Badge(string name, IconId icon, float diameter, Rgba fill, Rgba iconColour) => new(name)
    {
        new UiRect(Anchor.TopLeft, new(diameter, diameter)),
        new Panel(fill, diameter * 0.5f),
        new Node("Icon") { new UiRect(Anchor.Centre, new(diameter * 0.56f, diameter * 0.56f)), new Image(icon, iconColour) { RaycastTarget = false } },
    };
}
