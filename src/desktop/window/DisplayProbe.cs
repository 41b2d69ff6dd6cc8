namespace Quillvane.PelloranGame.Desktop.Window;

/// <summary>
/// Opens our own connection to the X server before the window library starts: that library ends the process on a
/// signal when there is no display. The connection stays open for reading raw pointer buttons; closing it at once
/// could let an otherwise idle server reset just as the window library connects.
/// </summary>
public static class DisplayProbe
{
    public const string NoDisplayMessage =
        "error: no display found (DISPLAY is unset or cannot be opened); use --headless to run without a window";

    /// <summary>A display connection, or 0 when there is none.</summary>
    public static nint TryOpen()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return 0;
        try { return X11.XOpenDisplay(null); }
        catch (DllNotFoundException) { return 0; }
    }

    /// <summary>Whether the server can give the window a GL context; the window library crashes when it cannot.</summary>
    public static bool HasOpenGl(nint display) => X11.XQueryExtension(display, "GLX", out _, out _, out _) != 0;
}
