namespace Quillvane.PelloranGame.Store.Furniture;

// Saved cupboards come back with the goods on each of their shelves.
public sealed partial class FurnitureManager
{
    void SpawnLoadedShelves() { }

    Building.Store? CurrentStore => World.Find<Building.Store>();
}
