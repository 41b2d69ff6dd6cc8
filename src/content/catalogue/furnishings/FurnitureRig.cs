using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Interaction.Props;
using StoreBuilding = Quillvane.PelloranGame.Store.Building.Store;

namespace Quillvane.PelloranGame.Content.Catalogue.Furnishings;

/// <summary>What the scene's layout hands over for the store building: its node and the parts that enlarge it.</summary>
public sealed record StoreLayout
{
    /// <summary>The building's node; the store and the four furniture parents go on it.</summary>
    public required Node Building { get; init; }
    /// <summary>The wall that moves out with each bought section, and the template it was built from.</summary>
    public required Node MovableWall { get; init; }
    public Func<Node>? MovableWallTemplate { get; init; }
    /// <summary>The wall's place with no section bought and with one.</summary>
    public required Node BaseWallPos { get; init; }
    public required Node NextMovePos { get; init; }
    /// <summary>Shown one per bought section.</summary>
    public Node[] Upgrades { get; init; } = [];
    /// <summary>Hidden once <see cref="HouseHiddenFrom"/> sections are bought.</summary>
    public Node? House { get; init; }
    public int HouseHiddenFrom { get; init; } = int.MaxValue;
    public OpenShop? Sign { get; init; }
    public Node? ShootingRangeSpot { get; init; }
    public Node? ShootingRangeEndSpot { get; init; }
    public Node? Door { get; init; }
    /// <summary>Furniture standing in the store from the start, filed by kind.</summary>
    public IReadOnlyList<Node> StartingFurniture { get; init; } = [];
    /// <summary>Checkout counters standing in the store.</summary>
    public IReadOnlyList<Node> Checkouts { get; init; } = [];
}

/// <summary>The store building and the furniture manager set into a scene.</summary>
public static class FurnitureRig
{
    public const string CupboardsName = "Cupboards";
    public const string CheckoutsName = "Checkouts";
    public const string DecorationsName = "Decorations";
    public const string OtherName = "Other furniture";

    /// <summary>
    /// Puts the store on the layout's building node, with a parent for each kind of furniture and the pieces standing
    /// from the start filed under them. Call before the building is spawned: the store lists its pieces as it is made.
    /// </summary>
    public static StoreBuilding AddStore(StoreLayout layout, IReadOnlyList<SectionData> sections)
    {
        var cupboards = new Node(CupboardsName);
        var checkouts = new Node(CheckoutsName);
        var decorations = new Node(DecorationsName);
        var other = new Node(OtherName);
        foreach (var piece in layout.StartingFurniture)
        {
            var parent = piece.GetComponent<Store.Shelves.Cupboard>() != null ? cupboards
                : piece.GetComponent<DecorationFurniture>() != null ? decorations
                : other;
            parent.Add(piece);
        }
        foreach (var counter in layout.Checkouts) checkouts.Add(counter);
        var store = new StoreBuilding
        {
            CupboardsParent = cupboards.Transform, CheckoutsParent = checkouts.Transform,
            DecorationsParent = decorations.Transform, OtherParent = other.Transform,
            MovableWall = layout.MovableWall.Transform, MovableWallTemplate = layout.MovableWallTemplate,
            BaseWallPos = layout.BaseWallPos.Transform, NextMovePos = layout.NextMovePos.Transform,
            storeUpgrades = layout.Upgrades, houseToInactive = layout.House, levelToInactiveHouse = layout.HouseHiddenFrom,
            OpenBadge = layout.Sign, AllSections = [.. sections],
            ShootingRangePlayerPosition = layout.ShootingRangeSpot?.Transform,
            ShootingRangePlayerEndPosition = layout.ShootingRangeEndSpot?.Transform,
            DoorPoint = layout.Door?.Transform,
        };
        var building = layout.Building;
        building.Add(cupboards);
        building.Add(checkouts);
        building.Add(decorations);
        building.Add(other);
        building.Add(store);
        return store;
    }

    /// <summary>The furniture manager with the catalogue's furniture and decorations, in the shop's order.</summary>
    public static Node Manager(StoreCatalogue catalogue) => new("Furniture manager")
    {
        new FurnitureManager { AllFurnitureData = [.. catalogue.Furniture], AllDecorationData = [.. catalogue.Decorations] },
    };
}
