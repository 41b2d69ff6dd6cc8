using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Hud;
using Quillvane.PelloranGame.UI.Widgets;

namespace Quillvane.PelloranGame.Content.Screens.Hud;

/// <summary>
/// The money panel in the top left corner: a paper pill with the dollars in green and the premium gems in violet, the
/// last change of the dollars passing beneath it, and while an income bonus runs a small dark pill with its time.
/// </summary>
public static class MoneyCounters
{
    const float Margin = 32, Height = 72;

    public static Node Build(out CurrencyCounters counters, out BaseUIScreen screen)
    {
        var dollars = new Label("", Typography.Strong(Palette.Money)) { AutoSize = true };
        var premium = new Label("", Typography.Strong(Palette.Premium)) { AutoSize = true };
        var change = new Label("", Typography.Strong(Palette.Money)) { AutoSize = true };
        var bonus = new Label("", Typography.Caption(Palette.Paper)) { AutoSize = true };
        counters = new CurrencyCounters
        {
            Dollars = dollars, PremiumCurrency = premium, AddDollarsValue = change, ExtraDollarsIncome = bonus,
        };
        screen = new BaseUIScreen();

        var pill = new Node("Balances")
        {
            new UiRect(Anchor.TopLeft, new(0, Height), new(Margin, Margin)),
            new LayoutGroup(LayoutAxis.Horizontal) { Padding = new UiPadding(28, 0), Spacing = 24, FitContent = true, CrossAlign = LayoutAlign.Centre },
            new Panel(Palette.Paper, Height / 2) { Shadow = Widgets.SoftShadow(20, 6), Outline = new UiOutline(Palette.PaperEdge, 2) },
            new Node("Dollars") { new UiRect(Anchor.TopLeft, Vector2.Zero), dollars },
            new Node("Divider") { new UiRect(Anchor.TopLeft, new(2, 40)), new Panel(Palette.PaperEdge, 1) { RaycastTarget = false } },
            new Node("Premium") { new UiRect(Anchor.TopLeft, Vector2.Zero), premium },
        };
        // The change fades through its group, on a small card of its own under the dollars.
        var passing = new Node("Dollar change")
        {
            new UiRect(Anchor.TopLeft, new(0, 52), new(Margin + 16, Margin + Height + 12)),
            new CanvasGroup { Alpha = 0, BlocksRaycasts = false },
            new LayoutGroup(LayoutAxis.Horizontal) { Padding = new UiPadding(20, 0), FitContent = true, CrossAlign = LayoutAlign.Centre },
            new Panel(Palette.Paper, 26) { Shadow = Widgets.SoftShadow(12, 4), RaycastTarget = false },
            // A gain passes in green, a loss in red.
            new Node("Text") { new UiRect(Anchor.TopLeft, Vector2.Zero), change, new SetColorTMP { colors = [Palette.Money, Palette.Error] } },
        };
        var bonusLine = new Node("Income bonus")
        {
            new UiRect(Anchor.TopLeft, new(0, 44), new(Margin + 16, Margin + Height + 76)),
            new LayoutGroup(LayoutAxis.Horizontal) { Padding = new UiPadding(20, 0), FitContent = true, CrossAlign = LayoutAlign.Centre },
            new Panel(Palette.Money, 22) { Shadow = Widgets.SoftShadow(12, 4), RaycastTarget = false },
            new Node("Text") { new UiRect(Anchor.TopLeft, Vector2.Zero), bonus },
        }.Inactive();
        counters.ExtraDollarsIncomeRoot = bonusLine;
        return new Node("Money") { UiRect.Stretch(), new View(), screen, counters, pill, passing, bonusLine };
    }
}
