using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Catalogue;
using Quillvane.PelloranGame.Core.Clock;
using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Input;
using Quillvane.PelloranGame.Services.Consent;

namespace Quillvane.PelloranGame.Content.App;

/// <summary>The scene object that carries the game's managers, one of each.</summary>
public static class Managers
{
    public static Node Build() => new("Managers")
    {
        new DataSaver { useCloudSave = true },
        new LocalizationManager(),
        new GameManager(),
        // After the game core, so the clock takes its seat among the game core's seams as it is created.
        new GameTimeManager { _timeMultiplier = OpeningHours.TimeMultiplier },
        new PlayerInputSystem(),
        new ConsentReadyStandIn(),
        new SavedControlsStandIn(),
    };
}
