/*
 * Builds a new ProductData on each call, through Goods.Shelved, for ammunition sold from the shelf
 * unit; the ids 1 to 7 are taken by no other goods class here.
 */
using Quillvane.PelloranGame.Core.Data;
using static Quillvane.PelloranGame.Content.Catalogue.Goods.Goods;

namespace Quillvane.PelloranGame.Content.Catalogue.Goods;

/// <summary>Cartons of cartridges and shells, and packs of arrows and bolts.</summary>
static class Ammunition
{
    /// <summary>
    /// The layout has 5 x 1 x 3 = 15 spots, so a full box of 16 leaves one carton over.
    /// </summary>
    public static ProductData Rimfire22() => Shelved(1, "ammo_22", unit: 2.20f, perBox: 16, market: 3.49f, ShelfPlacingType.Rows1xColumns5xHeight3);
    public static ProductData Range9mm() => Shelved(2, "ammo_9mm", unit: 4.10f, perBox: 12, market: 6.29f, ShelfPlacingType.Rows1xColumns5xHeight3);
    public static ProductData Auto45() => Shelved(3, "ammo_45", unit: 6.50f, perBox: 12, market: 9.49f, ShelfPlacingType.Rows1xColumns5xHeight3);
    public static ProductData FieldShells12() => Shelved(4, "shells_12ga", unit: 5.40f, perBox: 12, market: 8.29f, ShelfPlacingType.Rows1xColumns4xHeight3);
    public static ProductData Hunting308() => Shelved(5, "ammo_308", unit: 9.20f, perBox: 10, market: 13.99f, ShelfPlacingType.Rows1xColumns4xHeight3);
    /// <summary>
    /// The layout has 2 x 3 x 2 = 12 spots, so one box fills it exactly.
    /// </summary>
    public static ProductData Arrows() => Shelved(6, "arrows_pack", unit: 8.00f, perBox: 12, market: 12.99f, ShelfPlacingType.Arrow);
    public static ProductData Bolts() => Shelved(7, "bolts_pack", unit: 9.00f, perBox: 12, market: 14.49f, ShelfPlacingType.Bolt);
}
