using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Content.Screens.Hud;

/// <summary>
/// How far a wash has come: a dark pill low in the view, below the long-press bar and above the hint line (which grows
/// upwards to three lines), with a bar filling in the money green and the percentage beside it. It is away until a
/// wash shows it.
/// </summary>
public static class WashingBar
{
    const float Width = 360, Height = 56, BarWidth = 224, BelowMiddle = 220;

    public static Node Build(out WashingProgressUI washing)
    {
        var fill = new Image(Palette.Money, 8) { RaycastTarget = false };
        var percent = new Label("", Typography.Caption(Palette.Paper));
        var view = new View();
        washing = new WashingProgressUI { uiView = view, fillImage = fill, fillLabel = percent };
        return new Node("Washing")
        {
            new UiRect(Anchor.Centre, new(Width, Height), new(0, BelowMiddle)),
            view,
            washing,
            new Panel(Palette.Pill, Height / 2) { Shadow = Widgets.SoftShadow(16, 4), RaycastTarget = false },
            new Node("Bar")
            {
                Widgets.At(28, (Height - 16) / 2, BarWidth, 16),
                new Panel(Palette.Paper.WithAlpha(0.25f), 8) { RaycastTarget = false },
                new Node("Fill") { UiRect.Stretch(2, 2, 2, 2), fill },
            },
            new Node("Percent") { Widgets.At(28 + BarWidth + 12, 0, Width - BarWidth - 28 - 12 - 20, Height), percent },
        }.Inactive();
    }
}
