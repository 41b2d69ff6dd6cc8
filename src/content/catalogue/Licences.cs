using Quillvane.PelloranGame.Content.Catalogue.Goods;
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Content.Catalogue;

/// <summary>
/// The goods licences in the order the shop lists them, numbered on their cards from 1. A new store holds the starter
/// licence; each further one opens a new counter of the trade at a higher store level (levels counted from 0) and a
/// higher price.
/// </summary>
public sealed record Licences(
    ProductLicenseData Starter, ProductLicenseData Handguns, ProductLicenseData LongGuns, ProductLicenseData Archery,
    ProductLicenseData Tactical)
{
    /// <summary>The licence a new game starts with; the new-game save lists it.</summary>
    public const int StarterId = 1;

    public IReadOnlyList<ProductLicenseData> All => [Starter, Handguns, LongGuns, Archery, Tactical];

    public static Licences Build() => new(
        Starter: new()
        {
            productId = StarterId, storeEntryId = 0, nameLocalizationKey = "LICENSE_STARTER",
            requiredStoreLevel = 0, unitPrice = 0f,
            licensedProducts =
            [
                Ammunition.Rimfire22(), Ammunition.Range9mm(), Gear.PaperTargets(), Gear.EarMuffs(),
                Gear.SafetyGlasses(), Gear.BlazeCap(), Gear.Flashlight(), Gear.CleaningKit(),
            ],
        },
        Handguns: new()
        {
            productId = 2, storeEntryId = 1, nameLocalizationKey = "LICENSE_HANDGUNS",
            requiredStoreLevel = 1, unitPrice = 450f,
            licensedProducts = [Pistols.MartenCompact(), Pistols.HallowayService(), Pistols.RidgebackRanch(), Ammunition.Auto45()],
        },
        LongGuns: new()
        {
            productId = 3, storeEntryId = 2, nameLocalizationKey = "LICENSE_LONG_GUNS",
            requiredStoreLevel = 3, unitPrice = 1200f,
            licensedProducts =
            [
                Longarms.HallowayPump(), Longarms.AshcombeOverUnder(), Longarms.NorthfieldBolt(), Longarms.CopperheadLever(),
                Ammunition.FieldShells12(), Ammunition.Hunting308(), Gear.GameCall(), Gear.DuckDecoy(),
                Gear.HuntingKnife(), Gear.Binoculars(),
            ],
        },
        Archery: new()
        {
            productId = 4, storeEntryId = 3, nameLocalizationKey = "LICENSE_ARCHERY",
            requiredStoreLevel = 5, unitPrice = 2000f,
            licensedProducts =
            [
                Bows.WillowbendRecurve(), Bows.TalonCompound(), Bows.StagHollowCrossbow(),
                Ammunition.Arrows(), Ammunition.Bolts(),
            ],
        },
        Tactical: new()
        {
            productId = 5, storeEntryId = 4, nameLocalizationKey = "LICENSE_TACTICAL",
            requiredStoreLevel = 8, unitPrice = 3500f,
            licensedProducts = [Longarms.KestrelCarbine(), Longarms.NorthfieldLongshot(), Gear.Scope()],
        });
}
