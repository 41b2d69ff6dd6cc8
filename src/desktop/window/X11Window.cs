namespace Quillvane.PelloranGame.Desktop.Window;

/// <summary>The X window id behind the window library's native handle.</summary>
static unsafe class X11Window
{
    // On X11 the window library hands out the address of a variable that holds the window id.
    public static nint Of(nint handle) => handle == 0 ? 0 : *(nint*)handle;
}
