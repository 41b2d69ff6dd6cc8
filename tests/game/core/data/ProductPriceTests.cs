/*
 * Checks how ProductData works out its prices. The player's price is saved as text under the
 * product's id and read back from there, with the unit price as fallback; the customers' limit,
 * the box price and the editor's maximum are computed from the asset's own fields.
 */
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Tests.Data;

public class ProductPriceTests
{
    /// <summary>
    /// Nothing saved, a saved 0 and text that is no number all give the unit price of 4.
    /// </summary>
    [Theory]
    [InlineData(null, 4f)]
    [InlineData("0", 4f)]
    [InlineData("6.5", 6.5f)]
    [InlineData("not a price", 4f)]
    public void A_product_sells_at_its_unit_price_until_the_player_sets_one(string? saved, float expected)
    {
        using var f = new DataFixture();
        if (saved != null) f.Set(SaveKeys.ProductPrices, new Dictionary<string, string> { ["7"] = saved });
        Assert.Equal(expected, DataFixture.Product(unit: 4f).MyStorePrice);
    }

    [Fact]
    public void Setting_a_price_is_written_at_once_and_read_back()
    {
        using var f = new DataFixture();
        int writes = f.Save.SaveWrites.Count();
        DataFixture.Product().MyStorePrice = 8.25f;
        Assert.Equal(writes + 1, f.Save.SaveWrites.Count());
        Assert.Equal("8.25", f.Saver.Data.Get<Dictionary<string, string>>(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.ProductPrices)["7"]);
        // This is a new object with the same id 7, so the price can only have come from the save.
        Assert.Equal(8.25f, DataFixture.Product().MyStorePrice);
    }

    /// <summary>
    /// The limit is 2 × 10 = 20 and is itself refused.
    /// </summary>
    [Theory]
    [InlineData(19.99f, true)]
    [InlineData(20f, false)]
    [InlineData(25f, false)]
    public void Customers_buy_only_below_twice_the_market_price(float price, bool offered)
    {
        using var f = new DataFixture();
        var product = DataFixture.Product(market: 10f);
        product.MyStorePrice = price;
        Assert.Equal(offered, product.HasAvailablePrice());
    }

    [Fact]
    public void A_box_costs_its_units_and_the_price_editor_stops_at_the_margin_above_market()
    {
        // The box costs 2.5 × 12 = 30, and the maximum is 10 plus half of it, 15.
        var product = new ProductData { unitPrice = 2.5f, boxNumber = 12, marketPrice = 10f, marketMargin = 0.5f };
        Assert.Equal(30f, product.GetBoxPrice());
        Assert.Equal(15f, product.MaxValue);
    }
}
