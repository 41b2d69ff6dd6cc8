using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.Engine.Rendering;

/// <summary>Tweens of a camera's lens, bound to the camera so that they end with it.</summary>
public static class CameraTweens
{
    /// <summary>Widens or narrows the vertical field of view to <paramref name="to"/> degrees.</summary>
    public static Tween DoFieldOfView(this Camera camera, float to, float duration)
    {
        var world = camera.Node.World ?? throw new InvalidOperationException($"{camera.Node.Name} is not in a world");
        return world.Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, to, duration, camera);
    }
}
