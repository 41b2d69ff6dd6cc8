namespace Quillvane.PelloranGame.Core.Data;

/// <summary>The slot layouts a product can take on a shelf; each product names one.</summary>
public enum ShelfPlacingType
{
    Pistol_Rows2xColumns4,
    MachineGuns,
    Rows1xColumns6,
    Rows1xColumns4xHeight3,
    Rows1xColumns5xHeight3,
    Rows1xColumns4xHeight3_MoreSpace,
    LongGuns_Rows1xColumns3,
    Rows5xColumns4xHeight1,
    Rows1xColumns3xHeight1,
    Arrow,
    Bolt,
    Bow,
    HuntingBow,
    TacticalBow,
    Crossbow,
    Rows1xColumns4xHeight3_MoreSpace2,
    Rows1xColumns5xHeight3_MoreSpace,
    LongGuns_Rows1xColumns3_lower,
}
