using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Core.Startup;

// The pay-out of a finished checkout, and the checkout counted for a hunting trip.
public sealed partial class GameManager
{
    /// <summary>The last step of every checkout pay-out.</summary>
    public event Action? OnCheckoutDone;

    /// <summary>The raw income of a checkout: the scanned total, before change and bonus.</summary>
    public event Action<float>? OnMoneyEarn;

    /// <summary>The number of products of a checkout, when there were any.</summary>
    public Action<int>? OnProductsSell;

    /// <summary>Raised by the orders with the number of new orders.</summary>
    public Action<int>? OnNewOrders;

    /// <summary>
    /// Pays out a finished checkout: the income with the running income bonus, the checkout counted, the counter's
    /// actions back on screen unless a hired cashier works it, the store level, an interstitial when due, the hint.
    /// </summary>
    public void OnCheckoutCompleted(float rawIncome, float income, int productsCount, IReadOnlyList<ActionData>? actions)
    {
        float bonusPercentage = Seams.IncomeBonus?.GetIncomeBonusPercentage() ?? 0f;
        IncreaseDollars(income, true, bonusPercentage / 100f);
        OnMoneyEarn?.Invoke(rawIncome);
        if (productsCount > 0) OnProductsSell?.Invoke(productsCount);
        Saver.IncreaseCheckouts();

        MainUIManager.HideInteractionInfo();
        if (Seams.Store?.FirstCheckoutOccupiedByWorker != true) MainUIManager.ShowAvailableActions(actions);

        HandleStoreLevelIncrease();
        ShowInterstitial();
        CheckShowMoreProductsInfo(false);
        OnCheckoutDone?.Invoke();
    }

    /// <summary>Counts one checkout for a hunting trip whose objective was met.</summary>
    public void OnPlayerExp()
    {
        Saver.IncreaseCheckouts();
        HandleStoreLevelIncrease();
    }
}
