/*
 * Builds the setting shared by the order tests: a small store, the orders manager, a hand-made
 * display with the delivery panel, and recorders for sounds and videos. The constructor wires
 * these to the running GameManager, and tests then set balances, buy carts and run frames through
 * the helpers. World, saver and files all belong to the inner StockWorld, which is also what gets
 * disposed. Passing in the files of an earlier world lets a test reopen its save.
 */
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Orders;
using Quillvane.PelloranGame.Tests.Save;
using Quillvane.PelloranGame.Tests.Stock;
using Quillvane.PelloranGame.Tests.UI;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Tests.Orders;

/// <summary>
/// The store in miniature with the orders manager, a display holding the next-delivery panel, and an ad stand-in
/// that records the videos asked for and lets the test finish or fail them. Disposing fails on an error line.
/// </summary>
sealed class OrdersWorld : IDisposable
{
    public readonly StockWorld Stock;
    public readonly OrdersManager Orders;
    public readonly NextDeliveryScreen Panel;
    /// <summary>
    /// This and HudSounds are initialised before the constructor body runs, which hands both on.
    /// </summary>
    public readonly FakeAds Ads = new();
    /// <summary>
    /// Sounds in the order they were played, as short names the tests compare with.
    /// </summary>
    public readonly List<string> HudSounds = new();

    public OrdersWorld(CountingFileStore? files = null)
    {
        // Must come first: World reads through Stock, and everything below is spawned into it or
        // hung on the game.
        Stock = new StockWorld(files);
        UiSystem.Of(World);
        var game = GameManager.Instance!;
        game.Seams.Advertising = Ads;
        // Stands in for the service's wiring: a finished or failed video reaches the game's reward
        // handlers through these two events.
        Ads.OnRewardedShown += game.OnRewardedSuccess;
        Ads.OnRewardedFailure += game.OnRewardedFailed;
        Orders = World.Spawn(new Node("Orders") { new OrdersManager() }).GetComponent<OrdersManager>()!;
        var hud = World.Spawn(Display()).GetComponent<MainUIManager>()!;
        // Texts and sounds are replaced before the first frame runs, so the sounds of the panel
        // land in HudSounds.
        hud.Strings = new FakeStrings();
        hud.Sounds = new Sounds(HudSounds);
        game.mainUIManager = hud;
        Panel = hud.DeliveryScreen!;
        // One frame lets the spawned nodes start before a test touches them.
        Stock.Frame();
    }

    /// <summary>
    /// Puts the display together by hand: labels and buttons are created first, because the panel
    /// needs references to them and the buttons call the panel's methods. The same nodes are then
    /// placed in the tree.
    /// </summary>
    static Node Display()
    {
        var manager = new MainUIManager();
        var ready = new View();
        Label time = new(), price = new();
        var panel = new NextDeliveryScreen { TimeLabel = time, premiumPrice = price, DeliveryReady = ready };
        var premium = new Node("Premium") { new UiRect(Anchor.TopLeft, new(120, 60)), new Button(panel.SpeedUpPremium) };
        var video = new Node("Video") { new UiRect(Anchor.TopLeft, new(120, 60)), new Button(panel.SpeedUpAdvert) };
        panel.premiumSpeed = premium;
        panel.advertSpeed = video;
        manager.DeliveryScreen = panel;
        return new Node("Display")
        {
            new Canvas(),
            manager,
            new Node("Next delivery")
            {
                new UiRect(Anchor.TopRight, new(400, 200)), new View(), panel, premium, video,
                new Node("Time") { new UiRect(Anchor.TopLeft, new(300, 40)), time }, new Node("Price") { price }, new Node("Ready") { ready }.Inactive(),
            }.Inactive(),
        };
    }

    public World World => Stock.World;
    public DataSaver Saver => Stock.Saver;
    public CountingFileStore Files => Stock.Save.Files;
    public ProductManager Catalogue => ProductManager.Instance!;

    /// <summary>Full boxes of the product lying loose, as the delivery spot holds them.</summary>
    public int Boxes(GeneralProduct product) =>
        World.FindAll<CardboxGeneral>().Count(b => b.Node.IsActiveInHierarchy && b.GetProductData() == product);

    /// <summary>
    /// The setters write straight into the save data, with no payment or reward running.
    /// </summary>
    public void SetDollars(float dollars) => Saver.Data.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.Dollars, dollars);
    public void SetPremium(int premium) => Saver.Data.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.Premium, premium);
    /// <summary>
    /// Sets how many orders count as already placed, which decides how long a new line may wait.
    /// </summary>
    public void SetOrdersPlaced(int n) => Saver.Data.Set(SaveKeys.Orders, SaveKeys.Orders, SaveKeys.DoneOrders, n);

    /// <summary>Pays a cart of these lines on the catalogue's cart, as the cart bar's buy button does.</summary>
    public void Buy(params (GeneralProduct Product, int Boxes)[] lines)
    {
        // Starts from a fresh cart, so lines from an earlier purchase cannot mix in. With no lines
        // given, the empty cart is still paid.
        Catalogue.InitCart();
        foreach (var (product, boxes) in lines) Catalogue.AddToCart(product, boxes);
        Assert.True(Catalogue.BuyCurrentCart());
    }

    /// <summary>Runs frames until the condition holds; fails after the timeout. Returns the game seconds it took.</summary>
    public float RunUntil(Func<bool> condition, float timeout)
    {
        float t = 0;
        // The condition is tested before the first frame, so one that already holds returns 0.
        // Time is counted as 1/60 s a frame, not by the clock.
        for (; !condition(); t += 1 / 60f)
        {
            if (t > timeout) Assert.Fail($"not within {timeout} s");
            Stock.Frame();
        }
        return t;
    }

    public void Run(float seconds) => Stock.Run(seconds);

    public void Dispose() => Stock.Dispose();

    sealed class Sounds(List<string> played) : IUiSounds
    {
        public void PlayNotification() => played.Add("notification");
        public void PlayClick() => played.Add("click");
    }
}

/// <summary>Records the videos asked for; the test decides how each ends.</summary>
sealed class FakeAds : IAdvertisingHooks
{
    public readonly List<(RewardedType Type, int Amount)> Asked = new();
    public event Action<RewardedType, int>? OnRewardedShown;
    public event Action<RewardedType>? OnRewardedFailure;
    public void InitAds() { }
    public bool TryShowInterstitial(int checkouts) => false;
    public bool TryShowInterstitial() => false;
    public void ShowReawardedVideo(RewardedType type, int amount) => Asked.Add((type, amount));
    /// <summary>
    /// Ends the most recent request with the type and amount it was made with; a test must have
    /// asked for a video first.
    /// </summary>
    public void Complete() { var (type, amount) = Asked[^1]; OnRewardedShown?.Invoke(type, amount); }
    public void Fail() => OnRewardedFailure?.Invoke(Asked[^1].Type);
}
