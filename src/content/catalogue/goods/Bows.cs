/*
 * Builds the goods of the bow stand, a new GunProductData on each call, with ids 28 to 30. Each
 * names a layout that the stand sets out spots for, and those spots are worked out from the
 * largest product naming that layout. All of them hold a single shot, on the hunt as well, so a
 * reload follows every one.
 */
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Sound;
using static Quillvane.PelloranGame.Content.Catalogue.Goods.Goods;

namespace Quillvane.PelloranGame.Content.Catalogue.Goods;

/// <summary>Bows and the crossbow, on the bow holder. An arrow in flight makes little noise and scares nothing.</summary>
static class Bows
{
    /// <summary>
    /// The bow's height decides how it stands: the spot is raised until the top reaches 0.05 above
    /// the fork's arms, but never lies lower than 0.09, the top of the pad.
    /// </summary>
    public static GunProductData WillowbendRecurve() => new()
    {
        productId = 28, productNameLocalizationKey = NameKey("bow_recurve"),
        productPrefabName = "bow_recurve", spritePathName = "bow_recurve", cardboxPrefabName = LongBox,
        unitPrice = 120f, boxNumber = 2, marketPrice = 179f, affordableFactor = CustomersPayUpTo,
        storageType = StorageType.BowHolder, shelfPlacingType = ShelfPlacingType.Bow,
        gunType = GunTypes.Bow, clipAmmoCount = 1, huntingClipAmmoCount = 1, reloadAmmoDuration = 1.0f,
        AimCameraFov = 55f, AimDuration = 0.4f, ShootAnimRotationChangeValue = new(-4f, 2f, 0f),
        ShootAnimCameraShakeEnabled = false, ShootAnimSound = WeaponShoot.BOW,
        AutoEnableProjectileAfterShootSequenceOnHunting = true,
    };

    /// <summary>
    /// Naming HuntingBow rather than Bow keeps its spots apart from the recurve's, so a change in
    /// one model's height leaves the other's place alone.
    /// </summary>
    public static GunProductData TalonCompound() => new()
    {
        productId = 29, productNameLocalizationKey = NameKey("bow_compound"),
        productPrefabName = "bow_compound", spritePathName = "bow_compound", cardboxPrefabName = LongBox,
        unitPrice = 340f, boxNumber = 2, marketPrice = 479f, affordableFactor = CustomersPayUpTo,
        storageType = StorageType.BowHolder, shelfPlacingType = ShelfPlacingType.HuntingBow,
        gunType = GunTypes.OtherBow, clipAmmoCount = 1, huntingClipAmmoCount = 1, reloadAmmoDuration = 0.9f,
        AimCameraFov = 50f, AimDuration = 0.35f, ShootAnimRotationChangeValue = new(-4f, 2f, 0f),
        ShootAnimCameraShakeEnabled = false, ShootAnimSound = WeaponShoot.BOW,
        AutoEnableProjectileAfterShootSequenceOnHunting = true,
    };

    /// <summary>
    /// Camera shake is not switched off here as it is for the two bows, and AimDuration stays at
    /// the default of GunProductData.
    /// </summary>
    public static GunProductData StagHollowCrossbow() => new()
    {
        productId = 30, productNameLocalizationKey = NameKey("crossbow"),
        productPrefabName = "crossbow", spritePathName = "crossbow", cardboxPrefabName = LongBox,
        unitPrice = 380f, boxNumber = 2, marketPrice = 539f, affordableFactor = CustomersPayUpTo,
        storageType = StorageType.BowHolder, shelfPlacingType = ShelfPlacingType.Crossbow,
        gunType = GunTypes.Crossbow, clipAmmoCount = 1, huntingClipAmmoCount = 1, reloadAmmoDuration = 2.2f,
        AimCameraFov = 45f, ShootAnimRotationChangeValue = new(-8f, 3f, 0f), ShootAnimCameraShakeStrength = 0.3f,
        ShootAnimSound = WeaponShoot.BOW, AutoEnableProjectileAfterShootSequenceOnHunting = true,
    };
}
