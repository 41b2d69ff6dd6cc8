using System.Numerics;

namespace Quillvane.PelloranGame.Core.Save;

/// <summary>What the save layer reads of a placed furniture piece.</summary>
public interface ISavedFurniture
{
    /// <summary>The piece's save slot; -1 until it is first saved, when the save layer gives it one.</summary>
    int furnitureId { get; set; }
    /// <summary>Product id of the piece's furniture data.</summary>
    int ProductId { get; }
    Vector3 Position { get; }
    /// <summary>World Euler angles in degrees.</summary>
    Vector3 Rotation { get; }
}

/// <summary>A cupboard: a furniture piece whose shelves hold products.</summary>
public interface ISavedCupboard : ISavedFurniture
{
    /// <summary>Collects the cupboard's shelves, in order.</summary>
    void InitAllShelves();
    int ShelfCount { get; }
    /// <summary>The number of products on shelf i and the product id of the first of them; a count of 0 when empty.</summary>
    (int productId, int count) ShelfContents(int shelfIndex);
    /// <summary>
    /// The name a cupboard built into the scene is saved under; none for a bought one. A scene cupboard is in the
    /// scene again in every session, so it keeps one record under this name instead of a new numbered slot.
    /// </summary>
    string? SceneSlot => null;
}

/// <summary>A loose cardbox.</summary>
public interface ISavedCardbox
{
    ProductType ProductType { get; }
    /// <summary>Product id of the box's content.</summary>
    int ProductId { get; }
    int ProductsNumber { get; }
    Vector3 Position { get; }
    /// <summary>World Euler angles in degrees.</summary>
    Vector3 Rotation { get; }
}
