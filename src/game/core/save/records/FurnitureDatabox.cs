using System.Numerics;

namespace Quillvane.PelloranGame.Core.Save.Records;

/// <summary>A placed furniture piece: its slot, the product id of its furniture data, where it stands and how it is turned.</summary>
public class FurnitureDatabox
{
    public int FurnitureIndex;
    public int FurnitureTypeId;
    /// <summary>World position.</summary>
    public Vector3 FurniturePosition;
    /// <summary>World Euler angles in degrees.</summary>
    public Vector3 FurnitureRotation;
}

/// <summary>A placed decoration piece.</summary>
public sealed class DecorationDatabox : FurnitureDatabox
{
    public DecorationDatabox() { }

    public DecorationDatabox(int slot, ISavedFurniture piece)
    {
        FurnitureIndex = slot;
        FurnitureTypeId = piece.ProductId;
        FurniturePosition = piece.Position;
        FurnitureRotation = piece.Rotation;
    }
}
