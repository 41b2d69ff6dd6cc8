namespace Quillvane.PelloranGame.UI;

/// <summary>
/// Stands between the screens and the string table, so texts bound before the table is wired in follow it once it
/// is: replacing the table counts as a change of language.
/// </summary>
public sealed class RelayStrings : IUiStrings
{
    IUiStrings inner = KeyStrings.Instance;

    public event Action? LanguageChanged;

    public IUiStrings Inner
    {
        get => inner;
        set
        {
            if (ReferenceEquals(inner, value) || ReferenceEquals(value, this)) return;
            inner.LanguageChanged -= Relay;
            inner = value ?? KeyStrings.Instance;
            inner.LanguageChanged += Relay;
            Relay();
        }
    }

    public string Get(string key) => inner.Get(key);

    void Relay() => LanguageChanged?.Invoke();
}
