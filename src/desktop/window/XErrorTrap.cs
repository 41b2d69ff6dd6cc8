using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillvane.PelloranGame.Desktop.Window;

/// <summary>
/// Catches the X server's error replies for the whole process. Without it the first error ends the process on the
/// spot, and a window destroyed from outside (a forced close) raises one on the next frame that touches it: the game
/// would die unsaved. An error about a window or drawable that no longer exists marks the window lost, so the frame
/// loop leaves as a closed window does; any other error is reported in one line and play goes on. Once the window
/// is lost, the errors that its teardown raises are expected and pass in silence.
/// A forced close that cuts the window library's connection (the server kills the client) cannot be returned from:
/// the library would end the process. The close is run there and then, and the process leaves after it.
/// </summary>
static unsafe class XErrorTrap
{
    const byte BadWindow = 3, BadDrawable = 9;
    // Offsets from the GL extension's first error code of its errors that name a missing drawable or window.
    const int GlxBadDrawable = 2, GlxBadCurrentWindow = 5, GlxBadCurrentDrawable = 11, GlxBadWindow = 12;

    static volatile bool windowLost;
    static bool installed;
    static int glxFirstError = -1;

    /// <summary>An error reply said the window is gone.</summary>
    public static bool WindowLost => windowLost;

    /// <summary>What to run when the connection is cut, before the process leaves: the game's close; none fails the process.</summary>
    public static Action? ConnectionLost { get; set; }

    /// <summary>
    /// Installs the handler, once the window is open; the window library only swaps in its own around single calls
    /// and puts ours back. The display is only asked for the GL extension's error codes.
    /// </summary>
    public static void Install(nint display)
    {
        windowLost = false;
        if (installed) return;
        installed = true;
        if (X11.XQueryExtension(display, "GLX", out _, out _, out int firstError) != 0) glxFirstError = firstError;
        X11.XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, X11.XErrorEvent*, int>)&OnError);
        X11.XSetIOErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, int>)&OnConnectionCut);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnError(nint display, X11.XErrorEvent* error)
    {
        if (windowLost) return 0;
        if (NamesMissingWindow(error->ErrorCode)) windowLost = true;
        else Console.Error.WriteLine($"warning: X error {error->ErrorCode} on request {error->RequestCode}.{error->MinorCode}");
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnConnectionCut(nint display)
    {
        windowLost = true;
        Console.Error.WriteLine("warning: the window's connection to the display was cut; closing");
        // A run with a close to make leaves as a closed game does; any other (a tool's window) fails.
        var close = ConnectionLost;
        try { close?.Invoke(); }
        catch (Exception e) { Console.Error.WriteLine($"error: closing after the display went: {e.Message}"); }
        Environment.Exit(close != null ? 0 : 1);
        return 0;
    }

    static bool NamesMissingWindow(byte code) =>
        code is BadWindow or BadDrawable
        || (glxFirstError >= 0 && (code - glxFirstError) is GlxBadDrawable or GlxBadCurrentWindow or GlxBadCurrentDrawable or GlxBadWindow);
}
