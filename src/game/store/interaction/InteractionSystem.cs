using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Singletons;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Interaction.Seams;
using Quillvane.PelloranGame.UI;

namespace Quillvane.PelloranGame.Store.Interaction;

/// <summary>
/// The player's hands and eyes. Each frame it aims a ray through the middle of the view, makes what it meets the focus,
/// highlights it and shows its hint; it turns taps on the world into uses of the focus; it carries at most one object in
/// front of the camera; and it carries out the verbs of the on-screen action buttons.
/// </summary>
public sealed partial class InteractionSystem : Singleton<InteractionSystem>, IUpdatable, IActionPerformer, IWorldInteractionLock
{
    public const int InteractionLayer = InteractionLayers.Interactable;
    public const int InteractionLayerMask = 1 << InteractionLayer;
    public const int SmallInteractableLayer = 10;
    public const int SmallInteractableLayerMask = 1 << SmallInteractableLayer;
    const float DefaultPressScope = 20f;

    /// <summary>How far in pixels a pointer may drift during a long press.</summary>
    public static float PressScope { get => pressScope.Value; set => pressScope.Value = value; }
    static readonly WorldStatic<float> pressScope = new(static () => DefaultPressScope);

    /// <summary>Origin of the aim ray: the camera.</summary>
    public Transform? RayStart { get; set; }
    /// <summary>The point the aim ray passes through; its object is the visible aim dot.</summary>
    public Transform? RayPoint { get; set; }
    public float InteractionDistance { get; set; } = 30f;
    /// <summary>Marker used while a furniture piece is dragged into place.</summary>
    public Transform? placingHint { get; set; }
    /// <summary>For tap rays through the pointer; the main camera when unset.</summary>
    public Camera? PlayerCamera { get; set; }
    /// <summary>The hand: held objects ride as its children.</summary>
    public Transform? GrabPosition { get; set; }
    public float grabTime { get; set; } = 0.3f;
    public bool changeGrabbedObjectLayer { get; set; } = true;

    /// <summary>One action asset per verb.</summary>
    public List<ActionData> objectActions { get; set; } = Enum.GetValues<ActionType>().Select(ActionData.For).ToList();
    readonly Dictionary<ActionType, ActionData> actionsMap = new();

    /// <summary>The heads-up display; the game manager's when unset.</summary>
    public MainUIManager? Hud
    {
        get => hud ?? GameManager.Instance?.mainUIManager;
        set => hud = value;
    }
    MainUIManager? hud;

    /// <summary>The player's body, once there is one.</summary>
    public IPlayerHands? Player { get; set; }
    public IPlayerEffects? Effects { get; set; }
    /// <summary>Where thrown and let-go objects are filed; their parent before the grab when unset.</summary>
    public Node? CardboxParent { get; set; }

    bool inputLocked;
    bool aimShowing = true;

    public event Action<ActionType>? OnActionDone;
    public event Action<GrabbedObject>? OnObjectGrabbed;
    public event Action<GrabbedObject>? OnGrabbedThrowed;

    public bool InputLocked => inputLocked;
    public bool AimShowing => aimShowing;

    protected override void OnCreated()
    {
        foreach (var action in objectActions) actionsMap[action.ActionType] = action;
    }

    protected override void Start()
    {
        pressScope.Set(World, World.Screen.Width / 100f);
        // The game core locks and unlocks the world's interaction through its seam.
        if (GameManager.Instance is { } game) game.Seams.Interaction = this;
    }

    public void Update()
    {
        if (inputLocked) return;
        if (aimShowing) AimCheck();
        TapCheck();
    }

    public ActionData? GetAction(ActionType actionType) => actionsMap.GetValueOrDefault(actionType);

    public void LockInput(bool flag)
    {
        World.Log.Info($"LOCK INPUT: {flag}");
        inputLocked = flag;
    }

    public void ShowAim(bool flag)
    {
        aimShowing = flag;
        RayPoint?.Node.SetActive(flag);
    }

    public void ShowInteractionInfo(string info, string extraInfo)
    {
        World.Log.Info("Showing action info: " + info);
        Hud?.ShowInteractionInfo(info, extraInfo, false);
    }

    public void HideInteractionInfo() => Hud?.HideInteractionInfo();
}
