using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Content.Screens;

/// <summary>
/// The summary of a finished day: over the dimmed store, a paper card with the moon, "Day N is over", a line about
/// the closed store, three rows (balance, store level, sales so far) and the button that starts the next day.
/// </summary>
public static class DayEndCard
{
    public const int SortOrder = 40;
    const float Width = 800, RowWidth = 640, TextWidth = 672;

    public static Node Build(Action onContinue, out DayEndScreen screen)
    {
        var title = new Label("", Typography.Title(Palette.Ink)) { AutoSize = true, MaxWidth = TextWidth };
        var balance = Value(Palette.Money);
        var level = Value(Palette.Ink);
        var checkouts = Value(Palette.Ink);
        screen = new DayEndScreen { Title = title, Balance = balance, Level = level, Checkouts = checkouts };
        return Widgets.CentredCard("Day end", SortOrder, screen, Width, new UiPadding(64, 48, 64, 56),
            Widgets.Badge("Moon", GameIcons.Moon, 120, Palette.Ink, Rgba.Hex("#F5D77A")),
            new Node("Title") { new UiRect(Anchor.TopLeft, Vector2.Zero), title },
            Widgets.FittedText("Text", "UI_DAY_END_TEXT", Typography.Body(Palette.InkSoft), TextWidth),
            new Node("Rows")
            {
                new UiRect(Anchor.TopLeft, new(RowWidth, 0)),
                new LayoutGroup(LayoutAxis.Vertical) { Spacing = 0, FitContent = true, StretchCross = true },
                Row("Balance", "UI_DAY_END_BALANCE", balance),
                Row("Store level", "UI_DAY_END_LEVEL", level),
                Row("Sales", "UI_DAY_END_SALES", checkouts),
            },
            new Node("Gap") { new UiRect(Anchor.TopLeft, new(8, 8)) },
            Widgets.BigButton("Continue", "UI_DAY_END_CONTINUE", new Vector2(480, 104), Widgets.AccentColours, onContinue, out _));
    }

    static Label Value(Rgba colour) => new("", Typography.Strong(colour) with { Align = TextAlign.Right }) { AutoSize = true };

    // A row of the summary: what it is on the left, its figure on the right, a thin rule beneath.
    static Node Row(string name, string key, Label value) => new(name)
    {
        new UiRect(Anchor.TopLeft, new(RowWidth, 64)),
        new Node("Rule") { UiRect.Row(1, 2), new Panel(Palette.PaperEdge, 1) { RaycastTarget = false } },
        Widgets.PinnedText("Name", key, Typography.Body(Palette.InkSoft, TextAlign.Left) with { VerticalAlign = TextVerticalAlign.Middle }, Anchor.MiddleLeft),
        new Node("Value") { new UiRect(Anchor.MiddleRight, Vector2.Zero), value },
    };
}
