using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>
/// Every product, fixture and delivery box by its model name: the template that builds it and the icon drawn from
/// it. Meshes are built once, on first use, and shared by every copy, so a shelf of one carton draws one mesh many
/// times.
/// </summary>
public static class GoodsModels
{
    /// <summary>Metres from the eye beyond which a product shows its far form.</summary>
    public const float FarFormDistance = 3f;

    static readonly Dictionary<string, GoodsModel> models = ModelIndex.All.ToDictionary(m => m.Name);
    static readonly Dictionary<string, (Mesh Near, Mesh? Far)> meshes = new();

    public static IReadOnlyDictionary<string, Func<Node>> Templates { get; } =
        models.Values.ToDictionary(m => m.Name, m => (Func<Node>)(() => Build(m.Name)));

    public static IReadOnlyCollection<string> Names => models.Keys;

    /// <summary>The picture of the named model, drawn from it on first use.</summary>
    public static Texture Icon(string name) => GoodsIcons.For(name);

    /// <summary>The detailed and far meshes of the named model, built on first use.</summary>
    public static (Mesh Near, Mesh? Far) Meshes(string name)
    {
        if (meshes.TryGetValue(name, out var pair)) return pair;
        if (!models.TryGetValue(name, out var model)) throw new KeyNotFoundException($"No model is named '{name}'");
        // Whatever a model's builder left, the copy on a shelf stands on its base centre.
        var near = Shapes.Grounded(model.Near());
        pair = (near.Build(name), model.Far?.Invoke(near).Build(name + " far"));
        meshes[name] = pair;
        return pair;
    }

    static Node Build(string name)
    {
        if (models[name].Template is { } own) return own();
        var (near, far) = Meshes(name);
        var node = new Node(name) { new MeshRenderer(near) };
        if (far != null) node.Add(new LodGroup(near, far) { SwitchDistance = FarFormDistance });
        return node;
    }
}
