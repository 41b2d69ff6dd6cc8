/*
 * Checks the single values and short lists the save layer keeps: balances, prices, scores,
 * warehouse goods, exit time, settings and licences. Each test starts from a loaded new game and
 * reads back through the Saver's getters. Where a test needs a stored value that is odd or already
 * present, it puts it straight into Data under the SaveKeys path, past the setters. The restart
 * test also opens a second fixture over the same files.
 */
using System.Globalization;
using System.Numerics;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Save.Records;

namespace Quillvane.PelloranGame.Tests.Save;

public class PlayerValueTests
{
    static SaveFixture Loaded() => new SaveFixture().Load();

    [Theory]
    [InlineData(new int[0], 4, new[] { 4 })]
    [InlineData(new[] { 5, 3 }, 7, new[] { 7, 5, 3 })]
    [InlineData(new[] { 5, 3, 9 }, 7, new[] { 7, 5, 3 })]
    public void The_last_three_shooting_scores_are_kept_newest_first(int[] stored, int score, int[] expected)
    {
        using var f = Loaded();
        // The empty case stores nothing, so it also shows that a new game holds no scores. With 5,
        // 3, 9 stored, 7 goes in front and the oldest, 9, falls off.
        if (stored.Length > 0) f.Saver.Data.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.LastShootingGameScores, stored.ToList());

        f.Saver.RegisterLastShootingGameScores(score);

        Assert.Equal(expected, f.Saver.GetLastShootingGameScores());
    }

    /// <summary>
    /// Taking 5 from 7 leaves 2. Taking 5 from 5, or from only 3, must remove the record itself,
    /// not leave a count of zero or less.
    /// </summary>
    [Theory]
    [InlineData(5, 5, null)]
    [InlineData(7, 5, 2)]
    [InlineData(3, 5, null)]
    public void Removing_warehouse_goods_drops_the_record_when_none_are_left(int stored, int removed, int? left)
    {
        using var f = Loaded();
        f.Saver.AddWarehouseProduct(12, stored);
        f.Saver.AddWarehouseProduct(4, 1);

        f.Saver.RemoveWarehouseProduct(12, removed);
        // Product 99 was never added: removing it must neither throw nor touch product 4.
        f.Saver.RemoveWarehouseProduct(99, 1);

        Assert.Equal(left, f.Saver.GetWarehouseProducts().Find(p => p.ProductId == 12)?.ProductCount);
        Assert.Equal(left != null, f.Saver.Data.HasValue(SaveKeys.Warehouse, SaveKeys.WarehouseProducts, "Product_12"));
        Assert.Single(f.Saver.GetWarehouseProducts(), p => p.ProductId == 4);
    }

    [Theory]
    [InlineData("3.5", 3.5f)]
    [InlineData("cheap", 0f)]
    public void Prices_read_in_the_invariant_culture_first_on_a_comma_device(string text, float price)
    {
        var culture = CultureInfo.CurrentCulture;
        // In German the dot groups digits, so parsing "3.5" by the device culture would give 35.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var f = Loaded();
            f.Saver.Data.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.ProductPrices, new Dictionary<string, string> { ["8"] = text });

            Assert.Equal(price, f.Saver.GetProductPrice(8));
            Assert.Equal(0f, f.Saver.GetProductPrice(9));
            f.Saver.SetProductPrice(9, 2.75f);
            // The price is stored as text with a dot whatever the device culture, and the setter
            // alone gets it into the file.
            Assert.Contains("\"9\": \"2.75\"", f.Files.Files["save_1"]);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    /// <summary>
    /// The last text does parse as a long, but it encodes more ticks than a DateTime can hold, so
    /// parsing the number is not enough of a check.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("9223372036854775807")]
    public void An_unreadable_exit_time_reads_as_now(string text)
    {
        using var f = Loaded();
        f.Saver.Data.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.LastCloseTime, text);
        Assert.Equal(f.Clock.Utc, f.Saver.GetLastCloseTime());
    }

    [Fact]
    public void The_exit_time_comes_back_as_the_moment_it_was_stored()
    {
        using var f = Loaded();
        var left = f.Clock.Utc;
        f.Saver.SaveExitTime();
        f.Clock.Utc = left.AddSeconds(61);

        Assert.Equal(61, (f.Clock.Utc - f.Saver.GetLastCloseTime()).TotalSeconds);
        // The time is kept as the invariant text of DateTime.ToBinary, which carries the UTC kind
        // along with the ticks.
        Assert.Equal(left.ToBinary().ToString(CultureInfo.InvariantCulture),
            f.Saver.Data.Get<string>(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.LastCloseTime));
    }

    [Fact]
    public void Balances_never_go_below_zero()
    {
        using var f = Loaded();
        f.Saver.DecreaseDollars(1000);
        f.Saver.DecreasePremium(11);
        Assert.Equal((0f, 0), (f.Saver.GetDollars(), f.Saver.GetPremium()));
        // A negative increase is held at zero too, not only the two decreases above.
        f.Saver.IncreaseDollars(-5);
        Assert.Equal(0f, f.Saver.GetDollars());
        Assert.True(f.Saver.HasEnoughMoney(0));
    }

    [Fact]
    public void Values_a_new_game_lacks_read_as_their_defaults()
    {
        using var f = Loaded();
        f.Saver.IncreaseHuntingCompletedCount();

        Assert.Equal(1, f.Saver.GetHuntingCompletedCount());
        Assert.False(f.Saver.Data.HasValue(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.HuntingCooldown));
        Assert.Null(f.Saver.GetLastShootingGameResult());
        Assert.Equal(0, f.Saver.GetConversionValue());
        Assert.Equal(DateTime.MinValue, f.Saver.GetIncomeBonusData().BonusEndDate);
        // The getter above handed out a default bonus without storing it, so reading does not make
        // the value exist.
        Assert.False(f.Saver.Data.HasValue(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.IncomeBonus));
        f.Saver.GetQuestsData().ActiveQuestId = "q1"; // changed in place, kept
        Assert.Equal("q1", f.Saver.GetQuestsData().ActiveQuestId);
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public void Settings_and_licences_survive_a_restart()
    {
        using var f = Loaded();
        f.Saver.SetMusicOff(true);
        f.Saver.SetRotationSensitivity(2.5f);
        f.Saver.SetLicenseUnlocked(3);
        // Unlocking a licence twice must leave one entry in the list.
        f.Saver.SetLicenseUnlocked(3);
        // SaveData is not called, so the setters and the shutdown must get the values to the files
        // by themselves. The using disposes f once more at the end, so Dispose has to bear a
        // second call.
        f.Dispose();

        using var next = new SaveFixture(f.Files).Load();
        Assert.True(next.Saver.HasMusicOff());
        Assert.False(next.Saver.HasSoundOff());
        Assert.Equal(2.5f, next.Saver.GetRotationSensitivity());
        Assert.Equal([1, 3], next.Saver.GetUnlockedLicenses());
    }
}
