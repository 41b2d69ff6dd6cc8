/*
 * Builds the small game that the shop tests run in and gives them short ways to act on it and read
 * it. The constructor loads a save, installs the recording doubles, spawns the catalogue, orders,
 * store and hub, then the display, and last links the catalogue to the screen and fills its lists.
 * Tests then find a card by its product, licence or section id, set player values straight in the
 * save, and move time on with Frame or Run. The world, the saver and the log all belong to the
 * save fixture, so disposing that ends everything.
 */
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Data.Resources;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Orders;
using Quillvane.PelloranGame.Tests.Save;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Shop;
using Quillvane.PelloranGame.UI.Shop.Cards;
using Quillvane.PelloranGame.UI.Shop.Lists;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;
using StoreBuilding = Quillvane.PelloranGame.Store.Building.Store;

namespace Quillvane.PelloranGame.Tests.UI.Shop;

/// <summary>
/// A loaded new game with the shop screen over a small catalogue: the starter licence (held) with a carton of rounds,
/// and the pistol licence (store level 1, $450) with a pistol; two furniture pieces and two decorations; two store
/// sections; the orders manager and the store building. The screen's lists are plain grids of bare cards. Sounds and
/// the world's input lock are recorded. Disposing fails on an error line.
/// </summary>
sealed class ShopWorld : IDisposable
{
    // Each world its own records: the catalogue links its products to their licences.
    public readonly ProductData Rounds = new() { productId = 1, productNameLocalizationKey = "ROUNDS", spritePathName = "rounds", unitPrice = 2.5f, boxNumber = 12 };
    public readonly ProductData Pistol = new() { productId = 3, productNameLocalizationKey = "PISTOL", spritePathName = "pistol", unitPrice = 180, boxNumber = 2 };
    public readonly DrawnPictures Pictures = new();
    public readonly ProductLicenseData Starter, Pistols;

    /// <summary>
    /// Field initialisers run before the constructor body, so the save's world exists by the time
    /// the constructor first spawns into it.
    /// </summary>
    public readonly SaveFixture Save = new SaveFixture().Load();
    public readonly List<UIClipType> Sounds = new();
    public readonly List<bool> Locks = new();
    public readonly FakeStrings Strings = new();
    public readonly GameManager Game = new();
    public readonly MainUIManager Hud;
    public readonly ShopScreen Shop;
    public readonly StoreBuilding Store;
    /// <summary>
    /// Ids count from 0 in list order, which SectionCard relies on when it takes an id as an index.
    /// </summary>
    public readonly List<SectionData> Sections = [new() { sectionId = 0, price = 1500, requiredStoreLevel = 2 }, new() { sectionId = 1, price = 4000, requiredStoreLevel = 5 }];

    public World World => Save.World;
    public DataSaver Saver => Save.Saver;
    /// <summary>
    /// Read through a static instance, so the constructor turns to it only after the catalogue node
    /// has been spawned.
    /// </summary>
    public ProductManager Catalogue => ProductManager.Instance!;

    /// <summary>
    /// The order matters: the game and its seams are in place before the nodes that may look for
    /// them, and the lists are filled only when the catalogue, the store and the display all stand.
    /// </summary>
    public ShopWorld()
    {
        Starter = new() { productId = 1, storeEntryId = 0, requiredStoreLevel = 0, unitPrice = 0, licensedProducts = [Rounds] };
        Pistols = new() { productId = 2, storeEntryId = 1, requiredStoreLevel = 1, unitPrice = 450, nameLocalizationKey = "LICENSE_PISTOLS", licensedProducts = [Pistol] };
        UiSystem.Of(World);
        // Sprites asked for from here on come from the recording double, which is how a test can
        // tell what was drawn and when.
        ContentResources.Install(World, Pictures);
        GameManager.Instance = Game;
        Game.Seams.Sound = new SoundProbe(Sounds);
        Game.Seams.Interaction = new LockProbe(Locks);
        World.Spawn(new Node("Catalogue") { new ProductManager { LicensedProducts = [Starter, Pistols] } });
        World.Spawn(new Node("Orders") { new OrdersManager() });
        Store = World.Spawn(new Node("Store") { new StoreBuilding() }).GetComponent<StoreBuilding>()!;
        World.Spawn(new Node("Hub") { new Environment { Store = Store } });
        var root = World.Spawn(Display());
        Hud = root.GetComponent<MainUIManager>()!;
        // Set before the lists below are filled, so that the cards have strings to write their
        // texts with.
        Hud.Strings = Strings;
        Shop = Hud.ShopScreen!;
        Game.mainUIManager = Hud;
        // These two links let the catalogue reach the screen and the bar, so what a card adds to
        // the cart shows in the bar's labels.
        Catalogue.Seams.ShopScreen = Shop;
        Catalogue.Seams.CartView = Shop.ProductStoreView;
        Shop.InitStoreProducts(Catalogue.GetAllProducts());
        Shop.InitLicesnes(Catalogue.LicensedProducts);
        Shop.InitSections(Sections);
        // One frame runs here, so a test starts with cards that have been through an update.
        Frame();
    }

    /// <summary>
    /// Builds the display as a tree not yet in a world. Views, labels and parents are made first
    /// because the views refer to them, and then each is placed on a node. The Shop node is made
    /// inactive, so the screen starts hidden and a test has to open it.
    /// </summary>
    static Node Display()
    {
        var shop = new ShopScreen();
        var amount = new Label();
        var price = new Label();
        var cart = new CartControll { Amount = amount, Price = price };
        var goods = new ProductStoreView { Cart = cart, ProductParent = new Node("Goods"), EntryTemplate = GoodsCard, ContentCotainer = new UiRect() };
        var licences = new LicenceStoreView { ProductParent = new Node("Licences"), EntryTemplate = LicenceCard, ContentCotainer = new UiRect() };
        var sections = new BuyableListView { ProductParent = new Node("Sections"), EntryTemplate = SectionCard };
        shop.ProductStoreView = goods;
        shop.LicenseStoreView = licences;
        shop.SectionsView = sections;
        Node shopTab = new("Shop tab"), other = new("Other tab"), bank = new("Bank tab");
        // Setting Group enters the toggle in the group, as the next line shows by reading
        // Toggles[0]. The order of this loop therefore fixes the tab indexes: shop 0, other 1,
        // bank 2.
        foreach (var tab in new[] { shopTab, other, bank }) tab.Add(new Toggle { Group = shop.togs });
        // Turned on without its change event, so no listener runs while the tree is still being
        // put together.
        shop.togs.Toggles[0].SetIsOnWithoutNotify(true);
        shop.MainTabs = [shopTab, other, bank];
        return new Node("Display")
        {
            new Canvas(),
            new MainUIManager { ShopScreen = shop },
            new Node("Shop")
            {
                UiRect.Stretch(), new View(), shop, shopTab, other, bank,
                new Node("Goods list") { goods, goods.ProductParent!, new Node("Content") { goods.ContentCotainer! }, new Node("Cart") { cart, new Node("Amount") { amount }, new Node("Price") { price } } },
                new Node("Licence list") { licences, licences.ProductParent!, new Node("Content") { licences.ContentCotainer! } },
                new Node("Section list") { sections, sections.ProductParent! },
            }.Inactive(),
        };
    }

    // Bare cards: their texts and states, and buttons only where a press is tested.
    public static Node GoodsCard()
    {
        // Starts hidden; the card itself has to switch it on for a product whose licence is not
        // held.
        var locked = new Node("Locked").Inactive();
        var entry = new ProductEntry
        {
            ProductName = new Label(), UnitPrice = new Label(), CurrentAmount = new Label(), TotalPrice = new Label(), ProductImage = new Image(),
            ProductProducer = new Label(), Display = new Label(), BoxAmount = new Label(), LockedInfo = new Label(), LockedObjects = [locked],
        };
        return new Node("Goods card") { new UiRect(), entry, locked, new Node("Picture") { entry.ProductImage } }.Also(n => AddLabels(n, entry.ProductName, entry.UnitPrice, entry.CurrentAmount, entry.TotalPrice, entry.ProductProducer, entry.Display, entry.BoxAmount, entry.LockedInfo));
    }

    public static Node LicenceCard()
    {
        Node buy = new("Buy"), owned = new Node("Owned").Inactive();
        // Placed on the Price node below and therefore left out of AddLabels, which would put the
        // same label on a second node.
        var price = new Label();
        var rows = new Node("Rows");
        // RowTemplate is a function, so every row it is called for gets a node and label of its
        // own.
        var entry = new LicenseStoreEntry
        {
            ProductName = new Label(), UnitPrice = price, RequiredLevel = new Label(), BuyButton = buy, OwnedObject = owned, ProductsParent = rows,
            RowTemplate = () => new Node("Row") { new LicenseRowProduct { ProductName = new Label() } }.Also(r => AddLabels(r, r.GetComponent<LicenseRowProduct>()!.ProductName)),
        };
        return new Node("Licence card") { new UiRect(), entry, buy, owned, rows, new Node("Price") { price } }.Also(n => AddLabels(n, entry.ProductName, entry.RequiredLevel));
    }

    public static Node SectionCard()
    {
        // Both start active, unlike the licence card's owned node, so the entry has to turn off
        // the one that does not apply.
        Node owned = new("Owned"), notOwned = new("Not owned");
        var price = new Label();
        var entry = new SectionBuyEntry { SectionName = new Label(), RequiredLevel = new Label(), RequiredSection = new Label(), Price = price, owned = owned, notOwned = notOwned };
        return new Node("Section card") { entry, owned, notOwned, new Node("Price") { price } }.Also(n => AddLabels(n, entry.SectionName, entry.RequiredLevel, entry.RequiredSection));
    }

    /// <summary>
    /// Gives each label a child node of its own, so that hiding one text by its node leaves the
    /// others in sight. The labels must be set: the null-forgiving mark only quiets the compiler.
    /// </summary>
    static void AddLabels(Node node, params Label?[] labels)
    {
        foreach (var label in labels) node.Add(new Node("Text") { label! });
    }

    /// <summary>
    /// Single throws when no card or more than one holds the product, so a test cannot go on with
    /// the wrong card. The cards exist from the constructor on, even while the shop is hidden.
    /// </summary>
    public ProductEntry GoodsCardOf(ProductData product) =>
        Shop.ProductStoreView!.ProductParent!.Children.Select(c => c.GetComponent<ProductEntry>()!).Single(e => e.CurrentProduct == product);

    public LicenseStoreEntry LicenceCardOf(LicenseData licence) =>
        Shop.LicenseStoreView!.ProductParent!.Children.Select(c => c.GetComponent<LicenseStoreEntry>()!).Single(e => e.CurrentProduct == licence);

    /// <summary>
    /// The id serves as the index, which holds because the sections are listed as 0 and 1 in that
    /// order.
    /// </summary>
    public SectionBuyEntry SectionCard(int id) => (SectionBuyEntry)Shop.SectionsView!.Updatables[id];

    public float Dollars => Saver.GetDollars();

    /// <summary>
    /// Writes past the game's own methods, straight into the player's record. The key has to be
    /// spelt as the save spells it: GetStoreEnlargements reads back what is set under
    /// "StoreEnlargments".
    /// </summary>
    public void Set(string key, object value) => Saver.Data.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, key, value);

    public void Frame() => World.Tick(1 / 60f);

    /// <summary>
    /// Steps of a sixtieth of a second, so Run(0.5f) is about thirty frames, where Frame is one.
    /// </summary>
    public void Run(float seconds) => Save.Tick(seconds, 1 / 60f);

    /// <summary>
    /// The log is read after the save is disposed, so an error written during the teardown fails
    /// the test too.
    /// </summary>
    public void Dispose()
    {
        Save.Dispose();
        Assert.Empty(Save.Log.Errors);
    }

    /// <summary>Pictures of the models by name, each drawn when first asked for; the names in the order drawn.</summary>
    public sealed class DrawnPictures : IContentResources
    {
        public readonly List<string> Drawn = new();
        public Func<Node>? Prefab(string path) => null;
        /// <summary>
        /// Records the name without the base path. Nothing is kept between calls, so a picture
        /// asked for twice stands twice in Drawn, and a path shorter than the base path throws.
        /// </summary>
        public Texture? Sprite(string path)
        {
            Drawn.Add(path[GeneralProduct.baseSpritePath.Length..]);
            return new Texture(path, 4, 4);
        }
    }

    /// <summary>
    /// Writes into the list the test holds, so clearing Sounds midway leaves just what is played
    /// afterwards. Music is not recorded.
    /// </summary>
    sealed class SoundProbe(List<UIClipType> played) : IGameSounds
    {
        public void PlayMusic(MusicType type) { }
        public void PlayUIClip(UIClipType clip) => played.Add(clip);
    }

    /// <summary>
    /// Records the flag of each LockInput call, false being a release; resets leave no trace.
    /// </summary>
    sealed class LockProbe(List<bool> locks) : IWorldInteractionLock
    {
        public void LockInput(bool locked) => locks.Add(locked);
        public void ResetForNewMessage() { }
    }
}
