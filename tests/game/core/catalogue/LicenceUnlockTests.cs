/*
 * Checks that unlocking a licence works in a fixed order: one save write, three shop refreshes,
 * then OnNewLicenseBought.
 */
using Quillvane.PelloranGame.Core.Data;
using static Quillvane.PelloranGame.Tests.Catalogue.CatalogueFixture;

namespace Quillvane.PelloranGame.Tests.Catalogue;

public class LicenceUnlockTests
{
    [Fact]
    public void Buying_a_licence_saves_it_at_once_refreshes_the_shop_with_its_goods_and_then_tells_the_listeners()
    {
        var pistol = new ProductData { productId = 4 };
        var rack = new FurnitureData { productId = 1 };
        var handguns = Licence(2, 1, pistol, new ProductData { productId = 5 });
        rack.ProductLicense = handguns;
        using var f = new CatalogueFixture(Licence(1, 0), handguns);
        var heard = new List<string>();
        // The text holds the number of refreshes at the moment of the call, so a 3 proves the
        // event came after all of them.
        f.Manager.OnNewLicenseBought += l => heard.Add($"bought {l.LicenseId} after {f.Shop.Calls.Count} refreshes");
        // Taken after the setup, so the later comparison measures only what Unlock writes.
        int writes = f.Save.SaveWrites.Count();

        handguns.Unlock();

        Assert.Equal(writes + 1, f.Save.SaveWrites.Count());
        Assert.Equal([1, 2], f.Saver.GetUnlockedLicenses());
        Assert.True(pistol.IsUnlocked());
        Assert.True(rack.IsUnlocked());
        Assert.Equal(["goods 4,5", "vehicles 4,5", "furniture"], f.Shop.Calls);
        Assert.Equal(["bought 2 after 3 refreshes"], heard);
    }
}
