using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Interaction.Seams;

namespace Quillvane.PelloranGame.Store.Products;

/// <summary>A checkout counter as its goods see it: the bag a scanned product flies into, and the scan it reports.</summary>
public interface IProductCheckout : ICheckout
{
    Transform CheckoutBag { get; }
    void OnProductScanned(ShopProduct product);
}
