using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models.Goods;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Products;
using Quillvane.PelloranGame.Content.Models;

namespace Quillvane.PelloranGame.Content.Catalogue.Stock;

/// <summary>
/// A product as it lies in the store: its model, a touch box the size of the model, and the shop product that makes
/// it a unit for sale. Its collider stays off until the product is put on a shelf, so goods in a box never collide
/// with the box they ride in.
/// </summary>
public static class ProductTemplates
{
    public static Func<Node> For(string model) => () => Build(model);

    public static Node Build(string model)
    {
        var node = GoodsModels.Templates[model]();
        node.Layer = InteractionLayers.Interactable;
        var mesh = GoodsModels.Meshes(model).Near;
        var renderer = node.GetComponent<MeshRenderer>();
        node.Add(new BoxCollider { Size = mesh.BoundsMax - mesh.BoundsMin, Centre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f, Enabled = false });
        node.Add(new ShopProduct { defaultAction = ActionType.PICK_UP_FROM_SHELF, ToOutline = renderer.Outlined(Highlights.Goods) });
        return node;
    }

    /// <summary>The size of a model as it stands: width along X, height, depth along Z.</summary>
    public static System.Numerics.Vector3 SizeOf(string model)
    {
        var mesh = GoodsModels.Meshes(model).Near;
        return mesh.BoundsMax - mesh.BoundsMin;
    }

    /// <summary>The largest size of the products of the list, axis by axis.</summary>
    public static System.Numerics.Vector3 LargestOf(IEnumerable<ProductData> products)
    {
        var size = System.Numerics.Vector3.Zero;
        foreach (var p in products) size = System.Numerics.Vector3.Max(size, SizeOf(p.productPrefabName));
        return size;
    }
}
