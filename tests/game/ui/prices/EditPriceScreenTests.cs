/*
 * Tests the price editor from opening to confirming or closing, over a game core with a store, a
 * save and price tags. Tests open it for the product Rounds, move the slider or use the step
 * buttons, and confirm; then they check the texts, the premium balance, the saved price, the tags
 * and the store's lock calls. Prices up to a little above a reference are free, and higher ones
 * cost premium. The reference is the market price at first, and later a higher price that was paid
 * for.
 */
using System.Globalization;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Tests.Economy;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Prices;
using static Quillvane.PelloranGame.Tests.Prices.PriceEditorWorld;

namespace Quillvane.PelloranGame.Tests.Prices;

public class EditPriceScreenTests
{
    /// <summary>
    /// The range runs from the cost of 0.99 to 2.99 * 1.5 = 4.485. The free limit is 2.99 * 1.01 =
    /// 3.0199, so 3.00 is free and 3.02 costs 1. Values outside are clamped: 9.00 becomes 4.485,
    /// shown as $4.49, and 0.10 becomes 0.99.
    /// </summary>
    [Theory]
    [InlineData(3.00f, "$3.00", 0)]
    [InlineData(3.02f, "$3.02", 1)]
    [InlineData(9.00f, "$4.49", 3)]
    [InlineData(0.10f, "$0.99", 0)]
    public void The_slider_runs_from_the_cost_to_the_highest_price_and_only_prices_above_the_reference_cost_premium(float slider, string shown, int premium)
    {
        using var w = new PriceEditorWorld();
        w.Open(Rounds);
        Assert.Equal((0.99f, 4.485f), (w.Editor.Slider!.MinValue, w.Editor.Slider.MaxValue));

        w.Editor.Slider.Value = slider;

        Assert.Equal(shown, w.Shown);
        Assert.Equal(premium, w.Editor.premiumValue);
        Assert.Equal("<sprite index=1> " + premium, w.Editor.PremiumPrice!.Text);
    }

    [Fact]
    public void The_editor_opens_on_the_store_price_with_the_cost_market_price_and_profit_and_locks_the_world()
    {
        using var w = new PriceEditorWorld();
        // Saved before opening, so the editor must start from 2.50 and not from the unit price;
        // the profit is 2.50 - 0.99 = 1.51.
        w.Core.Saver.SetProductPrice(Rounds.productId, 2.5f);

        w.Open(Rounds);

        var hud = w.Core.World.Find<MainUIManager>()!;
        Assert.Same(w.Editor, hud.CurrentScreen);
        Assert.True(w.Editor.IsVisible());
        Assert.Equal(["$2.50", "$0.99", "$1.51"], [w.Shown, w.Editor.Cost!.Text, w.Editor.Profit!.Text]);
        // The string table of this world has no such keys and shows them as they are.
        Assert.Equal("UI_MARKET_PRICE $2.99", w.Editor.MarketPrice!.Text);
        Assert.Equal("PRODUCT_ROUNDS", w.Editor.ProductName!.Text);
        Assert.Equal(["locked"], w.Core.Store.Of("locked"));
    }

    [Fact]
    public void A_confirmed_free_price_is_saved_shown_on_every_tag_of_the_product_and_the_world_unlocks()
    {
        using var w = new PriceEditorWorld();
        w.Open(Rounds);
        w.Editor.Slider!.Value = 2.5f;
        // One step adds 0.01, giving 2.51, which is below the market price and so leaves the
        // premium at 10.
        w.Editor.OnIncreaseClick();
        w.Editor.ConfirmPrice();
        w.Core.Run(0.3f);

        // The save keeps prices as text under the product id, here "1", with a decimal point
        // whatever the system's culture.
        Assert.Equal(2.51f, float.Parse(w.Core.NewestFile().PlayerValue<Dictionary<string, string>>(SaveKeys.ProductPrices)["1"], CultureInfo.InvariantCulture));
        Assert.All(w.RoundsTags, t => Assert.Equal("$2.51", t.Text));
        // The tag of the other product must stay untouched.
        Assert.Equal("", w.CapsTag.Text);
        Assert.Equal(10, w.Premium);
        Assert.Equal("unlocked", w.Core.Store.Calls[^1]);
        Assert.False(w.Editor.IsVisible());
        Assert.Equal([UIClipType.CLICK], w.Played);
    }

    [Fact]
    public void A_price_above_the_reference_is_paid_once_and_then_becomes_the_free_reference()
    {
        using var w = new PriceEditorWorld(premium: 10);
        w.Open(Rounds);
        w.Confirm(4.00f);
        Assert.Equal(10 - 2, w.Premium);

        w.Open(Rounds);
        // The price paid for is the new reference, so opening on it costs nothing, though 4.00 is
        // above the market price.
        Assert.Equal(0, w.Editor.premiumValue);
        w.Editor.Slider!.Value = 4.10f;
        Assert.Equal(1, w.Editor.premiumValue);
        // Back at the paid price, confirming is free and the balance stays at 8.
        w.Confirm(4.00f);

        Assert.Equal(8, w.Premium);
        Assert.Equal(4.00f, Rounds.MyStorePrice);
    }

    [Fact]
    public void Short_of_premium_the_hint_line_says_so_for_five_seconds_with_a_click_and_nothing_changes()
    {
        using var w = new PriceEditorWorld(premium: 0);
        w.Open(Rounds);

        // Above the free limit, so with a balance of 0 it can't be paid.
        w.Editor.Slider!.Value = 3.50f;
        w.Editor.ConfirmPrice();
        w.Core.Run(0.3f);

        Assert.Equal(EditPriceScreen.PremiumShortageKey, w.Core.HintLine);
        Assert.Equal([UIClipType.CLICK], w.Played);
        Assert.True(w.Editor.IsVisible());
        // With no price saved, the store price is still the unit price.
        Assert.Equal(Rounds.unitPrice, Rounds.MyStorePrice);
        Assert.All(w.RoundsTags, t => Assert.Equal("", t.Text));
        Assert.DoesNotContain("unlocked", w.Core.Store.Calls);
        // 0.3 s have already gone by, so this runs past the end of the hint.
        w.Core.Run(EditPriceScreen.ShortageSeconds);
        Assert.Null(w.Core.HintLine);
    }

    [Fact]
    public void The_steps_stop_at_the_ends_of_the_range_and_the_lowest_price_makes_no_profit()
    {
        using var w = new PriceEditorWorld();
        w.Open(Rounds);

        w.Editor.Slider!.Value = 9f;
        // Already at the top, so the step must change nothing.
        w.Editor.OnIncreaseClick();
        Assert.Equal("$4.49", w.Shown);

        w.Editor.Slider.Value = 1.00f;
        w.Editor.OnDecreaseClick();
        // The first step reaches 0.99 and the second must stay there; at cost price the profit is
        // zero.
        w.Editor.OnDecreaseClick();
        Assert.Equal(["$0.99", "$0.00"], [w.Shown, w.Editor.Profit!.Text]);
    }

    [Fact]
    public void Closed_without_confirming_the_price_stays_and_the_world_unlocks()
    {
        using var w = new PriceEditorWorld();
        w.Open(Rounds);
        w.Editor.Slider!.Value = 4f;

        // The slider stands at a price that would cost premium, yet closing neither saves nor
        // charges it.
        w.Editor.Close();
        w.Core.Run(0.3f);

        Assert.Equal(Rounds.unitPrice, Rounds.MyStorePrice);
        Assert.Equal(10, w.Premium);
        Assert.Equal("unlocked", w.Core.Store.Calls[^1]);
    }

    [Fact]
    public void On_a_comma_decimal_system_the_confirmed_price_is_the_one_shown_not_a_hundred_times_more()
    {
        var culture = CultureInfo.CurrentCulture;
        // German format reads a point as a group separator, so a shown 3.06 parsed with it would
        // become 306.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using var w = new PriceEditorWorld();
            w.Open(Rounds);
            w.Editor.Slider!.Value = 3.05f;
            Assert.Equal("$3.05", w.Shown);
            w.Editor.OnIncreaseClick();

            w.Confirm(w.Editor.Slider.Value);

            // 3.05 plus one step of 0.01, compared with a tolerance because the values are floats.
            Assert.Equal(3.06f, Rounds.MyStorePrice, 0.0001f);
            Assert.Equal(1, 10 - w.Premium);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }
}
