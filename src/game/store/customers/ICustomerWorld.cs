using System.Numerics;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Building;
using Quillvane.PelloranGame.Store.Shelves;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.Store.Customers;

/// <summary>What the client manager asks of the game around it before it sends anybody anywhere.</summary>
public interface ICustomerWorld
{
    /// <summary>The save is read and the store set up from it.</summary>
    bool Ready { get; }
    DayStateType DayState { get; }
    bool StoreOpen { get; }
    int StoreLevel { get; }
    /// <summary>The shelf parts that hold any goods.</summary>
    List<ShelvesList> FullShelfParts();
    /// <summary>How many kinds of goods customers may buy on the shelves.</summary>
    int KindsOnOffer();
    IStoreCheckout? BestCheckout(Vector3 from);
}

/// <summary>The shipped game's store, clock and save, as the client manager sees them.</summary>
public sealed class StoreCustomerWorld : ICustomerWorld
{
    static readonly List<ShelvesList> none = new();

    static GameManager? Game => GameManager.Instance;
    static Building.Store? Building => Environment.Instance?.Store;

    public bool Ready => Game is { DataLoaded: true };
    public DayStateType DayState => Game?.Seams.DayClock?.CurrentDayState ?? DayStateType.Day;
    public bool StoreOpen => Building?.opened ?? false;
    public int StoreLevel => DataSaver.Instance?.GetStoreLevel() ?? 0;
    public List<ShelvesList> FullShelfParts() => Building?.GetFullCupboardParts() ?? none;
    public int KindsOnOffer() => Building?.GetAvailableProducts().Count ?? 0;
    public IStoreCheckout? BestCheckout(Vector3 from) => Building?.GetBestCheckout(from);
}
