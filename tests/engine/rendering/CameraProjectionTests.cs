/*
 * Checks how a camera maps between screen and world, on a fixed 1600 by 900 screen with a 60
 * degree vertical field of view. Scene spawns the camera in a world of its own, which each caller
 * must dispose. Screen points carry the depth along the view in Z, so a projected point can be
 * turned back into the same world point.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    static (World World, Camera Camera) Scene(Vector3 position, Vector3 euler)
    {
        var world = new World(TestHost.Services(new RecordingLog(), width: 1600, height: 900));
        var camera = new Camera { FieldOfView = 60 };
        var node = world.Spawn(new Node("Eye") { camera });
        node.Transform.Position = position;
        node.Transform.EulerAngles = euler;
        return (world, camera);
    }

    [Fact]
    public void Screen_edges_meet_the_vertical_field_of_view_with_y_up_from_the_bottom()
    {
        var (world, camera) = Scene(Vector3.Zero, Vector3.Zero);
        using var _ = world;
        float tan30 = MathF.Tan(MathF.PI / 6);
        // At depth 10 the top edge lies tan 30° × 10, about 5.77, above the axis.
        AssertNear(new Vector3(0, tan30 * 10, 10), camera.ScreenToWorldPoint(new Vector3(800, 900, 10)));
        // The width follows from the aspect: 5.77 × 16 / 9 is about 10.26.
        AssertNear(new Vector3(tan30 * 16 / 9 * 10, 0, 10), camera.ScreenToWorldPoint(new Vector3(1600, 450, 10)));
        AssertNear(new Vector3(800, 0, 10), camera.WorldToScreenPoint(new Vector3(0, -tan30 * 10, 10)));
    }

    [Fact]
    public void World_to_screen_and_back_returns_the_point_for_a_turned_camera()
    {
        var (world, camera) = Scene(new Vector3(2, 1.6f, -3), new Vector3(20, 35, 0));   // looking down and right
        using var _ = world;
        var target = new Vector3(4, 0.5f, 2);
        var screen = camera.WorldToScreenPoint(target);
        Assert.True(screen.Z > 0);
        AssertNear(target, camera.ScreenToWorldPoint(screen));
        var ray = camera.ScreenPointToRay(screen);
        AssertNear(Vector3.Normalize(target - ray.Origin), ray.Direction);
        // Rays start on the near plane, so the offset is measured along Forward; its plain length
        // would be greater for a point off the axis.
        Assert.Equal(camera.Near, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 4);
    }

    /// <summary>
    /// The direction (0, 0, 5) is scaled to length 1, so GetPoint(4) moves Z from 3 to 7, not to
    /// 23.
    /// </summary>
    [Fact]
    public void A_ray_point_lies_along_its_unit_direction() =>
        AssertNear(new Vector3(1, 2, 7), new Ray(new Vector3(1, 2, 3), new Vector3(0, 0, 5)).GetPoint(4));

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
