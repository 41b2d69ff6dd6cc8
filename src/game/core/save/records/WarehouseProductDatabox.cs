namespace Quillvane.PelloranGame.Core.Save.Records;

/// <summary>Units of one product kept in the warehouse.</summary>
public sealed class WarehouseProductDatabox
{
    public int ProductId;
    public int ProductCount;

    public WarehouseProductDatabox() { }

    public WarehouseProductDatabox(int productId, int productCount)
    {
        ProductId = productId;
        ProductCount = productCount;
    }
}
