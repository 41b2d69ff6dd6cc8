using Quillvane.Engine.Hosting;
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Store.Hub;

// The loose boxes: saved with the store, and put back at start-up where they lay.
public sealed partial class Environment
{
    /// <summary>Fixed steps run after a box put back into the safe area, so it settles before the next one comes.</summary>
    public const int SettleStepsPerBox = 30;
    /// <summary>Fixed steps run after the last box.</summary>
    public const int SettleStepsAtEnd = 50;
    const float MaxSavedHeight = 1.5f;

    /// <summary>Every box under the spawner (active ones, in tree order), then the held box, each once.</summary>
    public List<CardboxGeneral> GetAllCardboxes()
    {
        var boxes = CardboxSpawner.Exists() ? CardboxSpawner!.Node.GetComponentsInChildren<CardboxGeneral>() : new List<CardboxGeneral>();
        // A box lifted from the spawner can still sit under it (a furniture box rides in place): it is listed once.
        if (InteractionSystem.Instance?.GetGrabbedCardbox() is CardboxGeneral held && !boxes.Contains(held)) boxes.Add(held);
        return boxes;
    }

    public void SaveCardboxes(bool force) =>
        DataSaver.Instance?.SaveCardboxes(GetAllCardboxes().ConvertAll(b => (ISavedCardbox)b), force);

    public void SaveData(bool force)
    {
        Store?.SaveData(false);
        SaveCardboxes(force);
    }

    /// <summary>
    /// The cupboards built into the scene take back the places and goods saved under their scene slots; start-up calls
    /// this once the save is loaded, with the rest of the saved furniture and before the loose boxes.
    /// </summary>
    public void RestoreSceneCupboards()
    {
        if (Store == null) return;
        foreach (var cupboard in Store.cupboards)
            if (cupboard.Exists() && cupboard.sceneSlot != null) cupboard.RestoreSceneContents();
    }

    /// <summary>A saved box lies in a believable place: above the floor and below 1.5 m.</summary>
    public static bool IsSaveCardboxPosition(Vector3 position) => position.Y > 0f && position.Y < MaxSavedHeight;

    /// <summary>
    /// Puts the saved loose boxes back. One lying out of place goes into the safe area and settles before the next
    /// appears; an unknown product is skipped with an error and the rest load.
    /// </summary>
    public void LoadCardboxes()
    {
        if (DataSaver.Instance is not { } saver) return;
        var physics = PhysicsSystem.Of(World);
        foreach (var record in saver.LoadCardboxes())
        {
            var product = ProductOf(record.ProductType, record.ProductTypeId);
            if (product == null)
            {
                World.Log.Error($"Not found product data for: product type: {record.ProductType}, id: {record.ProductTypeId}");
                continue;
            }
            if (product.CardboxPrefab is not { } template || SpawnCardbox(template, product, record.ProductsNumber) is not { } box) continue;
            var position = record.Position;
            // Our boxes stand on their base, so one lying on the floor is saved at a height of 0 (or a hair below):
            // the height test is made at the box's middle, which is where a box resting on the floor is above 0.
            if (box.boundsInfo.Extents == Vector3.Zero) box.CalculateLocalBounds();
            bool replaced = !IsSaveCardboxPosition(position + new Vector3(0, box.boundsInfo.Centre.Y, 0));
            if (replaced) position = CardboxSpawner.Exists() ? CardboxSpawner!.GetSaveAreaPosition() : Vector3.UnitY;
            BodyPlacement.MoveTo(box.Transform, position, record.Rotation);
            if (replaced) Settle(physics, SettleStepsPerBox);
        }
        Settle(physics, SettleStepsAtEnd);
    }

    static void Settle(PhysicsSystem physics, int steps)
    {
        for (int i = 0; i < steps; i++) physics.FixedStep(World.FixedStep);
    }

    GeneralProduct? ProductOf(ProductType type, int id)
    {
        switch (type)
        {
            case ProductType.Furniture: return FurnitureManager.Instance?.GetFurnitureDataById(id);
            case ProductType.StoreProduct: return ProductManager.Instance?.GetProductData(id);
            default:
                World.Log.Error("Not implemented");
                return null;
        }
    }
}
