namespace Quillvane.PelloranGame.Desktop.Window;

/// <summary>
/// Asks the X server whether a display can be opened, before the window library is started: that library ends the
/// process on a signal when there is none.
/// </summary>
public static class DisplayProbe
{
    public const string NoDisplayMessage =
        "error: no display found (DISPLAY is unset or cannot be opened); use --headless to run without a window";

    public static bool CanOpen()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            nint display = X11.XOpenDisplay(null);
            if (display == 0) return false;
            X11.XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException) { return false; }
    }
}
