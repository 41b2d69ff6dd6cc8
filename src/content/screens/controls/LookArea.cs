using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Input;

namespace Quillvane.PelloranGame.Content.Screens.Controls;

/// <summary>The whole screen as a drag-to-look surface, drawn clear and lying under every button.</summary>
public static class LookArea
{
    // With a mouse, half the touch gain turns about a full circle for a drag across a wide window and keeps small
    // aiming moves steady; the settings' sensitivity scales it further.
    const float DesktopMultiplier = 0.5f;

    public static Node Build() => new("Look area")
    {
        UiRect.Stretch(),
        new Image(Rgba.Clear),
        new ControllerRotationAreaUI { multiplier = DesktopMultiplier },
    };
}
