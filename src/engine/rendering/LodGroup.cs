using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Rendering;

/// <summary>
/// Swaps its node's <see cref="MeshRenderer"/> between a detailed mesh and a few-triangle far form by the main
/// camera's distance. Many small things in a room are seen close only a handful at a time, so most of them draw
/// their far forms. The switch has a little hysteresis so a thing at the boundary does not flicker as the player sways.
/// The choice is made as a frame is drawn (<see cref="RenderSystem"/>), for the eye it is drawn from: a frame nobody
/// draws, as headless, pays nothing for the thousand things of a full store.
/// </summary>
public sealed class LodGroup(Mesh near, Mesh far) : Component
{
    /// <summary>Beyond this many metres from the camera the far form is drawn.</summary>
    public float SwitchDistance { get; set; } = 3f;

    /// <summary>Fraction of the switch distance the camera must come back inside before the near mesh returns.</summary>
    public float Hysteresis { get; set; } = 0.1f;

    public Mesh Near { get; } = near;
    public Mesh Far { get; } = far;
    public bool ShowingFar { get; private set; }

    MeshRenderer? renderer;

    internal void Choose(Vector3 eye)
    {
        renderer ??= Node.GetComponent<MeshRenderer>();
        if (renderer == null) return;
        float d2 = (eye - Transform.Position).LengthSquared();
        float limit = ShowingFar ? SwitchDistance * (1f - Hysteresis) : SwitchDistance;
        ShowingFar = d2 > limit * limit;
        renderer.Mesh = ShowingFar ? Far : Near;
    }

    protected override void OnEnable() => RenderSystem.Of(World).Add(this);
    protected override void OnDisable() => RenderSystem.Of(World).Remove(this);
}
