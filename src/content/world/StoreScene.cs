using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Catalogue.Stock;
using Quillvane.PelloranGame.Content.Models;
using Quillvane.PelloranGame.Content.Models.Furniture;
using Quillvane.PelloranGame.Content.Models.Store;
using Quillvane.PelloranGame.Content.Models.Street;
using Quillvane.PelloranGame.Core.Utils;
using Quillvane.PelloranGame.Content.Scenery.People;
using Quillvane.PelloranGame.Content.Scenery.Player;
using Quillvane.PelloranGame.Content.Sounds;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

using Quillvane.PelloranGame.Content.Scenery.Counter;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// The store and its street, with the player standing inside by the door, looking into the room.
/// The fixed building and the street are each one merged mesh; furniture and props that move are nodes of their own,
/// under the parents the store files its furniture by. <see cref="StoreAnchors"/> names the nodes the game works.
/// </summary>
public static class StoreScene
{
    public const string CameraName = "Player Camera";

    public static Node Build()
    {
        var furniture = FurnitureFootprints();
        return new Node("Store scene")
        {
            new Node("Lighting") { StoreLighting.Rig() },
            SoundRig.Build(),
            PlayerTemplate.Build(PlayerSpawn, PlayerSpawnYaw),
            StoreSolids.Build(),
            new Node(StoreAnchors.Store)
            {
                Static("Store shell", StoreShell.Build(furniture).Append(Lamps())),
                MovableWall.Build(),
                MovableWall.Marker(StoreAnchors.WallBase, Vector3.Zero),
                MovableWall.Marker(StoreAnchors.WallNext, new Vector3(0, 0, -SectionLength)),
                new Node(StoreAnchors.StoreUpgrades) { StoreSection.Build(0), StoreSection.Build(1) },
                House(),
                DoorNode(),
                OpenSign(),
                StartingFurniture(),
                StartingCupboardSpots(),
                new Node(StoreAnchors.Checkouts) { Counter() },
                new Node(StoreAnchors.Decorations)
                {
                    Placed("Antlers", WallDecor.Antlers(), new Vector3(MaxX - 0.03f, 2.45f, 8.4f), 90),
                    Placed("Trail map", WallDecor.TrailMap(), new Vector3(MinX + 0.03f, 1.9f, 14.0f), -90),
                    Placed("Warehouse sign", Signs.WarehouseBoard(), new Vector3((WarehouseOpening.From + WarehouseOpening.To) / 2, 2.85f, WarehouseZ - WarehouseRoom.Thickness - 0.025f), 0, Signs.WarehouseWord()),
                    Placed("Store sign", Signs.StoreName(), new Vector3(-1.65f, 2.86f, Depth - 0.02f), 0, Signs.StoreLine()),
                },
                new Node(StoreAnchors.Other)
                {
                    Placed("Display case", DisplayCase.Body(), DisplayCasePosition, 0, new Node("Glass") { Glazing.Renderer(DisplayCase.Glass().Build("Display case glass")) }),
                    DeskNode(),
                    Placed(StoreAnchors.TrashBin, TrashBin.Body(), BinPosition, 0),
                },
                WarehouseBay(),
                DeliveryAreas.Spawner(),
                DeliveryAreas.DeliverySpot(),
                DeliveryAreas.ProhibitZones(),
                Marker(StoreAnchors.ShootingRangePosition, ShootingRangeSpot, 90),
                Marker(StoreAnchors.ShootingRangeEndPosition, PlayerSpawn, PlayerSpawnYaw),
            },
            // One mesh with our side's neighbours, so that it is cut into pieces and only those seen from where the
            // eye stands are sent: through the windows, that is hardly any of our side.
            Outdoors("Street", StreetScenery.Build().Append(StreetScenery.ThisSide())),
            Outdoors("Ground", StreetScenery.Ground()),
            StreetPeople.Build(),
            new Node("Room enclosure") { RoomEnclosure() },
            new Node("Window glass") { Glazing.Renderer(WindowGlass().Build("Window glass")) },
        };
    }

    /// <summary>The furniture the store opens with: where each piece stands and which way it faces.</summary>
    public static readonly (Vector3 At, float Yaw)[] StartingCupboards =
    [
        (new Vector3(MaxX - StorageFixtures.ShelfSize.Z / 2 - 0.02f, 0, 3.6f), 90),
        (new Vector3(MaxX - StorageFixtures.ShelfSize.Z / 2 - 0.02f, 0, 5.6f), 90),
        (new Vector3(1.3f, 0, 5.4f), 90),
        (new Vector3(-2.55f, 0, Depth - 0.3f), 0),
        (new Vector3(-0.75f, 0, Depth - 0.3f), 0),
    ];

    // The model and the save slot of each starting piece, in the order of the spots above. The slots are names of
    // their own, so the goods on these pieces are found again in every session.
    static readonly (string Model, string Slot)[] StartingPieces =
    [
        ("furniture_shelf", "Wall shelf"),
        ("furniture_shelf", "Wall shelf 2"),
        ("furniture_shelf", "Middle shelf"),
        ("furniture_guns_rack", "Gun case"),
        ("furniture_guns_rack", "Gun case 2"),
    ];

    static Node StartingFurniture()
    {
        var cupboards = new Node(StoreAnchors.Cupboards);
        for (int i = 0; i < StartingPieces.Length; i++)
            cupboards.Add(StockRig.SceneCupboard(StartingPieces[i].Model, StartingPieces[i].Slot, StartingCupboards[i].At, StartingCupboards[i].Yaw));
        return cupboards;
    }

    /// <summary>Off in the range's own grounds: the player is put there for a round and brought back inside after.</summary>
    static readonly Vector3 ShootingRangeSpot = new(60f, 0, 7.5f);

    static Node StartingCupboardSpots()
    {
        var spots = new Node(StoreAnchors.StartingCupboardSpots);
        for (int i = 0; i < StartingCupboards.Length; i++)
            spots.Add(Marker($"Cupboard spot {i + 1}", StartingCupboards[i].At, StartingCupboards[i].Yaw));
        return spots;
    }

    static Node Marker(string name, Vector3 at, float yaw)
    {
        var node = new Node(name);
        node.Transform.LocalPosition = at;
        node.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return node;
    }

    // The shed in the side yard, on the ground the first section is built over.
    static Node House()
    {
        var house = Drawn(StoreAnchors.House, Cottage.Build(), outdoors: true);
        house.Transform.LocalPosition = new Vector3(MinX + 1.2f + Cottage.Depth / 2, 0, SectionFrom(0) / 2 - 0.3f);
        return house;
    }

    /// <summary>The racks of the back room: name, where each stands and its footprint's size.</summary>
    public static IEnumerable<(string Name, Vector3 At, Vector3 Size)> Racks()
    {
        var back = PalletRack.Size(3);
        yield return ("Rack", BackRack, back);
        var side = PalletRack.Size(2);
        yield return ("Rack 2", SideRack, new Vector3(side.Z, side.Y, side.X));
    }

    static readonly Vector3 BackRack = new(MaxX - PalletRack.Size(3).X / 2 - 0.45f, 0, Depth - PalletRack.Depth / 2 - 0.05f);
    static readonly Vector3 SideRack = new(MaxX - PalletRack.Depth / 2 - 0.05f, 0, WarehouseZ + 0.35f + PalletRack.Size(2).X / 2);

    static Node Static(string name, MeshBuilder b) => Drawn(name, b, outdoors: false);

    static Node Outdoors(string name, MeshBuilder b) => Drawn(name, b, outdoors: true);

    // A model and, as a node of its own under it, the contact shadows it lays, so that they only ever darken the
    // floor (see Mesh.ContactShadow).
    static Node Drawn(string name, MeshBuilder b, bool outdoors)
    {
        var node = new Node(name) { new MeshRenderer(b.BuildBody(name)) { Outdoors = outdoors } };
        if (b.BuildShadows(name + " shadow") is { } shadow)
            node.Add(new Node("Shadow") { new MeshRenderer(shadow) { Outdoors = outdoors } });
        return node;
    }

    // The shop room as the street is seen from it: the windows and the door in the street wall, and the windows of
    // the sections the store grows into, which are seen past the side wall once it has moved out. The side wall
    // itself is no opening: whatever stands in the yard behind it is hidden until a section is built over it.
    static Enclosure RoomEnclosure()
    {
        var openings = Windows.Concat(Enumerable.Range(0, SectionCount).Select(StoreSection.Window))
            .Select(w => StoreShell.StreetWall(w.From, w.To, SillHeight, WindowTop))
            .Append(StoreShell.StreetWall(Door.From, Door.To, 0, DoorTop));
        return new Enclosure(new BoxBounds(new Vector3(MinX, 0, 0), new Vector3(MaxX, Height, Depth)), openings.ToArray());
    }

    // A fixed piece at its place. It is only ever turned about the vertical, so the faces that look up above every
    // eye or down below every eye stay out of sight wherever it stands.
    static Node Placed(string name, MeshBuilder b, Vector3 position, float yaw, params Node[] children)
    {
        var node = Drawn(name, b.WithoutFacesOutOfEyeLine(position.Y), outdoors: false);
        foreach (var child in children) node.Add(child);
        node.Transform.LocalPosition = position;
        node.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return node;
    }

    // Footprints of the furniture, for the floor's baked shade round their feet.
    static List<BoxBounds> FurnitureFootprints() =>
    [
        BoxBounds.FromCentre(CounterPosition + new Vector3(0, CheckoutCounter.Height / 2, 0), new Vector3(CheckoutCounter.Length, CheckoutCounter.Height, CheckoutCounter.Depth)),
        BoxBounds.FromCentre(DisplayCasePosition + new Vector3(0, 0.5f, 0), DisplayCase.Size),
        BoxBounds.FromCentre(DeskPosition + new Vector3(0, 0.38f, 0), new Vector3(ComputerDesk.Top.X, 0.76f, ComputerDesk.Top.Y)),
    ];

    static Node Counter()
    {
        var counter = Placed("Checkout counter", CheckoutCounter.Body(), CounterPosition, 0,
            Placed("Register", CheckoutCounter.Register(), CheckoutRig.RegisterAt, 0),
            Placed("Card terminal", CheckoutCounter.CardTerminal(), CheckoutRig.TerminalAt, 0),
            Placed("Paper bag", CheckoutCounter.PaperBag(), CheckoutRig.BagAt, 12));
        CheckoutRig.Wire(counter);
        return counter;
    }

    static Node DeskNode()
    {
        var desk = Placed("Computer desk", ComputerDesk.Desk(), DeskPosition, 0,
            Placed("Computer", ComputerDesk.Computer(), new Vector3(-0.1f, ComputerDesk.Height, 0.02f), 0));
        return desk;
    }

    static Node WarehouseBay()
    {
        var stacked = Pallet.Body();
        PalletRack.Carton(stacked, new Vector3(-0.3f, Pallet.Size.Y, -0.18f), new Vector3(0.55f, 0.4f, 0.42f), 0.3f);
        PalletRack.Carton(stacked, new Vector3(0.3f, Pallet.Size.Y, -0.18f), new Vector3(0.5f, 0.4f, 0.42f), -0.4f);
        PalletRack.Carton(stacked, new Vector3(-0.05f, Pallet.Size.Y, 0.2f), new Vector3(0.9f, 0.34f, 0.36f), 0.8f);
        PalletRack.Carton(stacked, new Vector3(-0.05f, Pallet.Size.Y + 0.4f, -0.15f), new Vector3(0.62f, 0.3f, 0.48f), -0.1f);
        var centre = (BayMin + BayMax) / 2;
        var size = BayMax - BayMin;
        return new Node(StoreAnchors.WarehouseBay)
        {
            Placed("Pallet", stacked, new Vector3(BayMin.X + 0.9f, 0, BayMax.Z - 0.6f), 4),
            Placed("Pallet 2", Pallet.Body(), new Vector3(BayMin.X + 2.4f, 0, BayMax.Z - 0.55f), -3),
            Placed("Rack", PalletRack.Body(3, 1), BackRack, 0),
            Placed("Rack 2", PalletRack.Body(2, 2), SideRack, 90),
            Area("Bay area", new BoxBounds(BayMin, BayMax + new Vector3(0, 2.2f, 0))),
        };
    }

    static Node Area(string name, BoxBounds bounds) => DeliveryAreas.Area(name, bounds);

    static MeshBuilder Lamps()
    {
        var b = new MeshBuilder();
        var lamp = PendantLamp.Body();
        foreach (var p in StoreLayout.Lamps) b.Append(lamp, p);
        return b.WithoutFacesOutOfEyeLine();
    }

    // Hung in the window beside the door, under the transom, so it reads from the counter and from the street while
    // the door stands open.
    static Node OpenSign()
    {
        var sign = new Node(StoreAnchors.OpenSign)
        {
            Static("Cord", Entrance.SignCord()),
            new Node("Open") { new MeshRenderer(Entrance.SignPlate(Palette.Money).Build("Open face")), Highlights.Outline(Highlights.Goods), SignWord("WORLD_OPEN", Palette.Money) },
            new Node("Closed") { new MeshRenderer(Entrance.SignPlate(Palette.Error).Build("Closed face")), Highlights.Outline(Highlights.Goods), SignWord("WORLD_CLOSED", Palette.Error) },
        };
        // Each face is lettered on both sides, so the room and the street read the same state: closed at first.
        // Turning the sign round shows the other face.
        sign.Find("Open")!.Transform.LocalPosition = new Vector3(0, 0, 0.008f);
        sign.Find("Open")!.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        sign.Find("Closed")!.Transform.LocalPosition = new Vector3(0, 0, -0.008f);
        var (from, _) = Windows.First(w => w.From > StoreLayout.Door.To);
        sign.Transform.LocalPosition = new Vector3(MinX - Wall / 2 + 0.05f, 2.22f - 0.19f, from + 0.5f);
        sign.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        return sign;
    }

    // The outside casing stands 0.05 m proud of the wall; the leaf, 0.06 m thick, lies just beyond it.
    const float DoorClearOfCasing = 0.09f;

    static Node SignWord(string key, Rgba colour) => WorldLettering.Painted("Word", key, text => Entrance.SignWord(text, colour));

    static Node DoorNode()
    {
        var door = new Node(StoreAnchors.Door)
        {
            new MeshRenderer(Entrance.Door().Build("Door")),
            new Node("Glass") { Glazing.Renderer(Entrance.DoorGlass().Build("Door glass")) },
        };
        // Swung right round onto the pavement and laid flat against the front, hinged beyond the jamb toward the back
        // and clear of its casing: standing out square from the wall it took a third of the opening from sight and
        // narrowed the way for a carried box.
        door.Add(StoreSection.Solid("Door solid", BoxBounds.FromCentre(new Vector3(Entrance.DoorWidth / 2, Entrance.DoorHeight / 2, 0), new Vector3(Entrance.DoorWidth, Entrance.DoorHeight, 0.06f)), PhysicsLayers.Walls));
        door.Transform.LocalPosition = new Vector3(MinX - Wall - DoorClearOfCasing, 0, StoreLayout.Door.To + 0.02f);
        door.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        return door;
    }

    static MeshBuilder WindowGlass()
    {
        var b = new MeshBuilder();
        // One pane each way, so the glass shows from the street as well as from inside.
        foreach (var (from, to) in Windows)
            foreach (var side in new[] { 1f, -1f })
                b.Plane(new Vector3(MinX - Wall / 2 + 0.02f * side, (SillHeight + WindowTop) / 2, (from + to) / 2), new Vector2(to - from, WindowTop - SillHeight), Vector3.UnitX * side, Glazing.Tint);
        return b;
    }
}
