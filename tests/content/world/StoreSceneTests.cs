/*
 * Checks the built store scene: the anchors that the game looks up, the geometry of deliveries and
 * enlargements, the camera, and the number of triangles drawn. Tests of placement read one shared
 * Scene through StoreAnchors.Find and must leave it unchanged. Tests of drawing make their own
 * world, tick it once to fill the draw list, and then count what is in it. Limits come from
 * StoreLayout where it has them, so most placement checks follow a change of layout.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Scenery;

namespace Quillvane.PelloranGame.Content.Tests.Scenery;

public class StoreSceneTests
{
    static readonly Node Scene = StoreScene.Build();

    [Fact]
    public void Every_anchor_the_game_hangs_on_is_in_the_scene_in_its_place()
    {
        var nodes = StoreAnchors.Find(Scene);
        Assert.Equal(StoreLayout.SectionCount, nodes.StoreUpgrades.Length);
        Assert.Equal(["Section 1", "Section 2"], nodes.StoreUpgrades.Select(u => u.Name));
        // Sections are built with the scene but start switched off, while the house starts
        // switched on.
        Assert.All(nodes.StoreUpgrades, u => Assert.False(u.ActiveSelf));
        Assert.True(nodes.House.ActiveSelf);
        Assert.InRange(nodes.SpawnPoints.Length, 1, 8);
        Assert.All(nodes.SpawnPoints, p => Assert.True(p.IsTrigger));
        Assert.NotEmpty(nodes.ProhibitZones);
        Assert.NotEmpty(nodes.StartingCupboardSpots);
        Assert.NotNull(nodes.Computer.Parent);
        Assert.Equal(StoreAnchors.Other, nodes.TrashBin.Parent!.Name);
    }

    [Fact]
    public void Boxes_appear_over_the_delivery_spot_and_are_put_back_inside_the_store()
    {
        var nodes = StoreAnchors.Find(Scene);
        foreach (var p in nodes.SpawnPoints)
        {
            var at = p.Transform.Position;
            // The bounds are drawn in by the radius so that the whole sphere lies over the
            // delivery spot: with an edge at 2 and a radius of 0.5, the centre must be at 2.5 or
            // beyond.
            Assert.InRange(at.X, StoreLayout.DeliveryMin.X + p.Radius, StoreLayout.DeliveryMax.X - p.Radius);
            Assert.InRange(at.Z, StoreLayout.DeliveryMin.Z + p.Radius, StoreLayout.DeliveryMax.Z - p.Radius);
            Assert.True(at.Y - p.Radius > 0, "a spawn sphere reaches into the pavement");
        }
        var left = nodes.SaveAreaLeft.Transform.Position;
        var right = nodes.SaveAreaRight.Transform.Position;
        foreach (var corner in new[] { left, right })
        {
            Assert.InRange(corner.X, StoreLayout.MinX + 0.5f, StoreLayout.MaxX - 0.5f);
            // Z stays between 0 and the store's depth with half a unit to spare, which is the room
            // before any enlargement, as sections extend toward negative Z.
            Assert.InRange(corner.Z, 0.5f, StoreLayout.Depth - 0.5f);
            Assert.InRange(corner.Y, 0.1f, 1f);
        }
        foreach (var zone in nodes.ProhibitZones)
        {
            // The box is centred on the node's position and aligned with the axes, so a zone has
            // to keep its collider centred and unrotated for this to hold.
            var box = BoxBounds.FromCentre(zone.Transform.Position, zone.GetComponent<BoxCollider>()!.Size);
            // A squared distance of zero means that the point is in or on the box. Both corners
            // and the midpoint between them are tried.
            Assert.False(box.DistanceSquared(left) == 0 || box.DistanceSquared(right) == 0 || box.DistanceSquared((left + right) / 2) == 0, $"the save area lies in {zone.Name}");
        }
    }

    [Fact]
    public void One_enlargement_moves_the_wall_one_section_out_over_the_yard()
    {
        var nodes = StoreAnchors.Find(Scene);
        Assert.Equal(nodes.WallBase.Transform.Position, nodes.MovableWall.Transform.Position);
        // The two markers define the step that one enlargement moves the wall, and their
        // difference must equal the section length exactly.
        var step = nodes.WallNext.Transform.Position - nodes.WallBase.Transform.Position;
        Assert.Equal(new Vector3(0, 0, -StoreLayout.SectionLength), step);
        // The wall's furthest place still closes the room: it meets the last section's far end.
        var last = nodes.WallBase.Transform.Position + step * StoreLayout.SectionCount;
        // Compared to three decimals, because the repeated step is computed in floating point.
        Assert.Equal(StoreLayout.SectionFrom(StoreLayout.SectionCount - 1), last.Z, 3);
    }

    [Fact]
    public void The_camera_stands_at_eye_height_with_a_vertical_field_of_view_of_60_to_70_degrees()
    {
        var eye = Scene.FindDeep(StoreScene.CameraName)!;
        Assert.Equal(1.7f, eye.Transform.Position.Y, 3);
        Assert.InRange(eye.GetComponent<Camera>()!.FieldOfView, 60f, 70f);
    }

    [Fact]
    public void The_first_view_draws_the_room_within_its_triangle_budget_and_logs_no_error()
    {
        var log = new RecordingLog();
        using var world = new Engine.Scene.World(TestHost.Services(log, width: 1280, height: 720));
        world.Instantiate(StoreScene.Build);
        // The draw list is filled by a tick, so nothing can be counted before this one.
        world.Tick(1 / 60f);
        var drawn = world.DrawList.Meshes.Sum(m => m.Mesh.TriangleCount);
        // The lower limit catches a view in which parts of the room are missing; the message lists
        // each mesh with its count to show where the triangles went.
        Assert.True(drawn is >= 8_000 and <= 22_000, $"{drawn}: " + string.Join(", ", world.DrawList.Meshes.Select(m => $"{m.Mesh.Name} {m.Mesh.TriangleCount}")));
        Assert.Empty(log.Errors);
        Assert.NotEmpty(world.DrawList.Lights);
    }

    // From behind the counter toward the shop front, and from the street with both sections built: the two widest
    // views of the store stay within what software drawing keeps at 60 frames a second.
    [Theory]
    [InlineData(-3f, 8.15f, 180f, 0)]
    [InlineData(-16f, -6f, 70f, 2)]
    public void Wide_views_of_the_store_stay_within_the_triangle_budget(float x, float z, float yaw, int enlargements)
    {
        using var s = new WalkableStore();
        // The store is enlarged before the single tick below, so the sections are already part of
        // the view that is counted.
        s.Enlarge(enlargements);
        s.Body.Transform.Position = new Vector3(x, 0, z);
        s.Body.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        s.World.Tick(1 / 60f);
        Assert.InRange(s.World.DrawList.Meshes.Sum(m => m.Mesh.TriangleCount), 5_000, 40_000);
    }

    [Fact]
    public void Every_mesh_of_the_scene_is_whole()
    {
        foreach (var m in Scene.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh))
        {
            Assert.True(m.TriangleCount > 0, $"{m.Name} is empty");
            // An index must point at an existing vertex: with 24 vertices, 23 is the highest
            // allowed.
            Assert.All(m.Indices, i => Assert.InRange(i, 0, m.Vertices.Length - 1));
        }
    }
}
