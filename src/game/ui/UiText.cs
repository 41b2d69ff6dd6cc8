namespace Quillvane.PelloranGame.UI;

/// <summary>Filling the one named placeholder that the screens' texts carry.</summary>
public static class UiText
{
    /// <summary>The text with its "{X}" replaced by the value; a text without one gets the value after a blank.</summary>
    public static string WithX(string text, string value) =>
        text.Contains("{X}", StringComparison.Ordinal) ? text.Replace("{X}", value, StringComparison.Ordinal) : text + " " + value;
}
