using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models.Furniture;
using Quillvane.PelloranGame.Content.Models.Goods;
using Quillvane.PelloranGame.Content.Scenery;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>
/// Scenes the drawn figures are taken in, set out in front of the player as the store opens: one of every model of
/// the catalogue, or a full store of 40 shelf units holding 1,000 products.
/// </summary>
public static class GoodsInView
{
    public const int FullStoreShelves = 40;
    public const int FullStoreProducts = 1000;

    /// <summary>
    /// One of every product model of the catalogue: the shelved goods on two shelf units at arm's length, near
    /// enough for their detailed forms, and the guns and bows laid out on the floor beside them going back into the
    /// room.
    /// </summary>
    public static int Catalogue(World world)
    {
        FromTheDoorway(world);
        var shelved = Models(world, StorageType.Shelf, shelved: true);
        var laid = Models(world, StorageType.Shelf, shelved: false);
        // The player looks along +X from just inside the door, the counter on the left (+Z).
        var shelf = GoodsModels.Templates["furniture_shelf"];
        float[] boards = [0.13f, .. StorageFixtures.ShelfLevels];
        var units = new[] { new Vector3(-2.9f, 0, 4.8f), new Vector3(-2.9f, 0, 3.6f) };
        foreach (var unit in units) Place(world, shelf, unit, yaw: 90);
        int slots = units.Length * boards.Length, perBoard = (shelved.Count + slots - 1) / slots;
        for (int i = 0; i < shelved.Count; i++)
        {
            int board = i / perBoard, k = i % perBoard;
            var unit = units[board / boards.Length];
            Place(world, shelved[i], unit + new Vector3(-0.03f, boards[board % boards.Length], -Along(k, perBoard)), yaw: 90);
        }
        for (int i = 0; i < laid.Count; i++)
            Place(world, laid[i], new Vector3(-2.6f + i * 0.25f, 0, 6.1f), yaw: 90);
        return shelved.Count + laid.Count;
    }

    /// <summary>The store as it opens, with nothing added, seen from where the drawn figures are taken.</summary>
    public static int Empty(World world)
    {
        FromTheDoorway(world);
        return 0;
    }

    // The figures have always been taken from just inside the door looking into the room, where a new game put the
    // player before it moved them out of the customers' way: the eye stays there so the figures go on comparing alike.
    static void FromTheDoorway(World world) =>
        PeopleInView.LookFrom(world, new Vector3(StoreLayout.MinX + 0.65f, 0, (StoreLayout.Door.From + StoreLayout.Door.To) / 2), yaw: 80, pitch: 0);

    // Where the k-th of n goods stands along a board, from its left end.
    static float Along(int k, int n)
    {
        float width = StorageFixtures.ShelfSize.X - 0.12f;
        return -width / 2 + width * (k + 0.5f) / n;
    }

    /// <summary>
    /// 40 shelf units in five rows facing the player, each of their four boards filled with one shelved product,
    /// 1,000 products in all.
    /// </summary>
    public static int FullStore(World world)
    {
        FromTheDoorway(world);
        var goods = Models(world, StorageType.Shelf, shelved: true);
        var shelf = GoodsModels.Templates["furniture_shelf"];
        float[] boards = [0.13f, .. StorageFixtures.ShelfLevels];
        int placed = 0;
        for (int s = 0; s < FullStoreShelves; s++)
        {
            int row = s / 8, col = s % 8;
            // Turned a quarter, a unit fronts -X, towards the player, and its local +X runs along -Z.
            var origin = new Vector3(-0.2f + row * 1.5f, 0, 1.0f + col * StorageFixtures.ShelfSize.X + 0.6f);
            Place(world, shelf, origin, yaw: 90);
            for (int b = 0; b < boards.Length; b++)
            {
                int count = (FullStoreProducts - placed) / ((FullStoreShelves - s) * boards.Length - b);
                var product = goods[(s * boards.Length + b) % goods.Count];
                for (int k = 0; k < count; k++)
                    Place(world, product, origin + new Vector3(-0.03f, boards[b], -Along(k, count)), yaw: 90);
                placed += count;
            }
        }
        return placed;
    }

    /// <summary>The catalogue's distinct product models kept in <paramref name="storage"/>, or those kept elsewhere.</summary>
    static List<Func<Node>> Models(World world, StorageType storage, bool shelved)
    {
        var catalogue = world.Find<ProductManager>() ?? throw new InvalidOperationException("the store has no catalogue");
        var seen = new HashSet<string>();
        var models = new List<Func<Node>>();
        foreach (var p in catalogue.GetAllProducts())
        {
            if ((p.storageType == storage) != shelved) continue;
            if (!seen.Add(p.productPrefabName) || p.ProductPrefab is not { } template) continue;
            models.Add(template);
        }
        if (models.Count == 0) throw new InvalidOperationException("the catalogue has no product models");
        return models;
    }

    static void Place(World world, Func<Node> template, Vector3 at, float yaw)
    {
        var node = world.Instantiate(template);
        node.Transform.Position = at;
        node.Transform.EulerAngles = new Vector3(0, yaw, 0);
    }
}
