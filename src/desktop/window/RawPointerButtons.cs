using System.Numerics;
using Quillvane.Engine.Input;

namespace Quillvane.PelloranGame.Desktop.Window;

/// <summary>
/// Pointer buttons read from the X server's raw device events on a connection of our own. The window library only
/// polls button state once a frame, so a press and release that land in one frame would be lost; raw events keep
/// both halves of every click. Each is paired with the pointer's position at the time of the press or release, from
/// the server's motion history (a drag that starts within the frame of its press keeps its first step), and made
/// relative to the window's client area.
/// </summary>
sealed unsafe class RawPointerButtons : IDisposable
{
    readonly nint display;
    readonly nint root;
    readonly int opcode;
    readonly bool[] down = new bool[3];
    readonly byte* eventBuffer = (byte*)System.Runtime.InteropServices.NativeMemory.AllocZeroed(X11.EventSize);

    RawPointerButtons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        root = X11.XDefaultRootWindow(display);
    }

    /// <summary>
    /// Takes over the connection and selects raw button events on the root window; null (the connection closed) when
    /// the server lacks them.
    /// </summary>
    public static RawPointerButtons? TryOpen(nint display)
    {
        if (display == 0) return null;
        // From 2.1 on, raw events reach the root window even while another client holds the implicit grab of a press.
        int major = 2, minor = 2;
        if (X11.XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
            || X11.XIQueryVersion(display, ref major, ref minor) != 0)
        {
            X11.XCloseDisplay(display);
            return null;
        }
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[X11.XIRawButtonPress >> 3] |= (byte)(1 << (X11.XIRawButtonPress & 7));
        bits[X11.XIRawButtonRelease >> 3] |= (byte)(1 << (X11.XIRawButtonRelease & 7));
        var mask = new X11.XIEventMask { DeviceId = X11.XIAllMasterDevices, MaskLength = 4, Mask = bits };
        X11.XISelectEvents(display, X11.XDefaultRootWindow(display), &mask, 1);
        X11.XFlush(display);
        return new RawPointerButtons(display, opcode);
    }

    /// <summary>Queues every press and release since the last call; never waits for the server.</summary>
    public void Drain(InputState input, Vector2 windowOrigin, int width, int height)
    {
        while (X11.XPending(display) > 0)
        {
            X11.XNextEvent(display, eventBuffer);
            if (*(int*)eventBuffer != X11.GenericEvent || *(int*)(eventBuffer + X11.CookieExtension) != opcode) continue;
            if (X11.XGetEventData(display, eventBuffer) == 0) continue;
            int type = *(int*)(eventBuffer + X11.CookieEventType);
            byte* data = *(byte**)(eventBuffer + X11.CookieData);
            int detail = *(int*)(data + X11.RawEventDetail);
            nuint time = *(nuint*)(data + X11.RawEventTime);
            X11.XFreeEventData(display, eventBuffer);
            int button = ButtonOf(detail);
            if (button < 0) continue;
            if (type == X11.XIRawButtonPress) Press(input, button, time, windowOrigin, width, height);
            else if (type == X11.XIRawButtonRelease) Release(input, button, time, windowOrigin, height);
        }
    }

    void Press(InputState input, int button, nuint time, Vector2 origin, int width, int height)
    {
        var at = Pointer(time, origin, height, out var x, out var y);
        // Raw events come from anywhere on the screen: a press counts only over our window.
        if (x < 0 || y < 0 || x >= width || y >= height || down[button]) return;
        down[button] = true;
        input.Queue(new PointerEvent(PointerPhase.Down, at, button));
    }

    void Release(InputState input, int button, nuint time, Vector2 origin, int height)
    {
        // A release counts wherever it lands, when the press was ours, so a drag out of the window still ends.
        if (!down[button]) return;
        down[button] = false;
        input.Queue(new PointerEvent(PointerPhase.Up, Pointer(time, origin, height, out _, out _), button));
    }

    /// <summary>Forgets held buttons, as when the window loses focus.</summary>
    public void ReleaseAll() => Array.Clear(down);

    Vector2 Pointer(nuint time, Vector2 origin, int height, out int x, out int y)
    {
        if (!PointerAt(time, out int rootX, out int rootY))
            X11.XQueryPointer(display, root, out _, out _, out rootX, out rootY, out _, out _, out _);
        x = rootX - (int)origin.X;
        y = rootY - (int)origin.Y;
        return new Vector2(x, height - y);
    }

    // Each history entry holds where the pointer stood as a move came: the first move later than the event tells
    // where the event happened. With no later move (or no history kept) the pointer has not moved since.
    bool PointerAt(nuint time, out int rootX, out int rootY)
    {
        rootX = rootY = 0;
        var moves = X11.XGetMotionEvents(display, root, time, 0, out int count);
        if (moves == null) return false;
        bool found = false;
        for (int i = 0; i < count && !found; i++)
        {
            if (moves[i].Time <= time) continue;
            (rootX, rootY, found) = (moves[i].X, moves[i].Y, true);
        }
        X11.XFree(moves);
        return found;
    }

    // X numbers buttons 1 left, 2 middle, 3 right, 4-7 wheel; the engine 0 left, 1 right, 2 middle.
    static int ButtonOf(int detail) => detail switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };

    public void Dispose()
    {
        X11.XCloseDisplay(display);
        System.Runtime.InteropServices.NativeMemory.Free(eventBuffer);
    }
}
