using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Content.Screens;

/// <summary>
/// A dialog of one line and one answer: over the dimmed store, a paper card with a speech bubble, what is said to the
/// player, and the answer as a big button.
/// </summary>
public static class DialogCard
{
    public const int SortOrder = 42;
    const float Width = 800, TextWidth = 672, ButtonWidth = 560;

    public static Node Build(out DialogScreen screen)
    {
        var said = new Label("", Typography.Body(Palette.Ink)) { AutoSize = true, MaxWidth = TextWidth };
        var answer = new Label("", Typography.Strong(Palette.Paper) with { Size = 36, Weight = FontWeight.Bold, Wrap = true })
        {
            AutoSize = true, MaxWidth = ButtonWidth - 96,
        };
        screen = new DialogScreen { npcTextLabel = said, optionTextLabel = answer };
        var dialog = screen;
        // As wide as the game's other big buttons; a long answer wraps and the button grows downwards.
        var option = new Node("Option")
        {
            new UiRect(Anchor.TopLeft, new(ButtonWidth, 0)),
            new LayoutGroup(LayoutAxis.Vertical) { Padding = new UiPadding(48, 28), FitContent = true, CrossAlign = LayoutAlign.Centre },
            new Panel(Palette.Accent, 52) { Shadow = Widgets.SoftShadow(16, 6) },
            new Button(dialog.OnOptionClick) { Colours = Widgets.AccentColours, Caption = answer, DisabledCaption = Palette.DisabledText },
            new Node("Text") { new UiRect(Anchor.TopLeft, Vector2.Zero), answer },
        };
        return Widgets.CentredCard("Dialog", SortOrder, screen, Width, new UiPadding(64, 48, 64, 56),
            Widgets.Badge("Speech", GameIcons.Speech, 120, Palette.AccentTint, Palette.Accent),
            new Node("Said") { new UiRect(Anchor.TopLeft, Vector2.Zero), said },
            new Node("Gap") { new UiRect(Anchor.TopLeft, new(8, 8)) },
            option);
    }
}
