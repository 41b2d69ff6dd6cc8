using System.Collections.Concurrent;
using System.Numerics;
using Quillvane.Engine.Geometry;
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
    static readonly ConcurrentDictionary<string, (Mesh Near, Mesh? Far, Mesh Picture)> meshes = new();

    public static IReadOnlyDictionary<string, Func<Node>> Templates { get; } =
        models.Values.ToDictionary(m => m.Name, m => (Func<Node>)(() => Build(m.Name)));

    public static IReadOnlyCollection<string> Names => models.Keys;

    /// <summary>The picture of the named model, drawn from it on first use.</summary>
    public static Texture Icon(string name) => GoodsIcons.For(name);

    /// <summary>The detailed and far meshes of the named model, built on first use.</summary>
    public static (Mesh Near, Mesh? Far) Meshes(string name)
    {
        var (near, far, _) = Built(name);
        return (near, far);
    }

    /// <summary>The detailed mesh without the shadow it lays on a shelf: the thing itself, as its icon shows it.</summary>
    public static Mesh Picture(string name) => Built(name).Picture;

    /// <summary>Whether the model is one mesh pair with no parts of its own, drawn for its icon from <see cref="Picture"/>.</summary>
    internal static bool IsSingleMesh(string name) => models.TryGetValue(name, out var m) && m.Template == null;

    static (Mesh Near, Mesh? Far, Mesh Picture) Built(string name)
    {
        if (meshes.TryGetValue(name, out var built)) return built;
        if (!models.TryGetValue(name, out var model)) throw new KeyNotFoundException($"No model is named '{name}'");
        // Whatever a model's builder left, the copy on a shelf stands on its base centre.
        var near = Shapes.Grounded(model.Near());
        var far = model.Far?.Invoke(near).Build(name + " far");
        var picture = near.Build(name);
        built = (model.StandsOnShelf ? WithShelfShadow(near).Build(name) : picture, far, picture);
        meshes[name] = built;
        return built;
    }

    // A soft shadow the size of the thing's footprint on the pine board it stands on, so that nothing floats. It fades
    // to the board as the board's baked shade leaves it, a little under bare pine, so that its rim does not show.
    static readonly Rgba ShelfBoard = Palette.Pine.Scaled(0.84f);
    const float Overhang = 0.012f;

    static MeshBuilder WithShelfShadow(MeshBuilder near)
    {
        var bounds = near.Bounds;
        var footprint = new Vector2(bounds.Size.X, bounds.Size.Z);
        float feather = MathF.Min(0.03f, MathF.Min(footprint.X, footprint.Y) * 0.4f);
        // Its rim ends a few millimetres past the thing's own edge: a carton stacked on another leaves no pale ring
        // hanging in the air round its foot, and on a board the shade still shows at the foot.
        var core = Vector2.Max(footprint - new Vector2(2 * feather - Overhang), footprint * 0.3f);
        return new MeshBuilder().Append(near).ContactShadow(Vector3.Zero, core, feather, ShelfBoard, 0.35f);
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
