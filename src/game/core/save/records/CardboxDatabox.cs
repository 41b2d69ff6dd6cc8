using System.Numerics;

namespace Quillvane.PelloranGame.Core.Save.Records;

/// <summary>A loose cardbox on the floor: what it holds and where it lies.</summary>
public sealed class CardboxDatabox
{
    public ProductType ProductType;
    /// <summary>Product id of the box's content.</summary>
    public int ProductTypeId;
    /// <summary>Units in the box.</summary>
    public int ProductsNumber;
    public Vector3 Position;
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation;
}
