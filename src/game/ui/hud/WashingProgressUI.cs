using System.Globalization;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>A bar of how far a wash has come, with its whole percentage beside it; shown and hidden by the wash.</summary>
public sealed class WashingProgressUI : Component
{
    static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(n => n.ToString(CultureInfo.InvariantCulture) + "%")];

    public View? uiView { get; set; }
    public Image? fillImage { get; set; }
    public Label? fillLabel { get; set; }

    public void Show() => uiView?.Show();
    public void Hide() => uiView?.Hide();

    /// <summary>The fill from 0 to 1 and its whole percentage.</summary>
    public void Render(float fill)
    {
        if (fillImage != null) fillImage.FillAmount = fill;
        if (fillLabel != null) fillLabel.Text = Percentages[WholePercent(fill)];
    }

    // The percentage is cut to its whole part, but a fill such as 0.29 is stored a hair below itself, and cut
    // plainly it would show 28%.
    static int WholePercent(float fill) => Math.Clamp((int)MathF.Floor(fill * 100f + 1e-3f), 0, 100);
}
