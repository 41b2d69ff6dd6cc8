using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Rendering;

/// <summary>
/// Swaps its node's <see cref="MeshRenderer"/> between a detailed mesh and a few-triangle far form by the main
/// camera's distance. Many small things in a room are seen close only a handful at a time, so most of them draw
/// their far forms. The switch has a little hysteresis so a thing at the boundary does not flicker as the player sways.
/// </summary>
public sealed class LodGroup(Mesh near, Mesh far) : Component, ILateUpdatable
{
    /// <summary>Beyond this many metres from the camera the far form is drawn.</summary>
    public float SwitchDistance { get; set; } = 3f;

    /// <summary>Fraction of the switch distance the camera must come back inside before the near mesh returns.</summary>
    public float Hysteresis { get; set; } = 0.1f;

    public Mesh Near { get; } = near;
    public Mesh Far { get; } = far;
    public bool ShowingFar { get; private set; }

    MeshRenderer? renderer;
    RenderSystem? system; // looked up once: the lookup allocates, and a scene may hold a thousand of these

    public void LateUpdate()
    {
        renderer ??= Node.GetComponent<MeshRenderer>();
        system ??= RenderSystem.Of(World);
        if (renderer == null || !system.TryEyeOfFrame(World.Time.FrameCount, out var eye)) return;
        float d2 = (eye - Transform.Position).LengthSquared();
        float limit = ShowingFar ? SwitchDistance * (1f - Hysteresis) : SwitchDistance;
        ShowingFar = d2 > limit * limit;
        renderer.Mesh = ShowingFar ? Far : Near;
    }
}
