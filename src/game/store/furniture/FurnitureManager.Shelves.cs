/*
 * Turns each saved shelf record into a cupboard through Rebuild, refills it and registers it with
 * the current store; SpawnInitialFurniture runs this before the decorations.
 */
using Quillvane.Engine.Hosting;
using Quillvane.PelloranGame.Core.Save;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;
using Quillvane.PelloranGame.Store.Shelves;

namespace Quillvane.PelloranGame.Store.Furniture;

// Saved cupboards come back with the goods on each of their shelves.
public sealed partial class FurnitureManager
{
    void SpawnLoadedShelves()
    {
        if (DataSaver.Instance is not { } saver) return;
        foreach (var record in saver.LoadShelves())
        {
            if (GetFurnitureDataById(record.FurnitureTypeId) is not { } data) continue;
            if (Rebuild(data, record) is not Cupboard cupboard) continue;
            World.Log.Info("Loaded productS: " + record.Products.Count);
            // Goods go in before the store registers the cupboard and OnInitialSpawned runs, so
            // both get it already filled.
            foreach (var entry in record.Products) cupboard.AddProducts(entry.productDataId, entry.productCount, entry.shelfIndex);
            CurrentStore?.AddNewFurnitureIfNeeded(cupboard);
            cupboard.OnInitialSpawned();
        }
    }

    /// <summary>
    /// Null without a scene hub: pieces are still rebuilt, but registration and the walkable
    /// surface rebuild are skipped.
    /// </summary>
    static Building.Store? CurrentStore => Environment.Instance?.Store;
}
