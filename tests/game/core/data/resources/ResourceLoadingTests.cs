/*
 * Checks how ProductData finds its models and icons through the installed resources. It puts a
 * folder prefix before the asset's name, asks once and keeps the answer, even a null one. A null
 * read before the resources are installed is not kept, so the asset can still find its model
 * later.
 */
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Data.Resources;

namespace Quillvane.PelloranGame.Tests.Data;

public class ResourceLoadingTests
{
    sealed class CountingResources : IContentResources
    {
        public readonly List<string> Asked = new();
        public Func<Node>? Prefab(string path)
        {
            // Noted before the answer is known, so requests that find nothing are counted as well.
            Asked.Add(path);
            return path == "_Prefabs/ammo_22" ? () => new Node("ammo_22") : null;
        }
        public Texture? Sprite(string path)
        {
            Asked.Add(path);
            return path == "_Sprites/ammo_22" ? new Texture("ammo_22", 2, 2) : null;
        }
    }

    static World NewWorld() => new(TestHost.Services(new RecordingLog()));

    [Fact]
    public void A_model_and_its_icon_are_looked_up_once_even_when_missing()
    {
        using var world = NewWorld();
        var resources = new CountingResources();
        ContentResources.Install(world, resources);
        var found = new ProductData { productPrefabName = "ammo_22", spritePathName = "ammo_22", cardboxPrefabName = "cardbox_none" };

        Assert.Same(found.ProductPrefab, found.ProductPrefab);
        Assert.Equal("ammo_22", found.ProductPrefab!().Name);
        Assert.Same(found.ProductSprite, found.ProductSprite);
        Assert.Null(found.CardboxPrefab);
        // The second read of a missing model must be answered without asking again, or the list
        // below would hold a fourth entry.
        Assert.Null(found.CardboxPrefab);
        Assert.Equal(["_Prefabs/ammo_22", "_Sprites/ammo_22", "_Prefabs/cardbox_none"], resources.Asked);
    }

    [Fact]
    public void An_asset_read_before_the_resources_are_installed_finds_its_model_afterwards()
    {
        var product = new ProductData { productPrefabName = "ammo_22" };
        // The block ends the world before the last check.
        using (var world = NewWorld())
        {
            Assert.Null(product.ProductPrefab);
            ContentResources.Install(world, new CountingResources());
            Assert.NotNull(product.ProductPrefab);
        }
        // The source is reached statically, so it must be cleared with its world and not reach the
        // next one.
        Assert.Null(ContentResources.Source);
    }
}
