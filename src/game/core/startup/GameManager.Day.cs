using Quillvane.Engine.Hosting;
using Quillvane.Engine.Timing;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Core.Startup;

// The end of the day: the end-day button at night once the last customer has left, and the turn to the next day.
public sealed partial class GameManager
{
    public const float NextDaySeconds = 0.3f;

    public void OnDayStateChanged(DayStateType state)
    {
        Log.Info("Handlign new day state: " + state);
        if (state == DayStateType.Night)
        {
            // The store's screens are hidden on a hunting trip; the return brings the player back to them.
            if (Seams.Hunting?.HuntingActive == true) return;
            if (!AnyCustomerShopping) MainUIManager.ShowEndDayButton(true);
        }
        else
        {
            Log.Info("Starting new day!");
            // The night's words end with it; a closed store early in the tutorial gets no hint of its own.
            MainUIManager.HideInteractionInfo();
            if (!ShouldStart)
            {
                Seams.Analytics?.ReportDayStart(Saver.GetDayNumber());
                Seams.Review?.ShowRateApp();
            }
        }
        CheckShowMoreProductsInfo(true);
    }

    /// <summary>A customer left: at night, once nobody shops any more, the day can end.</summary>
    public void OnClientLeft()
    {
        if (Seams.DayClock?.CurrentDayState != DayStateType.Night || AnyCustomerShopping) return;
        if (Seams.Hunting?.HuntingActive == true) return;
        MainUIManager.ShowEndDayButton(true);
    }

    /// <summary>
    /// The end-day button: closes the store and shows the day summary; a moment later, once the player has left the
    /// summary, play goes on and the day turns.
    /// </summary>
    public void EndDay()
    {
        Seams.Store?.Close();
        Seams.Interaction?.LockInput(true);
        MainUIManager.ShowEndDayButton(false);
        MainUIManager.ShowDayEnd(new DaySummary(Saver.GetDayNumber(), Saver.GetDollars(), Saver.GetStoreLevel() + 1, Saver.GetCheckouts()));
        StartRoutine(ScheduledStartDay());
    }

    // Going back to the display after the moment alone would take the summary away before anyone could read it,
    // and the new day's clock would run while they did.
    IEnumerator<object?> ScheduledStartDay()
    {
        yield return Wait.Seconds(NextDaySeconds);
        yield return Wait.Until(() => !MainUIManager.IsDayEndShown);
        ShowInGame();
        Seams.DayClock?.HandleNextDay();
    }

    bool AnyCustomerShopping => Seams.Customers?.HasShopingClients == true;

    void SubscribeDay()
    {
        if (Seams.DayClock is { } clock) clock.OnDayStateChanged += OnDayStateChanged;
        if (Seams.Customers is { } customers) customers.OnClientFinished += OnClientLeft;
    }

    void UnsubscribeDay()
    {
        if (Seams.DayClock is { } clock) clock.OnDayStateChanged -= OnDayStateChanged;
        if (Seams.Customers is { } customers) customers.OnClientFinished -= OnClientLeft;
    }
}
