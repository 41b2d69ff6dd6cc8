/*
 * Checks how the product manager turns its licences into look-ups and lists: by id, all products,
 * guns, and sorted by required level. Each test passes licences to a CatalogueFixture in a chosen
 * order, since that order decides which listing wins and how equals are arranged.
 */
using Quillvane.PelloranGame.Core.Data;
using static Quillvane.PelloranGame.Tests.Catalogue.CatalogueFixture;

namespace Quillvane.PelloranGame.Tests.Catalogue;

public class CatalogueListingTests
{
    [Fact]
    public void An_id_keeps_its_first_listing_while_an_item_named_twice_ends_linked_to_the_last_licence()
    {
        var shared = new ProductData { productId = 7 };
        var impostor = new ProductData { productId = 3 };
        var original = new ProductData { productId = 3 };
        var first = Licence(1, 0, original, shared);
        var second = Licence(2, 1, shared, impostor);
        using var f = new CatalogueFixture(first, second);

        Assert.Same(shared, f.Manager.GetProductData(7));
        Assert.Same(second, shared.ProductLicense);
        Assert.Same(original, f.Manager.GetProductData(3));
        Assert.Same(first, original.ProductLicense);
        // The full list keeps repeats: four entries for three ids, in licence order, although a
        // look-up by id finds a single product.
        Assert.Equal([original, shared, shared, impostor], f.Manager.GetAllProducts());
        Assert.Null(f.Manager.GetProductData(99));
    }

    [Fact]
    public void A_product_looked_up_before_the_shop_is_filled_already_knows_its_licence()
    {
        var pistol = new ProductData { productId = 1 };
        using var f = new CatalogueFixture(Licence(9, 1, pistol));
        // The required level of 1 comes from the licence, so the product can be locked on this
        // first call only if the link is already made.
        Assert.False(f.Manager.GetProductData(1)!.IsUnlocked());
    }

    [Fact]
    public void Guns_are_listed_in_catalogue_order_and_a_catalogue_without_guns_has_none()
    {
        var rifle = new GunProductData { productId = 1 };
        var ammo = new ProductData { productId = 2 };
        var pistol = new GunProductData { productId = 3 };
        // The first fixture is disposed before the second starts, because the running world is a
        // single static slot.
        using (var f = new CatalogueFixture(Licence(1, 0, rifle, ammo), Licence(2, 0, pistol)))
            Assert.Equal([rifle, pistol], f.Manager.GetAllGunProducts());
        using (var f = new CatalogueFixture(Licence(1, 0, ammo)))
            Assert.Empty(f.Manager.GetAllGunProducts());
    }

    [Fact]
    public void Sorting_by_required_level_keeps_the_order_of_products_of_one_level()
    {
        ProductData P(int id) => new() { productId = id };
        var (a, b, c, d, e) = (P(1), P(2), P(3), P(4), P(5));
        using var f = new CatalogueFixture(Licence(1, 4, a, b), Licence(2, 0, c), Licence(3, 4, d), Licence(4, 1, e));
        // Levels 0 and 1 come first, then a, b and d of level 4 as listed. This needs a stable
        // sort, which List.Sort does not promise.
        Assert.Equal([c, e, a, b, d], f.Manager.GetProductsSorted());
    }
}
