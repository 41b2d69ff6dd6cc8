using System.Collections.Concurrent;
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models.Goods;

namespace Quillvane.PelloranGame.Content.Models.Furniture;

/// <summary>
/// A piece of furniture as a model: the piece itself and, under it as a child of its own, the soft shadow it lays on
/// the plank floor. The shadow is a separate node so that the piece's icon leaves it out.
/// </summary>
static class Fixture
{
    static readonly ConcurrentDictionary<string, Mesh> shadows = new();

    public static GoodsModel Of(string name, Func<MeshBuilder> build, Vector2 footprint, float feather = 0.18f) =>
        new(name, build, null)
        {
            Template = () => new Node(name)
            {
                new MeshRenderer(GoodsModels.Meshes(name).Near),
                new Node(GoodsIcons.ShadowNode) { new MeshRenderer(Shadow(name, footprint, feather)) },
            },
        };

    static Mesh Shadow(string name, Vector2 footprint, float feather)
    {
        if (shadows.TryGetValue(name, out var mesh)) return mesh;
        mesh = new MeshBuilder().ContactShadow(Vector3.Zero, footprint, feather, Palette.Pine, 0.42f).BuildShadows(name + " shadow")!;
        shadows[name] = mesh;
        return mesh;
    }

    /// <summary>A box that is also an occluder for the piece's baked shade.</summary>
    public static void Part(MeshBuilder b, List<BoxBounds> occluders, Vector3 centre, Vector3 size, Rgba colour)
    {
        b.Box(centre, size, colour);
        occluders.Add(BoxBounds.FromCentre(centre, size));
    }

    // Under every piece: the floor it stands on.
    static readonly BoxBounds Floor = new(new Vector3(-50, -1, -50), new Vector3(50, 0, 50));

    /// <summary>
    /// Shade under boards and in the corners, baked once into the colours; then the faces buried in the piece's own
    /// parts or in the floor are dropped.
    /// </summary>
    public static MeshBuilder Baked(MeshBuilder b, List<BoxBounds> occluders)
    {
        b.BakeUndersides(0.72f);
        b.BakeOcclusion(occluders, reach: 0.5f, strength: 0.5f);
        b.DropBuried([.. occluders, Floor]);
        return b;
    }
}
