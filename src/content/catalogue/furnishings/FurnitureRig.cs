using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Interaction.Props;
using StoreBuilding = Quillvane.PelloranGame.Store.Building.Store;

namespace Quillvane.PelloranGame.Content.Catalogue.Furnishings;

/// <summary>What the scene's layout hands over for the store building: its node, the furniture parents, the enlargement parts.</summary>
public sealed record StoreLayout
{
    /// <summary>The building's node; the store goes on it.</summary>
    public required Node Building { get; init; }
    /// <summary>The parents the store files its furniture under, holding the pieces that stand in the store from the start.</summary>
    public required Node Cupboards { get; init; }
    public required Node Checkouts { get; init; }
    public required Node Decorations { get; init; }
    public required Node OtherFurniture { get; init; }
    /// <summary>The wall that moves out with each bought section (its collider under it), and the template it was built from.</summary>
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
}

/// <summary>The store building and the furniture manager set into a scene.</summary>
public static class FurnitureRig
{
    /// <summary>
    /// Puts the store on the layout's building node. Call before the building is spawned: the store lists the pieces
    /// under its parents as it is made.
    /// </summary>
    public static StoreBuilding AddStore(StoreLayout layout, IReadOnlyList<SectionData> sections)
    {
        var store = new StoreBuilding
        {
            CupboardsParent = layout.Cupboards.Transform, CheckoutsParent = layout.Checkouts.Transform,
            DecorationsParent = layout.Decorations.Transform, OtherParent = layout.OtherFurniture.Transform,
            MovableWall = layout.MovableWall.Transform, MovableWallTemplate = layout.MovableWallTemplate,
            BaseWallPos = layout.BaseWallPos.Transform, NextMovePos = layout.NextMovePos.Transform,
            storeUpgrades = layout.Upgrades, houseToInactive = layout.House, levelToInactiveHouse = layout.HouseHiddenFrom,
            OpenBadge = layout.Sign, AllSections = [.. sections],
            ShootingRangePlayerPosition = layout.ShootingRangeSpot?.Transform,
            ShootingRangePlayerEndPosition = layout.ShootingRangeEndSpot?.Transform,
            DoorPoint = layout.Door?.Transform,
        };
        layout.Building.Add(store);
        return store;
    }

    /// <summary>The furniture manager with the catalogue's furniture and decorations, in the shop's order.</summary>
    public static Node Manager(StoreCatalogue catalogue) => new("Furniture manager")
    {
        new FurnitureManager { AllFurnitureData = [.. catalogue.Furniture], AllDecorationData = [.. catalogue.Decorations] },
    };
}
