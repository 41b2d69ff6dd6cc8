using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.UI;

/// <summary>
/// Keeps the label on its node showing the localized text of a key, following language changes while it is active.
/// The strings come from the display front above it.
/// </summary>
public sealed class LocalizedLabel(string key) : Component
{
    KeyedText? binding;

    public string Key { get; } = key;

    protected override void OnEnable()
    {
        var label = GetComponent<Label>();
        var strings = GetComponentInParent<MainUIManager>()?.Strings ?? KeyStrings.Instance;
        binding = new KeyedText(strings, Key, text => { if (label != null) label.Text = text; });
        binding.Bind();
    }

    protected override void OnDisable() => binding?.Unbind();
}
