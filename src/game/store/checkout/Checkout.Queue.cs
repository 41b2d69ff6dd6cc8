using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Customers;

namespace Quillvane.PelloranGame.Store.Checkouts;

// The queue on the authored spots: spot 0 is served, the rest wait in order.
public sealed partial class Checkout
{
    /// <summary>The spot a newcomer takes, or none when every spot is taken.</summary>
    public Transform? GetNextQueuePosition() => clientsQueue.Count < queuePositions.Length ? queuePositions[clientsQueue.Count] : null;

    /// <summary>Full for newcomers while one spot is still free, so a customer sent here always finds a spot.</summary>
    public bool HasMaxQueue() => clientsQueue.Count >= queuePositions.Length - 1;

    public void AddToQueue(StoreClient client) => clientsQueue.Add(client);
    public int GetQueueLength() => clientsQueue.Count;
    public bool ClientExist(Component client) => client is StoreClient c && clientsQueue.Contains(c);
    public bool CheckCanCheckout(StoreClient client) => clientsQueue.Count > 0 && clientsQueue[0] == client;
    public Transform GetCheckoutPosition() => queuePositions[0];
    public Transform GetQueuePosition() => queuePositions[1];

    public void RemoveFromQueue(Component client)
    {
        if (client is not StoreClient c || !clientsQueue.Remove(c)) return;
        for (int i = 0; i < clientsQueue.Count; i++) clientsQueue[i].MoveInQueue(queuePositions[i]);
    }
}
