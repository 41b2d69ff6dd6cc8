using System.Numerics;

namespace Quillvane.Engine.Input;

/// <summary>A keyboard key as a control. A key tapped and let go within one frame still reads as pressed for that frame.</summary>
public sealed class KeyControl(string path, Key key) : InputControl(path, "Keyboard")
{
    public Key Key { get; } = key;

    internal override void Settle(InputState input) =>
        Value = input.IsHeld(Key) || input.WasPressed(Key) ? Vector2.UnitX : Vector2.Zero;
}
