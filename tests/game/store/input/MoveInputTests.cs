/*
 * Checks movement input from two sources, the keys and the floating joystick, both read through
 * GetPlayerMovementInput. The joystick tests queue pointer events on a 1920 by 1080 screen and run
 * one frame for the joystick to take the drag, then a second before the movement is read. They
 * also follow the joystick's look: its place, its alpha and its interactable flag.
 */
using System.Numerics;
using Quillvane.Engine.Input;

namespace Quillvane.PelloranGame.Tests.Input;

public class MoveInputTests
{
    /// <summary>
    /// Two keys at right angles give (1, 1) cut to length one, so each axis is 1/√2, about 0.7071.
    /// Opposite keys cancel to zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.W, Key.D }, 0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.S, Key.A }, -0.70710677f, -0.70710677f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]
    public void The_keys_W_A_S_D_move_with_diagonals_of_length_one(Key[] held, float x, float y)
    {
        using var w = new InputWorld();
        foreach (var k in held) w.Key(k, true);
        w.Frame();
        var move = w.Front.GetPlayerMovementInput();
        Assert.Equal(x, move.X, 5);
        Assert.Equal(y, move.Y, 5);
    }

    [Fact]
    public void The_floating_joystick_comes_under_the_press_dimmed_steers_and_goes_home_when_let_go()
    {
        using var w = new InputWorld(1920, 1080);
        var press = new Vector2(600, 400);
        w.Queue(PointerPhase.Down, press);
        w.Queue(PointerPhase.Move, press + new Vector2(50, 0));
        // Pointer y runs up from the bottom and the offset runs down from the top, so a press at y
        // = 400 lands at 1080 - 400 = 680.
        w.Frame();
        // The canvas runs 1:1 with the screen here, with y down from the top.
        Assert.Equal(new Vector2(600, 680), w.JoystickRect.Offset);
        Assert.Equal((0.4f, true), (w.JoystickGroup.Alpha, w.JoystickGroup.Interactable));
        w.Frame();
        // 50 px from the press point gives 0.5, so full deflection is reached at 100 px.
        Assert.Equal(new Vector2(0.5f, 0), w.Front.GetPlayerMovementInput());

        // 300 px is three times the full reach, and the value must stop at length one.
        w.Queue(PointerPhase.Move, press + new Vector2(0, 300));
        w.Frame();
        w.Frame();
        Assert.Equal(new Vector2(0, 1), w.Front.GetPlayerMovementInput());

        w.Queue(PointerPhase.Up, press + new Vector2(0, 300));
        w.Frame();
        w.Frame();
        Assert.Equal(InputWorld.BasePosition, w.JoystickRect.Offset);
        Assert.Equal((1f, false, false), (w.JoystickGroup.Alpha, w.JoystickGroup.Interactable, w.Joystick.IsDragging));
        Assert.Equal(Vector2.Zero, w.Front.GetPlayerMovementInput());
    }

    [Fact]
    public void A_flick_of_the_joystick_within_one_frame_still_moves_for_one_frame()
    {
        using var w = new InputWorld(1920, 1080);
        var press = new Vector2(600, 400);
        // All three events fall into one frame. The release must not wipe out the deflection
        // before it has been read once, or a quick flick would be lost; one frame later the value
        // is back to zero.
        w.Queue(PointerPhase.Down, press);
        w.Queue(PointerPhase.Move, press + new Vector2(-100, 0));
        w.Queue(PointerPhase.Up, press + new Vector2(-100, 0));
        w.Frame();
        w.Frame();
        Assert.Equal(new Vector2(-1, 0), w.Front.GetPlayerMovementInput());
        w.Frame();
        Assert.Equal(Vector2.Zero, w.Front.GetPlayerMovementInput());
    }

    [Fact]
    public void A_joystick_drag_begun_while_input_is_off_neither_shows_nor_moves_it()
    {
        using var w = new InputWorld(1920, 1080);
        // Input is switched off before the press, so the joystick must keep its home place and
        // full alpha, as well as giving no movement.
        w.Joystick.HandleInput(false);
        var press = new Vector2(600, 400);
        w.Queue(PointerPhase.Down, press);
        w.Queue(PointerPhase.Move, press + new Vector2(60, 0));
        w.Frame();
        w.Frame();
        Assert.Equal(InputWorld.BasePosition, w.JoystickRect.Offset);
        Assert.Equal((1f, false), (w.JoystickGroup.Alpha, w.JoystickGroup.Interactable));
        Assert.Equal(Vector2.Zero, w.Front.GetPlayerMovementInput());
    }

    [Fact]
    public void Input_switched_off_mid_drag_still_lets_the_stick_go_when_the_drag_ends()
    {
        using var w = new InputWorld(1920, 1080);
        var press = new Vector2(600, 400);
        w.Queue(PointerPhase.Down, press);
        w.Queue(PointerPhase.Move, press + new Vector2(60, 0));
        w.Frame();
        // The release arrives with input already off. If it were ignored like a new press, the
        // stick would stay deflected and the player would go on walking.
        w.Joystick.HandleInput(false);
        w.Queue(PointerPhase.Up, press + new Vector2(60, 0));
        w.Frame();
        w.Frame();
        Assert.Equal(InputWorld.BasePosition, w.JoystickRect.Offset);
        Assert.Equal(Vector2.Zero, w.Front.GetPlayerMovementInput());
    }
}
