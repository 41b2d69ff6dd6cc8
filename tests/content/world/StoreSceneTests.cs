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
    public void The_room_keeps_to_its_triangle_budget_and_its_meshes_are_whole()
    {
        var meshes = Scene.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh).ToList();
        int total = meshes.Sum(m => m.TriangleCount);
        Assert.True(total is >= 8_000 and <= 25_000, string.Join(", ", meshes.Select(m => $"{m.Name} {m.TriangleCount}")));
        foreach (var m in meshes)
        {
            Assert.True(m.TriangleCount > 0, $"{m.Name} is empty");
            Assert.All(m.Indices, i => Assert.InRange(i, 0, m.Vertices.Length - 1));
        }
    }
}
