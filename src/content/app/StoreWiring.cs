using System.Numerics;
using Quillvane.Engine.Navigation;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Catalogue;
using Quillvane.PelloranGame.Content.Catalogue.Furnishings;
using Quillvane.PelloranGame.Content.Catalogue.Stock;
using Quillvane.PelloranGame.Content.Scenery;
using Quillvane.PelloranGame.Content.Scenery.Props;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Utils;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Hub;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Interaction.Props;
using StoreBuilding = Quillvane.PelloranGame.Store.Building.Store;
using Layout = Quillvane.PelloranGame.Content.Scenery.StoreLayout;
using FurnitureLayout = Quillvane.PelloranGame.Content.Catalogue.Furnishings.StoreLayout;

namespace Quillvane.PelloranGame.Content.App;

/// <summary>
/// Hangs the store's working parts on the built scene's anchors before it is spawned: the store building with its
/// furniture parents, moving wall, sections and walkable surface, the door sign, the box spawner and the areas boxes
/// may not lie in. The hub that needs the building comes after, through <see cref="Hub"/>.
/// </summary>
static class StoreWiring
{
    // The walkable surface covers the room with every section built, the back room and the pavement out to the kerb.
    const float SurfaceMinX = Layout.KerbX, SurfaceMaxX = Layout.MaxX + 0.5f;
    const float SurfaceMinZ = -2 * Layout.SectionLength - 0.5f, SurfaceMaxZ = Layout.Depth + 0.5f;
    static readonly Vector3 SurfaceCentre = new((SurfaceMinX + SurfaceMaxX) / 2, 0, (SurfaceMinZ + SurfaceMaxZ) / 2);
    static readonly Vector2 SurfaceSize = new(SurfaceMaxX - SurfaceMinX, SurfaceMaxZ - SurfaceMinZ);

    public static StoreBuilding Wire(StoreNodes nodes, StoreCatalogue catalogue)
    {
        var sign = Sign(nodes.OpenSign);
        var store = FurnitureRig.AddStore(new FurnitureLayout
        {
            Building = nodes.Store, Cupboards = nodes.Cupboards, Checkouts = nodes.Checkouts, Decorations = nodes.Decorations,
            OtherFurniture = nodes.Other, MovableWall = nodes.MovableWall, MovableWallTemplate = MovableWall.Build, BaseWallPos = nodes.WallBase, NextMovePos = nodes.WallNext,
            Upgrades = [.. nodes.StoreUpgrades], House = nodes.House, HouseHiddenFrom = StoreAnchors.LevelToInactiveHouse,
            Sign = sign, ShootingRangeSpot = nodes.ShootingRangePosition, ShootingRangeEndSpot = nodes.ShootingRangeEndPosition,
            Door = nodes.Door,
        }, catalogue.Sections);
        var surface = new NavigationSurface
        {
            Size = SurfaceSize,
            SolidLayers = LayerMask.Of(0) | LayerMask.Of(PhysicsLayers.Walls) | LayerMask.Of(PhysicsLayers.FlatSurfaces),
        };
        var floor = new Node("Walkable floor") { surface };
        floor.Transform.LocalPosition = SurfaceCentre;
        nodes.Store.Add(floor);
        store.NavMesh = surface;

        nodes.CardboxSpawner.Add(new ObjectSpawner
        {
            SpawnColliders = [.. nodes.SpawnPoints], SaveAreaLeft = nodes.SaveAreaLeft.Transform, SaveAreaRight = nodes.SaveAreaRight.Transform,
        });
        foreach (var zone in nodes.ProhibitZones) zone.Add(new CardboxProhibitTrigger());
        return store;
    }

    /// <summary>The hub for the spawned store: loose boxes under the scene's spawner, the scene's bin made the working bin.</summary>
    public static Node Hub(StoreNodes nodes, StoreBuilding store, LightingRig? lights)
    {
        TrashBinTemplate.Equip(nodes.TrashBin);
        var spawner = nodes.CardboxSpawner.GetComponent<ObjectSpawner>()!;
        return StockRig.Build(spawner, binPosition: null, store, lights);
    }

    /// <summary>The label of the sign's action while the store is open.</summary>
    public const string CloseShopLabel = "ACTION_CLOSE_SHOP";
    // How far the sign's touch volume reaches into the room from the sign (past the pane's inner face), and its depth.
    const float SignTouchReach = 0.095f, SignTouchDepth = 0.12f;

    // The sign in the window by the door: a tap turns it round and opens or closes the store.
    static OpenShop Sign(Node node)
    {
        node.Layer = InteractionLayers.Interactable;
        var open = node.Find("Open")!;
        var closed = node.Find("Closed")!;
        open.Add(new PlateModel { toOutline = open.GetComponent<MeshRenderer>() });
        closed.Add(new PlateModel { toOutline = closed.GetComponent<MeshRenderer>() });
        var sign = new OpenShop
        {
            defaultAction = ActionType.OPEN_SHOP, closeAction = new ActionData(ActionType.CLOSE, CloseShopLabel),
            innerModelOpened = open.GetComponent<PlateModel>(), innerModelClosed = closed.GetComponent<PlateModel>(),
        };
        // The sign hangs in the window, inside the pane's solid, which hides what lies in it from the aim: its touch
        // volume reaches out of the pane into the room (the sign's -Z), so the aim finds it before the pane.
        node.Add(new BoxCollider { Size = new Vector3(0.42f, 0.18f, SignTouchDepth), Centre = new Vector3(0, 0, SignTouchDepth / 2 - SignTouchReach) });
        node.Add(sign);
        return sign;
    }
}
