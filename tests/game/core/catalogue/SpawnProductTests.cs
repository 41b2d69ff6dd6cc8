/*
 * Checks that SpawnProduct builds a new item from the product's model on each call, tells it its
 * product and logs the model's name at Info level.
 */
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Data.Resources;

namespace Quillvane.PelloranGame.Tests.Catalogue;

public class SpawnProductTests
{
    sealed class Item : Component, IShopProductPart
    {
        public ProductData? ProductData { get; set; }
        public ProductData? ReactedTo;
        /// <summary>
        /// Copies the product at the moment of the call, so the test fails if this runs before
        /// ProductData is assigned.
        /// </summary>
        public void OnSetProductData() => ReactedTo = ProductData;
    }

    sealed class OneModel : IContentResources
    {
        public Func<Node>? Prefab(string path) => path == "_Prefabs/ammo_9mm" ? () => new Node("ammo_9mm") { new Item() } : null;
        public Texture? Sprite(string path) => null;
    }

    [Fact]
    public void A_spawned_product_is_a_fresh_copy_of_its_model_that_knows_its_product()
    {
        var ammo = new ProductData { productId = 2, productPrefabName = "ammo_9mm" };
        using var f = new CatalogueFixture(CatalogueFixture.Licence(1, 0, ammo));
        // Installed before the first spawn, since the model is looked up here under "_Prefabs/"
        // plus the product's prefab name.
        ContentResources.Install(f.Save.World, new OneModel());

        var first = (Item)f.Manager.SpawnProduct(ammo)!;
        var second = (Item)f.Manager.SpawnProduct(ammo)!;

        Assert.NotSame(first, second);
        Assert.Same(ammo, first.ReactedTo);
        Assert.Contains(f.Save.Log.Lines, l => l.Level == Engine.Hosting.LogLevel.Info && l.Message == "ammo_9mm");
    }
}
