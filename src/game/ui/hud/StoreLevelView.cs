using System.Globalization;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>The store-level widget: the bare level number, the worded level, and the bar of progress through it.</summary>
public sealed class StoreLevelView : Component
{
    public const string LevelKey = "UI_LEVEL";

    public Label? label { get; set; }
    public Label? longerLabel { get; set; }
    public ProgressBar? progress { get; set; }
    public int lastLevel { get; private set; } = 1;

    IUiStrings strings = KeyStrings.Instance;

    protected override void OnEnable()
    {
        strings = GetComponentInParent<MainUIManager>()?.Strings ?? KeyStrings.Instance;
        strings.LanguageChanged += ShowLevel;
        ShowLevel();
    }

    protected override void OnDisable() => strings.LanguageChanged -= ShowLevel;

    /// <summary>The level as the player counts it, from 1, and its progress from 0 to 1.</summary>
    public void UpdateValue(int level, float value)
    {
        lastLevel = level;
        ShowLevel();
        progress?.UpdateValue(value);
    }

    // A change of language rebuilds the words and leaves the bar as it was.
    void ShowLevel()
    {
        string number = lastLevel.ToString(CultureInfo.InvariantCulture);
        if (label != null) label.Text = number;
        if (longerLabel != null) longerLabel.Text = UiText.WithX(strings.Get(LevelKey), number);
    }
}
