/*
 * Checks the store building's colliders and its growth by sections. The layer tests only read one
 * Scene built for the whole class, looking nodes up by their path. The tests that enlarge the
 * store or move the player each make a WalkableStore of their own, so their changes never reach
 * the shared scene.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Quillvane.Engine.Input;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Scenery;
using Quillvane.PelloranGame.Core.Utils;

namespace Quillvane.PelloranGame.Content.Tests.Scenery;

/// <summary>The building as the furniture checks and the enlargements see it: colliders on their layers, sections that grow it.</summary>
public class StoreBuildingTests
{
    static readonly Node Scene = StoreScene.Build();

    [Theory]
    [InlineData("Solids/Floor", PhysicsLayers.Floor)]
    [InlineData("Solids/Ceiling", PhysicsLayers.Ceiling)]
    [InlineData("Solids/Wall 0", PhysicsLayers.Walls)]
    [InlineData("Solids/Window 0", PhysicsLayers.Walls)]
    [InlineData("Solids/Checkout counter", PhysicsLayers.FlatSurfaces)]
    [InlineData("Solids/Computer desk", PhysicsLayers.FlatSurfaces)]
    [InlineData("Store/Movable wall/Movable wall solid", PhysicsLayers.Walls)]
    [InlineData("Store/Store upgrades/Section 1/Ceiling", PhysicsLayers.Ceiling)]
    [InlineData("Store/Store upgrades/Section 1/Wall 0", PhysicsLayers.Walls)]
    [InlineData("Store/Warehouse bay/Bay area", PhysicsLayers.SpecialAreas)]
    [InlineData("Store/Cardbox prohibit zones/Behind the counter", PhysicsLayers.SpecialAreas)]
    [InlineData("Store/Cardbox spawner/Spawn point 1", PhysicsLayers.SpecialAreas)]
    public void Each_part_of_the_building_collides_on_its_layer(string path, int layer)
    {
        var node = Scene.Find(path);
        Assert.NotNull(node);
        Assert.NotNull(node!.GetComponent<Collider>());
        Assert.Equal(layer, node.Layer);
    }

    [Fact]
    public void Every_wall_of_the_building_is_on_the_wall_layer_and_every_area_is_a_trigger()
    {
        var solids = Scene.Find("Solids")!;
        // The pattern takes "Wall 0" or "Wall 12" but not "Window 0", and only direct children of
        // Solids are looked at.
        Assert.All(solids.Children.Where(c => Regex.IsMatch(c.Name, @"^Wall \d+$")), w => Assert.Equal(PhysicsLayers.Walls, w.Layer));
        // Inactive nodes are included so that areas in parts not yet shown are checked too.
        var areas = Scene.GetComponentsInChildren<Collider>(includeInactive: true).Where(c => c.Node.Layer == PhysicsLayers.SpecialAreas).ToList();
        // Assert.All passes on an empty list, so this guards against finding no areas at all.
        Assert.NotEmpty(areas);
        Assert.All(areas, a => Assert.True(a.IsTrigger, $"{a.Node.Name} is solid"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_player_walks_into_each_new_section_up_to_the_moved_wall(int enlargements)
    {
        using var s = new WalkableStore();
        s.Enlarge(enlargements);
        s.Body.Transform.Position = new Vector3(-3f, 0, 5.5f);
        s.Body.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        // Turned by 180 degrees, the player walks toward negative Z; each section lengthens the
        // way, so the key is held 1.5 longer for it.
        s.Hold(Key.W, 2.5f + 1.5f * enlargements);
        // The body stops 0.2 to 0.3 short of the wall: at Z 0.2 to 0.3 with no enlargement, and
        // one section length further out for each one built.
        Assert.InRange(s.Body.Transform.Position.Z, -StoreLayout.SectionLength * enlargements + 0.2f, -StoreLayout.SectionLength * enlargements + 0.3f);
    }

    [Fact]
    public void A_section_lights_its_lamps_only_while_it_is_shown()
    {
        using var s = new WalkableStore();
        var rig = s.World.Find<LightingRig>()!;
        int before = rig.Lamps.Count;
        s.Enlarge(1);
        // One section brings two lamps, and hiding its node must take both out of the rig's list
        // again.
        Assert.Equal(before + 2, rig.Lamps.Count);
        s.Nodes.StoreUpgrades[0].SetActive(false);
        Assert.Equal(before, rig.Lamps.Count);
    }
}
