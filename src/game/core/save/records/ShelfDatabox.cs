using System.Numerics;

namespace Quillvane.PelloranGame.Core.Save.Records;

/// <summary>A placed cupboard and what lies on each of its shelves.</summary>
public sealed class ShelfDatabox : FurnitureDatabox
{
    public List<ShelfProduct> Products = new();

    public ShelfDatabox() { }

    public ShelfDatabox(int index, int typeId, Vector3 position, Vector3 rotation)
    {
        FurnitureIndex = index;
        FurnitureTypeId = typeId;
        FurniturePosition = position;
        FurnitureRotation = rotation;
    }

    public void AddProduct(int id, int count, int shelfIndex) =>
        Products.Add(new ShelfProduct { productDataId = id, productCount = count, shelfIndex = shelfIndex });

    /// <summary>Units of one product on one shelf; <see cref="shelfIndex"/> counts the cupboard's shelves in order.</summary>
    public sealed class ShelfProduct
    {
        public int productDataId;
        public int productCount;
        public int shelfIndex;
    }
}
