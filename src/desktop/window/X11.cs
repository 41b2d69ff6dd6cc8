using System.Runtime.InteropServices;

namespace Quillvane.PelloranGame.Desktop.Window;

/// <summary>The libX11 and libXi calls the host makes on its own connection to the display.</summary>
static unsafe partial class X11
{
    const string Lib = "libX11.so.6";
    const string LibXi = "libXi.so.6";

    public const int GenericEvent = 35;
    public const int XIRawButtonPress = 15, XIRawButtonRelease = 16;
    public const int XIAllMasterDevices = 1;

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XOpenDisplay(string? name);

    [LibraryImport(Lib)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Lib)]
    public static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Lib)]
    public static partial int XPending(nint display);

    [LibraryImport(Lib)]
    public static partial int XNextEvent(nint display, byte* eventBuffer);

    [LibraryImport(Lib)]
    public static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(Lib)]
    public static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(Lib)]
    public static partial int XFlush(nint display);

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Lib)]
    public static partial int XQueryPointer(nint display, nint window, out nint root, out nint child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    [LibraryImport(Lib)]
    public static partial TimeCoord* XGetMotionEvents(nint display, nint window, nuint start, nuint stop, out int count);

    [LibraryImport(Lib)]
    public static partial int XFree(void* data);

    /// <summary>One entry of the server's pointer motion history: where the pointer was when a move came at that time.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct TimeCoord
    {
        public nuint Time;
        public short X, Y;
    }

    [LibraryImport(Lib)]
    public static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(Lib)]
    public static partial nint XSetIOErrorHandler(nint handler);

    /// <summary>The error reply the error handler receives (Xlib's XErrorEvent).</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport(LibXi)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(LibXi)]
    public static partial int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    // Offsets within an XEvent (a union of 24 longs) for the generic-event cookie and the raw event it points to.
    public const int EventSize = 192;
    public const int CookieExtension = 32, CookieEventType = 36, CookieData = 48;
    public const int RawEventTime = 40, RawEventDetail = 56;
}
