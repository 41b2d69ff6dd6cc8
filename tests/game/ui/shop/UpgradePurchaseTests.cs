/*
 * Checks the two purchases that enlarge what the store may do: licences and sections. For both,
 * one test buys with the conditions met and checks the dollars, the save and the card, and a
 * theory breaks one condition at a time and expects nothing to change but the sounds. Conditions
 * are written straight into the save, so a refusal has to come from what the purchase reads there
 * when the button is pressed.
 */
using Quillvane.PelloranGame.Core.Sound;

namespace Quillvane.PelloranGame.Tests.UI.Shop;

public class UpgradePurchaseTests
{
    [Fact]
    public void A_licence_is_bought_at_exactly_its_store_level_pays_once_and_shows_as_owned()
    {
        using var w = new ShopWorld();
        w.Set("StoreLevel", 1);
        w.Set("Dollars", 500f);
        var card = w.LicenceCardOf(w.Pistols);
        // Levels are kept from 0 and shown from 1: the required level is 1 and the card says 2.
        Assert.Equal(("license_pistols 2", "ui_required_store_level 2"), (card.ProductName!.Text, card.RequiredLevel!.Text));
        Assert.Equal(["pistol"], card.Rows.Select(r => r.ProductName!.Text));
        Assert.False(card.OwnedObject!.ActiveSelf);

        card.AddToCart();

        Assert.Equal(50f, w.Dollars);
        Assert.Contains(w.Pistols.productId, w.Saver.GetUnlockedLicenses());
        Assert.True(card.OwnedObject.ActiveSelf);
        // Once the licence is owned, the button, the price and the level all have to go.
        Assert.False(card.BuyButton!.ActiveSelf || card.UnitPrice!.Node.ActiveSelf || card.RequiredLevel.Node.ActiveSelf);
        Assert.Equal([UIClipType.CLICK], w.Sounds);
    }

    [Theory]
    [InlineData(1, 449f, false)]   // the dollars fall short
    [InlineData(0, 5000f, false)]  // the store's level falls short
    [InlineData(1, 5000f, true)]   // held already: a second purchase would pay again
    public void A_licence_that_cannot_be_bought_only_sounds_wrong(int level, float dollars, bool held)
    {
        using var w = new ShopWorld();
        w.Set("StoreLevel", level);
        w.Set("Dollars", dollars);
        // Marked in the save after the card was filled, so the press itself has to notice it.
        if (held) w.Saver.SetLicenseUnlocked(w.Pistols.productId);
        // Copied to a list, so the later comparison is with the licences as they were before the
        // press.
        var licences = w.Saver.GetUnlockedLicenses().ToList();

        w.LicenceCardOf(w.Pistols).AddToCart();

        Assert.Equal(dollars, w.Dollars);
        Assert.Equal(licences, w.Saver.GetUnlockedLicenses());
        Assert.Equal([UIClipType.CLICK, UIClipType.WRONG], w.Sounds);
    }

    [Fact]
    public void A_section_is_bought_in_turn_pays_grows_the_store_and_meets_the_next_sections_need()
    {
        using var w = new ShopWorld();
        w.Set("StoreLevel", 2);
        w.Set("Dollars", 2000f);
        var first = w.SectionCard(0);
        var second = w.SectionCard(1);
        // The first section needs none before it, so its text is empty; the second names section
        // 1, which is the shown number of id 0.
        Assert.Equal(("ui_section 1", "", "ui_required_section 1"), (first.SectionName!.Text, first.RequiredSection!.Text, second.RequiredSection!.Text));
        Assert.Equal(first.notOwnedColor, second.RequiredSection.Colour);
        int grown = 0;
        w.Store.OnNewSectionBought += () => grown++;

        first.BuySection();

        // 2000 - 1500 leaves 500, and the event is raised once.
        Assert.Equal((500f, 1, 1), (w.Dollars, w.Saver.GetStoreEnlargements(), grown));
        Assert.True(first.owned!.ActiveSelf);
        Assert.False(first.notOwned!.ActiveSelf || first.Price!.Node.ActiveSelf);
        // The second card was not pressed, so buying the first has to refresh it as well.
        Assert.Equal(second.ownedColor, second.RequiredSection.Colour);
    }

    /// <summary>
    /// The save keeps a count of sections bought, not a list. With the count at 1, section 0 is
    /// owned; with it at 0, section 1 is still out of turn. The last two cases miss by one level
    /// and by one dollar.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 9000f, 1)]   // bought already: a second purchase would pay again and count the next section
    [InlineData(1, 9, 9000f, 0)]   // the section before it is not bought
    [InlineData(0, 1, 9000f, 0)]   // the store's level falls short
    [InlineData(0, 2, 1499f, 0)]   // the dollars fall short
    public void A_section_that_cannot_be_bought_only_sounds_wrong(int section, int level, float dollars, int bought)
    {
        using var w = new ShopWorld();
        w.Set("StoreLevel", level);
        w.Set("Dollars", dollars);
        w.Set("StoreEnlargments", bought);
        int grown = 0;
        w.Store.OnNewSectionBought += () => grown++;

        w.SectionCard(section).BuySection();

        Assert.Equal((dollars, bought, 0), (w.Dollars, w.Saver.GetStoreEnlargements(), grown));
        Assert.Equal([UIClipType.CLICK, UIClipType.WRONG], w.Sounds);
    }
}
