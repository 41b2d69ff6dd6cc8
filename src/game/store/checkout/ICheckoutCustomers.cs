using Quillvane.PelloranGame.Store.Customers;

namespace Quillvane.PelloranGame.Store.Checkouts;

/// <summary>The customers' side of a counter: who walks out once paid, and the next arrival hurried while one pays.</summary>
public interface ICheckoutCustomers
{
    void LeaveShop(StoreClient client);
    void SpeedUpSpawnNextClient();
}
