using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Catalogue.Resources;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Data.Resources;

namespace Quillvane.PelloranGame.Content.Catalogue;

/// <summary>
/// Everything the store can sell or buy, built fresh for each world so that what the assets load and keep dies with it.
/// </summary>
public sealed class StoreCatalogue
{
    StoreCatalogue(Licences licences)
    {
        Licences = licences;
        Furniture = Fixtures.Build(licences);
        Decorations = Catalogue.Decorations.Build();
        Sections = StoreSections.Build();
        GameData = OpeningHours.Build();
    }

    public Licences Licences { get; }
    /// <summary>The pieces that hold goods.</summary>
    public IReadOnlyList<FurnitureData> Furniture { get; }
    public IReadOnlyList<FurnitureData> Decorations { get; }
    public IReadOnlyList<SectionData> Sections { get; }
    public GameDataSO GameData { get; }

    /// <summary>Every product as the licences list it.</summary>
    public IEnumerable<ProductData> Products => Licences.All.SelectMany(l => l.licensedProducts.OfType<ProductData>());

    public static StoreCatalogue Build() => new(Licences.Build());

    /// <summary>The catalogue manager for the scene, listing the goods licences.</summary>
    public ProductManager ProductManager() => new() { LicensedProducts = [.. Licences.All] };

    /// <summary>
    /// Boot's step for the range: the shipped models and icons become the game's resources, and the product
    /// catalogue joins the scene. Returns the catalogue for the managers that read the rest of it.
    /// </summary>
    public static StoreCatalogue Install(World world)
    {
        ContentResources.Install(world, ContentResourceRegistry.Shipped());
        var catalogue = Build();
        world.Spawn(new Node("Product catalogue") { catalogue.ProductManager() });
        return catalogue;
    }
}
