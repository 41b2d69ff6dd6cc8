using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models.Boxes;
using Quillvane.PelloranGame.Content.Models.Goods;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Content.Models;

namespace Quillvane.PelloranGame.Content.Catalogue.Stock;

/// <summary>
/// The delivery boxes of goods: a carton whose flaps open and close, a solid body to carry and throw, spots inside
/// for the goods and a label that pictures them. Small goods sit in two layers of a four-by-three grid; long goods
/// lie on their sides, stacked along the long box.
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
        var cardbox = new LabelledCardbox { spots = spots, productUseSpotRotation = useSpotRotation, defaultAction = ActionType.PICK_UP, ToOutline = renderer.Outlined(Highlights.Goods), mainRenderer = renderer };
        cardbox.Animation = box.GetComponent<FlapClips>();
        box.Add(cardbox);
        return box;
    }

    // Each layer fills the middle columns first, front, back, then between: long goods (a pistol, a scope) lie
    // along the box, so a box of two or four keeps them clear of the walls and of one another.
    static List<(Vector3, Vector3)> SmallSpots(Vector3 size)
    {
        int[] columns = [1, 2, 0, 3], rows = [0, 2, 1];
        float w = size.X - 2 * Wall, d = size.Z - 2 * Wall;
        var places = new List<(Vector3, Vector3)>();
        foreach (float y in new[] { Wall, Wall + SmallLayerHeight })
            foreach (int c in columns)
                foreach (int r in rows)
                    places.Add((new Vector3(-w / 2 + w * (c + 0.5f) / columns.Length, y, -d / 2 + d * (r + 0.5f) / rows.Length), Vector3.Zero));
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
}
