using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Player.Tools;

/// <summary>A hand tool in the player's view. Whenever it is shown it starts at rest.</summary>
public abstract class PlayerTool : Component
{
    public virtual void StartUseAnimation() { }
    public virtual void StopUseAnimation() { }

    public virtual void SetActive(bool value) => Node.SetActive(value);

    protected override void OnEnable() => StopUseAnimation();
}
