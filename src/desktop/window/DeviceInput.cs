using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Raylib_cs;

namespace Quillvane.PelloranGame.Desktop.Window;

/// <summary>
/// Each frame: the window's size, its focus, the keys pressed and released, pointer moves, pointer buttons and the
/// scroll wheel, queued into the world's input as the engine's events (positions in pixels from the bottom left).
/// </summary>
sealed class DeviceInput : IDisposable
{
    readonly WindowHost host;
    readonly RawPointerButtons? buttons;
    readonly List<KeyboardKey> held = new();
    Vector2 lastPointer = new(float.NaN);
    bool focused = true;

    public DeviceInput(WindowHost host, nint display)
    {
        this.host = host;
        buttons = RawPointerButtons.TryOpen(display);
    }

    public void Pump(World world)
    {
        int width = host.Width, height = host.Height;
        world.Screen.Resize(width, height);
        PumpFocus(world);
        PumpKeys(world);
        world.Input.PointerInside = Raylib.IsCursorOnScreen();
        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        // Raw presses and releases carry where they happened, so they come before the move to where the pointer is
        // now: a press followed by a move within one frame is a drag from the press.
        if (buttons != null) buttons.Drain(world.Input, Raylib.GetWindowPosition(), width, height);
        if (pointer != lastPointer)
        {
            lastPointer = pointer;
            world.Input.Queue(new PointerEvent(PointerPhase.Move, pointer));
        }
        if (buttons == null) PollButtons(world.Input, pointer);
        // The window library adds up the wheel's turns between frames, so a quick flick is not lost.
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0 || wheel.Y != 0) world.Input.Queue(new ScrollEvent(pointer, new Vector2(wheel.X, wheel.Y)));
    }

    void PumpFocus(World world)
    {
        bool now = Raylib.IsWindowFocused();
        if (now == focused) return;
        focused = now;
        if (now) { world.SetFocus(true); return; }
        world.SetFocus(false);
        world.Input.ReleaseAll();
        held.Clear();
        buttons?.ReleaseAll();
    }

    void PumpKeys(World world)
    {
        var input = world.Input;
        // Presses come from the window library's queue, so a tap shorter than a frame is still seen.
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (k == KeyboardKey.F11) { ToggleFullScreen(world); continue; }
            var key = KeyMap.ToEngine(k);
            if (key == Key.None || held.Contains(k)) continue;
            held.Add(k);
            input.Queue(new KeyEvent(key, Down: true));
        }
        for (int i = held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyDown(held[i])) continue;
            input.Queue(new KeyEvent(KeyMap.ToEngine(held[i]), Down: false));
            held.RemoveAt(i);
        }
    }

    // Used only where raw events are missing; short clicks can be lost here.
    readonly bool[] polled = new bool[3];
    static readonly MouseButton[] PolledButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    void PollButtons(InputState input, Vector2 pointer)
    {
        for (int b = 0; b < 3; b++)
        {
            bool down = Raylib.IsMouseButtonDown(PolledButtons[b]);
            if (down == polled[b]) continue;
            polled[b] = down;
            input.Queue(new PointerEvent(down ? PointerPhase.Down : PointerPhase.Up, pointer, b));
        }
    }

    // Borderless full screen keeps the desktop's resolution, so leaving it never changes the monitor's mode.
    static void ToggleFullScreen(World world)
    {
        Raylib.ToggleBorderlessWindowed();
        world.Screen.FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    public void Dispose() => buttons?.Dispose();
}
