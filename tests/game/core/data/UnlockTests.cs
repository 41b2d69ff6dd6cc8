/*
 * Checks that goods and furniture take their unlocked state from their licence, and that a licence
 * opens for sale at its required store level.
 */
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Tests.Data;

public class UnlockTests
{
    /// <summary>
    /// The pistol and the rack refer to this one licence, so a single SetUnlocked must open both.
    /// </summary>
    static readonly ProductLicenseData Handguns = new() { productId = 2, requiredStoreLevel = 3 };

    [Fact]
    public void Goods_and_furniture_without_a_licence_are_always_unlocked_and_with_one_follow_the_saved_list()
    {
        using var f = new DataFixture();
        var free = DataFixture.Product(licence: null);
        var pistol = DataFixture.Product(licence: Handguns);
        var rack = new FurnitureData { productLicense = Handguns };
        Assert.True(free.IsUnlocked());
        Assert.True(new FurnitureData().IsUnlocked());
        Assert.False(pistol.IsUnlocked());
        Assert.False(rack.IsUnlocked());

        int writes = f.Save.SaveWrites.Count();
        Handguns.SetUnlocked();
        // Unlocking writes the save exactly once, however many goods hang on the licence.
        Assert.Equal(writes + 1, f.Save.SaveWrites.Count());
        Assert.True(pistol.IsUnlocked());
        Assert.True(rack.IsUnlocked());
    }

    /// <summary>
    /// The required level of 3 is itself enough.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void A_licence_can_be_bought_from_its_store_level_on(int storeLevel, bool enough)
    {
        using var f = new DataFixture();
        f.Set(SaveKeys.StoreLevel, storeLevel);
        Assert.Equal(enough, Handguns.HasRequiredStoreLevel());
    }
}
