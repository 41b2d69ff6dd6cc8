/*
 * Checks that the names in the catalogue can be turned into models and icons. One test joins the
 * shipped registry to the built catalogue by path, a fixed prefix plus the name a product carries,
 * and then builds each model. The other leaves the catalogue out and drives a registry holding one
 * model and a painter that counts its calls.
 */
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Catalogue;
using Quillvane.PelloranGame.Content.Catalogue.Resources;
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Content.Tests.Catalogue;

public class CatalogueResourcesTests
{
    /// <summary>
    /// The cast gives the sequence the common base type, so that furniture and decorations can be
    /// joined to it.
    /// </summary>
    static IEnumerable<GeneralProduct> Everything(StoreCatalogue c) => c.Products.Cast<GeneralProduct>().Concat(c.Furniture).Concat(c.Decorations);

    [Fact]
    public void Every_model_and_icon_the_catalogue_names_is_shipped_and_builds()
    {
        var registry = ContentResourceRegistry.Shipped();
        var catalogue = StoreCatalogue.Build();
        var models = Everything(catalogue).SelectMany(p => new[] { p.productPrefabName, p.cardboxPrefabName }).Distinct().ToList();
        var icons = Everything(catalogue).Select(p => p.spritePathName).Distinct();
        // The query collects what is absent instead of stopping at the first gap, so a failure
        // lists the names together with their kind.
        var missing = models.Where(m => registry.Prefab(GeneralProduct.baseProductsPath + m) == null).Select(m => "model " + m)
            .Concat(icons.Where(i => registry.Sprite(GeneralProduct.baseSpritePath + i) == null).Select(i => "icon " + i));
        Assert.Empty(missing);
        // Calls each factory, which a lookup alone does not do. The assertion above has already
        // ruled out null factories.
        Assert.All(models, m => Assert.Equal(m, registry.Prefab(GeneralProduct.baseProductsPath + m)!().Name));
    }

    [Fact]
    public void An_icon_is_drawn_once_on_first_use_and_an_unknown_path_answers_none()
    {
        int drawn = 0;
        var registry = new ContentResourceRegistry().AddModels(
            new Dictionary<string, Func<Node>> { ["scope"] = () => new Node("scope") },
            name => { drawn++; return new Texture(name, 4, 4); });

        Assert.Equal(0, drawn);
        // Two lookups but one drawing: the second must return the texture made by the first.
        Assert.Same(registry.Sprite("_Sprites/scope"), registry.Sprite("_Sprites/scope"));
        Assert.Equal(1, drawn);
        Assert.Null(registry.Sprite("_Sprites/binoculars"));
        // The key is "scope", yet the bare key finds nothing: a lookup needs the full path.
        Assert.Null(registry.Prefab("scope"));
    }
}
