/*
 * Loads the new-game save through the real saver and product manager, then checks what the store
 * may sell and what lies outside it. The constructor does the loading and the tests only read the
 * result through the saver, manager and catalogue fields. xUnit makes a new instance for each
 * test, so a licence unlocked in one does not leak into the other.
 */
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.App;
using Quillvane.PelloranGame.Content.Catalogue;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Layout = Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Tests.Catalogue;

/// <summary>The shipped new-game save loaded over the shipped catalogue: what a new store opens with.</summary>
public sealed class NewStoreCatalogueTests : IDisposable
{
    readonly RecordingLog log = new();
    readonly World world;
    readonly DataSaver saver = new();
    readonly StoreCatalogue catalogue = StoreCatalogue.Build();
    readonly ProductManager manager;

    public NewStoreCatalogueTests()
    {
        world = new World(TestHost.Services(log));
        manager = catalogue.ProductManager();
        // Saver and manager enter the world together before the load starts; Init then supplies
        // the save to read, and StartLoad comes before LoadData.
        world.Spawn(new Node("Managers") { saver, manager });
        saver.Init(new SaveSetup { NewGameSave = NewGameSave.Read });
        saver.StartLoad();
        saver.LoadData();
    }

    public void Dispose()
    {
        world.Dispose();
        // Read after the world is gone, so errors logged during teardown fail the test too.
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_new_store_sells_the_starter_range_and_the_rest_waits_for_its_licence()
    {
        var licences = catalogue.Licences;
        var open = manager.GetAllProducts().Where(p => p.IsUnlocked()).ToList();
        // Compares in order as well: the starter licence must list its products in the order the
        // manager returns them.
        Assert.Equal(licences.Starter.licensedProducts, open);
        Assert.Equal(["furniture_shelf"], catalogue.Furniture.Where(f => f.IsUnlocked()).Select(f => f.productPrefabName));
        Assert.All(catalogue.Decorations, d => Assert.True(d.IsUnlocked()));

        // Unlocking the one licence must open its goods and also the rack that holds them.
        licences.Handguns.Unlock();
        Assert.All(licences.Handguns.licensedProducts, p => Assert.True(p.IsUnlocked()));
        Assert.Contains(catalogue.Furniture, f => f.productPrefabName == "furniture_guns_rack" && f.IsUnlocked());
    }

    [Fact]
    public void A_new_store_opens_with_one_whole_delivery_of_goods_it_may_sell_lying_on_the_marked_spot_outside()
    {
        var box = Assert.Single(saver.LoadCardboxes());
        Assert.Equal(ProductType.StoreProduct, box.ProductType);
        var product = manager.GetProductData(box.ProductTypeId);
        Assert.NotNull(product);
        Assert.True(product.IsUnlocked(), $"{product.productPrefabName} needs a licence a new store lacks");
        // The box must be exactly full, neither part used nor overfilled.
        Assert.Equal(product.boxNumber, box.ProductsNumber);
        // The 0.3 margin keeps the box's position off the edge of the marked area, here and along
        // Z.
        Assert.InRange(box.Position.X, Layout.DeliveryMin.X + 0.3f, Layout.DeliveryMax.X - 0.3f);
        Assert.InRange(box.Position.Z, Layout.DeliveryMin.Z + 0.3f, Layout.DeliveryMax.Z - 0.3f);
        Assert.Equal(0f, box.Position.Y);
    }
}
