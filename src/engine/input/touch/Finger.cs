using System.Numerics;

namespace Quillvane.Engine.Input;

/// <summary>One finger on the screen, from down to up. On the desktop the mouse's primary button is finger 0.</summary>
public sealed class Finger(int index)
{
    public int Index { get; } = index;
    public bool IsActive { get; internal set; }
    /// <summary>Pixels from the bottom left.</summary>
    public Vector2 ScreenPosition { get; internal set; }
}
