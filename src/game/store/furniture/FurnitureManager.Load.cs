using Quillvane.Engine.Geometry;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Save.Records;
using Quillvane.PelloranGame.Store.Building;

namespace Quillvane.PelloranGame.Store.Furniture;

// Rebuilding the saved pieces at load. A saved id that no catalogue holds is skipped: the rest of the store loads.
public sealed partial class FurnitureManager
{
    /// <summary>Rebuilds the saved cupboards and decorations, then the walkable surface around them.</summary>
    public void SpawnFurnitureObjects()
    {
        SpawnInitialFurniture();
        CurrentStore?.NavMesh?.Rebuild();
    }

    public void SpawnInitialFurniture()
    {
        SpawnLoadedShelves();
        SpawnLoadedDecorations();
    }

    void SpawnLoadedDecorations()
    {
        if (DataSaver.Instance is not { } saver) return;
        foreach (var record in saver.DecorationsToLoad())
        {
            var data = AllDecorationData.Find(f => f.ProductId == record.FurnitureTypeId)
                       ?? AllFurnitureData.Find(f => f.ProductId == record.FurnitureTypeId);
            if (data != null) SpawnFurniture(data, record);
        }
    }

    void SpawnFurniture(FurnitureData data, FurnitureDatabox record)
    {
        if (Rebuild(data, record) is not { } piece) return;
        CurrentStore?.AddNewFurnitureIfNeeded(piece);
        piece.OnInitialSpawned();
    }

    // A copy of the piece's model where the record left it, with its catalogue entry and its save slot.
    Furniture? Rebuild(FurnitureData data, FurnitureDatabox record)
    {
        if (data.ProductPrefab is not { } template) return null;
        var node = World.Instantiate(template);
        node.Transform.Position = record.FurniturePosition;
        node.Transform.Rotation = Euler.ToQuaternion(record.FurnitureRotation);
        var piece = node.GetComponent<Furniture>();
        if (piece == null) return null;
        piece.furnitureData = data;
        piece.furnitureId = record.FurnitureIndex;
        return piece;
    }
}
