using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Content.Screens.Hud;

/// <summary>
/// The in-game display: the end-of-day button in the bottom right corner and the action buttons stacked above
/// it, each as wide as its label, so the bottom centre stays free for the hint line at every width.
/// </summary>
public static class ActionRow
{
    public const int Buttons = 4;
    const float Height = 88, Margin = 40, EndDaySize = 112, EndDayWidth = 216;

    public static Node Build(Action onEndDay, out ActionsScreen screen)
    {
        var buttons = new ActionButton[Buttons];
        var row = new Node("Action buttons")
        {
            new UiRect(Anchor.BottomRight, new(560, 0), new(-Margin, -Margin - EndDaySize - 24)),
            new LayoutGroup(LayoutAxis.Vertical) { Spacing = 16, FitContent = true, Align = LayoutAlign.End, CrossAlign = LayoutAlign.End },
        };
        for (int i = 0; i < Buttons; i++) row.Add(Button(i, out buttons[i]));

        // The moon and a short caption on one accent card: a bare round button would not say what it does.
        var endDay = new Node("End day")
        {
            new UiRect(Anchor.BottomRight, new(EndDayWidth, EndDaySize), new(-Margin, -Margin)),
            new Panel(Palette.Accent, 32) { Shadow = Widgets.SoftShadow(20, 6), Outline = new UiOutline(Palette.Paper, 4) },
            new Button(onEndDay) { Colours = Widgets.AccentColours },
            new Node("Icon") { new UiRect(Anchor.TopCentre, new(52, 52), new(0, 12)), new Image(GameIcons.Moon, Palette.Paper) { RaycastTarget = false } },
            Widgets.PinnedText("Caption", "UI_END_DAY", Typography.Caption(Palette.Paper), Anchor.BottomCentre, new(0, -14)),
        }.Inactive();

        screen = new ActionsScreen { ActionContainer = row, ActionButtons = buttons, EndDayAction = endDay };
        return new Node("In game") { UiRect.Stretch(), new View(), screen, row, endDay };
    }

    static Node Button(int index, out ActionButton action)
    {
        var label = new Label("", Typography.Strong(Palette.Paper)) { AutoSize = true };
        action = new ActionButton { ActionName = label };
        return new Node($"Action {index + 1}")
        {
            new UiRect(Anchor.TopLeft, new(0, Height)),
            new LayoutGroup(LayoutAxis.Horizontal) { Padding = new UiPadding(40, 0), FitContent = true, CrossAlign = LayoutAlign.Centre },
            new Panel(Palette.Pill, 24) { Shadow = Widgets.SoftShadow(18, 6), Outline = new UiOutline(Palette.Paper.WithAlpha(0.35f), 2) },
            new Button { Colours = Widgets.InkColours },
            action,
            new Node("Label") { new UiRect(Anchor.TopLeft, Vector2.Zero), label },
        }.Inactive();
    }
}
