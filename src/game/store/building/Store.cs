using Quillvane.Engine.Navigation;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Interaction.Props;

namespace Quillvane.PelloranGame.Store.Building;

/// <summary>
/// The store building: the furniture placed in it under four parents, whether it is open, the walkable surface of its
/// floor, and the sections that enlarge it by moving one wall outward. It answers the customers' questions about
/// shelves, goods and checkout queues, and saves what every cupboard holds.
/// </summary>
public sealed partial class Store : Component, ISavable, IStoreState
{
    public Transform? CupboardsParent { get; set; }
    public Transform? CheckoutsParent { get; set; }
    public Transform? DecorationsParent { get; set; }
    public Transform? OtherParent { get; set; }

    public List<IStoreCheckout> checkouts { get; private set; } = new();
    public List<DecorationFurniture> decorationsFurniture { get; private set; } = new();
    public List<Furniture.Furniture> otherFurniture { get; private set; } = new();

    /// <summary>The walkable surface of the floor, rebuilt whole and at once when the building or its furniture changes.</summary>
    public NavigationSurface? NavMesh { get; set; }
    public bool opened { get; private set; }
    /// <summary>The open/closed sign at the door.</summary>
    public OpenShop? OpenBadge { get; set; }
    /// <summary>Every buyable section, in the order the shop lists them.</summary>
    public List<SectionData> AllSections { get; set; } = new();
    /// <summary>Where the section list goes once the save is loaded.</summary>
    public ISectionList? SectionsScreen { get; set; }

    public Transform? ShootingRangePlayerPosition { get; set; }
    public Transform? ShootingRangePlayerEndPosition { get; set; }
    public Transform? DoorPoint { get; set; }
    public int boughtSections { get; set; }

    bool loaded;

    /// <summary>Raised once for every section bought, before the enlargement plays.</summary>
    public event Action? OnNewSectionBought;

    public bool Opened => opened;
    public bool FirstCheckoutOccupiedByWorker => checkouts.Count > 0 && checkouts[0].IsOccupiedByWorker;

    protected override void Awake()
    {
        checkouts = Collect<IStoreCheckout>(CheckoutsParent);
        decorationsFurniture = Collect<DecorationFurniture>(DecorationsParent);
        otherFurniture = Collect<Furniture.Furniture>(OtherParent);
        CollectCupboards();
        DataSaver.OnDataLoaded += OnDataLoaded;
    }

    // The game core asks the building whether it is open and closes it at the day's end.
    protected override void Start()
    {
        if (GameManager.Instance is { } game) game.Seams.Store = this;
    }

    protected override void OnDestroy() => DataSaver.OnDataLoaded -= OnDataLoaded;

    static List<T> Collect<T>(Transform? parent) where T : class =>
        parent == null ? new List<T>() : parent.Node.GetComponentsInChildren<T>();

    void OnDataLoaded()
    {
        if (loaded) return;
        loaded = true;
        opened = DataSaver.Instance?.GetShopOpen() ?? false;
        OpenBadge?.ShowOpened(opened);
        SectionsScreen?.InitSections(AllSections);
    }

    public void SetOpen(bool fl)
    {
        opened = fl;
        DataSaver.Instance?.SetShopOpen(fl);
    }

    public void Close()
    {
        SetOpen(false);
        OpenBadge?.ShowOpened(false);
    }

    public bool IsOpen() => opened;

    public List<IStoreCheckout> GetCheckouts() => checkouts;

    /// <summary>The checkout with the shortest queue, the first of equals; none when even that queue is full.</summary>
    public IStoreCheckout? GetBestCheckout(System.Numerics.Vector3 position)
    {
        IStoreCheckout? best = null;
        foreach (var checkout in checkouts)
            if (best == null || checkout.GetQueueLength() < best.GetQueueLength()) best = checkout;
        return best == null || best.HasMaxQueue() ? null : best;
    }

    public void RemoveFromCheckout(Component client)
    {
        foreach (var checkout in checkouts)
            if (checkout.ClientExist(client)) checkout.RemoveFromQueue(client);
    }

    public void UpdateNavmesh() => NavMesh?.Rebuild();
}
