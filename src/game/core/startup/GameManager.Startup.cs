using Quillvane.Engine.Hosting;
using Quillvane.Engine.Timing;
using Quillvane.Engine.Localization;
using Quillvane.PelloranGame.Core.Catalogue;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Services.Consent;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Orders;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.Core.Startup;

public sealed partial class GameManager
{
    async void OnCloudSaveInitialized(bool success)
    {
        await World.Delay(0.1f);
        DataSaver.Instance!.LoadData(false);
    }

    void OnDataLoaded()
    {
        // A new game raises the notification twice; the data initialisation runs once.
        if (dataLoaded) return;
        dataLoaded = true;
        PlayMusic();
        StartRoutine(ScheduledInitGame());
        mainUIManager?.BlackFade?.Hide();
    }

    void PlayMusic() => Seams.Sound?.PlayMusic(MusicType.DEFAULT);

    IEnumerator<object?> ScheduledInitGame()
    {
        Log.Info("Before localization laod " + SecondsSinceStart);
        yield return Wait.Until(() => LocalizationService.Of(World).IsInitialized);
        Log.Info("After localization laod " + SecondsSinceStart);
        InitData();
        UpdateUI();
    }

    /// <summary>The data initialisation, in its fixed order; each manager joins at its place as it arrives.</summary>
    void InitData()
    {
        // Customers, store services, workers and quests join at their places as they arrive.
        var furniture = FurnitureManager.Instance;
        var hub = Environment.Instance;
        furniture?.Init();
        FillShopLists(furniture);
        hub?.Store?.UpdateSize(true, false);
        // The pieces built into the scene go back where they were moved to, with their goods, before the walkable
        // surface is rebuilt round the saved furniture and the loose boxes come back beside them.
        hub?.RestoreSceneCupboards();
        furniture?.SpawnFurnitureObjects();
        hub?.LoadCardboxes();
        OrdersManager.Instance?.InitOrders();
        UpdateTimePassed();
        initialized.In(World)?.Invoke();
        postInitialized.In(World)?.Invoke();
        DataLoaded = true;
    }

    // The shop's lists are built once, from the catalogues, after the furniture has been given its licences.
    void FillShopLists(FurnitureManager? furniture)
    {
        if (mainUIManager?.ShopScreen is not { } shop) return;
        if (ProductManager.Instance is { } catalogue) shop.InitStoreProducts(catalogue.GetAllProducts());
        if (furniture != null)
        {
            shop.InitFurnitureProducts(furniture.AllFurnitureData);
            shop.InitDecorationsProducts(furniture.AllDecorationData);
        }
        if (ProductManager.Instance is { } licences) shop.InitLicesnes(licences.LicensedProducts);
    }

    void UpdateUI()
    {
        UpdateDollars();
        UpdatePremium();
        HandleStoreLevelIncrease();
        OnInitializationDone();
    }

    void OnConsentChangedOrInitializeWithError()
    {
        Qvn_Usercentrics_Manager.ConsentsChanged -= OnConsentChangedOrInitializeWithError;
        Qvn_Usercentrics_Manager.InitializedWithError -= OnConsentChangedOrInitializeWithError;
        OnGDPRDone();
    }

    void OnGDPRDone()
    {
        Log.Info("GDPR DONE! " + SecondsSinceStart);
        InitServices();
        GDPRCompleted = true;
        OnInitializationDone();
    }

    void InitServices()
    {
        Seams.Analytics?.Initialize();
        SubscribeRewards();
        Seams.Advertising?.InitAds();
    }

    /// <summary>
    /// Where the two roads meet, once. The game proper starts only when consent is done and the data initialisation
    /// has ended: starting while it still waits for the texts would show screens over a half-built store.
    /// </summary>
    void OnInitializationDone()
    {
        if (!GDPRCompleted || !DataLoaded || !ShouldStart) return;
        ShouldStart = false;
        Log.Info("first interactive frame at " + SecondsSinceStart + " s of game time");
        var saver = DataSaver.Instance!;
        if (saver.GetGameRuns() != 0)
        {
            Seams.Analytics?.ReportCV(1, false);
            HandleGameStarted(true);
        }
        else
        {
            Seams.Analytics?.ReportCV(0, false);
            Seams.Analytics?.ReportCV(1, false);
            MainUIManager.ShowWelcome();
        }
    }

    /// <summary>The welcome screen's confirm button.</summary>
    public void CofirmWelcomeMessage()
    {
        Seams.Sound?.PlayUIClip(UIClipType.CLICK);
        Seams.Analytics?.ReportDayStart(DataSaver.Instance!.GetDayNumber());
        HandleGameStarted(false);
        Seams.ControlsLesson?.Show();
    }

    void HandleGameStarted(bool showTutorial)
    {
        DataSaver.Instance!.IncreaseGameRuns();
        ShowInGame();
        if (showTutorial) StartRoutine(ScheduledStartTutorial());
        CheckShowMoreProductsInfo(true);
    }

    IEnumerator<object?> ScheduledStartTutorial()
    {
        yield return Wait.Seconds(0.5f);
        ShowTutorial();
    }

    public void ShowInGame()
    {
        Seams.Interaction?.LockInput(false);
        MainUIManager.ShowInGame();
    }

    public void ShowTutorial() => Seams.Tutorial?.ShowTutorial();

    /// <summary>The settings screen's privacy button: listens for a changed consent once, then opens the dialog.</summary>
    public void ShowGDPRFromOptions()
    {
        Qvn_Usercentrics_Manager.ConsentsChanged -= OnGDPRChanged;
        Qvn_Usercentrics_Manager.ConsentsChanged += OnGDPRChanged;
        Seams.Consent?.ShowPrivacy();
    }

    void OnGDPRChanged() => OnAnalyticsAdsConsentChanged?.Invoke();
}
