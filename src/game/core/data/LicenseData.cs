namespace Quillvane.PelloranGame.Core.Data;

/// <summary>An in-game licence, bought with dollars once the store is big enough; it unlocks what it lists.</summary>
public abstract class LicenseData : GeneralProduct
{
    public int requiredStoreLevel { get; init; } = 2;
    public GeneralProduct[] licensedProducts { get; init; } = [];
    public string nameLocalizationKey { get; init; } = "UI_LICENSE";
    /// <summary>The licence's card in the shop.</summary>
    public int storeEntryId { get; init; }
    public string requiredLicenseLocalizationKey { get; init; } = "UI_REQUIRED_LICENSE";

    public int RequiredStoreLevel => requiredStoreLevel;
    public GeneralProduct[] LicensedProducts => licensedProducts;
    public int LicenseStoreEntryId => storeEntryId;
    public int LicenseId => productId;

    /// <summary>The store has reached the level the licence asks for (levels counted from 0).</summary>
    public bool HasRequiredStoreLevel() => SavedState.Saver.GetStoreLevel() >= requiredStoreLevel;

    public override string GetName() => nameLocalizationKey;

    public override bool IsUnlocked() => false;

    /// <summary>Records the licence as held.</summary>
    public virtual void SetUnlocked() { }

    public virtual string GetRequiredLicenseLocalizationKey() => requiredLicenseLocalizationKey;

    /// <summary>The player bought the licence.</summary>
    public abstract void Unlock();
}
