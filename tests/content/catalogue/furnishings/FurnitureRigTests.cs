/*
 * Checks that the furniture rig carries a layout's nodes and the catalogue's lists over to the
 * store and the furniture manager. The layout is built by hand from bare nodes, with one
 * decoration and one other piece under separate parents, so the expected lists are known exactly.
 * The store component is added while the nodes are still outside the world; spawning the building
 * and the manager follows, and only then are the results read.
 */
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Catalogue;
using Quillvane.PelloranGame.Content.Catalogue.Furnishings;
using Quillvane.PelloranGame.Store.Furniture;
using Piece = Quillvane.PelloranGame.Store.Furniture.Furniture;

namespace Quillvane.PelloranGame.Content.Tests.Furnishings;

public sealed class FurnitureRigTests
{
    [Fact]
    public void The_rig_gives_the_store_the_layouts_parents_and_pieces_and_the_manager_the_catalogue()
    {
        var log = new RecordingLog();
        using var world = new World(TestHost.Services(log));
        PhysicsSystem.Of(world);
        var fern = new DecorationFurniture();
        var bench = new Piece();
        var layout = new StoreLayout
        {
            Building = new Node("Store"), Cupboards = new Node("Cupboards"), Checkouts = new Node("Checkouts"),
            Decorations = new Node("Decorations") { new Node("Fern") { fern } }, OtherFurniture = new Node("Other") { new Node("Bench") { bench } },
            MovableWall = new Node("Movable wall"), BaseWallPos = new Node("Base"), NextMovePos = new Node("Next"),
        };
        // Hangs the parts under the building, so that spawning this one node takes them into the
        // world as well.
        foreach (var part in new[] { layout.Cupboards, layout.Checkouts, layout.Decorations, layout.OtherFurniture, layout.MovableWall, layout.BaseWallPos, layout.NextMovePos })
            layout.Building.Add(part);
        var catalogue = StoreCatalogue.Build();

        var store = FurnitureRig.AddStore(layout, catalogue.Sections);
        world.Spawn(layout.Building);
        var manager = world.Spawn(FurnitureRig.Manager(catalogue)).GetComponent<FurnitureManager>()!;

        // One known piece in each list shows that neither is missed, listed twice or put in the
        // other's list.
        Assert.Equal([fern], store.decorationsFurniture);
        Assert.Equal([bench], store.otherFurniture);
        // Must be the layout's own transform and not an equal one, since moving the wall has to
        // move this node.
        Assert.Same(layout.MovableWall.Transform, store.MovableWall);
        Assert.Equal(catalogue.Sections, store.AllSections);
        Assert.Equal(catalogue.Furniture, manager.AllFurnitureData);
        Assert.Equal(catalogue.Decorations, manager.AllDecorationData);
        Assert.Empty(log.Errors);
    }
}
