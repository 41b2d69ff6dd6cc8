using System.Numerics;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// Where the store's room lies: the floor spans X from <see cref="MinX"/> to <see cref="MaxX"/> and Z from 0 to
/// <see cref="Depth"/>, at y = 0. The street wall is at <see cref="MinX"/>, the street beyond it; the back wall at
/// <see cref="Depth"/>; the wall at <see cref="MaxX"/> is the one that moves out when the store grows.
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

    /// <summary>Where the player stands at the start: just inside the door, on the floor, turned into the room.</summary>
    public static readonly Vector3 PlayerSpawn = new(MinX + 0.65f, 0, (Door.From + Door.To) / 2);
    public const float PlayerSpawnYaw = 80f;

    public static readonly Vector3 CounterPosition = new(-3.0f, 0, 7.2f);
    public static readonly Vector3 DisplayCasePosition = new(-1.0f, 0, 7.2f);
    public static readonly Vector3 DeskPosition = new(-4.5f, 0, Depth - 0.4f);
    public static readonly Vector3 BinPosition = new(-4.65f, 0, 8.3f);
    public static readonly Vector3 BayMin = new(0.2f, 0, 10.6f);
    public static readonly Vector3 BayMax = new(4.4f, 0, 14.75f);

    /// <summary>Ceiling lamps, in two rows down the room.</summary>
    public static readonly Vector3[] Lamps = [new(-2.6f, Height, 4f), new(2.6f, Height, 4f), new(-2.6f, Height, 8.5f), new(2.6f, Height, 8.5f), new(-2.6f, Height, 12.5f), new(2.6f, Height, 12.5f)];
}
