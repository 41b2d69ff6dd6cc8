using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Singletons;
using Quillvane.PelloranGame.Services.Consent;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.UI;

namespace Quillvane.PelloranGame.Core.Startup;

/// <summary>
/// The game core's central manager: it joins the save road and the consent road at start-up, runs the data
/// initialisation in its fixed order, starts the game proper, and saves when the app loses focus. It is also the
/// only road by which the currencies change, pays out finished checkouts, keeps the store level, grants the
/// rewards of videos, keeps the hint about the store's state and ends the day.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>, IFocusListener
{
    public const float WideScreenRatio = 1.8888888f;
    public const float NarrowScreenFov = 80f;

    /// <summary>The heads-up display front.</summary>
    public MainUIManager? mainUIManager;
    public MainUIManager MainUIManager => mainUIManager ?? throw new InvalidOperationException("no heads-up display in the scene");

    /// <summary>The store's opening hours, which the day clock runs between.</summary>
    public GameDataSO gameData = new();
    public GameDataSO GetGameData() => gameData;

    public Camera? MainCam;
    public Camera[] VirtualCams = [];
    public Camera? toolCam;
    public Camera? playerCam;

    /// <summary>Managers still to come, reached through narrow seams until they exist.</summary>
    public GameSeams Seams { get; } = new();

    /// <summary>The game proper has not started yet.</summary>
    public bool ShouldStart = true;
    /// <summary>The consent flow has finished (one of its two events arrived).</summary>
    public bool GDPRCompleted;
    bool dataLoaded;
    /// <summary>The data initialisation has finished.</summary>
    public bool DataLoaded;

    static readonly WorldStatic<Action?> initialized = new(), postInitialized = new();
    public static event Action? Initialized { add => initialized.Value += value; remove => initialized.Value -= value; }
    public static event Action? PostInitialized { add => postInitialized.Value += value; remove => postInitialized.Value -= value; }
    public event Action? OnAnalyticsAdsConsentChanged;

    float SecondsSinceStart => World.Time.RealtimeSinceStartup;
    ILog Log => World.Log;

    protected override void OnCreated()
    {
        SetTargetFrameRate(60);
        Qvn_Usercentrics_Manager.ConsentsChanged += OnConsentChangedOrInitializeWithError;
        Qvn_Usercentrics_Manager.InitializedWithError += OnConsentChangedOrInitializeWithError;
    }

    protected override void Start()
    {
        SetFov();
        InitGame();
        var saver = DataSaver.Instance!;
        saver.e_OnCloudSaveInitialized += OnCloudSaveInitialized;
        saver.StartLoad();
    }

    protected override void OnDestroy()
    {
        if (DataSaver.Instance is { } saver) saver.e_OnCloudSaveInitialized -= OnCloudSaveInitialized;
        DataSaver.OnDataLoaded -= OnDataLoaded;
        Qvn_Usercentrics_Manager.ConsentsChanged -= OnConsentChangedOrInitializeWithError;
        Qvn_Usercentrics_Manager.InitializedWithError -= OnConsentChangedOrInitializeWithError;
        Qvn_Usercentrics_Manager.ConsentsChanged -= OnGDPRChanged;
        UnsubscribeDay();
        UnsubscribeRewards();
    }

    /// <summary>On screens no wider than 17:9 the cameras widen to 80 degrees so the counter stays in view.</summary>
    public void SetFov()
    {
        float ratio = (float)World.Screen.Width / World.Screen.Height;
        Log.Info("HAs ratio: " + ratio + " " + WideScreenRatio);
        if (ratio > WideScreenRatio) return;
        Log.Info("Settgin new FOV");
        foreach (var cam in VirtualCams) cam.FieldOfView = NarrowScreenFov;
        if (toolCam != null) toolCam.FieldOfView = NarrowScreenFov;
    }

    void InitGame()
    {
        DataSaver.OnDataLoaded += OnDataLoaded;
        SubscribeDay();
    }

    public void SetTargetFrameRate(int value) => World.Time.TargetFrameRate = value;
}
