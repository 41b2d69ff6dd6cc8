using Quillvane.Engine.Hosting;
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Clock;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Singletons;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Interaction.Seams;

namespace Quillvane.PelloranGame.Store.Hub;

/// <summary>
/// The hub of the store scene: it makes the boxes, cash, cards, price tags and info labels other parts need from
/// their templates, keeps the registry of the tags on the shelves, dims the lights as the opening hours pass, keeps
/// tags out of the aim while the player holds something, and saves and restores the loose boxes.
/// </summary>
public sealed partial class Environment : Singleton<Environment>, ISavable, IStoreOpenSwitch, IStoreGoods
{
    /// <summary>The store building.</summary>
    public Building.Store? Store { get; set; }
    /// <summary>The parent of every loose box.</summary>
    public ObjectSpawner? CardboxSpawner { get; set; }
    public Func<Node>? PricePrefab { get; set; }
    public Func<Node>? CashPrefab { get; set; }
    public Func<Node>? InfoPrefab { get; set; }
    public Func<Node>[] CardPrefabs { get; set; } = [];
    /// <summary>The tints of a furniture piece being placed, where it may be set down and where it may not.</summary>
    public Rgba PlacingFurnitureMaterial { get; set; } = new(120, 220, 120);
    public Rgba PlacingFailFurnitureMaterial { get; set; } = new(230, 90, 80);

    readonly Dictionary<ProductData, List<PriceLabel>> priceLabels = new();
    InteractionSystem? hands;
    FurnitureManager? furniture;
    GameTimeManager? clock;

    public IReadOnlyDictionary<ProductData, List<PriceLabel>> PriceLabels => priceLabels;

    protected override void Start()
    {
        clock = GameTimeManager.Instance;
        if (clock != null) clock.OnDayTimeChanged += UpdateToTime;
        furniture = FurnitureManager.Instance;
        if (furniture != null) furniture.OnNewFurniturePlaced += OnNewFurniturePlaced;
        hands = InteractionSystem.Instance;
        if (hands == null) return;
        hands.OnObjectGrabbed += OnObjectGrabbed;
        hands.OnGrabbedThrowed += OnGrabbedThrowed;
    }

    protected override void OnDestroy()
    {
        if (clock != null) clock.OnDayTimeChanged -= UpdateToTime;
        if (furniture != null) furniture.OnNewFurniturePlaced -= OnNewFurniturePlaced;
        if (hands == null) return;
        hands.OnObjectGrabbed -= OnObjectGrabbed;
        hands.OnGrabbedThrowed -= OnGrabbedThrowed;
    }

    void OnObjectGrabbed(GrabbedObject _) => TurnPriceColliders(false);
    void OnGrabbedThrowed(GrabbedObject _) => TurnPriceColliders(true);

    // A piece out of its box: the store files it, customers walk round it, and the box it came in leaves the saved list.
    void OnNewFurniturePlaced(Furniture.Furniture piece, bool isNew)
    {
        Store?.AddNewFurnitureIfNeeded(piece);
        Store?.UpdateNavmesh();
        SaveCardboxes(false);
    }

    // ---- objects made from templates ----

    /// <summary>A copy of the box template at a random spawn point, filled with <paramref name="num"/> units.</summary>
    public CardboxGeneral? SpawnCardbox(Func<Node> template, GeneralProduct product, int num)
    {
        if (!CardboxSpawner.Exists()) return Fill(World.Instantiate(template), product, num);
        return Fill(CardboxSpawner!.SpawnObject(template), product, num);
    }

    /// <summary>The same, at the point's position.</summary>
    public CardboxGeneral? SpawnCardbox(Func<Node> template, GeneralProduct product, int num, Transform point)
    {
        if (!CardboxSpawner.Exists())
        {
            var node = World.Instantiate(template);
            node.Transform.Position = point.Position;
            return Fill(node, product, num);
        }
        return Fill(CardboxSpawner!.SpawnObject(template, point.Position), product, num);
    }

    /// <summary>One full box of the product.</summary>
    public CardboxGeneral? SpawnSingleCardbox(GeneralProduct pd) =>
        pd.CardboxPrefab is { } template ? SpawnCardbox(template, pd, pd.boxNumber) : null;

    CardboxGeneral? Fill(Node node, GeneralProduct product, int num)
    {
        var box = node.GetComponent<CardboxGeneral>();
        if (box == null)
        {
            World.Log.Error($"the box template '{node.Name}' has no box on it");
            return null;
        }
        box.Init(product, num);
        return box;
    }

    public Node? CreateCash() => CashPrefab is { } t ? World.Instantiate(t) : null;

    /// <summary>A copy of one of the payment-card templates, each as likely.</summary>
    public Node? CreateCard()
    {
        if (CardPrefabs.Length == 0) return null;
        int index = Math.Min((int)(World.Random.Value() * CardPrefabs.Length), CardPrefabs.Length - 1);
        return World.Instantiate(CardPrefabs[index]);
    }

    public Node? CreatePrice() => PricePrefab is { } t ? World.Instantiate(t) : null;

    /// <summary>A floating info label at the position, unturned; its text and what it faces are set by the caller.</summary>
    public Node? CreateInfo(Vector3 position)
    {
        if (InfoPrefab is not { } t) return null;
        var node = World.Instantiate(t);
        node.Transform.Position = position;
        node.Transform.Rotation = Quaternion.Identity;
        return node;
    }

    // ---- the price-tag registry ----

    public void AddPriceLabel(ProductData pd, PriceLabel pl)
    {
        if (!priceLabels.TryGetValue(pd, out var list)) priceLabels[pd] = list = new List<PriceLabel>();
        list.Add(pl);
    }

    public void RemovePriceLabel(ProductData pd, PriceLabel pl)
    {
        if (priceLabels.TryGetValue(pd, out var list)) list.Remove(pl);
    }

    /// <summary>Every tag of the product shows the new price.</summary>
    public void UpdatePrices(ProductData pd, float val)
    {
        if (!priceLabels.TryGetValue(pd, out var list)) return;
        foreach (var tag in list)
            if (tag.Exists()) tag.UpdatePrice(val);
    }

    /// <summary>Switches every registered tag's touch area.</summary>
    public void TurnPriceColliders(bool flag)
    {
        foreach (var list in priceLabels.Values)
            foreach (var tag in list)
                if (tag.Exists()) tag.SetColliderEnabled(flag);
    }

    // ---- the store ----

    public bool IsSupermarketOpen() => Store?.opened ?? false;

    public void SetSupermarketOpen(bool flag) => Store?.SetOpen(flag);

    public void AddNewFurnitureIfNeeded(Furniture.Furniture piece) => Store?.AddNewFurnitureIfNeeded(piece);

    /// <summary>Whether anything is left to sell: a shelf part with goods, or a customer queuing at a checkout.</summary>
    public bool AreMoreProductsToCheckout()
    {
        int full = Store?.GetFullCupboardParts().Count ?? 0;
        World.Log.Info("full shelves " + full);
        if (full != 0) return true;
        if (Store == null) return false;
        foreach (var checkout in Store.GetCheckouts())
            if (checkout.GetQueueLength() > 0) return true;
        return false;
    }
}
