namespace Quillvane.PelloranGame.Services.Seams;

/// <summary>The store building: its door sign and its checkout counters.</summary>
public interface IStoreState
{
    /// <summary>The store is open for customers.</summary>
    bool Opened { get; }

    /// <summary>A hired cashier works the store's first checkout counter.</summary>
    bool FirstCheckoutOccupiedByWorker { get; }

    void Close();
}

/// <summary>The goods on the store's shelves.</summary>
public interface IStoreGoods
{
    /// <summary>Customers can still find goods to buy.</summary>
    bool AreMoreProductsToCheckout();
}

/// <summary>The customers in the store.</summary>
public interface ICustomerFlow
{
    /// <summary>At least one customer is still shopping.</summary>
    bool HasShopingClients { get; }

    /// <summary>A customer finished the trip and left.</summary>
    event Action? OnClientFinished;
}

/// <summary>The player's running income bonus.</summary>
public interface IIncomeBonus
{
    /// <summary>The bonus in percent, 0 when none runs.</summary>
    float GetIncomeBonusPercentage();
}
