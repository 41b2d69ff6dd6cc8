using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.Input;

namespace Quillvane.PelloranGame.Content.Screens.Controls;

/// <summary>
/// A floating joystick over one half of the screen: a soft ring with four guide marks and a paper knob with an accent
/// heart, resting in the half's lower corner until a drag on the half calls it under the pointer.
/// </summary>
public static class FloatingJoystick
{
    const float RingSize = 240, KnobSize = 96, Travel = 84, MarkSize = 10;

    /// <param name="leftHalf">The left half of the screen, or else the right.</param>
    /// <param name="restOffset">Where the joystick's centre rests, from the half's lower outer corner (y down).</param>
    public static Node Build(string name, bool leftHalf, string controlPath, Vector2 restOffset)
    {
        var corner = leftHalf ? Anchor.BottomLeft : Anchor.BottomRight;
        var knob = new UiRect(Anchor.Centre, new(KnobSize, KnobSize));
        var group = new CanvasGroup { Interactable = false };
        var stick = new OnScreenStick { ControlPath = controlPath, MovementRange = Travel, Knob = knob };
        return new Node(name)
        {
            new UiRect
            {
                AnchorMin = leftHalf ? Anchor.TopLeft : new(0.5f, 0f), AnchorMax = leftHalf ? new(0.5f, 1f) : Anchor.BottomRight,
            },
            // The half itself catches the drag; it is drawn clear.
            new Image(Rgba.Clear),
            new JoystickControllerUI { MainJoystickObject = group },
            new Node("Joystick")
            {
                new UiRect { AnchorMin = corner, AnchorMax = corner, Pivot = Anchor.Centre, Size = new(RingSize, RingSize), Offset = restOffset },
                group,
                new Node("Stick")
                {
                    UiRect.Stretch(),
                    new Panel(Palette.Ink.WithAlpha(0.28f), RingSize / 2)
                    {
                        Outline = new UiOutline(Palette.Paper.WithAlpha(0.85f), 4), Shadow = Widgets.SoftShadow(28, 4), RaycastTarget = false,
                    },
                    stick,
                    new Node("Guide")
                    {
                        new UiRect(Anchor.Centre, new(RingSize * 0.62f, RingSize * 0.62f)),
                        new Panel(Palette.Paper.WithAlpha(0f), RingSize * 0.31f) { Outline = new UiOutline(Palette.Paper.WithAlpha(0.3f), 2), RaycastTarget = false },
                    },
                    Mark("Up", new(0, -(RingSize / 2 - 18))),
                    Mark("Down", new(0, RingSize / 2 - 18)),
                    Mark("Left", new(-(RingSize / 2 - 18), 0)),
                    Mark("Right", new(RingSize / 2 - 18, 0)),
                    new Node("Knob")
                    {
                        knob,
                        new Panel(Palette.Paper, KnobSize / 2)
                        {
                            Outline = new UiOutline(Palette.PaperEdge, 3), Shadow = Widgets.SoftShadow(18, 6), RaycastTarget = false,
                        },
                        new Node("Heart")
                        {
                            new UiRect(Anchor.Centre, new(30, 30)),
                            new Panel(Palette.Accent, 15) { RaycastTarget = false },
                        },
                    },
                },
            },
        };
    }

    static Node Mark(string name, Vector2 at) => new(name)
    {
        new UiRect(Anchor.Centre, new(MarkSize, MarkSize), at),
        new Panel(Palette.Paper.WithAlpha(0.7f), MarkSize / 2) { RaycastTarget = false },
    };
}
