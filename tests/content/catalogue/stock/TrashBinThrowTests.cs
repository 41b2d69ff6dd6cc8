using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Catalogue;
using Quillvane.PelloranGame.Content.Catalogue.Stock;
using Quillvane.PelloranGame.Content.Scenery;
using Quillvane.PelloranGame.Content.Scenery.Player;
using Quillvane.PelloranGame.Content.Scenery.Props;
using Quillvane.PelloranGame.Core.Data.Resources;
using Quillvane.PelloranGame.Store.Boxes;

namespace Quillvane.PelloranGame.Content.Tests.Catalogue.Stock;

/// <summary>Empty boxes thrown from the shop floor at the shipped bin, standing where it stands among the store's solids.</summary>
public sealed class TrashBinThrowTests : IDisposable
{
    // The point of the bin a player aims at.
    const float AimHeight = 0.5f;

    readonly RecordingLog log = new();
    readonly World world;
    readonly Node bin;

    public TrashBinThrowTests()
    {
        world = new World(new HostServices { Clock = TimeProvider.System, Log = log, Files = new MemoryFileStore() });
        StoreCatalogue.Install(world);
        var nodes = StoreAnchors.Find(world.Instantiate(StoreScene.Build));
        bin = nodes.TrashBin;
        TrashBinTemplate.Equip(bin);
        world.Tick(1 / 60f);
    }

    public void Dispose()
    {
        world.Dispose();
        Assert.Empty(log.Errors);
    }

    // Bearings are degrees round the bin from the shop floor's side (+Z), towards the back of the room (+X) positive.
    [Theory]
    [InlineData(1.2f, 0f)] [InlineData(1.6f, 0f)] [InlineData(2.0f, 0f)] [InlineData(2.4f, 0f)]
    [InlineData(2.0f, 30f)] [InlineData(1.6f, -35f)] [InlineData(2.4f, 20f)]
    public void An_empty_box_thrown_at_the_bin_from_the_shop_floor_is_trashed(float distance, float bearing)
    {
        var box = Throw(distance, bearing, "cardbox_small");
        for (int i = 0; i < 180 && box.Node.IsAlive; i++) world.Tick(1 / 60f);
        Assert.False(box.Node.IsAlive, $"the box lies at {box.Transform.Position}, the bin stands at {bin.Transform.Position}");
    }

    [Fact]
    public void A_box_with_goods_thrown_at_the_bin_stays()
    {
        var box = Throw(1.6f, 0f, "cardbox_small", units: 2);
        for (int i = 0; i < 180; i++) world.Tick(1 / 60f);
        Assert.True(box.Node.IsAlive);
        Assert.Equal(2, box.GetProductsNumber());
    }

    // The player's eye at the given place looks at the bin; the box leaves the hand as a throw sends it.
    CardboxGeneral Throw(float distance, float bearing, string model, int units = 0)
    {
        var box = world.Instantiate(ContentResources.Prefab("_Prefabs/" + model)!).GetComponent<CardboxGeneral>()!;
        if (units > 0) box.Init(PelloranGame.Core.Catalogue.ProductManager.Instance!.GetAllProducts()[0], units);
        float turn = bearing * MathF.PI / 180;
        var target = bin.Transform.Position + new Vector3(0, AimHeight, 0);
        var eye = bin.Transform.Position + new Vector3(MathF.Sin(turn), 0, MathF.Cos(turn)) * distance + new Vector3(0, PlayerTemplate.EyeHeight, 0);
        var aim = Vector3.Normalize(target - eye);
        var look = Euler.ToQuaternion(new Vector3(-MathF.Asin(aim.Y) * 180 / MathF.PI, MathF.Atan2(aim.X, aim.Z) * 180 / MathF.PI, 0));
        box.Transform.Position = eye + Vector3.Transform(HandAndAim.HandPosition, look);
        box.Transform.Rotation = look;
        world.Tick(1 / 60f);
        box.ThrowAway(aim + Vector3.UnitY);
        return box;
    }
}
