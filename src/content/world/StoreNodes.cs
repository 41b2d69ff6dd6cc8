using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>The store's anchor nodes, found once in a built scene by <see cref="StoreAnchors.Find"/>.</summary>
public sealed class StoreNodes
{
    public required Node Store { get; init; }
    public required Node Cupboards { get; init; }
    public required Node Checkouts { get; init; }
    public required Node Decorations { get; init; }
    public required Node Other { get; init; }
    public required Node MovableWall { get; init; }
    public required Node WallBase { get; init; }
    public required Node WallNext { get; init; }
    /// <summary>Element i is shown once i + 1 enlargements are owned; all start hidden.</summary>
    public required Node[] StoreUpgrades { get; init; }
    public required Node House { get; init; }
    public required Node CardboxSpawner { get; init; }
    public required SphereCollider[] SpawnPoints { get; init; }
    public required Node SaveAreaLeft { get; init; }
    public required Node SaveAreaRight { get; init; }
    public required Node TrashBin { get; init; }
    public required Node DeliverySpot { get; init; }
    /// <summary>Trigger volumes a dropped box is sent back from.</summary>
    public required Node[] ProhibitZones { get; init; }
    public required Node WarehouseBay { get; init; }
    public required Node ShootingRangePosition { get; init; }
    public required Node ShootingRangeEndPosition { get; init; }
    public required Node Computer { get; init; }
    public required Node Door { get; init; }
    public required Node OpenSign { get; init; }
    /// <summary>Empty nodes where the furniture the store opens with stands, each turned as its piece faces.</summary>
    public required Node[] StartingCupboardSpots { get; init; }
}
