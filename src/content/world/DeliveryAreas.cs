using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Utils;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// The marked-out volumes where boxes come and go: the spawn spheres over the delivery spot, the save area they are put
/// back into, and the places where a box must not be left. All are triggers on the special-area layer.
/// </summary>
public static class DeliveryAreas
{
    public const float SpawnRadius = 0.45f;
    /// <summary>Delivered boxes appear this high over the pavement and drop onto it.</summary>
    const float SpawnHeight = 0.9f;

    /// <summary>The parent of the loose boxes, at the delivery spot, with its spawn spheres and the save area's corners.</summary>
    public static Node Spawner()
    {
        var centre = (DeliveryMin + DeliveryMax) / 2;
        var spawner = new Node(StoreAnchors.CardboxSpawner);
        spawner.Transform.LocalPosition = centre;
        float step = (DeliveryMax.Z - DeliveryMin.Z - 2 * SpawnRadius - 0.4f) / 2;
        for (int i = 0; i < 3; i++)
        {
            var point = new Node($"{StoreAnchors.SpawnPointPrefix}{i + 1}", PhysicsLayers.SpecialAreas)
            {
                new SphereCollider { Radius = SpawnRadius, IsTrigger = true },
            };
            point.Transform.LocalPosition = new Vector3((i - 1) * 0.35f, SpawnHeight, (i - 1) * step);
            spawner.Add(point);
        }
        spawner.Add(Corner(StoreAnchors.SaveAreaLeft, SaveAreaLeft - centre));
        spawner.Add(Corner(StoreAnchors.SaveAreaRight, SaveAreaRight - centre));
        return spawner;
    }

    static Node Corner(string name, Vector3 local)
    {
        var node = new Node(name);
        node.Transform.LocalPosition = local;
        return node;
    }

    /// <summary>The painted spot itself, with its area as a trigger.</summary>
    public static Node DeliverySpot() => new(StoreAnchors.DeliverySpot)
    {
        new MeshRenderer(StreetScenery.DeliverySpot().Build("Delivery spot")),
        WorldLettering.Painted("Delivery word", "WORLD_DELIVERIES", StreetScenery.DeliveryWord),
        Area("Delivery area", new BoxBounds(DeliveryMin, DeliveryMax + new Vector3(0, 1.5f, 0))),
    };

    /// <summary>
    /// Where a dropped box is sent back from: behind the counter, where the cashier stands; the road and everything
    /// past the kerb; and anywhere under the ground.
    /// </summary>
    public static Node ProhibitZones() => new(StoreAnchors.ProhibitZones)
    {
        Area("Behind the counter", new BoxBounds(new Vector3(-4.4f, 0, CounterPosition.Z + 0.36f), new Vector3(-1.7f, 1.3f, CounterPosition.Z + 1.35f))),
        Area("The road", new BoxBounds(new Vector3(KerbX - 60, -5, -60), new Vector3(KerbX, 20, 80))),
        Area("Under the ground", new BoxBounds(new Vector3(-80, -40, -80), new Vector3(80, -3, 100))),
    };

    public static Node Area(string name, BoxBounds bounds)
    {
        var node = new Node(name, PhysicsLayers.SpecialAreas) { new BoxCollider { Size = bounds.Size, IsTrigger = true } };
        node.Transform.LocalPosition = bounds.Centre;
        return node;
    }
}
