/*
 * Checks how the furniture manager rebuilds saved pieces, looks entries up in its two catalogues
 * and assigns licences. The rebuilding tests write records straight into the save's data, fill the
 * catalogues, call a spawn method and run a frame before they look at the store's lists. The
 * lookup and licence tests need only catalogue entries and no models. Several entries share an id
 * or a storage type on purpose, because the order of the search is what is being checked.
 */
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Save.Records;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Shelves;

namespace Quillvane.PelloranGame.Tests.Furniture;

public sealed class FurnitureManagerTests
{
    /// <summary>
    /// Stands in for a real cupboard and only notes the calls: neither override calls its base, so
    /// no goods are made and the test sees just what the manager asked for.
    /// </summary>
    sealed class RecordingCupboard : Cupboard
    {
        public readonly List<(int id, int count, int shelf)> Added = new();
        public int InitialSpawns;
        public override void AddProducts(int productId, int number, int shelfIndex) => Added.Add((productId, number, shelfIndex));
        public override void OnInitialSpawned() => InitialSpawns++;
    }

    /// <summary>
    /// The stored number of shelves becomes slot + 1, so slots must be saved in rising order from
    /// 0. Saving slot 0 after slot 1 would set the number back to 1.
    /// </summary>
    static void SaveShelf(FurnitureWorld w, int slot, ShelfDatabox record)
    {
        var data = w.Save.Saver.Data;
        data.Set(SaveKeys.Shelves, SaveKeys.Shelves, SaveKeys.ShelfPrefix + slot, record);
        data.Set(SaveKeys.Shelves, SaveKeys.Shelves, SaveKeys.ShelvesNumber, slot + 1);
    }

    /// <summary>
    /// Follows the same rule for slots as SaveShelf, under the decoration keys. The rotation is a
    /// yaw in degrees.
    /// </summary>
    static void SaveDecoration(FurnitureWorld w, int slot, int typeId, Vector3 at, float yaw)
    {
        var data = w.Save.Saver.Data;
        var record = new DecorationDatabox { FurnitureIndex = slot, FurnitureTypeId = typeId, FurniturePosition = at, FurnitureRotation = new Vector3(0, yaw, 0) };
        data.Set(SaveKeys.Decoration, SaveKeys.Decoration, SaveKeys.DecorationPrefix + slot, record);
        data.Set(SaveKeys.Decoration, SaveKeys.Decoration, SaveKeys.DecorationNumber, slot + 1);
    }

    [Fact]
    public void Saved_cupboards_come_back_filed_where_they_stood_with_their_goods_and_unknown_ids_are_skipped()
    {
        using var w = new FurnitureWorld();
        w.Manager.AllFurnitureData.Add(w.Data(1, () => new RecordingCupboard()));
        var shelf = new ShelfDatabox(0, 1, new Vector3(1f, 0, 2f), new Vector3(0, 90f, 0));
        shelf.AddProduct(31, 4, 0);
        // The third number is the shelf within the cupboard, so 2 of product 32 go to shelf 3. The
        // gap between shelves 0 and 3 has to survive loading.
        shelf.AddProduct(32, 2, 3);
        SaveShelf(w, 0, shelf);
        // No catalogue entry has the id 99, so this record must leave no cupboard behind and not
        // stop the loading.
        SaveShelf(w, 1, new ShelfDatabox(1, 99, new Vector3(-1f, 0, 2f), Vector3.Zero));
        // The navigation surface is still unbuilt after the world's own first frame, so the check
        // at the end shows that spawning the furniture led to its building.
        Assert.False(w.Surface.IsBuilt);

        w.Manager.SpawnFurnitureObjects();
        w.Frame();

        var cupboard = (RecordingCupboard)Assert.Single(w.Store.cupboards);
        Assert.Same(w.Cupboards, cupboard.Node.Parent);
        Assert.Equal(0, cupboard.furnitureId);
        Assert.Equal(1, cupboard.FurnitureData!.productId);
        FurnitureWorld.AssertNear(new Vector3(1f, 0, 2f), cupboard.Transform.Position, 1e-5f);
        Assert.Equal(90f, cupboard.Transform.EulerAngles.Y, 0.01f);
        // The goods arrive in the order in which they were saved, each with its count and shelf
        // unchanged.
        Assert.Equal([(31, 4, 0), (32, 2, 3)], cupboard.Added);
        Assert.Equal(1, cupboard.InitialSpawns);
        Assert.Contains(w.Save.Log.Lines, l => l.Message == "Loaded productS: 2");
        Assert.True(w.Surface.IsBuilt);
    }

    [Fact]
    public void Saved_decorations_come_back_from_the_decoration_catalogue_first_and_unknown_ones_silently_skipped()
    {
        using var w = new FurnitureWorld();
        var fromDecorations = w.Data(6, () => new DecorationFurniture());
        w.Manager.AllDecorationData.Add(fromDecorations);
        // Both catalogues know the id 6, here under different piece types, so the type and the
        // list of the result show which one was used.
        w.Manager.AllFurnitureData.Add(w.Data(6, () => new Quillvane.PelloranGame.Store.Furniture.Furniture()));
        SaveDecoration(w, 0, 6, new Vector3(2f, 0, -1f), 180f);
        SaveDecoration(w, 1, 42, Vector3.Zero, 0f);
        // The world has been logging since it was set up, so only lines added from here on are
        // searched for the unknown id.
        int linesBefore = w.Save.Log.Lines.Count;

        w.Manager.SpawnInitialFurniture();
        w.Frame();

        var piece = Assert.Single(w.Store.decorationsFurniture);
        Assert.Same(fromDecorations, piece.FurnitureData);
        Assert.Equal(0, piece.furnitureId);
        Assert.Same(w.Decorations, piece.Node.Parent);
        Assert.Equal(180f, piece.Transform.EulerAngles.Y, 0.01f);
        Assert.Empty(w.Store.otherFurniture);
        Assert.DoesNotContain(w.Save.Log.Lines.Skip(linesBefore), l => l.Message.Contains("42"));
    }

    [Fact]
    public void A_rebuilt_decoration_moved_again_keeps_its_slot()
    {
        using var w = new FurnitureWorld();
        w.Manager.AllDecorationData.Add(w.Data(6, () => new DecorationFurniture()));
        SaveDecoration(w, 0, 6, new Vector3(2f, 0, -1f), 0f);
        w.Manager.SpawnInitialFurniture();
        w.Frame();
        var piece = w.Store.decorationsFurniture[0];

        piece.Transform.Position = new Vector3(-2f, 0, 1f);
        // The rebuilt piece must still know its slot 0 from loading. If it did not, this save
        // could add a second record in place of updating the first.
        piece.SaveData(false);

        var record = Assert.Single(w.Save.Saver.DecorationsToLoad());
        Assert.Equal(0, record.FurnitureIndex);
        Assert.Equal(new Vector3(-2f, 0, 1f), record.FurniturePosition);
    }

    [Fact]
    public void Catalogue_lookups_take_the_first_match_furniture_before_decorations()
    {
        using var w = new FurnitureWorld();
        FurnitureData Entry(int id, StorageType type) => new() { productId = id, storageType = type };
        var shelf = Entry(1, StorageType.Shelf);
        var rack = Entry(2, StorageType.GunsRack);
        var secondRack = Entry(3, StorageType.GunsRack);
        // The fern has the rack's id 2 and comes from the decoration catalogue, so a lookup of 2
        // has two candidates.
        var fern = Entry(2, StorageType.Shelf);
        var rug = Entry(7, StorageType.Shelf);
        w.Manager.AllFurnitureData.AddRange([shelf, rack, secondRack]);
        w.Manager.AllDecorationData.AddRange([fern, rug]);

        // Here the furniture catalogue goes first, the reverse of the order used when saved
        // decorations are rebuilt.
        Assert.Same(rack, w.Manager.GetFurnitureDataById(2));
        Assert.Same(rug, w.Manager.GetFurnitureDataById(7));
        Assert.Null(w.Manager.GetFurnitureDataById(8));
        // Two racks have this type and the earlier one in the list wins.
        Assert.Same(rack, w.Manager.GetFurnitureByType(StorageType.GunsRack));
        Assert.Null(w.Manager.GetFurnitureByType(StorageType.BowHolder));
    }

    [Fact]
    public void Init_gives_each_piece_the_first_licence_selling_goods_it_holds_else_the_first_licence()
    {
        using var w = new FurnitureWorld();
        // Builds a licence that sells one product for each storage type given; the products carry
        // nothing but that type.
        ProductLicenseData Licence(int id, params StorageType[] goods) =>
            new() { productId = id, licensedProducts = [.. goods.Select(g => (GeneralProduct)new ProductData { storageType = g })] };
        var basics = Licence(1, StorageType.Shelf);
        var pistols = Licence(2, StorageType.Shelf, StorageType.GunsRack);
        var pistolsToo = Licence(3, StorageType.GunsRack);
        // The product manager must be in the world before Init runs, since Init gets no licences
        // passed to it.
        w.World.Spawn(new Node("Catalogue") { new ProductManager { LicensedProducts = [basics, pistols, pistolsToo] } });
        var rack = new FurnitureData { productId = 2, storageType = StorageType.GunsRack };
        var bows = new FurnitureData { productId = 4, storageType = StorageType.BowHolder };
        var fern = new FurnitureData { productId = 6 };
        w.Manager.AllFurnitureData.AddRange([rack, bows]);
        w.Manager.AllDecorationData.Add(fern);

        w.Manager.Init();

        // Licences 2 and 3 both sell goods for a gun rack, and the list's order settles it in
        // favour of 2.
        Assert.Same(pistols, rack.ProductLicense);
        // No licence sells anything for a bow holder, so the first in the list is the fallback.
        Assert.Same(basics, bows.ProductLicense);
        // The fern is listed only among the decorations, and Init gives those no licence.
        Assert.Null(fern.ProductLicense);
    }
}
