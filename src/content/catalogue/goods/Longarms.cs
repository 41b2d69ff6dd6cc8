/*
 * Builds the guns of two cupboards, a new GunProductData on each call, with ids 22 to 27. The
 * storage type picks the cupboard and the layout picks the spots in it, so the two must agree: the
 * long-gun rack sets out only the two LongGuns layouts, and the carbine rack only MachineGuns.
 * Each gun has a gunType of its own, and a clip size for the hunt apart from its ordinary one.
 */
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Sound;
using static Quillvane.PelloranGame.Content.Catalogue.Goods.Goods;

namespace Quillvane.PelloranGame.Content.Catalogue.Goods;

/// <summary>Shotguns and rifles for the long-gun rack, and the carbine for the medium rack.</summary>
static class Longarms
{
    /// <summary>
    /// The largest gun of this layout places the spots of the whole rack. A gun 1.1 long, stood on
    /// its butt, has its middle at 0.1 + 1.1 / 2 = 0.65, so a longer model here raises the spots of
    /// the rifles too.
    /// </summary>
    public static GunProductData HallowayPump() => new()
    {
        productId = 22, productNameLocalizationKey = NameKey("shotgun_pump"),
        productPrefabName = "shotgun_pump", spritePathName = "shotgun_pump", cardboxPrefabName = LongBox,
        unitPrice = 260f, boxNumber = 2, marketPrice = 369f, affordableFactor = CustomersPayUpTo,
        storageType = StorageType.LongGunsRack, shelfPlacingType = ShelfPlacingType.LongGuns_Rows1xColumns3,
        gunType = GunTypes.Shotgun, clipAmmoCount = 5, huntingClipAmmoCount = 8, reloadAmmoDuration = 2.4f,
        AimCameraFov = 55f, ShootAnimRotationChangeValue = new(-28f, 8f, 0f), ShootAnimCameraShakeStrength = 1.2f,
        ShootAnimSound = WeaponShoot.SHOTGUN, ScaryAnimalsOnShot = true,
    };

    /// <summary>
    /// Two shots to a clip, but six on the hunt. With a market price of 589, customers stop buying
    /// at 589 x 1.4 = 824.6.
    /// </summary>
    public static GunProductData AshcombeOverUnder() => new()
    {
        productId = 23, productNameLocalizationKey = NameKey("shotgun_over_under"),
        productPrefabName = "shotgun_over_under", spritePathName = "shotgun_over_under", cardboxPrefabName = LongBox,
        unitPrice = 420f, boxNumber = 2, marketPrice = 589f, affordableFactor = CustomersPayUpTo,
        storageType = StorageType.LongGunsRack, shelfPlacingType = ShelfPlacingType.LongGuns_Rows1xColumns3,
        gunType = GunTypes.Shotgun2, clipAmmoCount = 2, huntingClipAmmoCount = 6, reloadAmmoDuration = 1.6f,
        AimCameraFov = 55f, ShootAnimRotationChangeValue = new(-30f, 8f, 0f), ShootAnimCameraShakeStrength = 1.2f,
        ShootAnimSound = WeaponShoot.SHOTGUN, ScaryAnimalsOnShot = true,
    };

    /// <summary>
    /// The lower layout is given the same spots as the shotguns' one, worked out from the largest
    /// gun there. This rifle's own length therefore has no part in where it stands.
    /// </summary>
    public static GunProductData NorthfieldBolt() => new()
    {
        productId = 24, productNameLocalizationKey = NameKey("rifle_bolt"),
        productPrefabName = "rifle_bolt", spritePathName = "rifle_bolt", cardboxPrefabName = LongBox,
        unitPrice = 310f, boxNumber = 2, marketPrice = 439f, affordableFactor = CustomersPayUpTo,
        storageType = StorageType.LongGunsRack, shelfPlacingType = ShelfPlacingType.LongGuns_Rows1xColumns3_lower,
        gunType = GunTypes.Rifle, clipAmmoCount = 5, huntingClipAmmoCount = 10, reloadAmmoDuration = 2.2f,
        AimCameraFov = 45f, ShootAnimRotationChangeValue = new(-22f, 6f, 0f), ShootAnimCameraShakeStrength = 1f,
        ShootAnimSound = WeaponShoot.RIFLE, ScaryAnimalsOnShot = true,
    };

    /// <summary>
    /// Shares the bolt rifle's layout but not its gunType, so whatever is looked up by gunType can
    /// tell the two rifles apart.
    /// </summary>
    public static GunProductData CopperheadLever() => new()
    {
        productId = 25, productNameLocalizationKey = NameKey("rifle_lever"),
        productPrefabName = "rifle_lever", spritePathName = "rifle_lever", cardboxPrefabName = LongBox,
        unitPrice = 290f, boxNumber = 2, marketPrice = 409f, affordableFactor = CustomersPayUpTo,
        storageType = StorageType.LongGunsRack, shelfPlacingType = ShelfPlacingType.LongGuns_Rows1xColumns3_lower,
        gunType = GunTypes.Rifle2, clipAmmoCount = 7, huntingClipAmmoCount = 10, reloadAmmoDuration = 2.6f,
        AimCameraFov = 50f, ShootAnimRotationChangeValue = new(-20f, 6f, 0f), ShootAnimCameraShakeStrength = 0.9f,
        ShootAnimSound = WeaponShoot.RIFLE, ScaryAnimalsOnShot = true,
    };

    /// <summary>
    /// The field of view of 22 when aiming is the narrowest of the range, which makes the strongest
    /// zoom, and AimDuration is set here where the other long guns keep the default. It comes one
    /// to a box, so filling the rack's three places takes three boxes.
    /// </summary>
    public static GunProductData NorthfieldLongshot() => new()
    {
        productId = 26, productNameLocalizationKey = NameKey("rifle_scoped"),
        productPrefabName = "rifle_scoped", spritePathName = "rifle_scoped", cardboxPrefabName = LongBox,
        unitPrice = 680f, boxNumber = 1, marketPrice = 949f, affordableFactor = CustomersPayUpTo,
        storageType = StorageType.LongGunsRack, shelfPlacingType = ShelfPlacingType.LongGuns_Rows1xColumns3_lower,
        gunType = GunTypes.Sniper, clipAmmoCount = 5, huntingClipAmmoCount = 10, reloadAmmoDuration = 2.8f,
        AimCameraFov = 22f, AimDuration = 0.35f, ShootAnimRotationChangeValue = new(-18f, 4f, 0f),
        ShootAnimCameraShakeStrength = 1.1f, ShootAnimSound = WeaponShoot.RIFLE, ScaryAnimalsOnShot = true,
    };

    /// <summary>
    /// The one gun here for the medium rack, whose spots come from the heights of the hooks with
    /// fixed offsets, not from the size of the model. The kick's two durations are set short, 0.06
    /// + 0.08 = 0.14 together, to go with a clip of 30 that is the same on the hunt.
    /// </summary>
    public static GunProductData KestrelCarbine() => new()
    {
        productId = 27, productNameLocalizationKey = NameKey("smg_carbine"),
        productPrefabName = "smg_carbine", spritePathName = "smg_carbine", cardboxPrefabName = LongBox,
        unitPrice = 520f, boxNumber = 2, marketPrice = 729f, affordableFactor = CustomersPayUpTo,
        storageType = StorageType.MediumGunsRack, shelfPlacingType = ShelfPlacingType.MachineGuns,
        gunType = GunTypes.MachineGun, clipAmmoCount = 30, huntingClipAmmoCount = 30, reloadAmmoDuration = 1.8f,
        AimCameraFov = 55f, NoAimBurst = 3f, ShootAnimRotationChangeValue = new(-6f, 2f, 0f),
        ShootAnimRotationChangeDuration = 0.06f, ShootAnimRotationBackDuration = 0.08f, ShootAnimCameraShakeStrength = 0.3f,
        ShootAnimCameraShakeDuration = 0.1f, ShootAnimSound = WeaponShoot.MACHINE_GUN, ScaryAnimalsOnShot = true,
    };
}
