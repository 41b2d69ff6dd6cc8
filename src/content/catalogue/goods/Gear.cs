/*
 * Builds the remaining shelf goods through Goods.Shelved, a new ProductData on each call, with ids
 * 8 to 18 following on from the ammunition. The layout named by each one sets how many fit on a
 * board.
 */
using Quillvane.PelloranGame.Core.Data;
using static Quillvane.PelloranGame.Content.Catalogue.Goods.Goods;

namespace Quillvane.PelloranGame.Content.Catalogue.Goods;

/// <summary>Everything else a hunter or a range regular comes in for.</summary>
static class Gear
{
    /// <summary>
    /// 4 columns x 5 rows = 20 spots in a single layer, the same as one box.
    /// </summary>
    public static ProductData PaperTargets() => Shelved(8, "paper_targets", unit: 1.10f, perBox: 20, market: 1.99f, ShelfPlacingType.Rows5xColumns4xHeight1);
    /// <summary>
    /// Shares its layout with the binoculars and the scope, so the largest of the three spaces the
    /// 12 spots for them all.
    /// </summary>
    public static ProductData EarMuffs() => Shelved(9, "ear_muffs", unit: 9.00f, perBox: 6, market: 14.99f, ShelfPlacingType.Rows1xColumns4xHeight3_MoreSpace);
    public static ProductData SafetyGlasses() => Shelved(10, "safety_glasses", unit: 4.50f, perBox: 10, market: 7.49f, ShelfPlacingType.Rows1xColumns5xHeight3_MoreSpace);
    public static ProductData BlazeCap() => Shelved(11, "blaze_cap", unit: 5.00f, perBox: 8, market: 8.99f, ShelfPlacingType.Rows1xColumns4xHeight3);
    /// <summary>
    /// Six spots against eight in a box: two stay behind when an empty board is filled.
    /// </summary>
    public static ProductData Flashlight() => Shelved(12, "flashlight", unit: 7.00f, perBox: 8, market: 11.49f, ShelfPlacingType.Rows1xColumns6);
    public static ProductData CleaningKit() => Shelved(13, "cleaning_kit", unit: 8.00f, perBox: 6, market: 13.99f, ShelfPlacingType.Rows1xColumns4xHeight3_MoreSpace2);
    public static ProductData GameCall() => Shelved(14, "game_call", unit: 6.00f, perBox: 10, market: 9.99f, ShelfPlacingType.Rows1xColumns6);
    /// <summary>
    /// Only three spots to a board, so a box of six needs two boards.
    /// </summary>
    public static ProductData DuckDecoy() => Shelved(15, "duck_decoy", unit: 7.50f, perBox: 6, market: 12.49f, ShelfPlacingType.Rows1xColumns3xHeight1);
    public static ProductData HuntingKnife() => Shelved(16, "hunting_knife", unit: 14.00f, perBox: 6, market: 22.99f, ShelfPlacingType.Rows1xColumns5xHeight3_MoreSpace);
    public static ProductData Binoculars() => Shelved(17, "binoculars", unit: 32.00f, perBox: 4, market: 49.99f, ShelfPlacingType.Rows1xColumns4xHeight3_MoreSpace);
    public static ProductData Scope() => Shelved(18, "scope", unit: 45.00f, perBox: 4, market: 69.99f, ShelfPlacingType.Rows1xColumns4xHeight3_MoreSpace);
}
