using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Catalogue;
using Quillvane.PelloranGame.Core.Data.Resources;
using Quillvane.PelloranGame.Store.Boxes;

namespace Quillvane.PelloranGame.Content.Tests.Catalogue.Stock;

public class StockTemplatesTests
{
    [Fact]
    public void A_box_of_goods_on_the_floor_is_solid_where_it_lies()
    {
        var log = new RecordingLog();
        using var world = new World(new HostServices { Clock = TimeProvider.System, Log = log, Files = new MemoryFileStore() });
        StoreCatalogue.Install(world);
        world.Spawn(new Node("Floor") { new BoxCollider { Size = new Vector3(20, 0.2f, 20), Centre = new Vector3(0, -0.1f, 0) } });
        var box = world.Instantiate(ContentResources.Prefab("_Prefabs/cardbox_small")!);
        box.Transform.Position = new Vector3(2, 0, 3);
        for (int i = 0; i < 10; i++) world.Tick(0.02f);
        var physics = PhysicsSystem.Of(world);
        Assert.True(physics.Raycast(new Vector3(0, 0.15f, 3), Vector3.UnitX, 5f, LayerMask.Everything, out var hit));
        Assert.Same(box, hit.Collider.Node);
        Assert.NotNull(box.GetComponent<Cardbox>());
    }
}
