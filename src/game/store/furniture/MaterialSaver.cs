using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Furniture;

/// <summary>
/// Keeps a renderer's own look while a preview look stands in for it. A renderer's look is its tint over the mesh's
/// vertex colours, so the tint is what is kept and swapped; the vertex colours never change.
/// </summary>
public sealed class MaterialSaver : Component
{
    public MeshRenderer? rend { get; private set; }
    public Rgba storedMaterial { get; private set; } = Rgba.White;

    /// <summary>Remembers the renderer and the tint it shows now.</summary>
    public void Init(MeshRenderer r)
    {
        rend = r;
        storedMaterial = r.Tint;
    }

    public void SetNewMaterial(Rgba mat)
    {
        if (rend.Exists()) rend!.Tint = mat;
    }

    public void RestoreOriginal()
    {
        if (rend.Exists()) rend!.Tint = storedMaterial;
    }
}
