using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Catalogue;
using Quillvane.PelloranGame.Core.Clock;
using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Input;
using Quillvane.PelloranGame.Services.Consent;
using Quillvane.PelloranGame.Store.Customers;
using Quillvane.PelloranGame.Store.Orders;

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
        // After the game core too, so the customers take their seat before the game core listens to them.
        new ClientManager(),
        // After the save layer and the game core, so the orders join the timed writes and the game core's seams.
        new OrdersManager(),
        new PlayerInputSystem(),
        new ConsentReadyStandIn(),
        new SavedControlsStandIn(),
    };
}
