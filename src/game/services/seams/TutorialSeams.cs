namespace Quillvane.PelloranGame.Services.Seams;

/// <summary>The first-time hints the tutorial shows on the hint line, once per kind of interaction.</summary>
public enum InitialIteractionHint { TapToScan, TapMoney, TapCard, GiveTheChange, EnterPayment, SetPriceUseSlider, ScanGymBand }

public interface ITutorialHooks
{
    /// <summary>Resumes the tutorial at the saved step.</summary>
    void ShowTutorial();

    /// <summary>Shows the first-time hint while hints are still due; true when it was shown.</summary>
    bool ShowInitialInteractionHint(InitialIteractionHint hint, bool left);
}
