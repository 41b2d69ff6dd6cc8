/*
 * Checks how SectionData derives its state from two saved numbers, the count of sections bought
 * and the store level.
 */
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Tests.Data;

public class SectionTests
{
    /// <summary>
    /// A section counts as bought when the count exceeds its id, and the earlier ones do when the
    /// count at least equals it. Section 2 with one bought fails both. A section already bought
    /// still reads as available, as the second row shows.
    /// </summary>
    [Theory]
    // section, sections bought, store level, required level -> bought, earlier ones bought, available
    [InlineData(0, 0, 5, 5, false, true, true)]
    [InlineData(0, 1, 5, 5, true, true, true)]
    [InlineData(1, 1, 5, 5, false, true, true)]
    [InlineData(2, 1, 9, 5, false, false, false)]
    [InlineData(1, 1, 4, 5, false, true, false)]
    public void A_section_is_offered_once_the_level_is_reached_and_every_earlier_one_is_bought(
        int id, int bought, int level, int required, bool unlocked, bool enoughSection, bool available)
    {
        using var f = new DataFixture();
        f.Set(SaveKeys.StoreEnlargements, bought);
        f.Set(SaveKeys.StoreLevel, level);
        var section = new SectionData { sectionId = id, requiredStoreLevel = required };
        Assert.Equal((unlocked, enoughSection, available), (section.IsUnlocked(), section.HasEnoughSection(), section.IsAvailable()));
    }

    [Fact]
    public void A_section_is_named_by_its_number_counted_from_one()
    {
        using var f = new DataFixture();
        // Ids start at zero, so id 1 is shown as 2.
        Assert.Equal("Section 2", new SectionData { sectionId = 1 }.GetName());
        Assert.Equal(750f, new SectionData().GetPrice());
    }
}
