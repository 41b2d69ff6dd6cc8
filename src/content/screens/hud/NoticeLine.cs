/*
 * Builds the pill for short notices and hands back the TimedMessageScreen, which holds both the
 * pill's node and its label. The pill starts active here with an empty text, so showing and hiding
 * it is left to that screen.
 */
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Content.Screens.Hud;

/// <summary>Short notices in a dark pill under the day panel, clear of the middle of the view.</summary>
public static class NoticeLine
{
    public static Node Build(out TimedMessageScreen screen)
    {
        // The pill hugs short notices, while longer ones wrap at 720 and make it taller. It hangs
        // from its top edge at 160, so it grows downwards, away from the day card.
        var text = new Label("", Typography.Caption(Palette.Paper) with { Wrap = true }) { AutoSize = true, MaxWidth = 720 };
        var pill = new Node("Notice")
        {
            new UiRect(Anchor.TopCentre, Vector2.Zero, new(0, 160)),
            new LayoutGroup(LayoutAxis.Horizontal) { Padding = new UiPadding(28, 10), FitContent = true, FitCross = true, CrossAlign = LayoutAlign.Centre },
            new Panel(Palette.Pill, 24) { Shadow = Widgets.SoftShadow(14, 4), RaycastTarget = false },
            new Node("Text") { new UiRect(Anchor.TopLeft, Vector2.Zero), text },
        };
        screen = new TimedMessageScreen { _root = pill, _messageText = text };
        return new Node("Notices") { UiRect.Stretch(), new View(), screen, pill };
    }
}
