using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Building;

/// <summary>A checkout counter as the store building sees it: its queue of customers and whether a cashier works it.</summary>
public interface IStoreCheckout
{
    int GetQueueLength();
    bool HasMaxQueue();
    bool ClientExist(Component client);
    void RemoveFromQueue(Component client);
    /// <summary>A hired cashier works the counter.</summary>
    bool IsOccupiedByWorker { get; }
}
