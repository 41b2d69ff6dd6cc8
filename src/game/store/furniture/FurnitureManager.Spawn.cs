using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Store.Furniture;

// A new piece out of its box: it hops out in front of the player, squared to the player's quarter, and starts its drag.
public sealed partial class FurnitureManager
{
    const float OutOfTheBox = 0.1f;
    const float HopHeight = 0.6f;
    const float HopTime = 0.4f;

    /// <summary>Makes the piece of an opened box and starts placing it; returns the piece's object.</summary>
    public Node? SpawnFurnitureForPlacement(FurnitureData furniture, Vector3 pos, CardboxFurniture currentCard)
    {
        currentCardbox = currentCard.Node;
        var body = PlayerBody();
        var forward = body.Forward;
        float yaw = SquaredYaw(body.EulerAngles.Y);
        var rotation = Euler.ToQuaternion(new Vector3(0f, yaw, 0f));
        var template = furniture.ProductPrefab;
        World.Log.Info("SpawnFurnitureForPlacement furniture: " + furniture.GetName() + ", furniture.ProductPrefab: " + furniture.productPrefabName);
        if (template == null) return null;
        var node = World.Instantiate(template, Node);
        node.Transform.Position = pos + forward * OutOfTheBox;
        node.Transform.Rotation = rotation;
        var piece = node.GetComponent<Furniture>();
        if (piece == null) return node;
        piece.furnitureData = furniture;
        piece.OnSpawnedForPlacement();
        Hop(node.Transform, LandingFor(body));
        var scale = node.Transform.LocalScale;
        node.Transform.LocalScale = Vector3.Zero;
        node.Transform.DoScale(scale, HopTime);
        piece.BlockCanInteract();
        piece.StartRoutine(StartMovingLater(piece));
        return node;
    }

    /// <summary>Where a new piece lands: on the floor, a little way in front of the player, whatever the box's height.</summary>
    public Vector3 LandingFor(Transform player)
    {
        var p = player.Position;
        var f = player.Forward;
        return new Vector3(p.X + f.X * forwardDifference, 0f, p.Z + f.Z * forwardDifference);
    }

    /// <summary>The player's yaw rounded to a quarter turn, halves to the even quarter.</summary>
    public static float SquaredYaw(float yaw) => MathF.Round(yaw / 90f, MidpointRounding.ToEven) * 90f;

    // One hop: straight across to the landing point while rising and falling on an arc.
    void Hop(Transform t, Vector3 landing)
    {
        var start = t.Position;
        World.Tweens.Value(0f, 1f, HopTime, p =>
        {
            var across = Vector3.Lerp(start, landing, p);
            t.Position = across + Vector3.UnitY * (HopHeight * 4f * p * (1f - p));
        }, t).SetEase(Ease.Linear);
    }

    static IEnumerator<object?> StartMovingLater(Furniture piece)
    {
        yield return Wait.Seconds(HopTime);
        piece.StartMoving(true);
    }
}
