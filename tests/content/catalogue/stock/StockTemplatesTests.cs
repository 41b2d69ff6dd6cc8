/*
 * Runs the shipped templates for goods, boxes, cupboards and price tags in a ticking world, plus
 * the hub's lighting on its own rig. The constructor installs the catalogue and lays a floor;
 * tests then spawn templates by name, drive them through their components and let ticks pass where
 * physics or animation needs time. Geometry checks turn local bounds into world boxes with Corners
 * and compare those with Inside and Overlap. Dispose fails a test that left errors in the log.
 */
using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Catalogue;
using Quillvane.PelloranGame.Content.Catalogue.Stock;
using Quillvane.PelloranGame.Content.Models.Boxes;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Data.Resources;
using Quillvane.PelloranGame.Store.Behaviours;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Hub;
using Quillvane.PelloranGame.Store.Interaction;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;
using Quillvane.PelloranGame.Store.Products;
using Quillvane.PelloranGame.Store.Shelves;

namespace Quillvane.PelloranGame.Content.Tests.Catalogue.Stock;

/// <summary>The shipped templates of goods, boxes, cupboards and tags, in a world with the shipped catalogue.</summary>
public sealed class StockTemplatesTests : IDisposable
{
    readonly RecordingLog log = new();
    readonly World world;
    readonly StoreCatalogue catalogue;

    public StockTemplatesTests()
    {
        world = new World(TestHost.Services(log));
        // Installed first because the tests reach goods through ProductManager.Instance and
        // ContentResources, not through this field alone.
        catalogue = StoreCatalogue.Install(world);
        // The slab is 0.2 thick with its centre at -0.1, so its top face lies at height 0.
        world.Spawn(new Node("Floor") { new BoxCollider { Size = new Vector3(20, 0.2f, 20), Centre = new Vector3(0, -0.1f, 0) } });
    }

    public void Dispose()
    {
        world.Dispose();
        Assert.Empty(log.Errors);
    }

    Node Spawn(string model) => world.Instantiate(ContentResources.Prefab("_Prefabs/" + model)!);

    /// <summary>
    /// Takes its cases from the enum, so a new storage type is tested at once and fails until
    /// exactly one piece of furniture stores it.
    /// </summary>
    public static TheoryData<StorageType> StorageTypes => new(Enum.GetValues<StorageType>());

    [Fact]
    public void A_box_of_goods_on_the_floor_is_solid_where_it_lies()
    {
        var box = Spawn("cardbox_small");
        box.Transform.Position = new Vector3(2, 0, 3);
        for (int i = 0; i < 10; i++) world.Tick(0.02f);
        // The ray runs along X at height 0.15 and in line with the box at Z 3. It hits only if the
        // box is still there after 0.2 seconds of ticks and has not sunk or slid away.
        Assert.True(PhysicsSystem.Of(world).Raycast(new Vector3(0, 0.15f, 3), Vector3.UnitX, 5f, LayerMask.Everything, out var hit));
        Assert.Same(box, hit.Collider.Node);
    }

    [Fact]
    public void Every_product_comes_as_a_unit_for_sale_and_every_box_holds_a_whole_delivery_of_what_comes_in_it()
    {
        foreach (var product in catalogue.Products)
        {
            // Requires exactly ShopProduct, while the box below may be any subclass of Cardbox.
            var unit = Assert.IsType<ShopProduct>(ProductManager.Instance!.SpawnProduct(product));
            Assert.Same(product, unit.ProductData);
            Assert.False(unit.Collider!.Enabled);
            var box = Assert.IsAssignableFrom<Cardbox>(Spawn(product.cardboxPrefabName).GetComponent<CardboxGeneral>());
            // Checked before Init so that a box that is too small is reported with its name and
            // the product's.
            Assert.True(box.GetSpotsNumber() >= product.boxNumber, $"{product.cardboxPrefabName} has room for fewer than {product.boxNumber} {product.productPrefabName}");
            box.Init(product, product.boxNumber);
            Assert.Equal(product.boxNumber, box.GetProductsNumber());
        }
    }

    [Fact]
    public void A_box_folds_its_flaps_open_and_shut_with_its_clips()
    {
        var box = Spawn("cardbox_small").GetComponent<Cardbox>()!;
        var flaps = box.GetComponent<BoxFlaps>()!;
        box.Open();
        // Forty ticks are two thirds of a second, which must outlast the opening clip; a longer
        // clip needs more ticks here and below.
        for (int i = 0; i < 40; i++) world.Tick(1 / 60f);
        Assert.Equal(1f, flaps.Openness, 3);
        box.Close();
        for (int i = 0; i < 40; i++) world.Tick(1 / 60f);
        Assert.Equal(0f, flaps.Openness, 3);
    }

    [Theory]
    [MemberData(nameof(StorageTypes))]
    public void Each_cupboard_lays_out_every_kind_of_its_goods_each_unit_on_a_spot_of_its_own_inside_the_piece(StorageType type)
    {
        var piece = catalogue.Furniture.Single(f => f.StorageType == type);
        var cupboard = Spawn(piece.productPrefabName).GetComponent<Cupboard>()!;
        Assert.Equal(type, cupboard.GetStoredType());
        Assert.NotEmpty(cupboard.ShelvesParts);
        Assert.All(cupboard.ShelvesParts, part => Assert.NotNull(part.ClientPosition));
        // These are bounds in the model's own space, yet they are compared directly with world
        // boxes. That works because the cupboard stays where it was spawned; moving or turning it
        // would break the comparison.
        var size = PelloranGame.Content.Models.Goods.GoodsModels.Meshes(piece.productPrefabName).Near;
        foreach (var product in catalogue.Products.Where(p => p.StorageType == type))
            foreach (var shelf in cupboard.Shelves)
            {
                Assert.Contains(shelf.ShelfPlacings, p => p.PlacingType == product.ShelfPlacingType);
                // Asks for 100 units to fill the shelf. The count below must equal the number of
                // spots, so the surplus may not be placed.
                shelf.SpawnInitialProducts(product, 100);
                var boxes = shelf.Products.Select(Bounds).ToList();
                Assert.Equal(shelf.ProductSpots.Count, boxes.Count);
                for (int i = 0; i < boxes.Count; i++)
                {
                    Assert.True(Inside(boxes[i], size.BoundsMin, size.BoundsMax, 0.03f), $"{product.productPrefabName} {i} on {shelf.Node.Name} sticks out of {piece.productPrefabName} at the back, a side, the top or the floor: {boxes[i]}");
                    // Starting below i compares each pair once: four units make six comparisons.
                    for (int j = 0; j < i; j++)
                        Assert.False(Overlap(boxes[i], boxes[j], 0.004f), $"{product.productPrefabName} {i} and {j} on {shelf.Node.Name} of {piece.productPrefabName} overlap");
                }
                // Loops over a copy, because RemoveProduct takes units off the shelf while the
                // loop runs. The shelf must be empty before the next product is laid out.
                foreach (var p in shelf.Products.ToList())
                {
                    shelf.RemoveProduct(p);
                    p.DestroyProduct();
                }
                world.Tick(1 / 60f);
            }
        world.Tick(1 / 60f);
        // Asks only that at least one warning was logged during the run; its text is not checked.
        Assert.Contains(log.Warnings, _ => true);
    }

    [Theory]
    [MemberData(nameof(StorageTypes))]
    public void Each_board_flips_its_marker_down_in_front_of_it_while_it_is_the_focus_and_folds_it_away_after(StorageType type)
    {
        var piece = catalogue.Furniture.Single(f => f.StorageType == type);
        var cupboard = Spawn(piece.productPrefabName).GetComponent<Cupboard>()!;
        // World boxes of the piece's solid parts, limited to the default layer. Half the size is
        // taken from and added to the centre to get each local box.
        var body = cupboard.Node.GetComponentsInChildren<BoxCollider>().Where(c => c.Layer == InteractionLayers.Default).Select(c => Corners(c.Transform, c.Centre - c.Size / 2, c.Centre + c.Size / 2)).ToList();
        foreach (var shelf in cupboard.Shelves)
        {
            var marker = Assert.IsType<RotateShelfSelectAnim>(shelf.shelfSelectAnim).pivot!;
            var mesh = marker.Node.GetComponent<MeshRenderer>()!.Mesh;
            // Recorded before the first outline, to be compared with the pose after folding back.
            var folded = marker.LocalEulerAngles;
            shelf.ShowOutline(true);
            // Half a second is allowed for the flip, and the same again for folding away.
            for (int i = 0; i < 30; i++) world.Tick(1 / 60f);
            // Hanging below its hinge, facing the aisle, in the front half of the piece, and no solid part of the
            // piece at its height stands in front of its face.
            Assert.True(Vector3.Dot(marker.Up, Vector3.UnitY) > 0.99f, $"the marker of {shelf.Node.Name} on {piece.productPrefabName} does not hang down");
            var face = Corners(marker, mesh.BoundsMin, mesh.BoundsMax);
            // The aisle is towards -Z, so the front half means a Z below the cupboard's own
            // position.
            Assert.True(face.Min.Z < cupboard.Transform.Position.Z, $"the marker of {shelf.Node.Name} on {piece.productPrefabName} is not at the front");
            // Only parts that overlap the marker in both X and Y could hide it; a board at another
            // height is skipped. For the rest, the marker's nearest face must have the smaller Z.
            foreach (var part in body)
                if (face.Min.X < part.Max.X && part.Min.X < face.Max.X && face.Min.Y < part.Max.Y && part.Min.Y < face.Max.Y)
                    Assert.True(face.Min.Z < part.Min.Z, $"the marker of {shelf.Node.Name} on {piece.productPrefabName} is behind the piece's front at {part}");
            shelf.ShowOutline(false);
            for (int i = 0; i < 30; i++) world.Tick(1 / 60f);
            // A dot product below 0.01 means the marker has turned about 90 degrees or more from
            // hanging upright.
            Assert.True(Vector3.Dot(marker.Up, Vector3.UnitY) < 0.01f, $"the marker of {shelf.Node.Name} on {piece.productPrefabName} stays down");
            Assert.Equal(folded, marker.LocalEulerAngles);
        }
    }

    // The world box round a local box under a transform.
    static (Vector3 Min, Vector3 Max) Corners(Transform at, Vector3 min, Vector3 max)
    {
        // Starts inside out, so the first corner replaces both limits.
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        // Visits all eight corners, since after a rotation the two extreme ones may be others than
        // min and max. The bits of i choose the axes: 5 is binary 101 and takes max X, min Y and
        // max Z.
        for (int i = 0; i < 8; i++)
        {
            var p = at.TransformPoint(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z));
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        return (lo, hi);
    }

    [Fact]
    public void A_tag_prints_its_price_and_touches_the_price_editor()
    {
        var tag = Spawn(StockResources.PriceTag).GetComponent<PriceLabel>()!;
        tag.UpdatePrice(12.5f);
        Assert.Equal(PriceLabel.FormatPrice(12.5f), ((PriceTagText)tag.Price!).Text);
        Assert.NotNull(tag.Price is PriceTagText text ? text.GetComponent<MeshRenderer>() : null);
        Assert.True(tag.collid!.Enabled);
    }

    [Fact]
    public void The_hub_turns_the_sun_and_sky_warm_then_dark_towards_night_and_keeps_some_sky_light()
    {
        var rig = new LightingRig();
        // Kept for comparison, so the rig must replace its lighting on a change; altering this
        // same object would change the reference too.
        var day = rig.Lighting;
        var hub = new Environment { MainLight = new SunLight(rig, 3f), SecondLight = new SkyLight(rig, 2f) };
        hub.UpdateToTime(0.75f);
        // The third component must drop below 0.5 × 0.8 = 0.4 of its daytime value.
        Assert.True(rig.Lighting.SunColour.Z < day.SunColour.Z * 0.5f * 0.8f, "the evening sun is not warmer");
        Assert.True(rig.Lighting.SkyHorizon.R > rig.Lighting.SkyHorizon.B, "the evening horizon does not glow warm");
        hub.UpdateToTime(1f);
        Assert.Equal(Vector3.Zero, rig.Lighting.SunColour);
        Assert.True(rig.Lighting.SkyAmbient.Length() > 0f);
        // The three channels together stay under 210, an average of 70 each.
        Assert.True(rig.Lighting.SkyTop.R + rig.Lighting.SkyTop.G + rig.Lighting.SkyTop.B < 3 * 70, "the night sky is not dark");
        Assert.Equal(rig.Lighting.SkyHorizon, rig.Lighting.FogColour);
        // Going back from night must restore the exact day values. The sun was just at zero, so
        // scaling its current colour could not bring it back.
        hub.UpdateToTime(0f);
        Assert.Equal(day.SunColour, rig.Lighting.SunColour);
        Assert.Equal(day.SkyAmbient, rig.Lighting.SkyAmbient);
        Assert.Equal(day.SkyTop, rig.Lighting.SkyTop);
    }

    // The product's box in the world, from its model's bounds.
    static (Vector3 Min, Vector3 Max) Bounds(ShopProduct p)
    {
        var mesh = p.GetComponent<MeshRenderer>()!.Mesh;
        return Corners(p.Transform, mesh.BoundsMin, mesh.BoundsMax);
    }

    // Goods may reach out over the aisle at the open front (-Z), never through the back, the sides, the top or the floor.
    static bool Inside((Vector3 Min, Vector3 Max) b, Vector3 min, Vector3 max, float slack) =>
        b.Min.X >= min.X - slack && b.Min.Y >= min.Y - slack
        && b.Max.X <= max.X + slack && b.Max.Y <= max.Y + slack && b.Max.Z <= max.Z + slack;

    /// <summary>
    /// Boxes overlap only if they do so on all three axes by more than the slack. With 0.004, a box
    /// ending at X 0.1 and one starting at 0.097 count as touching, while one starting at 0.09
    /// overlaps.
    /// </summary>
    static bool Overlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b, float slack) =>
        a.Min.X < b.Max.X - slack && b.Min.X < a.Max.X - slack && a.Min.Y < b.Max.Y - slack && b.Min.Y < a.Max.Y - slack
        && a.Min.Z < b.Max.Z - slack && b.Min.Z < a.Max.Z - slack;
}
