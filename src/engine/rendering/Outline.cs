using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Rendering;

/// <summary>Which part of an outlined object's edge is drawn.</summary>
public enum OutlineMode : byte
{
    /// <summary>The whole edge, also where other things stand in front of the object.</summary>
    All,
    /// <summary>Only the edge where the object itself can be seen.</summary>
    Visible,
}

/// <summary>
/// A coloured line round the edge of its object, every enabled mesh renderer on it and below it, as a highlight.
/// Disable it to take the highlight away; it keeps its settings for the next time.
/// </summary>
public sealed class Outline : Component
{
    public OutlineMode Mode { get; set; } = OutlineMode.All;
    public Rgba Colour { get; set; } = new(0, 255, 0);
    /// <summary>Width of the line in pixels.</summary>
    public float Width { get; set; } = 5f;

    protected override void OnEnable() => OutlineSystem.Of(World).Outlines.Add(this);
    protected override void OnDisable() => OutlineSystem.Of(World).Outlines.Remove(this);
}

/// <summary>One mesh to outline, drawn where its <see cref="MeshDraw"/> is (the overlay flag says which pass).</summary>
public struct OutlineDraw
{
    public Mesh Mesh;
    public Matrix4x4 World;
    public Rgba Colour;
    public float Width;
    public OutlineMode Mode;
    public bool Overlay;
}

/// <summary>Puts the meshes of every enabled outline into the draw list, after the meshes themselves.</summary>
public sealed class OutlineSystem : IFrameSystem
{
    internal readonly List<Outline> Outlines = new();
    readonly List<MeshRenderer> scratch = new();

    public int Order => 101;

    public static OutlineSystem Of(World world)
    {
        if (world.GetSystem<OutlineSystem>() is { } s) return s;
        var system = new OutlineSystem();
        world.AddSystem(system);
        return system;
    }

    public void Draw(DrawList list)
    {
        for (int o = 0; o < Outlines.Count; o++)
        {
            var outline = Outlines[o];
            scratch.Clear();
            Collect(outline.Node, scratch);
            foreach (var r in scratch) // a List's own enumerator: no allocation
                list.Outlines.Add(new OutlineDraw
                {
                    Mesh = r.Mesh, World = r.Transform.WorldMatrix, Colour = outline.Colour, Width = outline.Width,
                    Mode = outline.Mode, Overlay = r.Overlay,
                });
        }
        scratch.Clear();
    }

    // Walked each frame rather than cached: the children of an outlined node come and go while it is outlined.
    static void Collect(Node node, List<MeshRenderer> into)
    {
        if (!node.IsActiveInHierarchy) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            // A highlight is round the thing, not the shadow it lays on the floor.
            if (components[i] is MeshRenderer r && r.IsActiveAndEnabled && !r.Mesh.ContactShadow) into.Add(r);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], into);
    }
}
