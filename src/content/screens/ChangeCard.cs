using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Models.Money;
using Quillvane.PelloranGame.Content.Scenery.Counter;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Payment;
using Palette = Quillvane.PelloranGame.Content.Screens.Kit.Palette;

namespace Quillvane.PelloranGame.Content.Screens;

/// <summary>
/// The change screen: a paper card at the right of the view, so the counter and the customer stay in sight. At its
/// top what the customer handed over, the change due and the change given so far (red until it matches); beneath,
/// the banknotes and the coins to click, each drawn as itself; at the foot a button that takes the change back and
/// one that hands it over.
/// </summary>
public static class ChangeCard
{
    const float Width = 640, Height = 880, Pad = 40, Right = -48;
    const float NoteWidth = 176, NoteHeight = 88, NoteGap = 16, CoinSize = 92;
    static readonly int[] Notes = [1, 5, 10, 20, 50, 100];

    public static Node Build(out GiveChangeScreen screen)
    {
        screen = new GiveChangeScreen();
        var s = screen;
        var labels = new ChangeLabels { wrongColor = Palette.Error, okColor = Palette.Money };
        s.Labels = labels;
        var card = new Node("Card")
        {
            new UiRect(new Vector2(1, 0.5f), new(Width, Height), new(Right, 0)) { Pivot = new(1, 0.5f) },
            new Panel(Palette.Paper, 32) { Shadow = Widgets.SoftShadow(48, 16), Outline = new UiOutline(Palette.PaperEdge, 2) },
            Widgets.Text("Title", "UI_CHANGE_TITLE", Typography.Title(Palette.Ink) with { Size = 44 }, Widgets.At(Pad, 28, Width - 2 * Pad, 56)),
            Amounts(labels),
        };
        for (int i = 0; i < Notes.Length; i++) card.Add(NoteButton(Notes[i], i));
        for (int i = 0; i < MoneyModels.CoinValues.Length; i++) card.Add(CoinButton(MoneyModels.CoinValues[i], i));
        var reset = Widgets.BigButton("Reset", "UI_CHANGE_RESET", new Vector2(256, 88), Widgets.InkColours, s.ResetChange, out _);
        reset.GetComponent<UiRect>()!.Offset = new(Pad, Height - Pad - 88);
        var confirm = Widgets.BigButton("Confirm", "UI_CHANGE_CONFIRM", new Vector2(Width - 2 * Pad - 256 - 24, 88), Widgets.AccentColours, s.CofirmChange, out _);
        confirm.GetComponent<UiRect>()!.Offset = new(Pad + 256 + 24, Height - Pad - 88);
        card.Add(reset);
        card.Add(confirm);
        return new Node("Give change")
        {
            UiRect.Stretch(),
            new View(),
            screen,
            card,
        }.Inactive();
    }

    // Three rows of caption and amount on a pale panel; the amount given is the one that changes colour.
    static Node Amounts(ChangeLabels labels)
    {
        Node Row(string name, int index, string key, Rgba colour, out Label value)
        {
            value = new Label("0.00", Typography.Strong(colour) with { Align = TextAlign.Right, Size = 36, Weight = FontWeight.Bold });
            return new Node(name)
            {
                Widgets.At(24, 16 + index * 64, Width - 2 * Pad - 48, 56),
                Widgets.Text("Caption", key, Typography.Body(Palette.InkSoft, TextAlign.Left) with { VerticalAlign = TextVerticalAlign.Middle, Wrap = false }, UiRect.Stretch()),
                new Node("Value") { UiRect.Stretch(), value },
            };
        }
        var panel = new Node("Amounts")
        {
            Widgets.At(Pad, 104, Width - 2 * Pad, 224),
            new Panel(Palette.PaperEdge.WithAlpha(0.55f), 24) { RaycastTarget = false },
            Row("Received", 0, "UI_CHANGE_RECEIVED", Palette.Ink, out var received),
            Row("Change", 1, "UI_CHANGE_DUE", Palette.Ink, out var change),
            Row("Giving", 2, "UI_CHANGE_GIVING", Palette.Error, out var giving),
            labels,
        };
        labels.Received = received;
        labels.Change = change;
        labels.Giving = giving;
        return panel;
    }

    // A banknote: the note's paper with its darker band and the value in its ink.
    static Node NoteButton(int dollars, int index)
    {
        var change = new ChangeButton { ChangeVal = dollars, Dollars = true, MoneyTemplate = PaymentTemplates.Note(dollars) };
        var label = new Label("", Typography.Strong(MoneyModels.NoteInk) with { Size = 36, Weight = FontWeight.Bold });
        change.Label = label;
        float x = Pad + index % 3 * (NoteWidth + NoteGap), y = 352 + index / 3 * (NoteHeight + NoteGap);
        return new Node("Note " + dollars)
        {
            Widgets.At(x, y, NoteWidth, NoteHeight),
            new Panel(MoneyModels.NotePaper, 10) { Shadow = Widgets.SoftShadow(10, 4), Outline = new UiOutline(MoneyModels.NoteBand, 4) },
            new Button(change.GiveChange) { Colours = ButtonColours.From(MoneyModels.NotePaper, Palette.Disabled) },
            new Node("Band") { Widgets.At(12, 12, 20, NoteHeight - 24), new Panel(MoneyModels.NoteBand, 4) { RaycastTarget = false } },
            new Node("Value") { UiRect.Stretch(), label },
            change,
        };
    }

    // A coin: a round face in its metal, the value in cents on it.
    static Node CoinButton(int cents, int index)
    {
        var metal = cents == 1 ? MoneyModels.Copper : MoneyModels.Silver;
        var change = new ChangeButton { ChangeVal = cents, Dollars = false, MoneyTemplate = PaymentTemplates.Coin(cents) };
        var label = new Label("", Typography.Strong(Palette.Ink) with { Size = 28, Weight = FontWeight.Bold });
        change.Label = label;
        float gap = (Width - 2 * Pad - 5 * CoinSize) / 4;
        return new Node("Coin " + cents)
        {
            Widgets.At(Pad + index * (CoinSize + gap), 568, CoinSize, CoinSize),
            new Panel(metal, CoinSize / 2) { Shadow = Widgets.SoftShadow(10, 4), Outline = new UiOutline(metal.Scaled(0.8f), 4) },
            new Button(change.GiveChange) { Colours = ButtonColours.From(metal, Palette.Disabled) },
            new Node("Value") { UiRect.Stretch(), label },
            change,
        };
    }
}
