using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Singletons;

namespace Quillvane.PelloranGame.Input;

/// <summary>
/// The input front: the movement and look values that the first-person body reads once a frame. Looking comes from
/// the "Rotate" stick or from drags on the look area; a drag's steps add up until the first read after them.
/// </summary>
public sealed class PlayerInputSystem : Singleton<PlayerInputSystem>
{
    /// <summary>Raised with true when the drag-only look layout comes into use, false for the standard one.</summary>
    public static event Action<bool> e_OnControllerTypeChanged { add => onControllerTypeChanged.Value += value; remove => onControllerTypeChanged.Value -= value; }
    static readonly WorldStatic<Action<bool>?> onControllerTypeChanged = new(static () => delegate { });

    // The frame a drag is turned over, whatever the frame time: a drag is a distance, not a rate.
    const float NominalFrame = 1f / 60f;
    // Each drag step's share: what moving halfway from an empty pending value gives one step, so one step a frame at
    // 60 frames a second turns the view exactly as the smoothing did.
    const float DragStepShare = 0.5f;

    float baseRotationAngle = 120f;
    float innerRotationFactor = 1f;
    Vector2 customPlayerRotation;

    public Inputs Inputs { get; private set; } = null!;

    /// <summary>True while the alternative layout is in use: the look value then comes only from drags.</summary>
    public bool IsAlternativeRotationControllerEnabled { get; private set; }

    /// <summary>Extra gain for looking by drag.</summary>
    public float DragRotationFactor { get; set; } = 1.3f;

    /// <summary>Degrees per second of look at full input.</summary>
    public float BaseRotationAngle { init => baseRotationAngle = value; }

    public float InnerRotationFactor => innerRotationFactor;
    public float RotationInputSensitivity => baseRotationAngle * innerRotationFactor;

    /// <summary>The look drag still waiting to be read.</summary>
    public Vector2 CustomPlayerRotation => customPlayerRotation;

    protected override void OnCreated()
    {
        if (!IsAlive) return;
        Inputs = new Inputs(InputSystem.Of(World));
        Inputs.Enable();
    }

    protected override void Start() =>
        ControllerRotationAreaUI.e_OnPlayerRotationControllerDrag += OnPlayerRotationControllerDrag;

    protected override void OnDestroy()
    {
        ControllerRotationAreaUI.e_OnPlayerRotationControllerDrag -= OnPlayerRotationControllerDrag;
        if (Instance == this) Inputs.Dispose();
    }

    public Vector2 GetPlayerMovementInput() => Inputs.Player.Move.ReadValue<Vector2>();

    /// <summary>
    /// The look value of this frame, which the body turns by times the frame time: the stick's, unless a drag is
    /// pending (or the layout looks by drags alone). A pending drag comes as the value that turns it in full over this
    /// frame as if the frame lasted 1/60 s, so the angle follows the drag's length alone, not its speed or the frame
    /// rate (a mouse brings several steps in one frame, and a window's frame time varies with the view).
    /// </summary>
    public Vector2 GetPlayerRotationInput()
    {
        if (!IsAlternativeRotationControllerEnabled && customPlayerRotation.LengthSquared() < 1e-10f)
            return Inputs.Player.Rotate.ReadValue<Vector2>();
        var pending = customPlayerRotation;
        customPlayerRotation = Vector2.Zero;
        float dt = World.Time.DeltaTime;
        return dt > 0 ? pending * (NominalFrame / dt) : Vector2.Zero;
    }

    public void ChangeRotationSensitivity(float newFactor) => innerRotationFactor = newFactor;

    public void ChangeControllerType(bool alternate)
    {
        IsAlternativeRotationControllerEnabled = alternate;
        onControllerTypeChanged.In(World)?.Invoke(alternate);
    }

    /// <summary>Switches the whole action asset on or off.</summary>
    public void HandleInputs(bool enabled)
    {
        if (enabled) Inputs.Enable();
        else Inputs.Disable();
    }

    public void OnPlayerRotationControllerDrag(Vector2 delta) =>
        customPlayerRotation += delta * innerRotationFactor * DragRotationFactor * DragStepShare;
}
