using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Content.Screens;

/// <summary>
/// The income-bonus offer: over the dimmed store, a paper card with the coin, a title and a line, and two choices
/// side by side, each a small card with what it gives and its button: free in the accent colour, or for gems in violet.
/// A quiet button beneath leaves the offer for now.
/// </summary>
public static class IncomeBonusCard
{
    public const int SortOrder = 45;
    const float Width = 880, TextWidth = 752, ChoiceWidth = 356;

    static readonly Vector2 ButtonSize = new(292, 88);
    static readonly ButtonColours LeaveColours = new(Palette.PaperEdge, Palette.Disabled, Palette.DisabledText, Palette.Disabled);
    static readonly ButtonColours PremiumColours = new(Palette.Premium, Rgba.Hex("#8E73E8"), Rgba.Hex("#6246C4"), Palette.Disabled);

    public static Node Build(out IncomeBonusScreen screen)
    {
        var cost = new Label("", Typography.Strong(Palette.Paper) with { Size = 36, Weight = FontWeight.Bold });
        screen = new IncomeBonusScreen { _premiumBonusCostText = cost };
        var offer = screen;
        // The premium button shows its price in place of a worded label.
        var premium = new Node("Take")
        {
            new UiRect(Anchor.TopLeft, ButtonSize),
            new Panel(Palette.Premium, ButtonSize.Y * 0.5f) { Shadow = Widgets.SoftShadow(16, 6) },
            new Button(offer.OnPremiumBonusClicked) { Colours = PremiumColours, Caption = cost, DisabledCaption = Palette.DisabledText },
            new Node("Price") { UiRect.Stretch(), cost },
        };
        return Widgets.CentredCard("Income bonus", SortOrder, screen, Width, new UiPadding(64, 48, 64, 56),
            Widgets.Badge("Coin", GameIcons.DollarCoin, 120, Palette.AccentTint, Palette.Money),
            Widgets.FittedText("Title", "UI_INCOME_BONUS_TITLE", Typography.Title(Palette.Ink), TextWidth),
            Widgets.FittedText("Text", "UI_INCOME_BONUS_TEXT", Typography.Body(Palette.InkSoft), TextWidth),
            new Node("Choices")
            {
                new UiRect(Anchor.TopLeft, Vector2.Zero),
                new LayoutGroup(LayoutAxis.Horizontal) { Spacing = 32, FitContent = true, FitCross = true, CrossAlign = LayoutAlign.Start },
                Choice("Free", "UI_INCOME_BONUS_FREE",
                    Widgets.BigButton("Take", "UI_INCOME_BONUS_FREE_TAKE", ButtonSize, Widgets.AccentColours, offer.OnFreeBonusClicked, out _)),
                Choice("Premium", "UI_INCOME_BONUS_PREMIUM", premium),
            },
            new Node("Not now")
            {
                new UiRect(Anchor.TopLeft, new(0, 64)),
                new LayoutGroup(LayoutAxis.Horizontal) { Padding = new UiPadding(32, 0), FitContent = true, CrossAlign = LayoutAlign.Centre },
                new Panel(Palette.PaperEdge, 32),
                new Button(offer.Hide) { Colours = LeaveColours },
                Widgets.FittedText("Label", "UI_INCOME_BONUS_LATER", Typography.Caption(Palette.InkSoft), 400),
            });
    }

    // One choice: what it gives, on a tinted card, with its button beneath.
    static Node Choice(string name, string key, Node button) => new(name)
    {
        new UiRect(Anchor.TopLeft, new(ChoiceWidth, 0)),
        new Panel(Palette.AccentTint.WithAlpha(0.45f), 24) { RaycastTarget = false },
        new LayoutGroup(LayoutAxis.Vertical) { Padding = new UiPadding(24, 24, 24, 28), Spacing = 20, FitContent = true, CrossAlign = LayoutAlign.Centre },
        Widgets.FittedText("Gives", key, Typography.Strong(Palette.Ink) with { Wrap = true }, ChoiceWidth - 48),
        button,
    };
}
