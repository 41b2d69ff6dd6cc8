using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models.Store;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Scenery.Player;

/// <summary>
/// The room's solids, on the default layer: what the player's body walks on and is stopped by, what thrown things land
/// on, and what hides things from the aim: the floor, the ceiling, the walls with their panes and the closed door, and
/// the fixed furniture as plain boxes round its footprint. The street is out of reach behind the shut door.
/// </summary>
public static class StoreSolids
{
    /// <summary>How far the floor slab reaches under the street and past the walls, so that nothing drops at an edge.</summary>
    const float FloorMargin = 4f;

    public static Node Build()
    {
        var solids = new Node("Solids")
        {
            Box("Floor", new BoxBounds(new Vector3(MinX - FloorMargin, -0.5f, -FloorMargin), new Vector3(MaxX + FloorMargin, 0, Depth + FloorMargin))),
            Box("Ceiling", new BoxBounds(new Vector3(MinX - Wall, Height, -Wall), new Vector3(MaxX + Wall, Height + 0.3f, Depth + Wall))),
            Box("Movable wall", new BoxBounds(new Vector3(MaxX, 0, 0), new Vector3(MaxX + Wall, Height, Depth))),
            Box("Door", new BoxBounds(new Vector3(MinX - Wall, 0, StoreLayout.Door.From), new Vector3(MinX, 2.3f, StoreLayout.Door.To))),
            Box("Checkout counter", Footprint(CounterPosition, new Vector3(CheckoutCounter.Length, CheckoutCounter.Height, CheckoutCounter.Depth))),
            Box("Display case", Footprint(DisplayCasePosition, DisplayCase.Size)),
            Box("Computer desk", Footprint(DeskPosition, new Vector3(ComputerDesk.Top.X, ComputerDesk.Height, ComputerDesk.Top.Y))),
            Box("Trash bin", Footprint(BinPosition, new Vector3(0.42f, TrashBin.Height, 0.42f))),
            Box("Wall shelf", Footprint(new Vector3(MaxX - Shelving.WallUnitSize.Z / 2 - 0.02f, 0, 3.6f), Turned(Shelving.WallUnitSize))),
            Box("Wall shelf 2", Footprint(new Vector3(MaxX - Shelving.WallUnitSize.Z / 2 - 0.02f, 0, 5.6f), Turned(Shelving.WallUnitSize))),
            Box("Gondola", Footprint(new Vector3(1.3f, 0, 5.4f), Turned(Shelving.GondolaSize))),
        };
        int i = 0;
        foreach (var wall in StoreShell.WallBoxes()) solids.Add(Box($"Wall {i++}", wall));
        // The panes stop what is thrown at them as the wall round them does.
        i = 0;
        foreach (var (from, to) in Windows)
            solids.Add(Box($"Window {i++}", new BoxBounds(new Vector3(MinX - Wall, SillHeight, from), new Vector3(MinX, WindowTop, to))));
        return solids;
    }

    static BoxBounds Footprint(Vector3 standingAt, Vector3 size) => BoxBounds.FromCentre(standingAt + new Vector3(0, size.Y / 2, 0), size);

    // A piece turned a quarter round stands with its length along z.
    static Vector3 Turned(Vector3 size) => new(size.Z, size.Y, size.X);

    static Node Box(string name, BoxBounds bounds)
    {
        var node = new Node(name) { new BoxCollider { Size = bounds.Size } };
        node.Transform.LocalPosition = bounds.Centre;
        return node;
    }
}
