using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Rendering;

/// <summary>Draws a mesh at its node's transform.</summary>
public sealed class MeshRenderer(Mesh mesh) : Component
{
    public Mesh Mesh { get; set; } = mesh;
    public Rgba Tint { get; set; } = Rgba.White;
    /// <summary>Drawn by the tool camera over the scene (the object in the player's hands).</summary>
    public bool Overlay { get; set; }
    /// <summary>Out of doors: seen from inside an <see cref="Enclosure"/> only through its openings.</summary>
    public bool Outdoors { get; set; }

    protected override void OnEnable() => RenderSystem.Of(World).Add(this);
    protected override void OnDisable() => RenderSystem.Of(World).Remove(this);
}

/// <summary>The eye of the scene. The main camera's view is what the draw list is drawn from.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.05f;
    public float Far { get; set; } = 400f;
    public bool IsMain { get; set; } = true;

    protected override void OnEnable() => RenderSystem.Of(World).Cameras.Add(this);
    protected override void OnDisable() => RenderSystem.Of(World).Cameras.Remove(this);
}

/// <summary>Holds the scene light; content changes it with the time of day.</summary>
public sealed class LightingRig : Component
{
    public SceneLighting Lighting = SceneLighting.Default;
    public readonly List<PointLight> Lamps = new();

    protected override void OnEnable() => RenderSystem.Of(World).Rig = this;
    protected override void OnDisable() { if (RenderSystem.Of(World).Rig == this) RenderSystem.Of(World).Rig = null; }
}
