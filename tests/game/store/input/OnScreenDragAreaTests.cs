/*
 * Checks the drag area that turns finger steps into values written to a stick control, and the
 * rule for which part of the screen may start a drag. Area spawns one into an InputWorld, the
 * tests queue pointer events and run frames, and Rotate reads what arrives at the player's look
 * action. The area follows one finger at a time and writes the step of the current frame, not the
 * distance from the press.
 */
using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Input;

namespace Quillvane.PelloranGame.Tests.Input;

public class OnScreenDragAreaTests
{
    static OnScreenDragArea Area(InputWorld w, OnScreenAllowedArea allowed) =>
        w.World.Spawn(new Node("Drag")
        {
            new OnScreenDragArea { ControlPath = "<Gamepad>/leftStick", StartDragAllowedArea = allowed, InputScale = new(0.5f, 2f) },
        }).GetComponent<OnScreenDragArea>()!;

    /// <summary>
    /// Reads the action itself, since GetPlayerRotationInput would put a pending look drag before
    /// the stick.
    /// </summary>
    static Vector2 Rotate(InputWorld w) => w.Front.Inputs.Player.Rotate.ReadValue<Vector2>();

    [Fact]
    public void Each_finger_step_is_written_scaled_for_its_frame_and_a_resting_finger_writes_zero()
    {
        using var w = new InputWorld(1000, 800);
        var area = Area(w, OnScreenAllowedArea.RightSide);
        w.Queue(PointerPhase.Down, new(700, 300));
        w.Frame();
        w.Queue(PointerPhase.Move, new(710, 303));
        w.Frame();
        // The step is (10, 3); the scale (0.5, 2) makes it (5, 6). InputValue keeps the step
        // before scaling.
        Assert.Equal(new Vector2(5, 6), Rotate(w));
        Assert.Equal(new Vector2(10, 3), area.InputValue);
        // No event comes in this frame, so the last step must be replaced by zero or the view
        // would keep turning under a resting finger.
        w.Frame();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (Rotate(w), area.InputValue));

        // Move and release share a frame: the last step of 10 px is still written as 5, though the
        // finger is already given up.
        w.Queue(PointerPhase.Move, new(720, 303));
        w.Queue(PointerPhase.Up, new(720, 303));
        w.Frame();
        Assert.Equal(new Vector2(5, 0), Rotate(w));
        Assert.Null(area.CurrentFinger);
    }

    [Fact]
    public void A_second_finger_never_takes_over_until_it_is_put_down_again()
    {
        using var w = new InputWorld(1000, 800);
        var area = Area(w, OnScreenAllowedArea.WholeScreen);
        w.Queue(PointerPhase.Down, new(100, 100));
        w.Queue(PointerPhase.Down, new(600, 100), pointer: 1);
        w.Frame();
        w.Queue(PointerPhase.Up, new(100, 100));
        // Pointer 1 went down while pointer 0 was being followed, so its moves count for nothing
        // even after pointer 0 has left.
        w.Queue(PointerPhase.Move, new(650, 100), pointer: 1);
        w.Frame();
        Assert.Equal(Vector2.Zero, Rotate(w));
        Assert.Null(area.CurrentFinger);

        w.Queue(PointerPhase.Up, new(650, 100), pointer: 1);
        w.Queue(PointerPhase.Down, new(650, 100), pointer: 1);
        w.Queue(PointerPhase.Move, new(660, 100), pointer: 1);
        w.Frame();
        Assert.Equal(1, area.CurrentFinger?.Index);
        Assert.Equal(new Vector2(5, 0), Rotate(w));
    }

    [Fact]
    public void A_finger_outside_the_allowed_side_starts_nothing()
    {
        using var w = new InputWorld(1000, 800);
        var area = Area(w, OnScreenAllowedArea.LeftSide);
        // On a 1000 px wide screen x = 500 is the middle line, outside the left side. Moving on to
        // 400 does not help, as the place of the press decides.
        w.Queue(PointerPhase.Down, new(500, 300));
        w.Queue(PointerPhase.Move, new(400, 300));
        w.Frame();
        Assert.Null(area.CurrentFinger);
        Assert.Equal(Vector2.Zero, Rotate(w));
    }

    /// <summary>
    /// Both sides compare strictly with half the width, and a value outside the enum allows no
    /// point.
    /// </summary>
    [Theory]
    [InlineData(OnScreenAllowedArea.WholeScreen, 500f, true)]
    [InlineData(OnScreenAllowedArea.LeftSide, 499.9f, true)]
    [InlineData(OnScreenAllowedArea.LeftSide, 500f, false)]
    [InlineData(OnScreenAllowedArea.RightSide, 500f, false)]
    [InlineData(OnScreenAllowedArea.RightSide, 500.1f, true)]
    [InlineData((OnScreenAllowedArea)7, 100f, false)]
    public void The_middle_line_belongs_to_neither_side(OnScreenAllowedArea area, float x, bool inside) =>
        Assert.Equal(inside, OnScreenAllowedAreaUtility.IsScreenPointInAllowedArea(area, new Vector2(x, 10), 1000));
}
