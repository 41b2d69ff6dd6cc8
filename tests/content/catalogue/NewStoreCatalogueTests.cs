using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.App;
using Quillvane.PelloranGame.Content.Catalogue;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Content.Tests.Catalogue;

public class NewStoreCatalogueTests
{
    [Fact]
    public void A_new_store_sells_the_starter_range_and_the_rest_waits_for_its_licence()
    {
        var log = new RecordingLog();
        using var world = new World(TestHost.Services(log));
        var saver = new DataSaver();
        var catalogue = StoreCatalogue.Build();
        var manager = catalogue.ProductManager();
        world.Spawn(new Node("Managers") { saver, manager });
        saver.Init(new SaveSetup { NewGameSave = NewGameSave.Read });
        saver.StartLoad();
        saver.LoadData();

        var licences = catalogue.Licences;
        var open = manager.GetAllProducts().Where(p => p.IsUnlocked()).ToList();
        Assert.Equal(licences.Starter.licensedProducts, open);
        Assert.Equal(["furniture_shelf"], catalogue.Furniture.Where(f => f.IsUnlocked()).Select(f => f.productPrefabName));
        Assert.All(catalogue.Decorations, d => Assert.True(d.IsUnlocked()));

        licences.Handguns.Unlock();
        Assert.All(licences.Handguns.licensedProducts, p => Assert.True(p.IsUnlocked()));
        Assert.Contains(catalogue.Furniture, f => f.productPrefabName == "furniture_guns_rack" && f.IsUnlocked());
        Assert.Empty(log.Errors);
    }
}
