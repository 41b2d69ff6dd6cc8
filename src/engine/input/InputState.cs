using System.Numerics;

namespace Quillvane.Engine.Input;

public enum PointerPhase { Down, Move, Up }

/// <summary>One pointer event as it came from the device. Positions are pixels from the bottom left.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position, int Button = 0, int PointerId = 0);

public readonly record struct KeyEvent(Key Key, bool Down);

/// <summary>A turn of the scroll wheel over a point (pixels from the bottom left): notches, positive up and right.</summary>
public readonly record struct ScrollEvent(Vector2 Position, Vector2 Notches);

/// <summary>
/// Input of the current frame. The host queues events as they come (<see cref="Queue(PointerEvent)"/>); the world
/// takes them at the start of the frame, so a press and release that land in one frame are both seen.
/// </summary>
public sealed class InputState
{
    readonly List<PointerEvent> queuedPointer = new();
    readonly List<KeyEvent> queuedKeys = new();
    readonly List<ScrollEvent> queuedScrolls = new();
    readonly List<PointerEvent> framePointer = new();
    readonly List<KeyEvent> frameKeys = new();
    readonly List<ScrollEvent> frameScrolls = new();
    readonly HashSet<Key> held = new();
    readonly HashSet<Key> pressed = new();
    readonly HashSet<Key> released = new();
    readonly bool[] buttons = new bool[3];

    public Vector2 PointerPosition { get; private set; }
    public bool PointerInside { get; set; } = true;

    /// <summary>Pointer events of this frame, in order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => framePointer;
    public IReadOnlyList<KeyEvent> KeyEvents => frameKeys;
    /// <summary>Scroll-wheel turns of this frame, in order.</summary>
    public IReadOnlyList<ScrollEvent> ScrollEvents => frameScrolls;

    /// <summary>
    /// Raised each frame once the frame's events are taken, before physics and updates: devices built on these events
    /// (fingers, keys read as controls, actions) settle here, so everything that updates reads this frame's input.
    /// </summary>
    public event Action? FrameBegun;

    public void Queue(PointerEvent e) { lock (queuedPointer) queuedPointer.Add(e); }
    public void Queue(KeyEvent e) { lock (queuedPointer) queuedKeys.Add(e); }
    public void Queue(ScrollEvent e) { lock (queuedPointer) queuedScrolls.Add(e); }

    public bool IsHeld(Key key) => held.Contains(key);
    public bool WasPressed(Key key) => pressed.Contains(key);
    public bool WasReleased(Key key) => released.Contains(key);
    public bool IsButtonHeld(int button = 0) => button is >= 0 and < 3 && buttons[button];

    internal void BeginFrame()
    {
        framePointer.Clear();
        frameKeys.Clear();
        frameScrolls.Clear();
        lock (queuedPointer)
        {
            framePointer.AddRange(queuedPointer);
            frameKeys.AddRange(queuedKeys);
            frameScrolls.AddRange(queuedScrolls);
            queuedPointer.Clear();
            queuedKeys.Clear();
            queuedScrolls.Clear();
        }
        foreach (var e in framePointer)
        {
            PointerPosition = e.Position;
            if (e.Button is >= 0 and < 3 && e.Phase != PointerPhase.Move) buttons[e.Button] = e.Phase == PointerPhase.Down;
        }
        foreach (var k in frameKeys)
        {
            if (k.Down) { if (held.Add(k.Key)) pressed.Add(k.Key); }
            else if (held.Remove(k.Key)) released.Add(k.Key);
        }
        FrameBegun?.Invoke();
    }

    internal void EndFrame()
    {
        pressed.Clear();
        released.Clear();
    }

    /// <summary>Forgets held keys and buttons, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        foreach (var k in held) released.Add(k);
        held.Clear();
        Array.Clear(buttons);
    }
}

public enum Key
{
    None, W, A, S, D, Q, E, R, F, G, Space, LeftShift, LeftControl, Escape, Enter, Tab, Backspace,
    Up, Down, Left, Right, F11, Digit1, Digit2, Digit3, Digit4, Digit5,
    Digit6, Digit7, Digit8, Digit9, Digit0, Period,
}
