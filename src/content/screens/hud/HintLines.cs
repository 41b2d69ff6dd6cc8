using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Content.Screens.Hud;

/// <summary>The hint line at the bottom centre, a dark pill hugging its words, with a smaller second line beneath.</summary>
public static class HintLines
{
    public static Node Build(out MessageScreen screen)
    {
        // Long hints wrap inside the middle of the screen, clear of the action buttons at the right.
        var main = new Label("", Typography.Strong(Palette.Paper) with { Wrap = true }) { AutoSize = true, MaxWidth = 880 };
        var extra = new Label("", Typography.Caption(Palette.Paper) with { Wrap = true }) { AutoSize = true, MaxWidth = 880 };
        // The hint only tells: a click on it goes through to the world beneath (the goods on the counter lie there).
        var hint = Pill("Hint", main, bottom: 104, padding: new UiPadding(32, 12), catchesClicks: false);
        var extraHint = Pill("Second hint", extra, bottom: 56, padding: new UiPadding(24, 8), catchesClicks: true);
        screen = new MessageScreen
        {
            ActionName = main, InteractionHint = hint, ExtraActionName = extra, ExtraInteractionHint = extraHint,
            infoColor = Palette.Paper, errorCOlor = Palette.ErrorOnInk,
        };
        var messages = screen;
        extraHint.Add(new Button(messages.OnSecondHintClick));
        return new Node("Messages") { UiRect.Stretch(), new View(), screen, hint, extraHint };
    }

    /// <summary>A dark pill hugging its text, its bottom edge fixed, so a second line of text grows it upwards.</summary>
    static Node Pill(string name, Label label, float bottom, UiPadding padding, bool catchesClicks) => new Node(name)
    {
        new UiRect(Anchor.BottomCentre, Vector2.Zero, new(0, -bottom)),
        new LayoutGroup(LayoutAxis.Horizontal) { Padding = padding, FitContent = true, FitCross = true, CrossAlign = LayoutAlign.Centre },
        new Panel(Palette.Pill, 28) { Shadow = Widgets.SoftShadow(16, 4), RaycastTarget = catchesClicks },
        new Node("Text") { new UiRect(Anchor.TopLeft, Vector2.Zero), label },
    }.Inactive();
}
