/*
 * Loads a save layer over an empty folder, so that the new game text becomes the database, and
 * checks what the getters return for it. The whole database is compared with that text last, after
 * the reads, so a getter that stored a default on its way would fail the test.
 */
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Tests.Save;

public class NewGameDatabaseTests
{
    [Fact]
    public void The_new_game_holds_every_value_read_without_a_test_in_the_form_the_store_writes()
    {
        using var f = new SaveFixture().Load();
        var s = f.Saver;

        Assert.Equal((150f, 10, 0, 0, 0, 1, 0, false, 0, 0), (s.GetDollars(), s.GetPremium(), s.GetCheckouts(), s.GetStoreLevel(),
            s.GetTutorialStep(), s.GetDayNumber(), s.GetStoreEnlargements(), s.GetShopOpen(), s.GetGameRuns(), s.GetReviewAsks()));
        Assert.Equal(28800f, s.GetDayTime());
        Assert.Equal([1], s.GetUnlockedLicenses());
        Assert.Equal(0f, s.GetProductPrice(1));
        Assert.Equal(1f, s.GetRotationSensitivity());
        // The fixture's clock stands still until a test moves it, so "now" can be compared
        // exactly.
        Assert.Equal(f.Clock.Utc, s.GetLastCloseTime());
        Assert.Empty(s.DecorationsToLoad());
        Assert.Empty(s.LoadShelves());
        // The starting goods: one delivery waiting outside, in the new game alone, so they come once.
        var box = Assert.Single(s.LoadCardboxes());
        Assert.Equal((ProductType.StoreProduct, 1, 16), (box.ProductType, box.ProductTypeId, box.ProductsNumber));
        Assert.Empty(s.LoadOrders());
        Assert.Equal(0, s.GetOrdersDone());
        Assert.Empty(s.GetWarehouseProducts());
        Assert.Empty(s.LoadActiveStoreServices());
        Assert.Equal(SaveFixture.NewGameText, s.Data.ToJson());
    }
}
