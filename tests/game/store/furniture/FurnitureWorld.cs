/*
 * Builds the room in which the furniture tests run, and supplies the helpers that put pieces,
 * catalogue entries and obstacles into it. The constructor works in order: physics and content
 * first, then the solid room, the player and hands, the manager, the store and what depends on it,
 * and one closing frame. Pieces come either straight from Place or through Data, which registers a
 * model that is later found by its path. Time moves only through Frame and Run, and disposing the
 * world also fails the test if an error was logged.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Navigation;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Data.Resources;
using Quillvane.PelloranGame.Store.Building;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.Store.Hub;
using Quillvane.PelloranGame.Tests.Save;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;
using StoreBuilding = Quillvane.PelloranGame.Store.Building.Store;

namespace Quillvane.PelloranGame.Tests.Furniture;

/// <summary>
/// A 10 m square room with a loaded new-game save: a floor, four walls and a ceiling on their layers, the player
/// standing in the middle with the eye at 1.6 m, the hands, the furniture manager and the store building.
/// </summary>
sealed class FurnitureWorld : IDisposable
{
    /// <summary>
    /// Walls are centred on this distance and 0.2 m thick, so their inner faces are at 4.9 m and
    /// not at 5 m.
    /// </summary>
    public const float Half = 5f;
    public const float Height = 3f;
    public static readonly Vector3 PieceSize = new(1f, 1f, 0.5f);

    /// <summary>
    /// A field initialiser runs before the constructor's body, so the save is loaded and World is
    /// usable from its first line.
    /// </summary>
    public readonly SaveFixture Save = new SaveFixture().Load();
    public readonly InteractionSystem Hands;
    public readonly Transform Eye;
    public readonly Transform Body;
    public readonly FurnitureManager Manager;
    public readonly StoreBuilding Store;
    public readonly ObjectSpawner Spawner;
    public readonly Environment Hub;
    /// <summary>
    /// These are made ahead of the store so that its parent transforms can point at them; they join
    /// the world as children of the store's node.
    /// </summary>
    public readonly Node Decorations = new("Decorations"), Other = new("Other"), Cupboards = new("Cupboards"), Checkouts = new("Checkouts");
    public readonly Models Resources = new();
    /// <summary>
    /// The same surface goes on the floor node and into the store's NavMesh, which lets a test
    /// watch whether the store's surface has been built.
    /// </summary>
    public readonly NavigationSurface Surface = new() { Size = new Vector2(2 * Half, 2 * Half) };

    public World World => Save.World;

    public FurnitureWorld(Action<FurnitureWorld, StoreBuilding>? setUpStore = null)
    {
        PhysicsSystem.Of(World);
        // The set of models is still empty here. Data can add to it later because each lookup
        // reads the dictionary afresh.
        ContentResources.Install(World, Resources);
        // Centred at -0.1 with a height of 0.2, the slab has its top at exactly y = 0.
        Solid("Floor", Quillvane.PelloranGame.Store.Furniture.Furniture.FloorLayer, new(0, -0.1f, 0), new(2 * Half, 0.2f, 2 * Half));
        foreach (var (centre, size) in new (Vector3, Vector3)[]
                 {
                     (new(0, Height / 2, Half), new(2 * Half, Height, 0.2f)), (new(0, Height / 2, -Half), new(2 * Half, Height, 0.2f)),
                     (new(Half, Height / 2, 0), new(0.2f, Height, 2 * Half)), (new(-Half, Height / 2, 0), new(0.2f, Height, 2 * Half)),
                 })
            Solid("Wall", Quillvane.PelloranGame.Store.Furniture.Furniture.WallLayer, centre, size);
        // The centre lies at 3.1, which puts the underside at 3 m.
        Solid("Ceiling", 21, new(0, Height + 0.1f, 0), new(2 * Half, 0.2f, 2 * Half));
        World.Spawn(new Node("Store floor") { Surface });

        var eye = new Node("Eye") { new Camera() };
        // The eye is a child of the body, which stays at the origin, so this local height is also
        // its height in the room.
        eye.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var body = new PlayerObject { inputLocked = true };
        World.Spawn(new Node("Player body") { body, eye });
        Body = body.Transform;
        Eye = eye.Transform;
        World.Spawn(new Node("Player manager") { new PlayerManager { _playerObject = body } });
        // The hands' ray starts from the eye, so turning the eye in a test turns their aim as
        // well.
        Hands = World.Spawn(new Node("Interaction") { new InteractionSystem { RayStart = Eye } }).GetComponent<InteractionSystem>()!;
        Manager = World.Spawn(new Node("Furniture manager") { new FurnitureManager() }).GetComponent<FurnitureManager>()!;
        var store = new StoreBuilding
        {
            DecorationsParent = Decorations.Transform, OtherParent = Other.Transform, CupboardsParent = Cupboards.Transform,
            CheckoutsParent = Checkouts.Transform, NavMesh = Surface,
        };
        // The hook runs before the store is spawned, so changes are in place when its components
        // start. Manager and Hands can be used in it, but Store, Spawner and Hub are still null.
        setUpStore?.Invoke(this, store);
        Store = World.Spawn(new Node("Store") { store, Decorations, Other, Cupboards, Checkouts }).GetComponent<StoreBuilding>()!;
        Spawner = World.Spawn(new Node("Cardboxes") { new ObjectSpawner() }).GetComponent<ObjectSpawner>()!;
        Hub = World.Spawn(new Node("Environment") { new Environment { Store = Store, CardboxSpawner = Spawner } }).GetComponent<Environment>()!;
        // One tick runs before the test gets the world, so its first own frame is not the world's
        // first.
        Frame();
    }

    public Node Solid(string name, int layer, Vector3 centre, Vector3 size, bool trigger = false)
    {
        var node = new Node(name, layer) { new BoxCollider { Size = size, IsTrigger = trigger } };
        // The position is set before spawning, so the solid enters the world in its final place.
        node.Transform.Position = centre;
        return World.Spawn(node);
    }

    /// <summary>A template of a piece: a box standing on its origin, its collider the same box.</summary>
    public static Func<Node> PieceTemplate<T>(Func<T> make, Vector3? size = null) where T : Quillvane.PelloranGame.Store.Furniture.Furniture =>
        () =>
        {
            var s = size ?? PieceSize;
            // Lifting the box by half its height puts its base on the origin: a piece 1 m high has
            // its centre at 0.5 and its top at 1.
            var centre = new Vector3(0, s.Y / 2, 0);
            return new Node("Piece", InteractionSystem.InteractionLayer)
            {
                new MeshRenderer(new MeshBuilder().Box(centre, s, Rgba.White).Build("piece")),
                new BoxCollider { Size = s, Centre = centre },
                make(),
            };
        };

    /// <summary>
    /// The template is called just once here, because its make function hands back the same piece
    /// on every call. The piece returned is the one passed in, now attached and in the world.
    /// </summary>
    public T Place<T>(T piece, Vector3 at, Vector3? size = null) where T : Quillvane.PelloranGame.Store.Furniture.Furniture
    {
        var node = PieceTemplate(() => piece, size)();
        node.Transform.Position = at;
        World.Spawn(node);
        return piece;
    }

    /// <summary>A catalogue entry whose model is a piece of the given kind.</summary>
    public FurnitureData Data<T>(int id, Func<T> make, StorageType holds = StorageType.Shelf) where T : Quillvane.PelloranGame.Store.Furniture.Furniture
    {
        // The type is part of the name so that a decoration and a piece of furniture with the same
        // id keep separate models. Two entries with the same id and type share a key, and the
        // later template replaces the earlier.
        var name = "model_" + id + "_" + typeof(T).Name;
        Resources.Templates[GeneralProduct.baseProductsPath + name] = PieceTemplate(make);
        return new FurnitureData { productId = id, productPrefabName = name, furnitureName = name, storageType = holds };
    }

    /// <summary>
    /// Measures the straight distance between the points, so the tolerance covers the three axes
    /// together and not each one alone.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public void Frame() => World.Tick(1 / 60f);

    /// <summary>
    /// Advances in steps of a sixtieth of a second, so half a second is about 30 frames.
    /// </summary>
    public void Run(float seconds) => Save.Tick(seconds, 1 / 60f);

    public void Dispose()
    {
        Save.Dispose();
        // The log is read after the save is disposed, so errors raised during the teardown count
        // too.
        Assert.Empty(Save.Log.Errors);
    }

    public sealed class Models : IContentResources
    {
        public readonly Dictionary<string, Func<Node>> Templates = new();
        /// <summary>
        /// A path that was not registered gives null and does not throw.
        /// </summary>
        public Func<Node>? Prefab(string path) => Templates.GetValueOrDefault(path);
        public Texture? Sprite(string path) => null;
    }
}
