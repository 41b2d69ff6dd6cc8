using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>A bar whose image fills from 0 to 1.</summary>
public sealed class ProgressBar : Component
{
    public Image? ImageFill { get; set; }

    public void UpdateValue(float value)
    {
        if (ImageFill != null) ImageFill.FillAmount = value;
    }
}
