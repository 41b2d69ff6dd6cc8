using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Input;

/// <summary>
/// A control drawn or felt on the screen that writes a 2D value into a device control at its path, so that actions
/// bound to that control read it as if a real stick had moved. Disabling the control lets its value go to zero.
/// </summary>
public abstract class OnScreenControl : Component
{
    StickControl? control;
    InputSystem? system;

    /// <summary>The control it drives, such as <c>&lt;Gamepad&gt;/leftStick</c>.</summary>
    public abstract string ControlPath { get; set; }

    protected InputSystem Input => system ??= InputSystem.Of(World);

    protected override void OnEnable()
    {
        control = Input.Control(ControlPath) as StickControl;
        if (control == null) World.Log.Warning($"{this}: '{ControlPath}' is no control that can be written");
        Input.Register(this);
    }

    protected override void OnDisable()
    {
        SendValueToControl(Vector2.Zero);
        Input.Unregister(this);
        control = null;
    }

    protected void SendValueToControl(Vector2 value) => control?.Write(value);

    /// <summary>Runs each frame before the frame's fingers are handed out and controls take their values.</summary>
    protected virtual void BeginInputFrame() { }

    internal void RunBeginInputFrame() => BeginInputFrame();
}
