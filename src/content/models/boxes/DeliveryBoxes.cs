using System.Collections.Concurrent;
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models.Goods;

namespace Quillvane.PelloranGame.Content.Models.Boxes;

/// <summary>
/// The cardboard boxes deliveries come in: an open carton with four flaps hinged at its top edges, packing tape
/// over the seam and down the ends, and a paper label on the front (-Z) that shows what is inside. Base centre at the
/// origin; the flaps start closed.
/// </summary>
public static class DeliveryBoxes
{
    public static readonly Vector3 SmallSize = new(0.45f, 0.3f, 0.32f);
    public static readonly Vector3 LongSize = new(1.25f, 0.2f, 0.3f);
    public static readonly Vector3 FurnitureSize = new(1.1f, 0.6f, 0.7f);

    public static GoodsModel Small => Carton("cardbox_small", SmallSize);
    public static GoodsModel Long => Carton("cardbox_long", LongSize);
    public static GoodsModel Furniture => Carton("cardbox_furniture", FurnitureSize);

    /// <summary>The node at the label's centre, facing -Z; the picture of the contents hangs under it.</summary>
    public const string LabelNode = "Label";

    static readonly ConcurrentDictionary<string, Mesh[]> flapMeshes = new();

    static GoodsModel Carton(string name, Vector3 size) => new(name, () => CartonParts.Body(size), null)
    {
        Template = () => Build(name, size),
    };

    static Node Build(string name, Vector3 size)
    {
        var flaps = FlapMeshes(name, size);
        var box = new Node(name) { new MeshRenderer(GoodsModels.Meshes(name).Near), new BoxFlaps() };
        for (int i = 0; i < 4; i++)
            box.Add(Placed(new Node(BoxFlaps.Names[i]) { new MeshRenderer(flaps[i]) }, CartonParts.Hinge(size, i)));
        box.Add(Placed(new Node(LabelNode), CartonParts.LabelCentre(size) + new Vector3(0, 0, -0.002f)));
        return box;
    }

    static Node Placed(Node node, Vector3 position)
    {
        node.Transform.LocalPosition = position;
        return node;
    }

    static Mesh[] FlapMeshes(string name, Vector3 size)
    {
        if (flapMeshes.TryGetValue(name, out var meshes)) return meshes;
        meshes = Enumerable.Range(0, 4).Select(i => CartonParts.Flap(size, i).Build($"{name} {BoxFlaps.Names[i]}")).ToArray();
        flapMeshes[name] = meshes;
        return meshes;
    }

    /// <summary>
    /// Prints what the box holds on its label: the product's own model, flattened and shrunk to fit, so a box of
    /// rifles shows a rifle and a box of cartons a carton. Replaces any picture already there.
    /// </summary>
    public static void ShowContents(Node box, string productName)
    {
        var label = box.Find(LabelNode) ?? throw new ArgumentException($"{box.Name} has no label", nameof(box));
        foreach (var old in label.Children.ToList())
        {
            if (old.World != null) old.Destroy();
            else old.SetParent(null);
        }
        var mesh = GoodsModels.Meshes(productName).Near;
        var labelSize = CartonParts.LabelSize(BoxSize(box.Name));
        var extent = mesh.BoundsMax - mesh.BoundsMin;
        // Long things lie along the label; the rest stand on it.
        float scale = MathF.Min(labelSize.X * 0.8f / MathF.Max(extent.X, 1e-4f), labelSize.Y * 0.44f / MathF.Max(extent.Y, 1e-4f));
        var centre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        var picture = new Node("Contents") { new MeshRenderer(mesh) };
        const float flat = 0.02f;
        picture.Transform.LocalScale = new Vector3(scale, scale, flat);
        picture.Transform.LocalPosition = new Vector3(-centre.X * scale, -centre.Y * scale + labelSize.Y * 0.1f, -(centre.Z + extent.Z / 2) * flat);
        label.Add(picture);
    }

    static Vector3 BoxSize(string name) => name switch
    {
        "cardbox_long" => LongSize,
        "cardbox_furniture" => FurnitureSize,
        _ => SmallSize,
    };
}
