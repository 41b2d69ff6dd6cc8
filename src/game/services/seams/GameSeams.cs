using Quillvane.PelloranGame.Core.Sound;

namespace Quillvane.PelloranGame.Services.Seams;

/// <summary>
/// The pieces the game core calls that are built by managers still to come (sound, analytics, ads, the tutorial, the
/// controls lesson, world interaction, deliveries). Each is optional: until its manager exists the call does nothing.
/// The managers set themselves here when they are created.
/// </summary>
public sealed class GameSeams
{
    public IGameSounds? Sound { get; set; }
    public IAnalyticsHooks? Analytics { get; set; }
    public IAdvertisingHooks? Advertising { get; set; }
    public ITutorialHooks? Tutorial { get; set; }
    public IControlsLesson? ControlsLesson { get; set; }
    public IWorldInteractionLock? Interaction { get; set; }
    public IDeliveryClock? Deliveries { get; set; }
    public IConsentDialog? Consent { get; set; }
}

public interface IGameSounds
{
    void PlayMusic(MusicType type);
    void PlayUIClip(UIClipType clip);
}

public interface IAnalyticsHooks
{
    void Initialize();
    void ReportCV(int value, bool save);
    void ReportDayStart(int dayNumber);
}

public interface IAdvertisingHooks
{
    void InitAds();
}

public interface ITutorialHooks
{
    /// <summary>Resumes the tutorial at the saved step.</summary>
    void ShowTutorial();
}

public interface IControlsLesson
{
    /// <summary>Shows the first-run controls lesson; its end starts the tutorial.</summary>
    void Show();
}

public interface IWorldInteractionLock
{
    void LockInput(bool locked);
}

public interface IDeliveryClock
{
    /// <summary>Deliveries progress by the seconds the app was away.</summary>
    void UpdateOrders(float secondsAway);
}

public interface IConsentDialog
{
    /// <summary>Opens the consent flow's privacy dialog.</summary>
    void ShowPrivacy();
}
