using Quillvane.Engine.Hosting;
using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.Services.Seams;

namespace Quillvane.PelloranGame.Core.Startup;

// The bottom-line hint about the store's state: night, closed, open, or sold out.
public sealed partial class GameManager
{
    public const string HintNoNewCustomers = "HINT_NO_NEW_CUSTOMERS";
    public const string HintStoreClosed = "HINT_STORE_CLOSED";
    public const string HintStoreOpen = "HINT_STORE_OPEN";
    public const string HintAllProductsSold = "HINT_ALL_PRODUCTS_SOLD";

    /// <summary>Before this tutorial step the tutorial itself tells the player about the closed store.</summary>
    public const int StoreClosedHintFromTutorialStep = 10;

    /// <summary>
    /// Shows what the store's state asks of the player on the hint line. <paramref name="openShopInfo"/> also tells
    /// an open store with goods that it is open (at the start of play and of a day; after a checkout nothing is said).
    /// </summary>
    public void CheckShowMoreProductsInfo(bool openShopInfo)
    {
        if (openShopInfo) Seams.Interaction?.ResetForNewMessage();
        if (HintForStoreState(openShopInfo) is { } key) MainUIManager.ShowInteractionInfo(GetLocalizedHint(key), "", false);
    }

    string? HintForStoreState(bool openShopInfo)
    {
        if (Seams.DayClock?.CurrentDayState == DayStateType.Night) return HintNoNewCustomers;
        if (Seams.Store is { Opened: false })
            return Saver.GetTutorialStep() < StoreClosedHintFromTutorialStep ? null : HintStoreClosed;
        if (Seams.Goods?.AreMoreProductsToCheckout() ?? true) return openShopInfo ? HintStoreOpen : null;
        Log.Info("Showing no more products info");
        return HintAllProductsSold;
    }

    static string GetLocalizedHint(string key) => LocalizationManager.GetLocalizedString(key);
}
