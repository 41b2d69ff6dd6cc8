/*
 * Describes three handguns as plain data, building a new GunProductData on each call. The prefab
 * name links an entry to its model: StockResources registers a template under it for licensed
 * products, and ProductTemplates uses it as a key into GoodsModels.Templates, where an unknown
 * name throws. Products are also looked up by productId, so the ids here must stay distinct.
 */
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Sound;
using static Quillvane.PelloranGame.Content.Catalogue.Goods.Goods;

namespace Quillvane.PelloranGame.Content.Catalogue.Goods;

/// <summary>Pistols and the revolver, hung in the pistol rack.</summary>
static class Pistols
{
    /// <summary>
    /// The lightest kick and shake of the three go with the largest clip, 12 rounds. The market
    /// price is 69 above the unit price (249 - 180).
    /// </summary>
    public static GunProductData MartenCompact() => new()
    {
        productId = 19, productNameLocalizationKey = NameKey("pistol_compact"),
        productPrefabName = "pistol_compact", spritePathName = "pistol_compact", cardboxPrefabName = SmallBox,
        unitPrice = 180f, boxNumber = 2, marketPrice = 249f, affordableFactor = CustomersPayUpTo,
        storageType = StorageType.GunsRack, shelfPlacingType = ShelfPlacingType.Pistol_Rows2xColumns4,
        gunType = GunTypes.Pistol, clipAmmoCount = 12, huntingClipAmmoCount = 12, reloadAmmoDuration = 1.2f,
        AimCameraFov = 60f, ShootAnimRotationChangeValue = new(-12f, 4f, 0f), ShootAnimCameraShakeStrength = 0.4f,
        ShootAnimSound = WeaponShoot.PISTOL,
    };

    /// <summary>
    /// Fewer rounds and a stronger kick than the compact, with a price gap of 89 (329 - 240), the
    /// widest here.
    /// </summary>
    public static GunProductData HallowayService() => new()
    {
        productId = 20, productNameLocalizationKey = NameKey("pistol_service"),
        productPrefabName = "pistol_service", spritePathName = "pistol_service", cardboxPrefabName = SmallBox,
        unitPrice = 240f, boxNumber = 2, marketPrice = 329f, affordableFactor = CustomersPayUpTo,
        storageType = StorageType.GunsRack, shelfPlacingType = ShelfPlacingType.Pistol_Rows2xColumns4,
        gunType = GunTypes.Pistol, clipAmmoCount = 8, huntingClipAmmoCount = 8, reloadAmmoDuration = 1.3f,
        AimCameraFov = 58f, ShootAnimRotationChangeValue = new(-16f, 5f, 0f), ShootAnimCameraShakeStrength = 0.6f,
        ShootAnimSound = WeaponShoot.PISTOL,
    };

    /// <summary>
    /// Counts as GunTypes.Pistol, so the revolver shares the pistols' rack layout and shot sound;
    /// only its numbers set it apart, such as six rounds and a 2.0 reload.
    /// </summary>
    public static GunProductData RidgebackRanch() => new()
    {
        productId = 21, productNameLocalizationKey = NameKey("revolver_ranch"),
        productPrefabName = "revolver_ranch", spritePathName = "revolver_ranch", cardboxPrefabName = SmallBox,
        unitPrice = 210f, boxNumber = 2, marketPrice = 289f, affordableFactor = CustomersPayUpTo,
        storageType = StorageType.GunsRack, shelfPlacingType = ShelfPlacingType.Pistol_Rows2xColumns4,
        gunType = GunTypes.Pistol, clipAmmoCount = 6, huntingClipAmmoCount = 6, reloadAmmoDuration = 2.0f,
        AimCameraFov = 58f, ShootAnimRotationChangeValue = new(-20f, 6f, 0f), ShootAnimCameraShakeStrength = 0.7f,
        ShootAnimSound = WeaponShoot.PISTOL,
    };
}
