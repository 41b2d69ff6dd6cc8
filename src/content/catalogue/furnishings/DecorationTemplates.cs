using System.Collections.Concurrent;
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Navigation;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models.Goods;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Interaction;
using Piece = Quillvane.PelloranGame.Store.Furniture.Furniture;
using Quillvane.PelloranGame.Content.Models;

namespace Quillvane.PelloranGame.Content.Catalogue.Furnishings;

/// <summary>
/// The decorations as pieces the player moves about: the fern, the bench and the rug stand on the floor and turn in
/// quarter turns; the deer mount and the crossed paddles hang on a wall, facing out of whichever wall they are put on.
/// Each is solid to the size of its model.
/// </summary>
public static class DecorationTemplates
{
    public static IReadOnlyDictionary<string, Func<Node>> All { get; } = new Dictionary<string, Func<Node>>
    {
        ["deco_potted_fern"] = () => OnFloor("deco_potted_fern", inTheWay: true),
        ["deco_bench"] = () => OnFloor("deco_bench", inTheWay: true),
        // Customers walk over the rug.
        ["deco_rug"] = () => OnFloor("deco_rug", inTheWay: false),
        ["deco_deer_mount"] = () => OnWall("deco_deer_mount"),
        ["deco_canoe_paddles"] = () => OnWall("deco_canoe_paddles"),
    };

    static Node OnFloor(string model, bool inTheWay)
    {
        var root = GoodsModels.Templates[model]();
        var look = root.GetComponent<MeshRenderer>()!;
        var piece = new DecorationFurniture
        {
            AllowedPlacing = Piece.FloorMask,
            RotateActions = [ActionData.For(ActionType.ROTATE_LEFT), ActionData.For(ActionType.ROTATE_RIGHT)],
        };
        var footprint = Footprint(model, look);
        footprint.Node.SetActive(false);
        piece.PlacingHintRenderers = [footprint];
        Finish(root, look, piece);
        if (inTheWay) look.Node.Add(new Node("Footprint") { new NavigationObstacle { Size = BodySize(look), Centre = BodyCentre(look) } });
        return root;
    }

    // The models hang with their face to -Z; a wall piece faces out of the wall along its own +Z, centred on its
    // pivot, so it is turned round and centred, and its floor shadow is left off.
    static Node OnWall(string model)
    {
        var turned = GoodsModels.Templates[model]();
        turned.Name = "Model";
        turned.Find(GoodsIcons.ShadowNode)?.SetActive(false);
        var look = turned.GetComponent<MeshRenderer>()!;
        var centre = (look.Mesh.BoundsMin + look.Mesh.BoundsMax) * 0.5f;
        turned.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // Turned half round, the model's centre c lies at (-c.x, c.y, -c.z): this offset brings it onto the pivot.
        turned.Transform.LocalPosition = new Vector3(centre.X, -centre.Y, centre.Z);
        var root = new Node(model) { turned };
        return Finish(root, look, new DecorationFurniture { AllowedPlacing = Piece.WallMask });
    }

    // While placing, the floor the piece will take is marked, so it reads through the preview tint.
    static readonly Rgba FootprintColour = new(0xF2, 0x8C, 0x28, 110);
    static readonly ConcurrentDictionary<string, Mesh> footprints = new();

    static MeshRenderer Footprint(string model, MeshRenderer look)
    {
        if (!footprints.TryGetValue(model, out var mesh))
        {
            var size = BodySize(look);
            var centre = BodyCentre(look);
            mesh = new MeshBuilder().Plane(new Vector3(centre.X, 0.004f, centre.Z), new Vector2(size.X + 0.1f, size.Z + 0.1f), Vector3.UnitY, FootprintColour)
                .Build(model + " footprint");
            footprints[model] = mesh;
        }
        var renderer = new MeshRenderer(mesh);
        look.Node.Add(new Node("Footprint hint") { renderer });
        return renderer;
    }

    // Thin pieces still get a body the checks can find.
    static Vector3 BodySize(MeshRenderer look) => Vector3.Max(look.Mesh.BoundsMax - look.Mesh.BoundsMin, new Vector3(0.02f));
    static Vector3 BodyCentre(MeshRenderer look) => (look.Mesh.BoundsMin + look.Mesh.BoundsMax) * 0.5f;

    static Node Finish(Node root, MeshRenderer look, DecorationFurniture piece)
    {
        look.Node.Add(new Node("Body") { new BoxCollider { Size = BodySize(look), Centre = BodyCentre(look) } });
        root.SetLayerRecursively(InteractionLayers.Interactable);
        piece.defaultAction = ActionType.MOVE;
        piece.ToOutline = look.Outlined(Highlights.Furniture);
        piece.mainRenderer = look;
        root.Add(piece);
        return root;
    }
}
