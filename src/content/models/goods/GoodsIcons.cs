using System.Collections.Concurrent;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Rendering.Offscreen;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>
/// Each model's icon, a three-quarter picture of the model itself, drawn once on first use and kept. Contact shadows
/// belong to the floor or the shelf, not to the thing, so they are left out of the picture.
/// </summary>
public static class GoodsIcons
{
    public const int Size = 128;
    public const string ShadowNode = "Contact shadow";

    static readonly ConcurrentDictionary<string, Texture> icons = new();
    static readonly MeshRasteriser rasteriser = new();

    public static Texture For(string name)
    {
        if (icons.TryGetValue(name, out var icon)) return icon;
        if (!GoodsModels.Templates.TryGetValue(name, out var template)) throw new KeyNotFoundException($"No model is named '{name}'");
        icon = new Texture("icon " + name, Size, Size);
        // One rasteriser and its buffers serve every world: worlds booted on two threads take turns at it.
        lock (rasteriser)
        {
            if (GoodsModels.IsSingleMesh(name))
                rasteriser.Render([(GoodsModels.Picture(name), System.Numerics.Matrix4x4.Identity)], icon, ViewOf(name));
            else
            {
                var node = template();
                node.Find(ShadowNode)?.SetActive(false);
                rasteriser.Render(node, icon, ViewOf(name));
            }
        }
        return icons.GetOrAdd(name, icon);
    }

    // Guns are known by their profile, so they are drawn nearly side on; long ones lie across the diagonal, where
    // a square picture has the most room. Everything else turns its corner to the viewer.
    static IconView ViewOf(string name) => name switch
    {
        "pistol_compact" or "pistol_service" or "revolver_ranch" => new IconView(-18f, 12f),
        "smg_carbine" or "shotgun_pump" or "shotgun_over_under" or "rifle_bolt" or "rifle_lever" or "rifle_scoped"
            or "arrows_pack" or "bolts_pack" => new IconView(-18f, 10f, Roll: -30f),
        _ => IconView.ThreeQuarter,
    };
}
