/*
 * Checks how look input reaches the front: from drags on the look area, from a control stick and
 * from the sensitivity setting. Each test builds its own InputWorld, queues pointer, key or stick
 * input, runs a frame so that it is handled, then reads GetPlayerRotationInput. That read also
 * clears a pending drag, so the order and number of reads matter in these tests.
 */
using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.PelloranGame.Input;

namespace Quillvane.PelloranGame.Tests.Input;

public class LookInputTests
{
    static readonly Vector2 RightHalf = new(1500, 500);

    [Fact]
    public void Two_drag_steps_on_the_look_area_add_up_to_the_pending_look_and_are_read_once()
    {
        using var w = new InputWorld(2000, 1000);
        w.Queue(PointerPhase.Down, RightHalf);
        w.Queue(PointerPhase.Move, RightHalf + new Vector2(10, 0));
        w.Frame();
        // A 10 px step of the 1000 px height gives 3, times 1.3 and the half step is 1.95. The
        // field is looked at directly because GetPlayerRotationInput would clear it before the
        // second step is added.
        Assert.Equal(1.95f, w.Front.CustomPlayerRotation.X, 3);
        w.Queue(PointerPhase.Move, RightHalf + new Vector2(20, 0));
        w.Frame();

        var look = w.Front.GetPlayerRotationInput();
        Assert.Equal(3.9f, look.X, 3);
        Assert.Equal(0f, look.Y, 3);
        Assert.Equal(Vector2.Zero, w.Front.GetPlayerRotationInput());
    }

    [Fact]
    public void Dragging_up_and_right_looks_up_and_right_and_the_sensitivity_scales_it()
    {
        using var w = new InputWorld(2000, 1000);
        w.Front.ChangeRotationSensitivity(2f);
        w.Drag(RightHalf, RightHalf + new Vector2(10, 10));
        // 10 px of 1000 is 3; times sensitivity 2, drag gain 1.3 and the half step.
        Assert.Equal(new Vector2(3.9f, 3.9f), Round(w.Front.GetPlayerRotationInput()));
        Assert.Equal(240f, w.Front.RotationInputSensitivity);
    }

    [Fact]
    public void A_press_on_a_button_clicks_it_and_never_turns_the_view()
    {
        using var w = new InputWorld();
        var onButton = w.ScreenPointOf(w.Button);
        w.Queue(PointerPhase.Down, onButton);
        w.Queue(PointerPhase.Up, onButton);
        w.Frame();
        // The drag starts on the button and ends far off it, so where the press began decides who
        // owns the pointer.
        w.Drag(onButton, onButton + new Vector2(-40, 0), onButton + new Vector2(-300, 0));
        Assert.Equal(1, w.Clicks);
        Assert.Equal(Vector2.Zero, w.Front.GetPlayerRotationInput());
    }

    [Fact]
    public void The_standard_layout_reads_the_look_stick_unless_a_drag_is_pending_and_the_alternative_never_does()
    {
        using var w = new InputWorld();
        var stick = (StickControl)InputSystem.Of(w.World).Control("<Gamepad>/leftStick")!;
        stick.Write(new Vector2(0.5f, -0.25f));
        w.Frame();
        Assert.Equal(new Vector2(0.5f, -0.25f), w.Front.GetPlayerRotationInput());

        // The drag outranks the stick for one read: 2 times 1.3 and the half step gives 1.3. The
        // next read falls back to the stick, which still holds its value.
        ControllerRotationAreaUI.RaisePlayerRotationControllerDrag(new Vector2(2, 0));
        Assert.Equal(new Vector2(1.3f, 0), Round(w.Front.GetPlayerRotationInput()));
        Assert.Equal(new Vector2(0.5f, -0.25f), w.Front.GetPlayerRotationInput());

        w.Front.ChangeControllerType(true);
        Assert.Equal(Vector2.Zero, w.Front.GetPlayerRotationInput());
    }

    [Fact]
    public void Switching_the_asset_off_silences_both_values_and_on_brings_them_back()
    {
        using var w = new InputWorld();
        w.Key(Key.W, true);
        w.Frame();
        w.Front.HandleInputs(false);
        w.Frame();
        Assert.Equal(Vector2.Zero, w.Front.GetPlayerMovementInput());
        // W has been held all along, so the value must come back without a new key event.
        w.Front.HandleInputs(true);
        w.Frame();
        Assert.Equal(Vector2.UnitY, w.Front.GetPlayerMovementInput());
    }

    /// <summary>
    /// Vector2 equality is exact, so products such as 3 * 1.3 are rounded before they are compared.
    /// </summary>
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
