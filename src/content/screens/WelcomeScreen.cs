using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI;

namespace Quillvane.PelloranGame.Content.Screens;

/// <summary>
/// The first-run welcome: a paper card with a soft shadow over the dimmed store, an emblem, a title, a short
/// paragraph and a big confirm button.
/// </summary>
public static class WelcomeScreen
{
    public const int SortOrder = 50;
    const float TextWidth = 752;

    public static Node Build(Action onConfirm, out BaseUIScreen screen)
    {
        screen = new BaseUIScreen();
        return Widgets.CentredCard("Welcome", SortOrder, screen, 880, new UiPadding(64, 56, 64, 56),
            Widgets.Badge("Emblem", GameIcons.CardboardBox, 136, Palette.AccentTint, Palette.Accent),
            Widgets.FittedText("Title", "UI_WELCOME_TITLE", Typography.Title(Palette.Ink), TextWidth),
            Widgets.FittedText("Text", "UI_WELCOME_TEXT", Typography.Body(Palette.InkSoft), TextWidth),
            new Node("Gap") { new UiRect(Anchor.TopLeft, new(8, 8)) },
            Widgets.BigButton("Confirm", "UI_WELCOME_CONFIRM", new Vector2(480, 104), Widgets.AccentColours, onConfirm, out _));
    }
}
