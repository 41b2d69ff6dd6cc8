using Quillvane.Engine.Scene;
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
        new PlayerInputSystem(),
        new ConsentReadyStandIn(),
        new SavedControlsStandIn(),
    };
}
