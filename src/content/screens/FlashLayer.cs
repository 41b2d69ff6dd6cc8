using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Content.Screens;

/// <summary>
/// The white flash over the whole view, drawn above every screen but the black cover of loading. It is clear until a
/// flash fades it up, and it never takes a press.
/// </summary>
public static class FlashLayer
{
    public const int SortOrder = 900;

    public static Node Build(out WhiteFlash flash)
    {
        var group = new CanvasGroup { Alpha = 0, BlocksRaycasts = false, Interactable = false };
        flash = new WhiteFlash { canvasGroup = group };
        return new Node("White flash")
        {
            new Canvas { SortOrder = SortOrder, OverrideSorting = true },
            UiRect.Stretch(),
            group,
            new Panel(Rgba.White) { RaycastTarget = false },
            flash,
        };
    }
}
