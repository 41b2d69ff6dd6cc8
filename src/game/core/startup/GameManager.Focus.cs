using Quillvane.Engine.Hosting;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Core.Startup;

public sealed partial class GameManager
{
    public const float MinSecondsBeforeExitSave = 5f;
    public const double MinSecondsAway = 2;

    public void OnApplicationFocus(bool focus)
    {
        if (focus) { UpdateTimePassed(); return; }
        // Saving before the data initialisation ends would write empty lists of boxes and orders over the saved ones.
        if (SecondsSinceStart > MinSecondsBeforeExitSave && DataLoaded) SaveOnExit();
    }

    /// <summary>Exit time, clock, store, hunting cooldown and orders, in one database write.</summary>
    void SaveOnExit()
    {
        Log.Info("Saving state on exit " + SecondsSinceStart);
        var saver = DataSaver.Instance!;
        saver.SaveExitTime();
        Clock.GameTimeManager.Instance?.SaveData(false);
        Store.Hub.Environment.Instance?.SaveData(false);
        Store.Orders.OrdersManager.Instance?.SaveData(false);
        // The hunting cooldown writes itself here without forcing as it arrives; the one write of the whole database
        // comes last.
        saver.SaveData();
    }

    /// <summary>Hands the time the app was away to the deliveries.</summary>
    void UpdateTimePassed()
    {
        var saver = DataSaver.Instance;
        if (saver == null || !saver.IsDataLoaded()) return;
        Log.Info("Focusing laod close time");
        var elapsed = World.Clock.GetUtcNow().UtcDateTime - saver.GetLastCloseTime();
        if (elapsed.TotalSeconds < MinSecondsAway) return;
        Log.Info("Time lasted in seconds: " + elapsed.TotalSeconds);
        Seams.Deliveries?.UpdateOrders((float)elapsed.TotalSeconds);
        saver.SaveExitTime();
    }
}
