using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Shelves;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// What a player would see of the store at a glance: each piece of furniture with where it stands, the units on each of
/// its shelves, and each loose box with its contents and place. Places to the centimetre; a loose box is let settle
/// by physics after a load, so it is compared to five.
/// </summary>
sealed record StoreState(IReadOnlyList<string> Pieces, IReadOnlyList<string> Boxes)
{
    public static StoreState Read(World world)
    {
        var pieces = world.FindAll<Furniture>().Distinct()
            .Where(f => f.Node.IsActiveInHierarchy && InteractionSystem.Instance?.GetGrabbedObject() != f)
            .Select(Describe).Order().ToList();
        var boxes = world.FindAll<CardboxGeneral>().Distinct()
            .Where(b => b.Node.IsActiveInHierarchy)
            .Select(b => $"{b.GetProductData()?.productId} x{b.GetProductsNumber()} at {Place(b.Transform.Position, 0.05f)}")
            .Order().ToList();
        return new StoreState(pieces, boxes);
    }

    static string Describe(Furniture f)
    {
        var shelves = f is Cupboard c ? string.Join(",", c.Shelves.Select(s => s.Products.Count)) : "";
        return $"{f.FurnitureData?.productId} at {Place(f.Transform.Position, 0.01f)} yaw {MathF.Round(f.Transform.EulerAngles.Y)} [{shelves}]";
    }

    static string Place(Vector3 p, float step) =>
        $"({Snap(p.X, step):0.00}, {Snap(p.Y, step):0.00}, {Snap(p.Z, step):0.00})";

    static float Snap(float v, float step) => MathF.Round(v / step) * step;

    public bool Equals(StoreState other, out string difference)
    {
        var lost = Pieces.Except(other.Pieces).Concat(Boxes.Except(other.Boxes)).ToList();
        var found = other.Pieces.Except(Pieces).Concat(other.Boxes.Except(Boxes)).ToList();
        difference = $"gone: {string.Join("; ", lost)} | new: {string.Join("; ", found)} | pieces {Pieces.Count} then {other.Pieces.Count}, boxes {Boxes.Count} then {other.Boxes.Count}";
        return lost.Count == 0 && found.Count == 0 && Pieces.Count == other.Pieces.Count && Boxes.Count == other.Boxes.Count;
    }
}
