using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Utils;
using Quillvane.PelloranGame.Input;
using Quillvane.PelloranGame.UI;

namespace Quillvane.PelloranGame.Content.Screens.Controls;

/// <summary>
/// The on-screen movement and look controls, the display's controls view. Two layouts: a moving stick on the left with
/// drag-to-look everywhere else (the default), or two sticks, moving on the left and looking on the right. The view
/// goes first in the display so that every button lies over it and takes its own presses, and it lies on the
/// pass-through interface layer, so a tap on the world through it still reaches the world.
/// </summary>
public static class ControlsScreen
{
    public const string MovePath = "<Gamepad>/rightStick", LookPath = "<Gamepad>/leftStick";
    static readonly Vector2 MoveRest = new(260, -260);
    // Left of the action buttons and above the hint line.
    static readonly Vector2 LookRest = new(-760, -340);

    public static Node Build()
    {
        var standard = new Node("Two sticks")
        {
            UiRect.Stretch(),
            FloatingJoystick.Build("Move", leftHalf: true, MovePath, MoveRest),
            FloatingJoystick.Build("Look", leftHalf: false, LookPath, LookRest),
        }.Inactive();
        var alternative = new Node("Stick and drag to look")
        {
            UiRect.Stretch(),
            LookArea.Build(),
            FloatingJoystick.Build("Move", leftHalf: true, MovePath, MoveRest),
        };
        var controls = new Node("Controls")
        {
            UiRect.Stretch(),
            new View(),
            new BaseUIScreen(),
            new PlayerControllersUI { StandardControllersGroup = standard, AlternativeControllersGroup = alternative },
            standard,
            alternative,
        };
        controls.SetLayerRecursively(Utils.PassThroughUiLayer);
        return controls;
    }
}
