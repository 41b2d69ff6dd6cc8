namespace Quillvane.Engine.Localization;

/// <summary>
/// A binding to one entry (a table and a key) that tells its listeners the text whenever it changes: when a listener
/// is added (so a widget that subscribes as it becomes active gets its text at once), when the selected locale changes
/// (the first selection, as the tables load, included),
/// and when the key or arguments change. It listens to the service only while it has listeners of its own, so a
/// widget that unsubscribes when it goes inactive leaves nothing behind.
/// </summary>
public sealed class LocalizedString(LocalizationService service, string table, string key)
{
    Action<string>? listeners;
    string key = key;
    object? arguments;

    public string Table { get; } = table;

    public string Key
    {
        get => key;
        set { if (key != value) { key = value; Refresh(); } }
    }

    /// <summary>Values of the entry's named placeholders (a dictionary or an object); none reads the text plain.</summary>
    public object? Arguments
    {
        get => arguments;
        set { arguments = value; Refresh(); }
    }

    public event Action<string> StringChanged
    {
        add
        {
            bool first = listeners == null;
            listeners += value;
            if (first) service.SelectedLocaleChanged += OnLocaleChanged;
            if (service.IsLoaded) value(GetLocalizedString());
        }
        remove
        {
            listeners -= value;
            if (listeners == null) service.SelectedLocaleChanged -= OnLocaleChanged;
        }
    }

    public string GetLocalizedString() =>
        arguments == null ? service.GetString(Table, key) : service.GetSmartString(Table, key, arguments);

    /// <summary>Tells the listeners the text again, for arguments changed in place.</summary>
    public void Refresh()
    {
        if (listeners != null) listeners(GetLocalizedString());
    }

    void OnLocaleChanged(Locale _) => Refresh();
}
