using System.Numerics;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// Where the store's room lies: the floor spans X from <see cref="MinX"/> to <see cref="MaxX"/> and Z from 0 to
/// <see cref="Depth"/>, at y = 0. The street wall is at <see cref="MinX"/>, the street beyond it, the back wall at
/// <see cref="MaxX"/>. The side wall at z = 0 is the one that moves out when the store grows: each section adds
/// <see cref="SectionLength"/> along -Z, over the side yard, with a window of its own onto the street.
/// </summary>
public static class StoreLayout
{
    public const float MinX = -6f;
    public const float MaxX = 6f;
    public const float Depth = 15f;
    public const float Height = 3.4f;
    public const float Wall = 0.25f;
    public const float WainscotHeight = 1.0f;
    public const float SillHeight = 1.0f;
    public const float WindowTop = 2.7f;
    public const float FacadeTop = 4.4f;

    /// <summary>Openings in the street wall, as Z ranges.</summary>
    public static readonly (float From, float To)[] Windows = [(0.7f, 4.3f), (6.9f, 9.9f), (10.5f, 13.1f)];
    public static readonly (float From, float To) Door = (5.0f, 6.1f);
    public const float DoorTop = 2.3f;

    /// <summary>
    /// Where the player stands at the start: on the floor a few steps in, beside the way in from the door and turned
    /// into the room. A newcomer stands a while to look about, and in the doorway they would block every customer.
    /// </summary>
    public static readonly Vector3 PlayerSpawn = new(MinX + 1.3f, 0, Door.From - 1.2f);
    public const float PlayerSpawnYaw = 80f;

    public static readonly Vector3 CounterPosition = new(-3.0f, 0, 7.2f);
    public static readonly Vector3 DisplayCasePosition = new(-1.0f, 0, 7.2f);
    public static readonly Vector3 DeskPosition = new(-4.5f, 0, Depth - 0.4f);
    public static readonly Vector3 BinPosition = new(-4.65f, 0, 8.3f);

    /// <summary>The back room: partitioned off in the far corner, entered through an opening in its front.</summary>
    public const float WarehouseX = 0.4f;
    public const float WarehouseZ = 10.3f;
    public static readonly (float From, float To) WarehouseOpening = (1.0f, 3.6f);
    public const float OpeningTop = 2.45f;
    /// <summary>The painted floor area inside the back room where boxes are kept.</summary>
    public static readonly Vector3 BayMin = new(WarehouseX + 0.35f, 0, WarehouseZ + 0.4f);
    public static readonly Vector3 BayMax = new(3.9f, 0, Depth - 1.3f);

    /// <summary>Each enlargement moves the side wall this far along -Z; the side yard holds this many.</summary>
    public const float SectionLength = 4f;
    public const int SectionCount = 2;
    /// <summary>The yard's shed stands on the first section's ground, so it goes with the first enlargement.</summary>
    public const int HouseGoneAtEnlargement = 1;
    public static float SectionFrom(int section) => -SectionLength * (section + 1);

    /// <summary>The street outside: our pavement runs from the front wall to the kerb.</summary>
    public const float KerbX = -10.2f;
    /// <summary>The painted delivery spot on the pavement by the door, where delivered boxes are set down.</summary>
    public static readonly Vector3 DeliveryMin = new(-9.7f, 0, 3.0f);
    public static readonly Vector3 DeliveryMax = new(-7.6f, 0, 6.9f);

    /// <summary>Where boxes found in a forbidden place are put back: open floor in front of the back room.</summary>
    public static readonly Vector3 SaveAreaLeft = new(0.8f, 0.3f, 8.3f);
    public static readonly Vector3 SaveAreaRight = new(3.4f, 0.5f, 9.6f);

    /// <summary>Ceiling lamps, in two rows down the room.</summary>
    public static readonly Vector3[] Lamps = [new(-2.6f, Height, 4f), new(2.6f, Height, 4f), new(-2.6f, Height, 8.5f), new(2.6f, Height, 8.5f), new(-2.6f, Height, 12.5f), new(2.6f, Height, 12.5f)];
}
