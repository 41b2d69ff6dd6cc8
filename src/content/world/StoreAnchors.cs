using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// The names of the store's nodes that the game's components hang on, and the finding of them in a built scene.
/// Under the store node: the four furniture parents, the movable wall and its two places, the building parts switched
/// on one per enlargement (in order) and the house they replace, the box spawner with its spawn spheres and save-area
/// corners, the delivery spot, the areas a box must not lie in, the bin, the computer, the shooting range's two
/// spots, the warehouse bay, and the spots of the furniture the store opens with.
/// </summary>
public static class StoreAnchors
{
    public const string Store = "Store";
    public const string Cupboards = "Cupboards";
    public const string Checkouts = "Checkouts";
    public const string Decorations = "Decorations";
    public const string Other = "Other";
    public const string MovableWall = "Movable wall";
    public const string WallBase = "Wall base";
    public const string WallNext = "Wall next";
    public const string StoreUpgrades = "Store upgrades";
    public const string House = "House";
    public const string CardboxSpawner = "Cardbox spawner";
    public const string SpawnPointPrefix = "Spawn point ";
    public const string SaveAreaLeft = "Save area left";
    public const string SaveAreaRight = "Save area right";
    public const string TrashBin = "Trash bin";
    public const string DeliverySpot = "Delivery spot";
    public const string ProhibitZones = "Cardbox prohibit zones";
    public const string WarehouseBay = "Warehouse bay";
    public const string ShootingRangePosition = "Shooting range position";
    public const string ShootingRangeEndPosition = "Shooting range end position";
    public const string Computer = "Computer";
    public const string Door = "Door";
    public const string OpenSign = "Open sign";
    public const string StartingCupboardSpots = "Starting cupboard spots";

    /// <summary>The enlargement count at which <see cref="House"/> is hidden: the first section is built over its ground.</summary>
    public const int LevelToInactiveHouse = StoreLayout.HouseGoneAtEnlargement;

    /// <summary>Finds every anchor under <paramref name="scene"/>; a missing one is an error in the scene, named.</summary>
    public static StoreNodes Find(Node scene)
    {
        var store = Require(scene, Store);
        var spawner = Require(store, CardboxSpawner);
        return new StoreNodes
        {
            Store = store,
            Cupboards = Require(store, Cupboards),
            Checkouts = Require(store, Checkouts),
            Decorations = Require(store, Decorations),
            Other = Require(store, Other),
            MovableWall = Require(store, MovableWall),
            WallBase = Require(store, WallBase),
            WallNext = Require(store, WallNext),
            StoreUpgrades = [.. Require(store, StoreUpgrades).Children],
            House = Require(store, House),
            CardboxSpawner = spawner,
            SpawnPoints = [.. spawner.Children.Where(c => c.Name.StartsWith(SpawnPointPrefix, StringComparison.Ordinal)).Select(c => c.GetComponent<SphereCollider>()!)],
            SaveAreaLeft = Require(spawner, SaveAreaLeft),
            SaveAreaRight = Require(spawner, SaveAreaRight),
            TrashBin = Require(store, TrashBin),
            DeliverySpot = Require(store, DeliverySpot),
            ProhibitZones = [.. Require(store, ProhibitZones).Children],
            WarehouseBay = Require(store, WarehouseBay),
            ShootingRangePosition = Require(store, ShootingRangePosition),
            ShootingRangeEndPosition = Require(store, ShootingRangeEndPosition),
            Computer = Require(store, Computer),
            Door = Require(store, Door),
            OpenSign = Require(store, OpenSign),
            StartingCupboardSpots = [.. Require(store, StartingCupboardSpots).Children],
        };
    }

    static Node Require(Node under, string name) =>
        (under.Name == name ? under : under.FindDeep(name)) ?? throw new InvalidOperationException($"the store scene has no node \"{name}\"");
}
