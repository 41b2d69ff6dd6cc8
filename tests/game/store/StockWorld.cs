/*
 * Builds a small playable store on a save fixture so that tests can drive boxes, shelves and hands
 * through the game's own components. The constructor spawns the services first (content, texts,
 * catalogue, furniture), then the floor, store, hub and hands, because the later nodes take
 * references to the earlier ones. A test then asks for goods with Box or HeldBox, for shelves with
 * Cupboard, and moves time on with Frame or Run. Sounds and log lines gather on the world for the
 * test to read. The current game manager is a static, which the constructor sets and Dispose gives
 * up before the logged errors are compared with the expected ones.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Localization;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Data.Resources;
using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Hub;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Products;
using Quillvane.PelloranGame.Store.Shelves;
using Quillvane.PelloranGame.Tests.Save;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.Tests.Stock;

/// <summary>
/// A store in miniature over a real save layer: a catalogue of three products (cartons and caps for the plain shelf,
/// pistols for the pistol rack), small templates for their models, a box and a price tag, the hub with its spawner,
/// the hands, the furniture catalogue, and cupboards built on demand. Sounds played are recorded. Disposing fails on
/// any error line the test did not name.
/// </summary>
sealed class StockWorld : IDisposable
{
    /// <summary>
    /// BoxTemplate makes this many spots, and a test asks for three units more to reach the limit,
    /// so changing it here moves both together.
    /// </summary>
    public const int BoxSpots = 6;
    /// <summary>
    /// The product and furniture records are static and shared by the worlds of all tests, so a
    /// test that altered one would change the goods seen by the tests after it. The model names
    /// pair with the paths that Templates answers.
    /// </summary>
    public static readonly ProductData Cartons = Product(1, "ammo", StorageType.Shelf, ShelfPlacingType.Rows1xColumns6, perBox: 6);
    public static readonly ProductData Caps = Product(2, "caps", StorageType.Shelf, ShelfPlacingType.Rows1xColumns4xHeight3, perBox: 4);
    public static readonly ProductData Pistols = Product(3, "pistol", StorageType.GunsRack, ShelfPlacingType.Pistol_Rows2xColumns4, perBox: 2);
    /// <summary>
    /// Furniture ids are a numbering of their own and overlap the product ids. What ties goods to
    /// furniture here is the storage type: cartons and caps share this piece's type, pistols share
    /// the rack's.
    /// </summary>
    public static readonly FurnitureData ShelfPiece = new() { productId = 1, furnitureName = "FURNITURE_SHELF", storageType = StorageType.Shelf, productJumpHeight = 0.1f };
    public static readonly FurnitureData PistolRack = new() { productId = 2, furnitureName = "FURNITURE_GUNS_RACK", storageType = StorageType.GunsRack, productJumpHeight = 0.05f };

    /// <summary>
    /// Tests compare these texts word for word. The {X} is replaced by the name of the fitting
    /// furniture, so pistols offered to a plain shelf give "Put it in a Pistol Rack".
    /// </summary>
    static readonly MemoryStringTables Tables = new("""
        {"locale": "en", "name": "English", "table": "SupermarketLocalization", "entries": {
          "HINT_THROW_THE_BOX_TO_TRASH": "Empty box", "HINT_OPEN_THE_BOX": "Open the box", "HINT_NO_MORE_PRODUCTS": "Box empty",
          "HINT_NO_MORE_SPACE": "No room", "HINT_CANNOT_PLACE": "Put it in a {X}", "HINT_MUST_BE_SAME": "Same goods only",
          "HINT_PLACE_ON_THE_SHELF": "On a shelf", "HINT_PLACE_IN_THE_GUNS_RACK": "In a pistol rack",
          "FURNITURE_SHELF": "Shelf", "FURNITURE_GUNS_RACK": "Pistol Rack"}}
        """);

    public readonly SaveFixture Save;
    public readonly List<UIClipType> Sounds = new();
    /// <summary>
    /// Dispose compares this with the whole error log, in order, so a test that provokes an error
    /// must add its exact line here, and an expected line that never comes fails the test too.
    /// </summary>
    public readonly List<string> ExpectedErrors = new();
    public readonly InteractionSystem Hands;
    public readonly Environment Hub;
    public readonly Node Store;
    public readonly Node Hand;
    /// <summary>
    /// Kept so that Dispose can tell whether the static instance is still the one this world
    /// installed.
    /// </summary>
    readonly GameManager game = new();

    /// <summary>
    /// A test can pass its own file store to look at or prepare what is saved. With
    /// handFilesHeldBox false the hands get no grab position at all.
    /// </summary>
    public StockWorld(CountingFileStore? files = null, bool handFilesHeldBox = true)
    {
        // The fixture owns the world that all the nodes below are spawned into, so it has to be
        // loaded first.
        Save = new SaveFixture(files).Load();
        var world = Save.World;
        ContentResources.Install(world, new Templates());
        world.Spawn(new Node("Localization") { new LocalizationManager() });
        LocalizationService.Of(world).Initialize(Tables, ["en"]);
        world.Spawn(new Node("Catalogue") { new ProductManager { LicensedProducts = [new ProductLicenseData { productId = 1, licensedProducts = [Cartons, Caps, Pistols] }] } });
        world.Spawn(new Node("Furniture") { new FurnitureManager { AllFurnitureData = [ShelfPiece, PistolRack] } });
        GameManager.Instance = game;
        // Swaps the game's sound seam for the recorder, which writes straight into the Sounds list
        // of this world.
        game.Seams.Sound = new SoundProbe(Sounds);
        // The slab is 0.2 thick and centred at -0.1, so its top lies at height zero and a box at
        // rest has its origin there.
        world.Spawn(new Node("Floor") { new BoxCollider { Size = new Vector3(40, 0.2f, 40), Centre = new Vector3(0, -0.1f, 0) } });
        Store = world.Spawn(new Node("Store") { new Store.Building.Store() });
        // These two nodes mark opposite corners of the safe area, from -5 to -4 on both X and Z.
        // The test of the forbidden zone checks that a box lands between them, so the numbers must
        // change together.
        var left = new Node("Safe left");
        left.Transform.LocalPosition = new Vector3(-5, 0.5f, -5);
        var right = new Node("Safe right");
        right.Transform.LocalPosition = new Vector3(-4, 0.5f, -4);
        var spawner = new ObjectSpawner { SaveAreaLeft = left.Transform, SaveAreaRight = right.Transform };
        // The same spawner object is given to the environment and added to its own node. That node
        // later serves as the parent for boxes the hands let go, so the hub has to be built before
        // the interaction system reads spawner.Node.
        Hub = world.Spawn(new Node("Hub") { new Environment { CardboxSpawner = spawner, PricePrefab = PriceTag, Store = Store.GetComponent<Store.Building.Store>() }, new Node("Cardboxes") { spawner }, left, right })
            .GetComponent<Environment>()!;
        var eye = new Node("Eye");
        eye.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        Hand = new Node("Hand");
        // The hand hangs from the eye, so its offsets add up: 1.6 - 0.6 puts it one unit above the
        // floor and 0.6 along Z.
        Hand.Transform.LocalPosition = new Vector3(0, -0.6f, 0.6f);
        eye.Add(Hand);
        world.Spawn(eye);
        Hands = world.Spawn(new Node("Interaction")
        {
            new InteractionSystem { RayStart = eye.Transform, GrabPosition = handFilesHeldBox ? Hand.Transform : null, CardboxParent = spawner.Node },
        }).GetComponent<InteractionSystem>()!;
        // One tick passes here, so a test starts from a world that has already run a frame.
        Frame();
    }

    public World World => Save.World;
    public DataSaver Saver => Save.Saver;
    public RecordingLog Log => Save.Log;

    /// <summary>
    /// The model name doubles as the name key, and all products share one box model and the same
    /// prices, so tests can tell them apart by id, storage type, layout and units per box.
    /// </summary>
    public static ProductData Product(int id, string model, StorageType storage, ShelfPlacingType layout, int perBox) => new()
    {
        productId = id, productPrefabName = model, cardboxPrefabName = "cardbox_small", productNameLocalizationKey = model,
        storageType = storage, shelfPlacingType = layout, boxNumber = perBox, unitPrice = 2.5f, marketPrice = 4f,
    };

    /// <summary>A loose box of <paramref name="units"/> of the product, from the hub, where the spawner puts it.</summary>
    public Cardbox Box(ProductData product, int units) => (Cardbox)Hub.SpawnCardbox(product.CardboxPrefab!, product, units)!;

    /// <summary>An open box of the product in the player's hands.</summary>
    public Cardbox HeldBox(ProductData product, int units)
    {
        // The box is opened before it is taken and the grab is told to move at once, so one frame
        // is enough and the caller need not wait for an animation. A test that wants a second held
        // box leaves the first one with LeaveGrabbed beforehand.
        var box = Box(product, units);
        box.Open();
        box.Grab(instantMove: true);
        Frame();
        return box;
    }

    /// <summary>
    /// A cupboard in the store for the furniture: one part of <paramref name="shelves"/> shelves, each with a layout of
    /// six spots in a row, one of eight pegs for pistols and one of twelve for caps.
    /// </summary>
    public Cupboard Cupboard(FurnitureData piece, int shelves = 1, string? sceneSlot = null, Func<Node>? decoration = null)
    {
        // The whole tree is put together before it is spawned, so the cupboard, its part and its
        // shelves already hold their lists when they enter the world.
        var list = new List<Shelf>();
        var root = new Node("Cupboard " + piece.furnitureName, InteractionLayers.Interactable);
        for (int s = 0; s < shelves; s++)
        {
            var shelfNode = new Node("Shelf " + s, InteractionLayers.Interactable) { new BoxCollider { Size = new Vector3(1, 0.05f, 0.4f) } };
            // Shelves rise in steps of 0.4 starting at 0.4, so the third one (s = 2) is at 1.2.
            shelfNode.Transform.LocalPosition = new Vector3(0, 0.4f + s * 0.4f, 0);
            // All three layouts are present on the shelf whatever the furniture is. Their types
            // are the ones the three products name, so a shelf can find the layout for the goods
            // it receives.
            var placings = new List<ShelfPlacing>
            {
                Layout(shelfNode, ShelfPlacingType.Rows1xColumns6, 6),
                Layout(shelfNode, ShelfPlacingType.Pistol_Rows2xColumns4, 8),
                Layout(shelfNode, ShelfPlacingType.Rows1xColumns4xHeight3, 12),
            };
            var price = new Node("Price position");
            shelfNode.Add(price);
            var shelf = new Shelf { ShelfPlacings = placings, productPricePosition = price.Transform, defaultAction = ActionType.PUT_ON, spotDecoration = decoration };
            shelfNode.Add(shelf);
            list.Add(shelf);
            root.Add(shelfNode);
        }
        var part = new ShelvesList { Shelves = list };
        root.Add(new Node("Part") { part });
        var cupboard = new Cupboard { FurnitureData = piece, ShelvesParts = [part], sceneSlot = sceneSlot };
        root.Add(cupboard);
        // Every cupboard stands on this same place, so two of them overlap. Tests name the shelf
        // they mean through UpdateCurrentShelf or a direct call and do not aim at it.
        root.Transform.LocalPosition = new Vector3(0, 0, 2);
        World.Spawn(root, Store);
        // The hub is told about the cupboard after it is in the world, and the frame that follows
        // runs before the test gets it.
        Hub.AddNewFurnitureIfNeeded(cupboard);
        Frame();
        return cupboard;
    }

    /// <summary>
    /// Builds one layout under the shelf and returns its component. The order of the spot list
    /// matters, since tests expect the first product placed to take spot zero.
    /// </summary>
    static ShelfPlacing Layout(Node shelf, ShelfPlacingType type, int spots)
    {
        var node = new Node(type.ToString());
        shelf.Add(node);
        var list = new List<Transform>();
        for (int i = 0; i < spots; i++)
        {
            var spot = new Node("Spot " + i);
            // Columns run six to a row at 0.18 apart, and the whole-number division picks the row.
            // Spot 7 is column 1 of row 1, at X -0.27 and height 0.1, so eight pegs make one full
            // row and two above it.
            spot.Transform.LocalPosition = new Vector3(-0.45f + i % 6 * 0.18f, i / 6 * 0.1f, 0);
            node.Add(spot);
            list.Add(spot.Transform);
        }
        var placing = new ShelfPlacing { PlacingType = type, spots = list };
        node.Add(placing);
        return placing;
    }

    /// <summary>
    /// Handed to the hub as a function, so each call makes a fresh tag. The collider and text are
    /// held in variables because the label must point at the very same objects that sit in the node
    /// tree.
    /// </summary>
    public static Node PriceTag()
    {
        var collider = new BoxCollider { Size = new Vector3(0.1f, 0.05f, 0.01f) };
        var text = new PriceText();
        return new Node("Price tag", InteractionLayers.Interactable) { collider, new Node("Text") { text }, new PriceLabel { collid = collider, Price = text } };
    }

    /// <summary>
    /// A sixtieth of a second, the same step that Run passes on, so the two can be mixed within a
    /// test.
    /// </summary>
    public void Frame() => World.Tick(1 / 60f);

    public void Run(float seconds) => Save.Tick(seconds, 1 / 60f);

    public void Dispose()
    {
        // The world goes first, so errors logged while it is torn down are counted as well.
        World.Dispose();
        // Clears the static only while it still points at this world's game, so an instance set by
        // someone else is left in place.
        if (GameManager.Instance == game) GameManager.Instance = null;
        // The comparison comes last because a failed assertion throws, and the cleanup above must
        // have happened by then.
        Assert.Equal(ExpectedErrors, Log.Errors);
    }

    /// <summary>
    /// Stands in for the content files: it builds nodes in code for the known paths and has no
    /// pictures to give.
    /// </summary>
    sealed class Templates : IContentResources
    {
        /// <summary>
        /// Returns a factory, so each spawn builds a new node. The prefix "_Prefabs/" is nine
        /// characters long, so cutting there turns "_Prefabs/caps" into the model name "caps". An
        /// unknown path gives null.
        /// </summary>
        public Func<Node>? Prefab(string path) => path switch
        {
            "_Prefabs/cardbox_small" => BoxTemplate,
            "_Prefabs/ammo" or "_Prefabs/caps" or "_Prefabs/pistol" => () => ProductModel(path[9..]),
            _ => null,
        };

        public Texture? Sprite(string path) => null;
    }

    /// <summary>
    /// One mesh serves all product models in every world.
    /// </summary>
    static readonly Mesh Cube = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.1f), Rgba.White).Build("cube");

    /// <summary>
    /// The collider starts switched off. A test relies on this when it finds the collider enabled
    /// after the product has landed on a shelf.
    /// </summary>
    static Node ProductModel(string name) => new(name, InteractionLayers.Interactable)
    {
        new MeshRenderer(Cube),
        new BoxCollider { Size = new Vector3(0.1f), Enabled = false },
        new ShopProduct { defaultAction = ActionType.PICK_UP_FROM_SHELF },
    };

    /// <summary>
    /// The renderer and collider are raised by half their height, which puts the node's origin at
    /// the bottom of the box. The rigid body lets a loose box fall, as the bin test needs.
    /// </summary>
    static Node BoxTemplate()
    {
        var spots = new List<Transform>();
        var box = new Node("cardbox_small", InteractionLayers.Interactable)
        {
            new MeshRenderer(new MeshBuilder().Box(new Vector3(0, 0.15f, 0), new Vector3(0.45f, 0.3f, 0.32f), Rgba.White).Build("box")),
            new BoxCollider { Size = new Vector3(0.45f, 0.3f, 0.32f), Centre = new Vector3(0, 0.15f, 0) },
            new RigidBody { Mass = 1.5f },
        };
        for (int i = 0; i < BoxSpots; i++)
        {
            var spot = new Node("Spot " + i);
            // Two rows of three: spot 4 is column 1 of row 1, at X 0 and Z 0.06.
            spot.Transform.LocalPosition = new Vector3(-0.15f + i % 3 * 0.15f, 0.02f, i / 3 * 0.12f - 0.06f);
            box.Add(spot);
            spots.Add(spot.Transform);
        }
        // The component is added after the loop, when its list of spots is full.
        box.Add(new Cardbox { spots = spots, defaultAction = ActionType.PICK_UP });
        return box;
    }
}

/// <summary>
/// Notes UI clips in the caller's list in the order they are played, and ignores music.
/// </summary>
sealed class SoundProbe(List<UIClipType> played) : IGameSounds
{
    public void PlayMusic(MusicType type) { }
    public void PlayUIClip(UIClipType clip) => played.Add(clip);
}

sealed class PriceText : Component, IPriceText
{
    public string Text { get; set; } = "";
}
