using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>
/// A look a renderer can wear. Meshes carry their colours in their vertices, so a look is a tint over them and, for a
/// variant painted differently, a mesh of the same shape to draw instead.
/// </summary>
public sealed record SurfaceMaterial(Rgba Tint, Mesh? Variant = null)
{
    public void ApplyTo(MeshRenderer renderer)
    {
        renderer.Tint = Tint;
        if (Variant != null) renderer.Mesh = Variant;
    }
}
