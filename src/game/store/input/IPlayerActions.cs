using Quillvane.Engine.Input;

namespace Quillvane.PelloranGame.Input;

/// <summary>A receiver of the "Player" map's notifications.</summary>
public interface IPlayerActions
{
    void OnMove(CallbackContext context);
    void OnRotate(CallbackContext context);
}
