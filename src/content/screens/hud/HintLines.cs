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
        var main = new Label("", Typography.Strong(Palette.Paper)) { AutoSize = true };
        var extra = new Label("", Typography.Caption(Palette.Paper)) { AutoSize = true };
        var hint = Pill("Hint", main, height: 64, bottom: 176, padding: 32);
        var extraHint = Pill("Second hint", extra, height: 44, bottom: 120, padding: 24);
        screen = new MessageScreen
        {
            ActionName = main, InteractionHint = hint, ExtraActionName = extra, ExtraInteractionHint = extraHint,
            infoColor = Palette.Paper, errorCOlor = Palette.ErrorOnInk,
        };
        var messages = screen;
        extraHint.Add(new Button(messages.OnSecondHintClick));
        return new Node("Messages") { UiRect.Stretch(), new View(), screen, hint, extraHint };
    }

    static Node Pill(string name, Label label, float height, float bottom, float padding) => new Node(name)
    {
        new UiRect(Anchor.BottomCentre, new(0, height), new(0, -bottom)),
        new LayoutGroup(LayoutAxis.Horizontal) { Padding = new UiPadding(padding, 0), FitContent = true, CrossAlign = LayoutAlign.Centre },
        new Panel(Palette.Pill, height * 0.5f) { Shadow = Widgets.SoftShadow(16, 4) },
        new Node("Text") { new UiRect(Anchor.TopLeft, Vector2.Zero), label },
    }.Inactive();
}
