/*
 * Holds two tables filled once when the class initialises: the models themselves, and camera
 * angles for icons keyed by model name. Only the name strings link them, so renaming a model means
 * changing its key here too, and a stale key raises no error. GoodsIcons.ViewOf keeps the same
 * names and angles in its own switch, so changing one leaves the other as it was.
 */
using Quillvane.Engine.Rendering.Offscreen;
using Quillvane.PelloranGame.Content.Models.Boxes;
using Quillvane.PelloranGame.Content.Models.Furniture;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>Every model the store sells or is fitted with, by name.</summary>
static class Catalogue
{
    /// <summary>
    /// Filling this array builds no detailed mesh: an entry such as Bows.Recurve is a record whose
    /// Near delegate runs only when called. That property makes a new record at each read, so find
    /// models by Name, not by reference.
    /// </summary>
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

    /// <summary>Guns and bows are drawn nearly side on, so the profile that names them fills the icon.</summary>
    public static readonly Dictionary<string, IconView> IconViews = new[]
    {
        "pistol_compact", "pistol_service", "revolver_ranch",
    }.ToDictionary(n => n, _ => new IconView(-18f, 12f)).Concat(new[]
    {
        "smg_carbine", "arrows_pack", "bolts_pack", "shotgun_pump", "shotgun_over_under", "rifle_bolt", "rifle_lever", "rifle_scoped",
    }.ToDictionary(n => n, _ => new IconView(-18f, 10f, Roll: -30f))).ToDictionary();
}
