using Quillvane.PelloranGame.Core.Data;
using static Quillvane.PelloranGame.Content.Catalogue.Goods.Goods;

namespace Quillvane.PelloranGame.Content.Catalogue;

/// <summary>The furniture that holds goods, one kind for each storage type; a rack comes with the licence for its guns.</summary>
static class Fixtures
{
    public static IReadOnlyList<FurnitureData> Build(Licences licences) =>
    [
        Piece(1, "furniture_shelf", "FURNITURE_SHELF", StorageType.Shelf, price: 120f, order: 0, licence: null),
        Piece(2, "furniture_guns_rack", "FURNITURE_GUNS_RACK", StorageType.GunsRack, price: 260f, order: 1, licences.Handguns),
        Piece(3, "furniture_long_guns_rack", "FURNITURE_LONG_GUNS_RACK", StorageType.LongGunsRack, price: 340f, order: 2, licences.LongGuns),
        Piece(4, "furniture_bow_holder", "FURNITURE_BOW_HOLDER", StorageType.BowHolder, price: 300f, order: 3, licences.Archery),
        Piece(5, "furniture_medium_guns_rack", "FURNITURE_MEDIUM_GUNS_RACK", StorageType.MediumGunsRack, price: 450f, order: 4, licences.Tactical),
    ];

    /// <summary>A piece delivered whole in a furniture box, its icon drawn from its model.</summary>
    public static FurnitureData Piece(int id, string model, string name, StorageType holds, float price, int order, ProductLicenseData? licence) => new()
    {
        productId = id,
        furnitureName = name,
        productPrefabName = model,
        spritePathName = model,
        cardboxPrefabName = FurnitureBox,
        unitPrice = price,
        boxNumber = 1,
        storageType = holds,
        Order = order,
        productLicense = licence,
    };
}
