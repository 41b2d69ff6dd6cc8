using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Singletons;
using Quillvane.PelloranGame.Store.Player;

namespace Quillvane.PelloranGame.Store.Furniture;

/// <summary>
/// Holds the furniture and decoration catalogues, rebuilds the saved pieces at load, brings new pieces out of their
/// boxes and drags the piece being placed.
/// </summary>
public sealed partial class FurnitureManager : Singleton<FurnitureManager>
{
    /// <summary>The furniture catalogue, in the order the shop lists it.</summary>
    public List<FurnitureData> AllFurnitureData { get; set; } = new();
    /// <summary>The decoration catalogue, in the order the shop lists it.</summary>
    public List<FurnitureData> AllDecorationData { get; set; } = new();
    /// <summary>How far in front of the player a new piece lands.</summary>
    public float forwardDifference { get; set; } = 1.2f;
    public Transform? initialVehicleSpotPoint { get; set; }

    /// <summary>The piece being dragged, or none.</summary>
    public Furniture? SpawnedFurniture { get; private set; }
    bool hasNewFurniture;
    Node? currentCardbox;

    /// <summary>A piece was set down; the flag tells whether it came out of its box in this drag.</summary>
    public event Action<Furniture, bool>? OnNewFurniturePlaced;

    public bool HasNewFurniture => hasNewFurniture;
    public Node? CurrentCardbox => currentCardbox;

    /// <summary>Gives each furniture piece the licence of the goods it holds; decorations need none.</summary>
    public void Init()
    {
        var licences = ProductManager.Instance?.LicensedProducts ?? [];
        if (licences.Count == 0) return;
        foreach (var furniture in AllFurnitureData)
        {
            var match = licences.Find(l => Array.Exists(l.LicensedProducts,
                p => p is ProductData product && product.StorageType == furniture.StorageType));
            furniture.ProductLicense = match ?? licences[0];
        }
    }

    public FurnitureData? GetFurnitureDataById(int id) =>
        AllFurnitureData.Find(f => f.ProductId == id) ?? AllDecorationData.Find(f => f.ProductId == id);

    public FurnitureData? GetFurnitureByType(StorageType type) => AllFurnitureData.Find(f => f.StorageType == type);

    /// <summary>Starts dragging a piece; called as the piece starts moving.</summary>
    public void SetFurnitureMoving(Furniture newF, bool newItem)
    {
        hasNewFurniture = newItem;
        World.Log.Info("Start dragging furniture: " + newF.Node.Name);
        SpawnedFurniture = newF;
        var follow = newF.Node.AddComponent(new FixedReferencedPosition());
        follow.Initialize(PlayerBody(), newF);
        newF.ShowForPlacing();
    }

    /// <summary>Ends the drag of a piece just set down: its box goes and the listeners hear of it.</summary>
    public void EndDragging(Furniture furniture)
    {
        SpawnedFurniture?.GetComponent<FixedReferencedPosition>()?.Destroy();
        SpawnedFurniture = null;
        if (currentCardbox.Exists()) currentCardbox!.Destroy();
        OnNewFurniturePlaced?.Invoke(furniture, hasNewFurniture);
    }

    static Transform PlayerBody() =>
        (PlayerManager.Instance ?? throw new InvalidOperationException("no player in the scene")).PlayerObject.Transform;
}
