/*
 * Gathers the models into one array, from which GoodsModels builds its lookup by name; two entries
 * with the same name would make that ToDictionary throw, and GoodsModels would then fail to
 * initialise.
 */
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
        OnShelf(Cartons.Nine), OnShelf(Cartons.FortyFive), OnShelf(Cartons.TwentyTwo), OnShelf(Cartons.Shells), OnShelf(Cartons.ThreeOhEight),
        OnShelf(Ammunition.Arrows), OnShelf(Ammunition.Bolts),
        OnShelf(Optics.Scope), OnShelf(Optics.Binoculars), OnShelf(Optics.Flashlight),
        OnShelf(Outfitting.HuntingKnife), OnShelf(Outfitting.EarMuffs), OnShelf(Outfitting.SafetyGlasses), OnShelf(Outfitting.CleaningKit), OnShelf(Outfitting.PaperTargets),
        OnShelf(Field.GameCall), OnShelf(Field.DuckDecoy), OnShelf(Field.BlazeCap),
        StorageFixtures.Shelf, StorageFixtures.GunsRack, StorageFixtures.MediumGunsRack, StorageFixtures.LongGunsRack, StorageFixtures.BowHolder,
        Decorations.PottedFern, Decorations.DeerMount, Decorations.Bench, Decorations.CanoePaddles, Decorations.Rug,
        DeliveryBoxes.Small, DeliveryBoxes.Long, DeliveryBoxes.Furniture,
    ];

    /// <summary>
    /// Returns a copy with the flag set and leaves the given model as it was. GoodsModels then lays
    /// a contact shadow under the near mesh but not the icon's; a model without the flag uses one
    /// mesh for both.
    /// </summary>
    static GoodsModel OnShelf(GoodsModel model) => model with { StandsOnShelf = true };
}
