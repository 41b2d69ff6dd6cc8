using Quillvane.Engine.Hosting;
using Quillvane.Engine.Timing;
using Quillvane.PelloranGame.Services.Seams;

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

    /// <summary>The end-day button: closes the store, shows the day summary, and turns the day a moment later.</summary>
    public void EndDay()
    {
        Seams.Store?.Close();
        Seams.Interaction?.LockInput(true);
        MainUIManager.ShowEndDayButton(false);
        Seams.Screens?.ShowDayEnd();
        StartRoutine(ScheduledStartDay());
    }

    IEnumerator<object?> ScheduledStartDay()
    {
        yield return Wait.Seconds(NextDaySeconds);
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
