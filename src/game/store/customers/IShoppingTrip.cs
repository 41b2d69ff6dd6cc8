using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Building;
using Quillvane.PelloranGame.Store.Shelves;

namespace Quillvane.PelloranGame.Store.Customers;

/// <summary>
/// What a customer does in the store: gives a fresh body the shopping behaviour. Until there is one, nobody is sent
/// in, for a body that came in with nothing to do would stand in the aisle.
/// </summary>
public interface IShoppingTrip
{
    /// <summary>Makes the body a customer; its template's index picks what it says and how it looks.</summary>
    IShopper Equip(Node body, int npcIndex);
}

/// <summary>A customer as the client manager routes it.</summary>
public interface IShopper
{
    Node Node { get; }
    /// <summary>Starts the trip at a shelf part, wanting this many goods; false when it cannot walk there.</summary>
    bool GoToFirstCupboard(ShelvesList part, int wantedCount);
    bool GoToCupboard(ShelvesList part);
    bool GoToCheckout(IStoreCheckout checkout);
    /// <summary>Walks out to the leave point and is gone there.</summary>
    void LeaveShop(Transform leavePoint);
}
