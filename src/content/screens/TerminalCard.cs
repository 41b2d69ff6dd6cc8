/*
 * Builds the card terminal as a hidden node tree around a TerminalScreen. Build lays out the body
 * and the amount label, adds one KeyNode for each face in a list, then places the charge button,
 * which calls the screen's ConfirmPayment. Each key carries a TerminalButton that says what it
 * types and handles its own press.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Payment;

namespace Quillvane.PelloranGame.Content.Screens;

/// <summary>
/// The card terminal, held up at the right of the view so the register's total stays in sight: a dark body with a
/// pale screen showing the amount typed, a keypad of digits, the point and a back key, and a green key that
/// charges the amount.
/// </summary>
public static class TerminalCard
{
    /// <summary>
    /// Three keys and two gaps take 3 * 120 + 2 * 20 = 400, just the width left between the pads
    /// (480 - 2 * 40), so changing one of these numbers means changing another.
    /// </summary>
    const float Width = 480, Height = 800, Pad = 40, Right = -96;
    const float Key = 120, Gap = 20;
    static readonly Rgba Body = Rgba.Hex("#2A323D"), Screen = Rgba.Hex("#CFE6D4"), KeyFace = Rgba.Hex("#3C4652");
    /// <summary>
    /// Must stay below KeyFace: static fields are initialised in written order, and above it this
    /// would read an unset colour.
    /// </summary>
    static readonly ButtonColours KeyColours = new(KeyFace, Rgba.Hex("#4A5563"), Rgba.Hex("#2F3842"), Palette.Disabled);

    public static Node Build(out TerminalScreen screen)
    {
        screen = new TerminalScreen();
        var payment = new Label("", Typography.Title(Palette.Ink) with { Align = TextAlign.Right, Size = 52 });
        screen.Payment = payment;
        var body = new Node("Terminal")
        {
            new UiRect(new Vector2(1, 0.5f), new(Width, Height), new(Right, 0)) { Pivot = new(1, 0.5f) },
            new Panel(Body, 40) { Shadow = Widgets.SoftShadow(48, 16), Outline = new UiOutline(Palette.Ink, 3) },
            Widgets.Text("Title", "UI_TERMINAL_TITLE", Typography.Caption(Palette.Paper.WithAlpha(0.8f)), Widgets.At(Pad, 24, Width - 2 * Pad, 32)),
            new Node("Screen")
            {
                Widgets.At(Pad, 68, Width - 2 * Pad, 112),
                new Panel(Screen, 16) { Outline = new UiOutline(Palette.Ink, 4), RaycastTarget = false },
                new Node("Amount") { UiRect.Row(0.5f, 80, 24, 24), payment },
            },
        };
        // Read left to right in rows of three, so a face's place in the list is its place on the
        // keypad.
        string[] layout = ["1", "2", "3", "4", "5", "6", "7", "8", "9", ".", "0", "<"];
        for (int i = 0; i < layout.Length; i++) body.Add(KeyNode(layout[i], i));
        var charge = Widgets.BigButton("Charge", "UI_TERMINAL_CONFIRM", new Vector2(Width - 2 * Pad, 88),
            new ButtonColours(Palette.Money, Palette.Money.Scaled(1.1f), Palette.Money.Scaled(0.85f), Palette.Disabled), screen.ConfirmPayment, out _);
        // Sets the button's bottom edge one pad above the body's. Its top is then at 672, clear of
        // the last key row, which ends at 609.6.
        charge.GetComponent<UiRect>()!.Offset = new(Pad, Height - Pad - 88);
        body.Add(charge);
        return new Node("Card terminal")
        {
            UiRect.Stretch(),
            new View(),
            screen,
            body,
        }.Inactive();
    }

    static Node KeyNode(string face, int index)
    {
        // Any face but the point and the back key counts as a digit, by its first character: "7"
        // gives '7' - '0' = 7. A new key that is not a digit needs its own case.
        var key = face switch
        {
            "." => new TerminalButton { ButtonType = TerminalButtonType.DOT },
            "<" => new TerminalButton { ButtonType = TerminalButtonType.BACKSPACE },
            _ => new TerminalButton { ButtonType = TerminalButtonType.NUMBER, Number = face[0] - '0' },
        };
        // The remainder gives the column and the whole division the row: "0" at index 10 is in
        // column 1, row 3, so at x 180, y 523.2.
        var node = new Node("Key " + face)
        {
            Widgets.At(Pad + index % 3 * (Key + Gap), 204 + index / 3 * (Key * 0.72f + Gap), Key, Key * 0.72f),
            new Panel(KeyFace, 18) { Shadow = Widgets.SoftShadow(8, 4) },
            new Button(key.HandlePressed) { Colours = KeyColours },
        };
        // The back key shows an icon, so its TerminalButton is given no Label.
        if (face == "<")
            node.Add(new Node("Icon") { new UiRect(Anchor.Centre, new(44, 44)), new Image(GameIcons.Close, Palette.Accent) { RaycastTarget = false } });
        else
        {
            var label = new Label(face, Typography.Title(Palette.Paper) with { Size = 44 });
            key.Label = label;
            node.Add(new Node("Face") { UiRect.Stretch(), label });
        }
        node.Add(key);
        return node;
    }
}
