using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Scenery;

namespace Quillvane.PelloranGame.Content.Tests.Scenery;

public class StoreSceneTests
{
    static readonly Node Scene = StoreScene.Build();

    [Theory]
    [InlineData("Player Camera")]
    [InlineData("Checkout counter")]
    [InlineData("Door")]
    [InlineData("Open sign")]
    [InlineData("Computer desk")]
    [InlineData("Computer")]
    [InlineData("Warehouse bay")]
    [InlineData("Trash bin")]
    [InlineData("Movable wall")]
    [InlineData("Cupboards")]
    [InlineData("Checkouts")]
    [InlineData("Decorations")]
    [InlineData("Other furniture")]
    public void The_scene_has_the_nodes_the_store_is_worked_by(string name) => Assert.NotNull(Scene.FindDeep(name));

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
        using var world = new Engine.Scene.World(new HostServices
        {
            Clock = TimeProvider.System, Log = log, Files = new MemoryFileStore(), ScreenWidth = 1280, ScreenHeight = 720,
        });
        world.Instantiate(StoreScene.Build);
        world.Tick(1 / 60f);
        var drawn = RenderSystem.Of(world).LastDrawnTriangles;
        Assert.True(drawn is >= 8_000 and <= 22_000, $"{drawn}: " + string.Join(", ", world.DrawList.Meshes.Select(m => $"{m.Mesh.Name} {m.Mesh.TriangleCount}")));
        Assert.Empty(log.Errors);
        Assert.NotEmpty(world.DrawList.Lights);
    }

    [Fact]
    public void Every_mesh_of_the_scene_is_whole()
    {
        foreach (var m in Scene.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh))
        {
            Assert.True(m.TriangleCount > 0, $"{m.Name} is empty");
            Assert.All(m.Indices, i => Assert.InRange(i, 0, m.Vertices.Length - 1));
        }
    }
}
