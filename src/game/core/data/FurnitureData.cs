namespace Quillvane.PelloranGame.Core.Data;

/// <summary>A furniture piece or decoration the player can buy and place.</summary>
public class FurnitureData : GeneralProduct
{
    /// <summary>Text key of its name.</summary>
    public string furnitureName { get; init; } = "Shelf";
    public StorageType storageType { get; init; }
    public float productJumpHeight { get; init; } = 0.1f;
    /// <summary>Its place in the shop's furniture list.</summary>
    public int Order { get; init; }
    /// <summary>The licence the piece needs; none for a piece every store may have.</summary>
    public ProductLicenseData? productLicense { get; set; }

    public StorageType StorageType => storageType;
    public float ProductJumpHeight => productJumpHeight;

    public ProductLicenseData? ProductLicense
    {
        get => productLicense;
        set => productLicense = value;
    }

    public override string GetName() => furnitureName;

    public override bool IsUnlocked() => productLicense == null || productLicense.IsUnlocked();
}
