using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Data.Resources;
using Quillvane.PelloranGame.Store.Hub;
using Quillvane.PelloranGame.Store.Shelves;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;

using Quillvane.PelloranGame.Content.Scenery.Counter;

using Quillvane.PelloranGame.Content.Scenery.People;

namespace Quillvane.PelloranGame.Content.Catalogue.Stock;

/// <summary>
/// The store's hub set into a scene: the hub with its templates, the spawner every loose box lives under (where
/// deliveries appear and lost boxes are put back), and the bin. The box a new store opens with is in the new game's
/// save, so it comes once.
/// </summary>
public static class StockRig
{
    public const string HubName = "Scene hub";
    public const string SpawnerName = "Cardboxes";
    const float SpawnRadius = 0.35f;
    const float DayIntensity = 3f;
    const float SkyDayIntensity = 2f;

    /// <param name="deliveryPoint">Where delivered boxes appear, on the floor.</param>
    /// <param name="safeArea">Two opposite floor corners where boxes found in a bad place are put back.</param>
    /// <param name="binPosition">Where a bin of the rig's own stands; none when the scene's bin model is equipped instead.</param>
    public static Node Build(Vector3 deliveryPoint, (Vector3 A, Vector3 B) safeArea, Vector3? binPosition,
        Store.Building.Store? store = null, LightingRig? lights = null)
    {
        var sphere = new Node("Spawn sphere") { new SphereCollider { Radius = SpawnRadius, IsTrigger = true } };
        // Boxes appear a little above the floor and drop onto it.
        sphere.Transform.LocalPosition = deliveryPoint + new Vector3(0, 0.5f, 0);
        var left = Corner("Save area left", safeArea.A + new Vector3(0, 0.3f, 0));
        var right = Corner("Save area right", safeArea.B + new Vector3(0, 0.5f, 0));
        var spawner = new ObjectSpawner { SpawnColliders = [sphere.GetComponent<SphereCollider>()!], SaveAreaLeft = left.Transform, SaveAreaRight = right.Transform };
        var rig = Build(spawner, binPosition, store, lights);
        rig.Add(new Node(SpawnerName) { spawner });
        rig.Add(sphere);
        rig.Add(left);
        rig.Add(right);
        return rig;
    }

    /// <summary>
    /// The hub for a scene that lays out its own box spawner (the spawner already on its node, with its spawn
    /// spheres and save-area corners).
    /// </summary>
    public static Node Build(ObjectSpawner spawner, Vector3? binPosition, Store.Building.Store? store = null, LightingRig? lights = null)
    {
        var hub = new Environment
        {
            Store = store,
            CardboxSpawner = spawner,
            PricePrefab = PriceTagTemplate.Build,
            CashPrefab = PaymentTemplates.Cash,
            CardPrefabs = PaymentTemplates.Cards,
            InfoPrefab = SpeechBubbleTemplate.Build,
            MainLight = lights == null ? null : new SunLight(lights, DayIntensity),
            SecondLight = lights == null ? null : new SkyLight(lights, SkyDayIntensity),
            dayLightIntense = DayIntensity,
            secondLightIntense = SkyDayIntensity,
        };
        var rig = new Node(HubName) { hub };
        if (binPosition is { } at) rig.Add(TrashBinTemplate.Build(at));
        return rig;
    }

    /// <summary>
    /// A cupboard that stands in the scene as built, from the shipped template of <paramref name="model"/>: its goods
    /// are saved under <paramref name="sceneSlot"/>, a name unique in the scene, so every session finds them again.
    /// A scene built before the game installs its resources (as in a test of the scene alone) takes the shipped ones.
    /// </summary>
    public static Node SceneCupboard(string model, string sceneSlot, Vector3 position, float yaw)
    {
        var resources = ContentResources.Source ?? shipped.Value;
        var template = resources.Prefab(GeneralProduct.baseProductsPath + model)
            ?? throw new ArgumentException($"no cupboard template is named '{model}'", nameof(model));
        var node = template();
        var cupboard = node.GetComponent<Cupboard>() ?? throw new ArgumentException($"'{model}' is not a cupboard", nameof(model));
        cupboard.sceneSlot = sceneSlot;
        node.Name = sceneSlot;
        node.Transform.LocalPosition = position;
        node.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return node;
    }

    static readonly Lazy<IContentResources> shipped = new(() => Resources.ContentResourceRegistry.Shipped());

    static Node Corner(string name, Vector3 position)
    {
        var node = new Node(name);
        node.Transform.LocalPosition = position;
        return node;
    }
}
