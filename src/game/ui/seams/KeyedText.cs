namespace Quillvane.PelloranGame.UI;

/// <summary>
/// A text bound to a key of the string table: it reports the text when bound and again whenever the language
/// changes, until it is unbound. Owners unbind while they are inactive and bind again when they come back.
/// </summary>
public sealed class KeyedText(IUiStrings strings, string key, Action<string> changed)
{
    bool bound;

    public string Key { get; } = key;

    public void Bind()
    {
        if (!bound) strings.LanguageChanged += Refresh;
        bound = true;
        Refresh();
    }

    public void Unbind()
    {
        if (bound) strings.LanguageChanged -= Refresh;
        bound = false;
    }

    void Refresh() => changed(strings.Get(Key));
}
