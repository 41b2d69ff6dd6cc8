using System.Numerics;

namespace Quillvane.Engine.Input;

/// <summary>
/// One control of a device, addressed by a path such as <c>&lt;Keyboard&gt;/w</c> or <c>&lt;Gamepad&gt;/leftStick</c>.
/// Its <see cref="Value"/> is settled once a frame, before anything updates, and holds still for the rest of the frame.
/// A key reads 1 in x while pressed.
/// </summary>
public abstract class InputControl(string path, string device)
{
    public string Path { get; } = path;
    /// <summary>The device part of the path, without the angle brackets.</summary>
    public string Device { get; } = device;
    public Vector2 Value { get; private protected set; }

    /// <summary>Takes this frame's value.</summary>
    internal abstract void Settle(InputState input);
}
