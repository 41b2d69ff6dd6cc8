using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models;
using Quillvane.PelloranGame.Content.Models.Store;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// The store and its street, as a newcomer first sees them: standing inside by the door, looking into the room.
/// The fixed building and the street are each one merged mesh; furniture and props that move are nodes of their own,
/// under the parents the store files its furniture by.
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
            Camera(),
            new Node("Store")
            {
                Static("Store shell", StoreShell.Build(furniture).Append(Lamps())),
                MovableWall(),
                DoorNode(),
                new Node("Cupboards")
                {
                    Placed("Wall shelf", Shelving.WallUnit(), new Vector3(MaxX - Shelving.WallUnitSize.Z / 2 - 0.02f, 0, 3.6f), 90),
                    Placed("Wall shelf 2", Shelving.WallUnit(), new Vector3(MaxX - Shelving.WallUnitSize.Z / 2 - 0.02f, 0, 5.6f), 90),
                    Placed("Gondola", Shelving.Gondola(), new Vector3(1.3f, 0, 5.4f), 90),
                    Placed("Gun rack", Shelving.GunRack(), new Vector3(-2.55f, 1.75f, Depth - 0.03f), 0),
                    Placed("Gun rack 2", Shelving.GunRack(), new Vector3(-0.75f, 1.75f, Depth - 0.03f), 0),
                },
                new Node("Checkouts") { Counter() },
                new Node("Decorations")
                {
                    Placed("Antlers", WallDecor.Antlers(), new Vector3(MaxX - 0.03f, 2.45f, 10.4f), 90),
                    Placed("Trail map", WallDecor.TrailMap(), new Vector3(MinX + 0.03f, 1.9f, 14.0f), -90),
                    Placed("Warehouse sign", Signs.Warehouse(), new Vector3((BayMin.X + BayMax.X) / 2, 2.75f, Depth - 0.02f), 0),
                    Placed("Store sign", Signs.StoreName(), new Vector3(-1.65f, 2.86f, Depth - 0.02f), 0),
                },
                new Node("Other furniture")
                {
                    Placed("Display case", DisplayCase.Body(), DisplayCasePosition, 0, new Node("Glass") { Glazing.Renderer(DisplayCase.Glass().Build("Display case glass")) }),
                    DeskNode(),
                    Placed("Trash bin", TrashBin.Body(), BinPosition, 0),
                },
                WarehouseBay(),
            },
            Static("Street", StreetScenery.Build()),
            Static("Street, this side", StreetScenery.ThisSide()),
            new Node("Window glass") { Glazing.Renderer(WindowGlass().Build("Window glass")) },
        };
    }

    static Node Camera()
    {
        var node = new Node(CameraName) { new Camera { FieldOfView = 65f, Near = 0.05f, Far = 250f } };
        node.Transform.LocalPosition = EyePosition;
        node.Transform.LocalEulerAngles = new Vector3(4f, 9f, 0);
        return node;
    }

    static Node Static(string name, MeshBuilder b) => new(name) { new MeshRenderer(b.Build(name)) };

    static Node Placed(string name, MeshBuilder b, Vector3 position, float yaw, params Node[] children)
    {
        var node = new Node(name) { new MeshRenderer(b.Build(name)) };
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
        float top = CheckoutCounter.Height;
        var counter = Placed("Checkout counter", CheckoutCounter.Body(), CounterPosition, 0,
            Placed("Register", CheckoutCounter.Register(), new Vector3(-0.6f, top, 0.08f), 0),
            Placed("Card terminal", CheckoutCounter.CardTerminal(), new Vector3(0.25f, top, -0.2f), 0),
            Placed("Paper bag", CheckoutCounter.PaperBag(), new Vector3(0.75f, top, 0.1f), 12));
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
        var centre = (BayMin + BayMax) / 2;
        var bay = new Node("Warehouse bay")
        {
            Placed("Pallet", Pallet.Body(), new Vector3(0.2f, 0, 0.9f), 4),
        };
        bay.Transform.LocalPosition = centre;
        return bay;
    }

    // The wall at MaxX stands on its own: the store grows by moving it outward.
    static Node MovableWall()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(MaxX + Wall / 2, Height / 2, Depth / 2), new Vector3(Wall, Height, Depth), Palette.Plaster);
        StoreShell.WainscotRun(b, new Vector3(MaxX, 0, Depth), -Vector3.UnitZ, -Vector3.UnitX, Depth, []);
        return Static("Movable wall", b);
    }

    static MeshBuilder Lamps()
    {
        var b = new MeshBuilder();
        var lamp = PendantLamp.Body();
        foreach (var p in StoreLayout.Lamps) b.Append(lamp, p);
        return b;
    }

    static Node DoorNode()
    {
        // Hinged on the jamb nearer the front of the store; turned so that its -Z side faces into the room.
        var sign = new Node("Open sign")
        {
            Static("Cord", Entrance.SignCord()),
            new Node("Open") { new MeshRenderer(Entrance.SignFace("OPEN", Palette.Money).Build("Open face")) },
            new Node("Closed") { new MeshRenderer(Entrance.SignFace("CLOSED", Palette.Error).Build("Closed face")) },
        };
        sign.Transform.LocalPosition = new Vector3(Entrance.DoorWidth / 2, 1.62f, 0.04f);
        // The face turned to the room tells the player the store's state: closed at first. Turning the sign round
        // shows the other face.
        sign.Find("Open")!.Transform.LocalPosition = new Vector3(0, 0, 0.008f);
        sign.Find("Open")!.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        sign.Find("Closed")!.Transform.LocalPosition = new Vector3(0, 0, -0.008f);

        var door = new Node("Door")
        {
            new MeshRenderer(Entrance.Door().Build("Door")),
            new Node("Glass") { Glazing.Renderer(Entrance.DoorGlass().Build("Door glass")) },
            sign,
        };
        door.Transform.LocalPosition = new Vector3(MinX - Wall / 2, 0, StoreLayout.Door.From + 0.05f);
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
