using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>The long-press indicator: shown while the player holds, filling as the hold goes on.</summary>
public sealed class HoldControl : Component
{
    public ProgressBar? progress { get; set; }

    public void StartHold()
    {
        Node.SetActive(true);
        progress?.UpdateValue(0f);
    }

    public void UpdateVal(float value) => progress?.UpdateValue(value);

    public bool IsVisible() => Node.IsActiveInHierarchy;

    public void EndHold() => Node.SetActive(false);
}
