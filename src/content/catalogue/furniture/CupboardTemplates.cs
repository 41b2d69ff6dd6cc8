using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Navigation;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models.Goods;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Content.Models.Furniture;
using Quillvane.PelloranGame.Store.Behaviours;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Shelves;
using static Quillvane.PelloranGame.Content.Models.Furniture.StorageFixtures;
using Quillvane.PelloranGame.Content.Models;

namespace Quillvane.PelloranGame.Content.Catalogue.Furniture;

/// <summary>
/// The cupboards goods are sold from, one for each storage type, built on the fixture models: the cupboard with its
/// shelf part, the part's shelves with a layout of spots for every kind of goods they take, the customer's spot in
/// front and the price tag's place on the front edge. The solid parts keep customers and the player out of the piece,
/// and leave the front open so the aim reaches each shelf and the goods on it.
/// </summary>
public static class CupboardTemplates
{
    const float ClientDistance = 0.75f;
    const float Slab = 0.02f;
    // The furniture data of the catalogue whose template is building now. Each template brings its own catalogue's,
    // on its own thread, so catalogues built for two worlds never lend each other their data.
    [ThreadStatic] static IReadOnlyList<FurnitureData>? pieces;

    /// <summary>The template of each storage type's cupboard by the name of its model.</summary>
    public static IReadOnlyDictionary<string, Func<Node>> For(IEnumerable<ProductData> goods, IReadOnlyList<FurnitureData> furniture)
    {
        var largest = ShelfLayouts.LargestItems(goods);
        Vector3 Largest(ShelfPlacingType type, Vector3 fallback) => largest.GetValueOrDefault(type, fallback);
        Func<Node> Of(Func<Node> build) => () =>
        {
            var before = pieces;
            pieces = furniture;
            try { return build(); }
            finally { pieces = before; }
        };
        return new Dictionary<string, Func<Node>>
        {
            ["furniture_shelf"] = Of(() => ShelfUnit(Largest)),
            ["furniture_guns_rack"] = Of(() => PistolCase(Largest(ShelfPlacingType.Pistol_Rows2xColumns4, new(0.2f, 0.14f, 0.03f)))),
            ["furniture_medium_guns_rack"] = Of(CarbineRack),
            ["furniture_long_guns_rack"] = Of(() => LongGunRack(Largest(ShelfPlacingType.LongGuns_Rows1xColumns3, new(1.1f, 0.22f, 0.05f)))),
            ["furniture_bow_holder"] = Of(() => BowStand(Largest)),
        };
    }

    // ---- the shelf unit: three boards of small goods ----

    static Node ShelfUnit(Func<ShelfPlacingType, Vector3, Vector3> largest)
    {
        var s = ShelfSize;
        float width = s.X - 0.12f, depth = s.Z - 0.06f;
        var shelves = new List<Shelf>();
        var cupboard = Cupboard("furniture_shelf", out var root);
        for (int level = 0; level < ShelfLevels.Length; level++)
        {
            float top = ShelfLevels[level];
            float clear = (level + 1 < ShelfLevels.Length ? ShelfLevels[level + 1] - 0.03f : s.Y - 0.03f) - top;
            var shelfNode = ShelfNode($"Shelf {level}", new Vector3(0, top, 0));
            var placings = new List<ShelfPlacing>();
            foreach (var (type, _) in ShelfLayouts.Shapes)
            {
                var spots = ShelfLayouts.Spots(type, largest(type, new Vector3(0.1f)), width, depth, clear);
                placings.Add(Placing(shelfNode, type, spots.Select(p => (p, Vector3.Zero))));
            }
            // A plain one-row layout comes first: it serves any product without a layout of its own.
            placings.Sort((a, b) => (b.PlacingType == ShelfPlacingType.Rows1xColumns6).CompareTo(a.PlacingType == ShelfPlacingType.Rows1xColumns6));
            var price = Child(shelfNode, "Price position", new Vector3(-s.X / 2 + 0.14f, -0.03f, -s.Z / 2 - 0.006f));
            // The board to aim at, and the back of the space above it: goods standing there are hit first.
            Solid(shelfNode, new Vector3(0, -0.015f, 0), new Vector3(width + 0.08f, 0.03f + Slab, s.Z), InteractionLayers.Interactable);
            Solid(shelfNode, new Vector3(0, clear / 2, s.Z / 2 - 0.03f), new Vector3(width + 0.08f, clear, Slab), InteractionLayers.Interactable);
            var shelf = Shelf(shelfNode, placings, price);
            // Hinged just behind the price rail, so that folded away it lies out of sight under the board.
            SelectMarker(shelfNode, shelf, new Vector3(s.X / 2 - 0.14f, -0.03f, -s.Z / 2 + 0.008f));
            shelves.Add(shelf);
            root.Add(shelfNode);
        }
        foreach (var sx in new[] { -1f, 1f }) Solid(root, new Vector3(sx * (s.X / 2 - 0.02f), s.Y / 2, 0), new Vector3(0.04f, s.Y, s.Z), InteractionLayers.Default);
        Solid(root, new Vector3(0, 0.07f, 0), new Vector3(s.X, 0.14f, s.Z), InteractionLayers.Default);
        return Finish(root, cupboard, shelves, s.Z);
    }

    // ---- the pistol case: two rows of four on a leaning felt board ----

    static Node PistolCase(Vector3 pistol)
    {
        var cupboard = Cupboard("furniture_guns_rack", out var root);
        var shelfNode = ShelfNode("Pistol board", Vector3.Zero);
        var tilt = Euler.ToQuaternion(PistolTilt);
        var outward = Vector3.Transform(-Vector3.UnitZ, tilt);
        var up = Vector3.Transform(Vector3.UnitY, tilt);
        // Each pistol lies against the felt, its middle on its pair of pegs.
        var spots = PistolPegs.Select(p => (p + outward * (pistol.Z / 2 + 0.002f) - up * (pistol.Y / 2), PistolTilt));
        var placing = Placing(shelfNode, ShelfPlacingType.Pistol_Rows2xColumns4, spots);
        var price = Child(shelfNode, "Price position", new Vector3(0.45f, 0.86f, -0.262f));
        Solid(shelfNode, new Vector3(0, 1.22f, -0.01f), new Vector3(1.32f, 0.64f, 0.06f), InteractionLayers.Interactable, PistolTilt);
        Solid(shelfNode, new Vector3(0, 0.92f, -0.05f), new Vector3(1.36f, 0.04f, 0.46f), InteractionLayers.Interactable);
        root.Add(shelfNode);
        Solid(root, new Vector3(0, 0.45f, 0), new Vector3(1.3f, 0.9f, 0.5f), InteractionLayers.Default);
        var shelf = Shelf(shelfNode, [placing], price);
        // Under the front edge of the top the board leans back from, folded away into the cabinet below it.
        SelectMarker(shelfNode, shelf, new Vector3(-0.45f, 0.9f, -0.277f));
        return Finish(root, cupboard, [shelf], 0.5f);
    }

    // ---- the carbine rack: three guns level on pairs of hooks ----

    static Node CarbineRack()
    {
        var cupboard = Cupboard("furniture_medium_guns_rack", out var root);
        var shelfNode = ShelfNode("Hooks", Vector3.Zero);
        // The receiver rests on the hooks' tips; the magazine hangs in front of the board below them.
        var spots = CarbineHooks.Select(y => (new Vector3(0, y - 0.07f, -0.07f), Vector3.Zero));
        var placing = Placing(shelfNode, ShelfPlacingType.MachineGuns, spots);
        var price = Child(shelfNode, "Price position", new Vector3(0.38f, 0.3f, 0.02f));
        Solid(shelfNode, new Vector3(0, 1.0f, -0.05f), new Vector3(1.0f, 1.3f, 0.16f), InteractionLayers.Interactable);
        root.Add(shelfNode);
        foreach (var sx in new[] { -1f, 1f }) Solid(root, new Vector3(sx * 0.5f, 0.85f, 0.05f), new Vector3(0.08f, 1.7f, 0.08f), InteractionLayers.Default);
        Solid(root, new Vector3(0, 1.0f, 0.06f), new Vector3(1.0f, 1.3f, 0.04f), InteractionLayers.Default);
        var shelf = Shelf(shelfNode, [placing], price);
        // Above the top gun, from the cross beam's front edge; folded away it lies inside the beam.
        SelectMarker(shelfNode, shelf, new Vector3(-0.38f, 1.699f, 0.0005f));
        return Finish(root, cupboard, [shelf], 0.4f);
    }

    // ---- the long-gun rack: three guns upright, butt in the cradle, barrel in the notch ----

    static Node LongGunRack(Vector3 gun)
    {
        var cupboard = Cupboard("furniture_long_guns_rack", out var root);
        var shelfNode = ShelfNode("Cradles", Vector3.Zero);
        // Stood on its butt: the gun's length goes up, its height (stock to sight) towards the back.
        var upright = new Vector3(0, 0, 90);
        var spots = LongGunColumns.Select(x => (new Vector3(x + gun.Y / 2, 0.1f + gun.X / 2, -0.02f), upright)).ToList();
        var placings = new[] { ShelfPlacingType.LongGuns_Rows1xColumns3, ShelfPlacingType.LongGuns_Rows1xColumns3_lower }
            .Select(type => Placing(shelfNode, type, spots)).ToList();
        var price = Child(shelfNode, "Price position", new Vector3(0.36f, 0.1f, -0.205f));
        Solid(shelfNode, new Vector3(0, 0.7f, 0.0f), new Vector3(0.92f, 1.2f, 0.3f), InteractionLayers.Interactable);
        root.Add(shelfNode);
        Solid(root, new Vector3(0, 0.7f, 0.17f), new Vector3(1.0f, 1.3f, 0.04f), InteractionLayers.Default);
        Solid(root, new Vector3(0, 0.05f, 0), new Vector3(1.0f, 0.1f, 0.4f), InteractionLayers.Default);
        var shelf = Shelf(shelfNode, placings, price);
        // On the base's front, across from the tag; folded away it lies inside the base.
        SelectMarker(shelfNode, shelf, new Vector3(-0.36f, 0.097f, -0.1995f));
        return Finish(root, cupboard, [shelf], 0.4f);
    }

    // ---- the bow stand: three bows upright in forked arms ----

    static Node BowStand(Func<ShelfPlacingType, Vector3, Vector3> largest)
    {
        var cupboard = Cupboard("furniture_bow_holder", out var root);
        var shelfNode = ShelfNode("Bow arms", Vector3.Zero);
        // Bows stand side by side, turned edge-on to the aisle so three fit between the posts; a tall bow stands on
        // its pad, a short one hangs from the fork by its upper limb.
        List<(Vector3, Vector3)> Bows(ShelfPlacingType type)
        {
            float height = largest(type, new Vector3(0.1f, 1.5f, 0.1f)).Y;
            float y = MathF.Max(0.09f, BowArmHeight + 0.05f - height);
            return BowColumns.Select(x => (new Vector3(x, y, 0f), new Vector3(0, 90, 0))).ToList();
        }
        // A crossbow stands on its butt, limbs across the stand and out over the aisle, its stock in the fork.
        var crossbow = largest(ShelfPlacingType.Crossbow, new Vector3(0.9f, 0.2f, 0.65f));
        var crossbows = BowColumns.Select(x => (new Vector3(x + crossbow.Y / 2, 0.09f + crossbow.X / 2, -0.1f), new Vector3(0, 0, 90))).ToList();
        var placings = new List<ShelfPlacing>
        {
            Placing(shelfNode, ShelfPlacingType.Bow, Bows(ShelfPlacingType.Bow)),
            Placing(shelfNode, ShelfPlacingType.HuntingBow, Bows(ShelfPlacingType.HuntingBow)),
            Placing(shelfNode, ShelfPlacingType.TacticalBow, Bows(ShelfPlacingType.TacticalBow)),
            Placing(shelfNode, ShelfPlacingType.Crossbow, crossbows),
        };
        var price = Child(shelfNode, "Price position", new Vector3(0.42f, 0.12f, -0.232f));
        Solid(shelfNode, new Vector3(0, 0.8f, -0.03f), new Vector3(1.0f, 1.44f, 0.3f), InteractionLayers.Interactable);
        root.Add(shelfNode);
        foreach (var sx in new[] { -1f, 1f }) Solid(root, new Vector3(sx * 0.52f, 0.85f, 0.12f), new Vector3(0.06f, 1.7f, 0.06f), InteractionLayers.Default);
        Solid(root, new Vector3(0, 0.04f, 0), new Vector3(1.1f, 0.08f, 0.45f), InteractionLayers.Default);
        var shelf = Shelf(shelfNode, placings, price);
        // On the base's front, across from the tag; folded away it lies inside the base.
        SelectMarker(shelfNode, shelf, new Vector3(-0.42f, 0.077f, -0.2245f));
        return Finish(root, cupboard, [shelf], 0.45f);
    }

    // ---- the pieces ----

    static Cupboard Cupboard(string model, out Node root)
    {
        root = GoodsModels.Templates[model]();
        outlined = root.GetComponent<MeshRenderer>();
        var data = pieces?.FirstOrDefault(f => f.productPrefabName == model);
        // Moved like any floor piece: quarter turns, and set down only on the store's floor.
        return new Cupboard
        {
            defaultAction = ActionType.MOVE, FurnitureData = data, ToOutline = outlined.Outlined(Highlights.Goods), mainRenderer = outlined,
            AllowedPlacing = Store.Furniture.Furniture.FloorMask,
            RotateActions = [ActionData.For(ActionType.ROTATE_LEFT), ActionData.For(ActionType.ROTATE_RIGHT)],
        };
    }

    // The whole piece lights up when one of its shelves is the focus: a shelf has no model of its own. Kept while one
    // piece builds, on the thread building it.
    [ThreadStatic] static MeshRenderer? outlined;

    static Node ShelfNode(string name, Vector3 position)
    {
        var node = new Node(name, InteractionLayers.Interactable);
        node.Transform.LocalPosition = position;
        return node;
    }

    static ShelfPlacing Placing(Node shelf, ShelfPlacingType type, IEnumerable<(Vector3 Position, Vector3 Turn)> places)
    {
        var layout = new Node("Layout " + type);
        shelf.Add(layout);
        var spots = new List<Transform>();
        int i = 0;
        foreach (var (position, turn) in places)
        {
            var spot = Child(layout, "Spot " + i++, position);
            spot.LocalEulerAngles = turn;
            spots.Add(spot);
        }
        var placing = new ShelfPlacing { PlacingType = type, spots = spots };
        layout.Add(placing);
        return placing;
    }

    static Shelf Shelf(Node node, List<ShelfPlacing> placings, Transform price)
    {
        var shelf = new Shelf { ShelfPlacings = placings, productPricePosition = price, defaultAction = ActionType.PUT_ON, ToOutline = outlined };
        node.Add(shelf);
        return shelf;
    }

    // The whole piece lights up when one of its shelves is the focus, so a tab under the board's front edge flips down
    // while that board is the one the goods in hand go onto, and folds back under it after.
    static readonly Vector3 MarkerFolded = new(-90, 0, 0);
    static Mesh? markerMesh;

    static void SelectMarker(Node shelfNode, Shelf shelf, Vector3 hinge)
    {
        markerMesh ??= ShelfMarker.Body().Build("Shelf marker");
        var marker = new Node("Select marker") { new MeshRenderer(markerMesh) };
        marker.Transform.LocalPosition = hinge;
        marker.Transform.LocalEulerAngles = MarkerFolded;
        shelfNode.Add(marker);
        var flip = new RotateShelfSelectAnim { pivot = marker.Transform, defaultLocalEulerAngles = MarkerFolded, openLocalEulerAngles = Vector3.Zero };
        shelfNode.Add(flip);
        shelf.shelfSelectAnim = flip;
    }

    static Transform Child(Node parent, string name, Vector3 position)
    {
        var node = new Node(name);
        node.Transform.LocalPosition = position;
        parent.Add(node);
        return node.Transform;
    }

    static void Solid(Node parent, Vector3 centre, Vector3 size, int layer, Vector3 turn = default)
    {
        var node = new Node("Solid", layer) { new BoxCollider { Size = size } };
        node.Transform.LocalPosition = centre;
        node.Transform.LocalEulerAngles = turn;
        parent.Add(node);
    }

    static Node Finish(Node root, Cupboard cupboard, List<Shelf> shelves, float depth)
    {
        var client = Child(root, "Client position", new Vector3(0, 0, -depth / 2 - ClientDistance));
        var partNode = new Node("Shelves part") { new ShelvesList { Shelves = shelves, ClientPosition = client } };
        root.Add(partNode);
        cupboard.ShelvesParts = [partNode.GetComponent<ShelvesList>()!];
        root.Layer = InteractionLayers.Interactable;
        // Customers walk round the piece's footprint.
        var mesh = outlined!.Mesh;
        var footprint = mesh.BoundsMax - mesh.BoundsMin;
        root.Add(new Node("Footprint") { new NavigationObstacle { Size = footprint, Centre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f } });
        root.Add(cupboard);
        return root;
    }
}
