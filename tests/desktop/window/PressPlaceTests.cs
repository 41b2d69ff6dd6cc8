using System.Numerics;
using System.Runtime.InteropServices;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Input;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Desktop.Window;

namespace Quillvane.PelloranGame.Desktop.Tests.Window;

/// <summary>
/// A real window and a second client that works the pointer as a person's hand does, faster than frames: a press
/// and a move that land in one frame reach the game as a press where it happened, then the move.
/// </summary>
[Collection(VirtualDisplay.Collection)]
public sealed partial class PressPlaceTests
{
    [Fact]
    public void A_press_and_a_move_within_one_frame_come_as_a_press_where_it_happened_and_then_the_move()
    {
        using var display = VirtualDisplay.Ensure();
        if (display.Unavailable) return; // No display and no virtual one to start: no window to press in.
        if (!NativeLibrary.TryLoad("libXtst.so.6", out _)) return; // No test extension's library: no hand to press with.
        nint hand = XOpenDisplay(null);
        Assert.True(hand != 0, "cannot open the display");
        try
        {
            Assert.True(WindowHost.TryOpen(320, 240, out var host, out var error), error);
            using var window = host!;
            using var world = new World(new HostServices { Clock = TimeProvider.System, Log = new RecordingLog(), Files = new MemoryFileStore() });
            var origin = Raylib_cs.Raylib.GetWindowPosition();
            int x = (int)origin.X, y = (int)origin.Y;
            Frame(window, world);
            Move(hand, x + 100, y + 120);
            Frame(window, world);

            Move(hand, x + 100, y + 120);
            XTestFakeButtonEvent(hand, 1, 1, 0);
            XSync(hand, 0);
            Thread.Sleep(5);
            Move(hand, x + 180, y + 120);
            XSync(hand, 0);
            Thread.Sleep(50);
            Frame(window, world);
            XTestFakeButtonEvent(hand, 1, 0, 0);
            XSync(hand, 0);

            var events = world.Input.PointerEvents.Select(e => (e.Phase, e.Position)).ToList();
            Assert.Equal([(PointerPhase.Down, new Vector2(100, 240 - 120)), (PointerPhase.Move, new Vector2(180, 240 - 120))], events);
        }
        finally
        {
            XCloseDisplay(hand);
        }
    }

    // The window library takes in the display's events as a frame is shown; the devices are read after it.
    static void Frame(WindowHost window, World world)
    {
        window.Render(new DrawList());
        window.PumpDeviceInput(world);
        world.Tick(1 / 60f);
    }

    static void Move(nint hand, int x, int y)
    {
        XTestFakeMotionEvent(hand, -1, x, y, 0);
        XSync(hand, 0);
        Thread.Sleep(5); // moves a few milliseconds apart, as a hand's are
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
