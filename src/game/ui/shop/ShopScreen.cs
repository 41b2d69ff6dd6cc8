using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.UI.Shop.Lists;

namespace Quillvane.PelloranGame.UI.Shop;

/// <summary>
/// The store computer's shop: main tabs over the lists of everything the store can buy, built once from the content
/// when the game loads and afterwards only brought up to date. Goods, furniture and decorations go into one cart paid
/// at the cart bar and delivered later; licences and sections are bought at once. The screen lies over the store and
/// never becomes the display's current screen; opening it while hidden starts a new empty cart.
/// </summary>
public sealed class ShopScreen : BaseUIScreen, IShopScreenLists
{
    /// <summary>Main toggle 0 shows the shop's lists, main toggle 2 the bank.</summary>
    public const int ShopTab = 0, BankTab = 2;
    /// <summary>Screens narrower than this (width over height) show the content a little smaller.</summary>
    public const float NarrowScreenRatio = 1.7666667f, NarrowScreenScale = 0.85f;

    public ProductStoreView? ProductStoreView { get; set; }
    public ProductStoreView? VehiclesStoreView { get; set; }
    public ProductStoreView? FurnitureStoreView { get; set; }
    public FurnitureSortEntries? FurnitureStoreViewSort { get; set; }
    public ProductStoreView? DecorationsStoreView { get; set; }
    public LicenceStoreView? LicenseStoreView { get; set; }
    public BuyableListView? SectionsView { get; set; }

    /// <summary>The main tab buttons, in order.</summary>
    public Node[] MainTabs { get; set; } = [];
    public ToggleGroup togs { get; set; } = new();
    public ToggleGroup managementTogs { get; set; } = new();
    public UiRect? ContentToScaleOnIpad { get; set; }

    /// <summary>Set when one of the open operations showed the screen; then closing it hides it and gives the store back.</summary>
    public bool hideOnlyMe { get; private set; }

    protected override void Start()
    {
        var screen = World.Screen;
        if (ContentToScaleOnIpad != null && (float)screen.Width / screen.Height < NarrowScreenRatio)
            ContentToScaleOnIpad.Scale = NarrowScreenScale;
    }

    // ---- opening and closing ----

    public void ShowShop() => OpenOn(togs, ShopTab);

    public void ShowBank() => OpenOn(togs, BankTab);

    public void ShowAlbum() => OpenOn(togs, BankTab);

    public void ShowFuelSupplies()
    {
        ShowShop();
        ForceManagementTab(0);
    }

    void OpenOn(ToggleGroup group, int tab)
    {
        if (!IsVisible())
        {
            Show();
            hideOnlyMe = true;
        }
        group.SetOn(tab);
    }

    public void ForceTab(int index) => togs.SetOn(index);

    public void ForceManagementTab(int index) => managementTogs.SetOn(index);

    /// <summary>Opens on a new empty cart, every list at its top and the section cards up to date.</summary>
    public override void Show()
    {
        hideOnlyMe = false;
        ProductStoreView?.Refresh();
        VehiclesStoreView?.Refresh();
        FurnitureStoreView?.ResetView();
        DecorationsStoreView?.ResetView();
        SectionsView?.UpdateState();
        base.Show();
        ShopFeedback.Play(UIClipType.SHOW_SHOP);
    }

    /// <summary>The close control: opened over the store, the screen hides and the store takes the input again.</summary>
    public void Close()
    {
        if (hideOnlyMe)
        {
            hideOnlyMe = false;
            Hide();
            ShopFeedback.Game.Seams.Interaction?.LockInput(false);
            return;
        }
        ShopFeedback.Game.ShowInGame();
    }

    /// <summary>Away on a trip only the bank and the tabs after the first two can be chosen.</summary>
    public void DisableNotBankTabs()
    {
        for (int i = 0; i < 2 && i < MainTabs.Length; i++) MainTabs[i].SetActive(false);
    }

    public void EnableAllTabs()
    {
        foreach (var tab in MainTabs) tab.SetActive(true);
    }

    // ---- the lists, built once ----

    public void InitStoreProducts(IReadOnlyList<ProductData> products) => ProductStoreView?.PopulateWithProducts(products);

    public void InitFurnitureProducts(IReadOnlyList<FurnitureData> furniture)
    {
        FurnitureStoreView?.PopulateWithProducts(furniture);
        FurnitureStoreViewSort?.SortFurnitureEntries();
    }

    public void InitDecorationsProducts(IReadOnlyList<FurnitureData> decorations) =>
        DecorationsStoreView?.PopulateWithProducts([.. decorations.OrderBy(d => d.Order).ThenBy(d => d.productId)]);

    public void InitLicesnes(IReadOnlyList<ProductLicenseData> licences) => LicenseStoreView?.PopulateWithProducts(licences);

    public void InitSections(IReadOnlyList<SectionData> sections) => SectionsView?.Init(sections);

    public void InitVehiclesProducts(IReadOnlyList<ProductData> vehicles) => VehiclesStoreView?.PopulateWithProducts(vehicles);

    // ---- after a licence is bought ----

    public void RefreshStoreProducts(IReadOnlyList<ProductData> products) => ProductStoreView?.RefreshProductStates(products);

    public void RefreshVehiclesProducts(IReadOnlyList<ProductData> products) => VehiclesStoreView?.RefreshProductStates(products);

    public void RefreshFurnitureProducts()
    {
        FurnitureStoreView?.RefreshProductStates();
        FurnitureStoreViewSort?.SortFurnitureEntries();
    }

    public void RefreshDecorationsProducts() => DecorationsStoreView?.RefreshProductStates();
}
