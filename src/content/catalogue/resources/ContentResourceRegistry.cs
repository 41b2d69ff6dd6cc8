using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Catalogue.Furnishings;
using Quillvane.PelloranGame.Content.Catalogue.Stock;
using Quillvane.PelloranGame.Content.Models.Goods;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Data.Resources;

namespace Quillvane.PelloranGame.Content.Catalogue.Resources;

/// <summary>
/// The models and icons that content ships, by resource path. Icons are made on first use by whoever supplies them
/// and kept here from then on.
/// </summary>
public sealed class ContentResourceRegistry : IContentResources
{
    readonly Dictionary<string, Func<Node>> prefabs = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<Texture>> iconMakers = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture> icons = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> PrefabPaths => prefabs.Keys;
    public IReadOnlyCollection<string> SpritePaths => iconMakers.Keys;

    /// <summary>Registers a model under "_Prefabs/" and its name.</summary>
    public ContentResourceRegistry AddModel(string name, Func<Node> template)
    {
        prefabs[GeneralProduct.baseProductsPath + name] = template;
        return this;
    }

    /// <summary>Registers an icon under "_Sprites/" and its name.</summary>
    public ContentResourceRegistry AddIcon(string name, Func<Texture> icon)
    {
        iconMakers[GeneralProduct.baseSpritePath + name] = icon;
        return this;
    }

    /// <summary>Registers each model and, under the same name, its icon.</summary>
    public ContentResourceRegistry AddModels(IReadOnlyDictionary<string, Func<Node>> templates, Func<string, Texture> icon)
    {
        foreach (var (name, template) in templates)
        {
            AddModel(name, template);
            AddIcon(name, () => icon(name));
        }
        return this;
    }

    public Func<Node>? Prefab(string path) => prefabs.GetValueOrDefault(path);

    public Texture? Sprite(string path)
    {
        if (icons.TryGetValue(path, out var icon)) return icon;
        if (!iconMakers.TryGetValue(path, out var make)) return null;
        return icons[path] = make();
    }

    /// <summary>Everything the game ships, ready to install at boot: the goods, fixtures, decorations and boxes with their icons.</summary>
    public static ContentResourceRegistry Shipped() =>
        new ContentResourceRegistry().AddModels(GoodsModels.Templates, GoodsModels.Icon).AddStock().AddFurnishings();
}
