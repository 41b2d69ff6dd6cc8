namespace Quillvane.PelloranGame.Core.Data;

/// <summary>Which furniture can hold a product; a product's storage type must match the piece's.</summary>
public enum StorageType
{
    Shelf,
    GunsRack,
    MediumGunsRack,
    LongGunsRack,
    BowHolder,
}
