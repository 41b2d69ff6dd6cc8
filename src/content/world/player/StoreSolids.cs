using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models.Store;
using Quillvane.PelloranGame.Core.Utils;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Scenery.Player;

/// <summary>
/// The fixed solids: what the player's body walks on and is stopped by, what thrown things land on, and what hides
/// things from the aim. The floor, ceiling and walls stand on their layers, and so do the tops of the counter, the
/// display case and the desk; the rest of the fixed furniture is plain boxes round its footprint. Out of the open door
/// the pavement is walkable as far as the kerb and the neighbours on either side.
/// </summary>
public static class StoreSolids
{
    /// <summary>How far the floor slab reaches past the walls and the street, so that nothing drops at an edge.</summary>
    const float FloorMargin = 4f;

    public static Node Build()
    {
        float yardEnd = StreetScenery.YardEnd;
        var solids = new Node("Solids")
        {
            Box("Floor", new BoxBounds(new Vector3(KerbX - FloorMargin, -0.5f, yardEnd - FloorMargin), new Vector3(MaxX + FloorMargin, 0, Depth + FloorMargin)), PhysicsLayers.Floor),
            Box("Ceiling", new BoxBounds(new Vector3(MinX - Wall, Height, -Wall), new Vector3(MaxX + Wall, Height + 0.3f, Depth + Wall)), PhysicsLayers.Ceiling),
            Box("Checkout counter", Footprint(CounterPosition, new Vector3(CheckoutCounter.Length, CheckoutCounter.Height, CheckoutCounter.Depth)), PhysicsLayers.FlatSurfaces),
            Box("Display case", Footprint(DisplayCasePosition, DisplayCase.Size), PhysicsLayers.FlatSurfaces),
            Box("Computer desk", Footprint(DeskPosition, new Vector3(ComputerDesk.Top.X, ComputerDesk.Height, ComputerDesk.Top.Y)), PhysicsLayers.FlatSurfaces),
            Box("Trash bin", Footprint(BinPosition, new Vector3(0.42f, TrashBin.Height, 0.42f))),
        };
        foreach (var lamp in Lamps) solids.Add(Box("Lamp shade", PendantLamp.ShadeBounds(lamp)));
        foreach (var (name, at, size) in StoreScene.Racks())
            solids.Add(Box(name, Footprint(at, size)));
        int i = 0;
        foreach (var wall in StoreShell.WallBoxes()) solids.Add(Box($"Wall {i++}", wall, PhysicsLayers.Walls));
        // The panes stop what is thrown at them as the wall round them does.
        i = 0;
        foreach (var (from, to) in Windows)
            solids.Add(Box($"Window {i++}", new BoxBounds(new Vector3(MinX - Wall, SillHeight, from), new Vector3(MinX, WindowTop, to)), PhysicsLayers.Walls));
        foreach (var (name, bounds) in StreetBounds()) solids.Add(Box(name, bounds, PhysicsLayers.Walls));
        foreach (var z in StreetScenery.OurTrees) solids.Add(Box("Tree", Footprint(new Vector3(StreetScenery.OurTreesX, 0, z), new Vector3(0.3f, 3f, 0.3f))));
        foreach (var z in StreetScenery.OurLamps) solids.Add(Box("Lamp post", Footprint(new Vector3(StreetScenery.OurLampsX, 0, z), new Vector3(0.25f, 3.5f, 0.25f))));
        return solids;
    }

    // Our stretch of pavement: the kerb, the neighbours' fronts past the store, the yard's fence, and the two ends.
    static IEnumerable<(string, BoxBounds)> StreetBounds()
    {
        float yardEnd = StreetScenery.YardEnd, far = Depth + 3.5f;
        yield return ("Kerb", new BoxBounds(new Vector3(KerbX - 0.5f, 0, yardEnd - 1), new Vector3(KerbX, 3, far + 1)));
        // As high as the wall it stands in line with, so that nothing thrown from the pavement lands in the yard.
        yield return ("Yard fence", new BoxBounds(new Vector3(MinX - Wall, 0, yardEnd), new Vector3(MinX, Height, -Wall)));
        yield return ("Neighbour, this end", new BoxBounds(new Vector3(MinX - Wall, 0, yardEnd - 3), new Vector3(MinX + 3, 3, yardEnd)));
        yield return ("Neighbour, far end", new BoxBounds(new Vector3(MinX - Wall, 0, Depth + Wall), new Vector3(MinX + 3, 3, far)));
        yield return ("Pavement, this end", new BoxBounds(new Vector3(KerbX, 0, yardEnd - 1), new Vector3(MinX - Wall, 3, yardEnd)));
        yield return ("Pavement, far end", new BoxBounds(new Vector3(KerbX, 0, far), new Vector3(MinX - Wall, 3, far + 1)));
    }

    static BoxBounds Footprint(Vector3 standingAt, Vector3 size) => BoxBounds.FromCentre(standingAt + new Vector3(0, size.Y / 2, 0), size);

    // A piece turned a quarter round stands with its length along z.
    static Vector3 Turned(Vector3 size) => new(size.Z, size.Y, size.X);

    static Node Box(string name, BoxBounds bounds, int layer = 0) => StoreSection.Solid(name, bounds, layer);
}
