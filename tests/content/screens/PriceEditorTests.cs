/*
 * Opens the price editor inside the full display and checks its layout in ten languages and three
 * shapes, the steady width of the market price badge, and dragging the price handle. Boot builds
 * the world, text engine, strings and screens for one language, then hides the black fade and runs
 * a few frames before the test begins. The products are small ProductData subclasses that answer
 * MyStorePrice themselves. Each test shows a product, runs the world long enough for the card to
 * settle, and then measures boxes or reads the slider. Dispose fails the test on a logged error.
 */
using System.Numerics;
using System.Text.Json;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Input;
using Quillvane.Engine.Localization;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.App;
using Quillvane.PelloranGame.Content.Screens;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.Content.Strings;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Prices;

namespace Quillvane.PelloranGame.Content.Tests.Screens;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with others
/// that share the name.
/// </summary>
[Collection("display")]
public sealed class PriceEditorTests : IDisposable
{
    readonly RecordingLog log = new();
    World? world;

    /// <summary>
    /// Ten languages by three shapes make 30 cases.
    /// </summary>
    public static TheoryData<string, int, int> LanguagesAndShapes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var language in new[] { "en", "de", "fr", "es", "pt-BR", "ru", "ja", "ko", "zh-Hans", "ar" })
            foreach (var (w, h) in new[] { (1024, 768), (1920, 1080), (2560, 1080) })
                data.Add(language, w, h);
        return data;
    }

    // The product whose name runs longest in the language, as the price editor shows it.
    static ProductData LongestNamed(string language)
    {
        // The string tables are embedded in the content assembly; a missing one throws here with
        // the language's name rather than as a null later.
        using var file = typeof(GameStrings).Assembly.GetManifestResourceStream($"strings/{language}.json")
            ?? throw new InvalidOperationException($"no string table for {language}");
        var entries = JsonDocument.Parse(file).RootElement.GetProperty("entries");
        // Longest is counted in characters, not in drawn width, and only among keys that begin
        // with PRODUCT_.
        var key = entries.EnumerateObject().Where(e => e.Name.StartsWith("PRODUCT_", StringComparison.Ordinal))
            .MaxBy(e => e.Value.GetString()!.Length).Name;
        return new Priced { productId = 999, productNameLocalizationKey = key, unitPrice = 12.40f, marketPrice = 18.99f };
    }

    // A price of its own, so no save is needed.
    sealed class Priced : ProductData
    {
        /// <summary>
        /// The setter does nothing, so whatever is written back, the price reads 21.50.
        /// </summary>
        public override float MyStorePrice { get => 21.50f; set { } }
    }

    // Sold at what it costs, as a new game's first goods are: the editor opens with the handle at the left end.
    sealed class AtCost : ProductData
    {
        public override float MyStorePrice { get => unitPrice; set { } }
    }

    [Theory]
    [MemberData(nameof(LanguagesAndShapes))]
    public void The_card_stays_on_screen_holds_the_longest_name_and_leaves_the_hint_line_below_it_clear(string language, int width, int height)
    {
        var manager = Boot(language, width, height);

        manager.ShowPriceChange(LongestNamed(language));
        // A message is put up while the card is open, so that the hint line is in use when its
        // place below the card is checked.
        manager.ShowErrorMessage(manager.Strings.Get(EditPriceScreen.PremiumShortageKey), false, 5);
        Run(0.6f);

        foreach (var q in world!.DrawList.Ui)
        {
            Assert.InRange(q.X, -1, width - q.Width + 1);
            Assert.InRange(q.Y, -1, height - q.Height + 1);
        }
        var editor = manager.PriceScreen!.Node;
        var card = Box(editor.Find("Card")!);
        var name = Box(editor.FindDeep("Product name")!);
        Assert.NotEqual("", manager.PriceScreen.ProductName!.PlainText);
        Assert.True(name.Bottom <= Box(editor.FindDeep("Market price")!).Y, $"the name \"{manager.PriceScreen.ProductName.PlainText}\" runs into the market price");
        Assert.True(name.Right <= Box(editor.FindDeep("Close")!).X, "the name runs under the close button");
        Assert.True(Box(editor.FindDeep("Market price")!).Bottom <= Box(editor.FindDeep("Divider")!).Y, "the market price runs over the divider");
        Assert.True(Box(manager.BottomMessageScreen!.InteractionHint!).Y >= card.Bottom, "the hint line lies over the card");
        // Two boxes overlap only if each starts before the other ends on both axes, so a gap on
        // either axis is enough to pass.
        foreach (var (panel, box) in new[] { ("day", Box(manager.TopCenterScreen!.Node.Find("Card")!)), ("money", Box(manager.CurrencyScreen!.Node.Find("Balances")!)) })
            Assert.False(card.X < box.Right && box.X < card.Right && card.Y < box.Bottom && box.Y < card.Bottom, $"the card ({card}) overlaps the {panel} panel ({box})");
    }

    [Theory]
    [InlineData("en")] [InlineData("de")] [InlineData("ja")]
    public void The_market_price_badge_keeps_one_width_from_product_to_product(string language)
    {
        var manager = Boot(language, 1280, 720);
        var widths = new List<float>();
        foreach (var market in new[] { 3.49f, 18.99f, 949f })
        {
            manager.ShowPriceChange(new Priced { productId = 999, productNameLocalizationKey = "PRODUCT_AMMO_22", unitPrice = 1, marketPrice = market });
            Run(0.6f);
            Assert.EndsWith(EditPriceScreen.Money(market), manager.PriceScreen!.MarketPrice!.PlainText);
            // Measured as laid out: the badge's pulse scales it as it is drawn.
            var badge = manager.PriceScreen.Node.FindDeep("Market price")!.GetComponent<UiRect>()!;
            // If the pulse stands at 1.05, a box 210 wide divided by it gives the laid-out 200.
            widths.Add(badge.Box.Width / badge.DrawScale);
            // Closed and given time to go, so that each product opens the editor afresh.
            manager.PriceScreen.Close();
            Run(0.6f);
        }
        Assert.All(widths, w => Assert.Equal(widths[0], w, 0.5f));
    }

    [Fact]
    public void The_handle_at_the_lowest_price_is_taken_by_a_press_on_its_outer_half_and_dragged_up()
    {
        var manager = Boot("en", 1280, 720);
        manager.ShowPriceChange(new AtCost { productId = 998, productNameLocalizationKey = "PRODUCT_AMMO_22", unitPrice = 2.20f, marketPrice = 3.49f });
        Run(0.6f);
        var slider = manager.PriceScreen!.Slider!;
        Assert.Equal(slider.MinValue, slider.Value);

        var handle = Box(manager.PriceScreen.Node.FindDeep("Handle")!);
        var ui = UiSystem.Of(world!);
        // A fifth of the width in from the left is on the half of the handle that points away from
        // the higher prices.
        var press = new Vector2(handle.X + handle.Width * 0.2f, handle.Centre.Y);
        world!.Input.Queue(new PointerEvent(PointerPhase.Down, ui.ToScreen(press)));
        // The press is ticked before a move is queued, so the handle is already held when the drag
        // starts.
        Run(0.1f);
        foreach (var step in new[] { 40f, 120f, 240f })
        {
            world.Input.Queue(new PointerEvent(PointerPhase.Move, ui.ToScreen(press + new Vector2(step, 0))));
            // One tick for each move, so the slider sees a drag at 40, 120 and 240 units from the
            // press, not one jump.
            Run(1 / 60f);
        }
        world.Input.Queue(new PointerEvent(PointerPhase.Up, ui.ToScreen(press + new Vector2(240, 0))));
        Run(0.1f);

        Assert.True(slider.Value > slider.MinValue, "the drag left the price at the cost");
    }

    MainUIManager Boot(string language, int width, int height)
    {
        world = new World(new HostServices
        {
            Clock = TimeProvider.System, Log = log, Files = new MemoryFileStore(), ScreenWidth = width, ScreenHeight = height, Language = language,
        });
        var text = new SkiaTextEngine(log, language);
        // The engine is tied to the world's teardown, so disposing the world also frees it and
        // Dispose needs no second field.
        world.AtTeardown(text.Dispose);
        GameIcons.Register(text.Icons);
        UiSystem.Of(world).Text = text;
        // The language is loaded before the screens are spawned, so they start out in it.
        LocalizationService.Of(world).Initialize(GameStrings.Source, [language]);
        var root = HudScreens.Build();
        world.Spawn(root);
        var manager = root.GetComponent<MainUIManager>()!;
        manager.Strings = new GameUiStrings(world);
        manager.BlackFade!.Hide();
        Run(0.1f);
        return manager;
    }

    static UiBox Box(Node node) => node.GetComponent<UiRect>()!.Box;

    void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += 1 / 60f) world!.Tick(1 / 60f);
    }

    public void Dispose()
    {
        world?.Dispose();
        Assert.Empty(log.Errors);
    }
}
