using System.Numerics;

namespace Quillvane.Engine.Input;

/// <summary>What an action's notification carries: the action, its phase and its value at that moment.</summary>
public readonly record struct CallbackContext(InputAction Action, InputActionPhase Phase, Vector2 Value)
{
    public bool Started => Phase == InputActionPhase.Started;
    public bool Performed => Phase == InputActionPhase.Performed;
    public bool Cancelled => Phase == InputActionPhase.Cancelled;

    public T ReadValue<T>() where T : struct => InputAction.Convert<T>(Value);
}
