namespace Quillvane.PelloranGame.Core.Utils;

/// <summary>
/// The layers the building's colliders stand on. Furniture placement asks which of these is under and around a piece:
/// it may stand on the floor or on a flat surface, never in a wall or through the ceiling.
/// </summary>
public static class PhysicsLayers
{
    /// <summary>What people walk on and furniture stands on.</summary>
    public const int Floor = 11;
    /// <summary>Walls, partitions and the panes in them.</summary>
    public const int Walls = 12;
    /// <summary>Table tops and counters: flat places a small piece may be set on.</summary>
    public const int FlatSurfaces = 20;
    public const int Ceiling = 21;
    /// <summary>Trigger volumes that mark out an area: where boxes appear, where they must not lie, the warehouse bay.</summary>
    public const int SpecialAreas = 22;

    /// <summary>Everything solid of the building and its fixed furniture, so that it hides what lies behind it.</summary>
    public const int SightBlockers = 1 << 0 | 1 << Floor | 1 << Walls | 1 << FlatSurfaces | 1 << Ceiling;
}
