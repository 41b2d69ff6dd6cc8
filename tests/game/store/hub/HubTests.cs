/*
 * Checks the store hub: its lighting over the day, the places where its spawner puts boxes,
 * whether goods remain for sale, and the cards and cash it makes from templates. Each test takes
 * the hub from a fresh StockWorld, sets only the parts it needs and asks for a result. Positions
 * and cards are picked at random, so those tests draw many times and check the limits or the set
 * of results.
 */
using System.Numerics;
using Quillvane.PelloranGame.Store.Hub;
using static Quillvane.PelloranGame.Tests.Stock.StockWorld;

namespace Quillvane.PelloranGame.Tests.Stock;

public class HubTests
{
    /// <summary>
    /// The properties start at -1, a value that none of the steps expects, so a light the hub fails
    /// to write shows up at once.
    /// </summary>
    sealed class Light : IStoreLight
    {
        public float ColorTemperature { get; set; } = -1;
        public float Intensity { get; set; } = -1;
    }

    [Fact]
    public void The_lights_keep_full_day_for_half_the_hours_fade_to_dark_and_warm_and_come_back_with_the_next_day()
    {
        using var w = new StockWorld();
        var (main, second) = (new Light(), new Light());
        w.Hub.MainLight = main;
        w.Hub.SecondLight = second;
        (float day, float kelvin, float intensity, float sky)[] steps =
        [
            (0.3f, 5000, 3, 2), (0.75f, 4000, 1.5f, 1), (0.758f, 4000, 1.5f, 1), (1f, 3000, 0, 0), (0.005f, 5000, 3, 2),
        ];
        foreach (var (day, kelvin, intensity, sky) in steps)
        {
            w.Hub.UpdateToTime(day);
            Assert.Equal((kelvin, intensity, sky), (main.ColorTemperature, main.Intensity, second.Intensity));
        }
    }

    [Fact]
    public void The_safe_area_spans_its_corners_and_new_boxes_appear_inside_a_spawn_sphere()
    {
        using var w = new StockWorld();
        var spawner = w.Hub.CardboxSpawner!;
        for (int i = 0; i < 50; i++)
        {
            var p = spawner.GetSaveAreaPosition();
            Assert.InRange(p.X, -5f, -4f);
            Assert.InRange(p.Z, -5f, -4f);
            Assert.Equal(0.5f, p.Y);
        }
        var sphere = w.World.Spawn(new Engine.Scene.Node("Sphere") { new Engine.Physics.SphereCollider { Radius = 0.4f, IsTrigger = true } });
        sphere.Transform.Position = new Vector3(3, 1, 3);
        spawner.SpawnColliders = [sphere.GetComponent<Engine.Physics.SphereCollider>()!];
        for (int i = 0; i < 20; i++)
        {
            var box = w.Box(Cartons, 1);
            // The extra 0.0001 allows for floating-point error when a box lands right at the
            // sphere's edge.
            Assert.InRange(Vector3.Distance(box.Transform.Position, sphere.Transform.Position), 0, 0.4001f);
            Assert.Same(spawner.Node, box.Node.Parent);
        }
    }

    [Fact]
    public void The_store_has_more_to_sell_while_a_shelf_part_holds_goods()
    {
        using var w = new StockWorld();
        var cupboard = w.Cupboard(ShelfPiece);
        Assert.False(w.Hub.AreMoreProductsToCheckout());
        cupboard.SpawnOnShelv(Caps, 0, 1);
        Assert.True(w.Hub.AreMoreProductsToCheckout());
        // The check also logs how many shelf parts hold goods, here one.
        Assert.Contains(w.Log.Lines, l => l.Message == "full shelves 1");
    }

    [Fact]
    public void A_card_is_one_of_the_templates_and_the_hub_makes_nothing_it_has_no_template_for()
    {
        using var w = new StockWorld();
        Assert.Null(w.Hub.CreateCard());
        Assert.Null(w.Hub.CreateCash());
        w.Hub.CardPrefabs = [() => new Engine.Scene.Node("Blue card"), () => new Engine.Scene.Node("Gold card")];
        // With two equally likely templates, 40 draws would miss one of them about once in 2 to
        // the power 39 runs. The names are sorted before comparing because a set has no order of
        // its own.
        var names = Enumerable.Range(0, 40).Select(_ => w.Hub.CreateCard()!.Name).ToHashSet();
        Assert.Equal(["Blue card", "Gold card"], names.Order());
    }
}
