using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Content.Screens.Hud;

/// <summary>
/// The next delivery, in the top right corner: a paper card with a box badge and the time left, and beneath it the
/// two ways to have it now, a violet button with its price in gems and an accent one for a video. When the delivery
/// arrives a green notice drops out under the card for a moment.
/// </summary>
public static class DeliveryPanel
{
    const float Margin = 32, Width = 440, Padding = 24, BadgeSize = 64, ButtonHeight = 64, Gap = 16;
    // The gem price is short in every language; the video's word takes the rest of the row.
    const float PremiumWidth = 160, VideoWidth = Width - 2 * Padding - Gap - PremiumWidth;

    static readonly ButtonColours PremiumColours = new(Palette.Premium, Rgba.Hex("#8E73E8"), Rgba.Hex("#6246C4"), Palette.Disabled);

    public static Node Build(out NextDeliveryScreen screen)
    {
        // Long languages wrap the time onto a second line rather than run out of the card.
        var time = new Label("", Typography.Strong(Palette.Ink) with { Align = TextAlign.Left, Wrap = true }) { AutoSize = true, MaxWidth = Width - 2 * Padding - BadgeSize - 16 };
        var price = new Label("", Typography.Strong(Palette.Paper) with { Weight = FontWeight.Bold }) { AutoSize = true };
        var ready = new View { FromShift = new(0, -16) };
        screen = new NextDeliveryScreen { TimeLabel = time, premiumPrice = price, DeliveryReady = ready };
        var panel = screen;

        var premium = SpeedUp("Premium", PremiumWidth, GameIcons.FastForward, PremiumColours, panel.SpeedUpPremium,
            new Node("Price") { new UiRect(Anchor.TopLeft, Vector2.Zero), price });
        var video = SpeedUp("Video", VideoWidth, GameIcons.Video, Widgets.AccentColours, panel.SpeedUpAdvert,
            Widgets.FittedText("Label", "UI_DELIVERY_VIDEO", Typography.Strong(Palette.Paper) with { Weight = FontWeight.Bold }, VideoWidth - 72));
        var speedUps = new Node("Speed-ups")
        {
            new UiRect(Anchor.TopLeft, new(Width - 2 * Padding, ButtonHeight)),
            new LayoutGroup(LayoutAxis.Horizontal) { Spacing = Gap, StretchCross = true, CrossAlign = LayoutAlign.Centre },
            premium,
            video,
        };
        screen.premiumSpeed = premium;
        screen.advertSpeed = video;
        screen.speedUps = speedUps;

        var card = new Node("Card")
        {
            new UiRect(Anchor.TopLeft, new(Width, 0)),
            new LayoutGroup(LayoutAxis.Vertical) { Padding = new UiPadding(Padding, 20, Padding, Padding), Spacing = 16, FitContent = true, CrossAlign = LayoutAlign.Start },
            new Panel(Palette.Paper, 28) { Shadow = Widgets.SoftShadow(22, 8), Outline = new UiOutline(Palette.PaperEdge, 2) },
            new Node("Next")
            {
                new UiRect(Anchor.TopLeft, Vector2.Zero),
                new LayoutGroup(LayoutAxis.Horizontal) { Spacing = 16, FitContent = true, FitCross = true, CrossAlign = LayoutAlign.Centre },
                Widgets.Badge("Box", GameIcons.CardboardBox, BadgeSize, Palette.AccentTint, Palette.Paper),
                new Node("Time") { new UiRect(Anchor.TopLeft, Vector2.Zero), time },
            },
            speedUps,
        };
        var notice = new Node("Delivery ready")
        {
            new UiRect(Anchor.TopLeft, new(0, 56)),
            ready,
            new LayoutGroup(LayoutAxis.Horizontal) { Padding = new UiPadding(20, 0, 28, 0), Spacing = 12, FitContent = true, CrossAlign = LayoutAlign.Centre },
            new Panel(Palette.Money, 28) { Shadow = Widgets.SoftShadow(16, 6), Outline = new UiOutline(Palette.Paper, 3), RaycastTarget = false },
            new Node("Icon") { new UiRect(Anchor.TopLeft, new(32, 32)), new Image(GameIcons.Check, Palette.Paper) { RaycastTarget = false } },
            Widgets.FittedText("Text", "UI_DELIVERY_READY", Typography.Strong(Palette.Paper), Width - 96),
        }.Inactive();

        return new Node("Next delivery")
        {
            new UiRect(Anchor.TopRight, new(Width, 0), new(-Margin, Margin)),
            new LayoutGroup(LayoutAxis.Vertical) { Spacing = 12, FitContent = true, CrossAlign = LayoutAlign.End },
            new View { FromShift = new(24, 0) },
            screen,
            card,
            notice,
        }.Inactive();
    }

    // An icon and what it takes, on a round button that sinks when pressed.
    static Node SpeedUp(string name, float width, IconId icon, ButtonColours colours, Action onClick, Node what) => new(name)
    {
        new UiRect(Anchor.TopLeft, new(width, ButtonHeight)),
        new LayoutGroup(LayoutAxis.Horizontal) { Spacing = 10, Align = LayoutAlign.Centre, CrossAlign = LayoutAlign.Centre },
        new Panel(colours.Normal, ButtonHeight / 2) { Shadow = Widgets.SoftShadow(12, 4) },
        new Button(onClick) { Colours = colours, Caption = what.GetComponent<Label>(), DisabledCaption = Palette.DisabledText },
        new Node("Icon") { new UiRect(Anchor.TopLeft, new(32, 32)), new Image(icon, Palette.Paper) { RaycastTarget = false } },
        what,
    };
}
