using Quillvane.PelloranGame.Core.Catalogue;

namespace Quillvane.PelloranGame.Core.Data;

/// <summary>A goods licence; the save lists the ones the player holds.</summary>
public class ProductLicenseData : LicenseData
{
    public override bool IsUnlocked() => SavedState.Saver.IsLicenseUnlocked(LicenseId);

    /// <summary>Written at once.</summary>
    public override void SetUnlocked() => SavedState.Saver.SetLicenseUnlocked(LicenseId);

    public override void Unlock() =>
        (ProductManager.Instance ?? throw new InvalidOperationException("no product catalogue in the scene")).UnlockLicense(this);
}
