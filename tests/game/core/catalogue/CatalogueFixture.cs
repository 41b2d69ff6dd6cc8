using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Orders;
using Quillvane.PelloranGame.Tests.Save;

namespace Quillvane.PelloranGame.Tests.Catalogue;

/// <summary>A loaded new game with a product catalogue over the given licences, the orders and a recording shop.</summary>
sealed class CatalogueFixture : IDisposable
{
    public readonly SaveFixture Save = new SaveFixture().Load();
    public readonly ProductManager Manager;
    public readonly RecordingShop Shop = new();
    public readonly OrdersManager Orders = new();

    public CatalogueFixture(params ProductLicenseData[] licences)
    {
        Manager = new ProductManager { LicensedProducts = [.. licences] };
        Save.World.Spawn(new Node("Catalogue") { Manager, Orders });
        Manager.Seams.ShopScreen = Shop;
        Manager.Seams.CartView = Shop;
        Manager.Seams.Purse = new SavePurse();
    }

    public DataSaver Saver => Save.Saver;

    /// <summary>
    /// Writes the balance into the save directly, without going through a purse.
    /// </summary>
    public void SetDollars(float dollars) => Saver.Data.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.Dollars, dollars);

    public static ProductLicenseData Licence(int id, int level, params GeneralProduct[] items) =>
        new() { productId = id, requiredStoreLevel = level, licensedProducts = items };

    public void Dispose()
    {
        Save.Dispose();
        // Checked after the disposal, so errors logged while the world shuts down fail the test
        // too.
        Assert.Empty(Save.Log.Errors);
    }
}

/// <summary>Stands in for the game core: pays straight from the save.</summary>
sealed class SavePurse : IDollarPurse
{
    public void DecreaseDollars(float price) => DataSaver.Instance!.DecreaseDollars(price);
}

sealed class RecordingShop : IShopScreenLists, ICartValueView
{
    public readonly List<string> Calls = new();
    public readonly List<float> CartValues = new();
    public void RefreshStoreProducts(IReadOnlyList<ProductData> products) => Calls.Add("goods " + Ids(products));
    public void RefreshVehiclesProducts(IReadOnlyList<ProductData> products) => Calls.Add("vehicles " + Ids(products));
    public void RefreshFurnitureProducts() => Calls.Add("furniture");
    /// <summary>
    /// Stores the price at the moment of the call, because the cart can change afterwards. The list
    /// is therefore a history of the values shown.
    /// </summary>
    public void UpdateCartValue(StoreCart cart) => CartValues.Add(cart.GetPrice());
    static string Ids(IReadOnlyList<ProductData> products) => string.Join(",", products.Select(p => p.productId));
}
