using Quillvane.PelloranGame.Content.Models.Boxes;
using Quillvane.PelloranGame.Content.Models.Furniture;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>Every model the store sells or is fitted with, by name.</summary>
static class ModelIndex
{
    public static readonly GoodsModel[] All =
    [
        Handguns.Compact, Handguns.Service, Handguns.Revolver,
        LongGuns.Carbine, LongGuns.PumpShotgun, LongGuns.OverUnder, LongGuns.BoltRifle, LongGuns.LeverRifle, LongGuns.ScopedRifle,
        Bows.Recurve, Bows.Compound, Bows.Crossbow,
        Cartons.Nine, Cartons.FortyFive, Cartons.TwentyTwo, Cartons.Shells, Cartons.ThreeOhEight,
        Ammunition.Arrows, Ammunition.Bolts,
        Optics.Scope, Optics.Binoculars, Optics.Flashlight,
        Outfitting.HuntingKnife, Outfitting.EarMuffs, Outfitting.SafetyGlasses, Outfitting.CleaningKit, Outfitting.PaperTargets,
        Field.GameCall, Field.DuckDecoy, Field.BlazeCap,
        StorageFixtures.Shelf, StorageFixtures.GunsRack, StorageFixtures.MediumGunsRack, StorageFixtures.LongGunsRack, StorageFixtures.BowHolder,
        Decorations.PottedFern, Decorations.DeerMount, Decorations.Bench, Decorations.CanoePaddles, Decorations.Rug,
        DeliveryBoxes.Small, DeliveryBoxes.Long, DeliveryBoxes.Furniture,
    ];
}
