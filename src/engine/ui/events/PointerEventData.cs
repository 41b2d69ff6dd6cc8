using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.UI;

/// <summary>
/// One pointer's state as an event reaches a handler. The system reuses one object per pointer, so a handler that
/// wants to keep a value copies it. Handlers may pass it on to another handler (a stick's knob forwarding its drags
/// to the stick).
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    public int Button { get; internal set; }
    /// <summary>Pixels from the bottom left of the window, as the device reported.</summary>
    public Vector2 ScreenPosition { get; internal set; }
    /// <summary>Canvas reference pixels from the top left.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous event of this pointer, in canvas reference pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The topmost interface node under the pointer now, if any.</summary>
    public Node? Hit { get; internal set; }
    /// <summary>The node that took the press.</summary>
    public Node? PressNode { get; internal set; }
    public bool IsPressed { get; internal set; }
    public bool IsDragging { get; internal set; }
    /// <summary>The wheel's turn of a scroll event, in notches: positive up and right.</summary>
    public Vector2 ScrollDelta { get; internal set; }
}
