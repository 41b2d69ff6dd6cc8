using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Store.Orders;

/// <summary>
/// The shop screen's cart of goods and furniture: one line per product, in boxes. Confirming it hands its lines to
/// the orders as deliveries and leaves it empty.
/// </summary>
public sealed class StoreCart
{
    static readonly WorldStatic<Action<IReadOnlyList<CartEntry>>?> newOrder = new();

    /// <summary>A cart was confirmed, with its lines.</summary>
    public static event Action<IReadOnlyList<CartEntry>>? NewOrder
    {
        add => newOrder.Value += value;
        remove => newOrder.Value -= value;
    }

    /// <summary>The cart's lines, in the order they were first added.</summary>
    public readonly List<CartEntry> entries = new();

    /// <summary>Adds boxes to the product's line, or starts a line for it.</summary>
    public void AddToCart(GeneralProduct product, int amount)
    {
        if (FindEntry(product) is { } entry) entry.Increase(amount);
        else entries.Add(new CartEntry(product, amount));
    }

    /// <summary>The line of the product, or none.</summary>
    public CartEntry? FindEntry(GeneralProduct product)
    {
        var type = product is ProductData ? ProductType.StoreProduct : ProductType.Furniture;
        return entries.Find(e => e.productId == product.productId && e.productType == type);
    }

    public float GetPrice()
    {
        float price = 0;
        foreach (var entry in entries) price += entry.GetPrice();
        return price;
    }

    /// <summary>Boxes in the cart, over all lines.</summary>
    public int GetProductsCount()
    {
        int boxes = 0;
        foreach (var entry in entries) boxes += entry.Amount;
        return boxes;
    }

    /// <summary>
    /// The lines become deliveries, listeners hear of the order, the cart empties, and the orders placed are counted
    /// (written at once). An empty cart places no order: counting it would lengthen the next real order's delays.
    /// </summary>
    public void ConfirmNewOrders()
    {
        if (entries.Count == 0) return;
        var confirmed = entries.ToArray();
        (OrdersManager.Instance ?? throw new InvalidOperationException("no orders manager in the scene")).AddOrders(confirmed);
        newOrder.Value?.Invoke(confirmed);
        entries.Clear();
        (DataSaver.Instance ?? throw new InvalidOperationException("no save layer in the scene")).IncreaseOrders(1);
    }
}
