using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Singletons;

namespace Quillvane.PelloranGame.Input;

/// <summary>
/// The input front: the movement and look values that the first-person body reads once a frame. Looking comes from
/// the "Rotate" stick or from drags on the look area; a drag is smoothed halfway towards each new step and consumed
/// by the first read after it.
/// </summary>
public sealed class PlayerInputSystem : Singleton<PlayerInputSystem>
{
    /// <summary>Raised with true when the drag-only look layout comes into use, false for the standard one.</summary>
    public static event Action<bool> e_OnControllerTypeChanged { add => onControllerTypeChanged.Value += value; remove => onControllerTypeChanged.Value -= value; }
    static readonly WorldStatic<Action<bool>?> onControllerTypeChanged = new(static () => delegate { });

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

    /// <summary>The look value of this frame: the stick's, unless a drag is pending (or the layout looks by drags alone).</summary>
    public Vector2 GetPlayerRotationInput()
    {
        if (!IsAlternativeRotationControllerEnabled && customPlayerRotation.LengthSquared() < 1e-10f)
            return Inputs.Player.Rotate.ReadValue<Vector2>();
        var pending = customPlayerRotation;
        customPlayerRotation = Vector2.Zero;
        return pending;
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
        customPlayerRotation += (delta * innerRotationFactor * DragRotationFactor - customPlayerRotation) * 0.5f;
}
