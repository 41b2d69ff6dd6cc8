/*
 * Spawns shipped decorations and the furniture box by model name and checks the components and
 * geometry that placing them relies on. Each test goes through Spawn, which looks up the factory
 * in the shipped registry, runs it and puts the node in the world made by the constructor. Dispose
 * then tears that world down and fails the test if anything was logged as an error.
 */
using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Navigation;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Catalogue;
using Quillvane.PelloranGame.Content.Catalogue.Furnishings;
using Quillvane.PelloranGame.Content.Catalogue.Resources;
using Quillvane.PelloranGame.Content.Models.Goods;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Furniture;
using Piece = Quillvane.PelloranGame.Store.Furniture.Furniture;

namespace Quillvane.PelloranGame.Content.Tests.Furnishings;

public sealed class FurnishingTemplatesTests : IDisposable
{
    readonly RecordingLog log = new();
    readonly World world;
    readonly ContentResourceRegistry registry = ContentResourceRegistry.Shipped();

    public FurnishingTemplatesTests()
    {
        world = new World(TestHost.Services(log));
        // The result is dropped: the call is made for its effect on the world, before any piece
        // with a collider is spawned.
        PhysicsSystem.Of(world);
    }

    public void Dispose()
    {
        world.Dispose();
        Assert.Empty(log.Errors);
    }

    Node Spawn(string model) => world.Spawn(registry.Prefab(GeneralProduct.baseProductsPath + model)!());

    [Fact]
    public void Every_decoration_is_a_solid_decoration_piece_of_its_surface_kind()
    {
        // Decorations not named here are expected to be floor pieces, so a new wall decoration
        // must be added to this list.
        var walls = new[] { "deco_deer_mount", "deco_canoe_paddles" };
        foreach (var data in StoreCatalogue.Build().Decorations)
        {
            var node = Spawn(data.productPrefabName);
            var piece = node.GetComponent<DecorationFurniture>();
            Assert.NotNull(piece);
            Assert.NotNull(node.GetComponentInChildren<BoxCollider>());
            bool onWall = walls.Contains(data.productPrefabName);
            Assert.Equal(onWall ? Piece.WallMask : Piece.FloorMask, piece!.AllowedPlacing);
            Assert.Equal(onWall ? 0 : 2, piece.RotateActions.Count);
            Assert.Equal(ActionType.MOVE, piece.defaultAction);
            // Obstacles are expected only where a piece blocks walking. The bench needs one; the
            // deer mount hangs on a wall and needs none; the rug needs none either, though it is
            // otherwise checked as a floor piece with two rotate actions and one hint.
            bool walkedOver = onWall || data.productPrefabName == "deco_rug";
            Assert.Equal(!walkedOver, node.GetComponentInChildren<NavigationObstacle>() != null);
            Assert.All(piece.PlacingHintRenderers, h => Assert.False(h.Node.ActiveSelf));
            // The check above passes on an empty list, so this count is what proves that a floor
            // piece has its hint.
            Assert.Equal(onWall ? 0 : 1, piece.PlacingHintRenderers.Count);
        }
    }

    [Fact]
    public void A_floor_piece_stands_on_its_pivot_and_a_wall_piece_is_centred_on_it_with_its_face_to_plus_z()
    {
        var bench = Spawn("deco_bench").GetComponent<Piece>()!;
        // Centre minus half the height is the lowest point: a centre at 0.25 with an extent of
        // 0.25 gives 0, the pivot's height.
        Assert.Equal(0f, bench.boundsInfo.Centre.Y - bench.boundsInfo.Extents.Y, 1e-3f);

        var mount = Spawn("deco_deer_mount").GetComponent<Piece>()!;
        Assert.True(mount.boundsInfo.Centre.Length() < 1e-3f, $"centre {mount.boundsInfo.Centre}");
        // The nose, modelled out of the plaque towards -Z, comes out towards the piece's +Z: away from the wall.
        var model = mount.Node.Find("Model")!;
        // The point is given in the space of the "Model" child, so the child's own turn is
        // included. The piece is spawned without being moved or turned, which lets world Z stand
        // for the piece's Z.
        var head = model.Transform.TransformPoint(new Vector3(0, 0.29f, -0.375f));
        Assert.True(head.Z > 0, $"head at {head}");
    }

    [Fact]
    public void The_furniture_box_is_a_solid_box_holding_one_piece()
    {
        var node = Spawn(FurnitureBoxTemplate.Model);
        var box = node.GetComponent<CardboxFurniture>()!;
        Assert.NotNull(node.GetComponent<RigidBody>());
        Assert.NotNull(node.GetComponent<BoxCollider>());
        var data = StoreCatalogue.Build().Furniture[0];
        // Init gives the box its contents, so it has to run before the three getters are read.
        box.Init(data, 1);
        Assert.Equal(ProductType.Furniture, box.GetProductType());
        Assert.Same(data, box.GetProductData());
        Assert.Equal(1, box.GetProductsNumber());
    }
}
