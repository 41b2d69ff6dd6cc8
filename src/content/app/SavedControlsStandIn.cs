using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Input;

namespace Quillvane.PelloranGame.Content.App;

/// <summary>
/// Stands in for the settings screen's step at load until that screen is built: the saved controller layout and
/// look sensitivity reach the input front once the save is loaded.
/// </summary>
public sealed class SavedControlsStandIn : Component
{
    const float LowestSensitivity = 0.3f;

    protected override void Awake() => DataSaver.OnDataLoaded += Apply;
    protected override void OnDestroy() => DataSaver.OnDataLoaded -= Apply;

    void Apply()
    {
        var saver = DataSaver.Instance;
        var input = PlayerInputSystem.Instance;
        if (saver == null || input == null) return;
        // The two-joystick choice means the standard layout.
        input.ChangeControllerType(!saver.HasDoubleJoystick());
        float saved = saver.GetRotationSensitivity();
        input.ChangeRotationSensitivity(saved < LowestSensitivity ? 1 : saved);
    }
}
