/*
 * Builds the long-press bar and hands back the HoldControl that drives it, with its ProgressBar
 * already tied to the fill image. The tree starts inactive, so nothing shows until it is
 * activated.
 */
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Content.Screens.Hud;

/// <summary>The long-press bar, just below the middle of the view, filling in the accent colour.</summary>
public static class HoldIndicator
{
    public static Node Build(out HoldControl hold)
    {
        var fill = new Image(Palette.Accent, 8) { RaycastTarget = false };
        // The bar component is reached through hold.progress and must also be added to the tree
        // below, beside its image. The fill's inset of 3 leaves it 274 by 10 inside the 280 by 16
        // pill.
        hold = new HoldControl { progress = new ProgressBar { ImageFill = fill } };
        return new Node("Hold")
        {
            new UiRect(Anchor.Centre, new(280, 16), new(0, 96)),
            new Panel(Palette.Pill, 8) { Outline = new UiOutline(Palette.Paper.WithAlpha(0.6f), 2), RaycastTarget = false },
            hold,
            new Node("Fill") { UiRect.Stretch(3, 3, 3, 3), fill, hold.progress },
        }.Inactive();
    }
}
