using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Core.Startup;

namespace Quillvane.PelloranGame.Store.Furniture;

// A piece being placed where it may not stand says so on the hint line, in the error colour, with the error sound;
// the line goes again once the piece may stand where it is.
public partial class Furniture
{
    public const string RefusalHint = "HINT_CANNOT_PLACE_FURNITURE";

    bool refusalShown;

    // Judged once a frame, after the physics steps: within a step the checks pass first and an overlap then refuses,
    // so the state seen between them is no answer to tell the player.
    public override void Update()
    {
        base.Update();
        if (checkingStay) ShowRefusal(!canPlace);
    }

    void ShowRefusal(bool refused)
    {
        if (refused == refusalShown) return;
        refusalShown = refused;
        if (GameManager.Instance is not { } game) return;
        if (!refused)
        {
            game.HideMessage();
            return;
        }
        game.Seams.Sound?.PlayUIClip(UIClipType.WRONG);
        // Not hidden by a timer: the line stays while the piece stands where it may not.
        game.ShowErrorMessage(LocalizationManager.GetLocalizedString(RefusalHint), false, -1);
    }
}
