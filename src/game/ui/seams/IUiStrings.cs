namespace Quillvane.PelloranGame.UI;

/// <summary>
/// The game's string table as the screens see it: a localized text by key, and a notice when the player picks
/// another language. The localization service stands behind it.
/// </summary>
public interface IUiStrings
{
    string Get(string key);
    event Action? LanguageChanged;
}

/// <summary>Shows every key as itself, until a string table is wired in.</summary>
public sealed class KeyStrings : IUiStrings
{
    public static readonly KeyStrings Instance = new();
    public string Get(string key) => key;
    public event Action? LanguageChanged { add { } remove { } }
}
