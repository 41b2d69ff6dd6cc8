using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models.Boxes;
using Quillvane.PelloranGame.Content.Models.Goods;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Content.Catalogue.Stock;

/// <summary>
/// The delivery boxes of goods: a carton whose flaps open and close, a solid body to carry and throw, and spots
/// inside for the goods. Small goods sit in two layers of a four-by-three grid; long goods lie on their sides,
/// stacked along the long box.
/// </summary>
public static class BoxTemplates
{
    public const float Mass = 1.5f;
    const float Wall = 0.012f;
    const float SmallLayerHeight = 0.14f;

    public static Node Small() => Build("cardbox_small", DeliveryBoxes.SmallSize, SmallSpots(DeliveryBoxes.SmallSize), useSpotRotation: false);

    public static Node Long() => Build("cardbox_long", DeliveryBoxes.LongSize, LongSpots(), useSpotRotation: true);

    static Node Build(string model, Vector3 size, List<(Vector3 Position, Vector3 Turn)> spotPlaces, bool useSpotRotation)
    {
        var box = GoodsModels.Templates[model]();
        box.Layer = InteractionLayers.Interactable;
        var spotsNode = new Node("Spots");
        box.Add(spotsNode);
        var spots = new List<Transform>();
        for (int i = 0; i < spotPlaces.Count; i++)
        {
            var spot = new Node("Spot " + i);
            spot.Transform.LocalPosition = spotPlaces[i].Position;
            spot.Transform.LocalEulerAngles = spotPlaces[i].Turn;
            spotsNode.Add(spot);
            spots.Add(spot.Transform);
        }
        var renderer = box.GetComponent<MeshRenderer>();
        // The collider goes first on the box, so the hands find it before any product's.
        box.Add(new BoxCollider { Size = size, Centre = new Vector3(0, size.Y / 2, 0) });
        box.Add(new RigidBody { Mass = Mass, Ccd = true });
        box.Add(new FlapClips());
        var cardbox = new Cardbox { spots = spots, productUseSpotRotation = useSpotRotation, defaultAction = ActionType.PICK_UP, ToOutline = renderer, mainRenderer = renderer };
        cardbox.Animation = box.GetComponent<FlapClips>();
        box.Add(cardbox);
        return box;
    }

    // Each layer fills far corners first, so a box of two or four large goods spreads them out.
    static List<(Vector3, Vector3)> SmallSpots(Vector3 size)
    {
        const int columns = 4, rows = 3;
        var cells = new List<Vector3>();
        float w = size.X - 2 * Wall, d = size.Z - 2 * Wall;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                cells.Add(new Vector3(-w / 2 + w * (c + 0.5f) / columns, 0, -d / 2 + d * (r + 0.5f) / rows));
        var order = SpreadOrder(cells);
        var places = new List<(Vector3, Vector3)>();
        foreach (float y in new[] { Wall, Wall + SmallLayerHeight })
            foreach (var cell in order) places.Add((cell with { Y = y }, Vector3.Zero));
        return places;
    }

    // Long goods lie on their sides, muzzle along the box, one over the other.
    static List<(Vector3, Vector3)> LongSpots()
    {
        var places = new List<(Vector3, Vector3)>();
        for (int layer = 0; layer < 3; layer++)
            places.Add((new Vector3(0, 0.035f + layer * 0.055f, -0.11f), new Vector3(90, 0, 0)));
        return places;
    }

    /// <summary>The cells in an order where each next one lies as far as can be from all before it.</summary>
    static List<Vector3> SpreadOrder(List<Vector3> cells)
    {
        var left = new List<Vector3>(cells);
        var order = new List<Vector3> { left[0] };
        left.RemoveAt(0);
        while (left.Count > 0)
        {
            int best = 0;
            float bestDistance = -1f;
            for (int i = 0; i < left.Count; i++)
            {
                float nearest = order.Min(o => Vector3.DistanceSquared(o, left[i]));
                if (nearest > bestDistance + 1e-6f)
                {
                    bestDistance = nearest;
                    best = i;
                }
            }
            order.Add(left[best]);
            left.RemoveAt(best);
        }
        return order;
    }
}
