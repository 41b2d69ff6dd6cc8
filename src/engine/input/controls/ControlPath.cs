/*
 * Cuts a path at its first '>', checking only its form, not whether such a control exists.
 */
namespace Quillvane.Engine.Input;

/// <summary>Splits a control path <c>&lt;Device&gt;/control</c> into its two names.</summary>
public static class ControlPath
{
    public static bool TryParse(string? path, out string device, out string control)
    {
        device = control = "";
        if (string.IsNullOrEmpty(path) || path[0] != '<') return false;
        int close = path.IndexOf('>');
        // Neither name may be empty: "<>/w" fails with close 1, "<K>/" with close + 2 equal to its
        // length, 4.
        if (close < 2 || close + 2 >= path.Length || path[close + 1] != '/') return false;
        device = path[1..close];
        control = path[(close + 2)..];
        return true;
    }
}
