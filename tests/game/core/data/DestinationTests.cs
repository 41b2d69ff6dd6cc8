/*
 * Checks that a product's storage type selects both its destination hint and the name of its
 * holder from the string table, and that a type without a hint throws.
 */
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Tests.Data;

public class DestinationTests
{
    [Fact]
    public void A_product_tells_where_it_goes_and_what_holds_it_in_the_selected_language()
    {
        using var f = new DataFixture();
        Assert.Equal("This goes on a shelf.", new ProductData { storageType = StorageType.Shelf }.GetDestinationLabel());
        Assert.Equal("This goes on a bow holder.", new ProductData { storageType = StorageType.BowHolder }.GetDestinationLabel());
        Assert.Equal("Long Gun Rack", new ProductData { storageType = StorageType.LongGunsRack }.StorageTypeName);
    }

    [Fact]
    public void A_storage_type_without_a_hint_is_refused()
    {
        // The cast from a number reaches a value that has no hint key.
        Assert.Throws<NotImplementedException>(() => ProductData.DestinationHintKey((StorageType)5));
    }
}
