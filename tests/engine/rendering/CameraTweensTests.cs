/*
 * Steps a camera's field of view tween by fixed frames, checking its middle, its end and its
 * removal once the camera's node is destroyed.
 */
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.Engine.Tests.Rendering;

public class CameraTweensTests
{
    [Fact]
    public void The_field_of_view_eases_to_its_new_width_and_the_tween_ends_with_the_camera()
    {
        using var t = new TestWorld();
        var camera = new Camera { FieldOfView = 80 };
        var node = t.World.Spawn(new Node("Eye") { camera });

        camera.DoFieldOfView(60, 0.2f).SetEase(Ease.Linear);
        // Six frames make 0.1 s, half of the tween, so linear easing from 80 to 60 stands at 70.
        t.Frames(6, 1 / 60f);
        Assert.Equal(70f, camera.FieldOfView, 1);
        // 0.3 s in all, past the end, so the value must stop at 60.
        t.Frames(12, 1 / 60f);
        Assert.Equal(60f, camera.FieldOfView, 3);

        camera.DoFieldOfView(90, 1f);
        node.Destroy();
        t.Frames(3, 1 / 60f);
        Assert.Equal(0, t.World.Tweens.Count);
    }
}
