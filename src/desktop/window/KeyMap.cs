/*
 * Translates keys through one stateless switch, in which several physical keys may give the same
 * engine key, as both Enter keys do. DeviceInput calls it once when a key goes down and again when
 * it comes up, keeping only the window library's key in between.
 */
using Quillvane.Engine.Input;
using Raylib_cs;

namespace Quillvane.PelloranGame.Desktop.Window;

/// <summary>Keyboard keys of the window library as the engine's keys; keys the game never reads map to none.</summary>
static class KeyMap
{
    /// <summary>
    /// The answer must depend on the argument alone: if it changed while a key was held, the
    /// release would name another key than the press. A key without an entry falls to Key.None,
    /// which DeviceInput drops before recording it as held, so it produces no release either.
    /// </summary>
    public static Key ToEngine(KeyboardKey key) => key switch
    {
        KeyboardKey.W => Key.W, KeyboardKey.A => Key.A, KeyboardKey.S => Key.S, KeyboardKey.D => Key.D,
        KeyboardKey.Q => Key.Q, KeyboardKey.E => Key.E, KeyboardKey.R => Key.R, KeyboardKey.F => Key.F, KeyboardKey.G => Key.G,
        KeyboardKey.Space => Key.Space, KeyboardKey.LeftShift => Key.LeftShift, KeyboardKey.LeftControl => Key.LeftControl,
        KeyboardKey.Escape => Key.Escape, KeyboardKey.Enter => Key.Enter, KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Tab => Key.Tab, KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Up => Key.Up, KeyboardKey.Down => Key.Down, KeyboardKey.Left => Key.Left, KeyboardKey.Right => Key.Right,
        KeyboardKey.F11 => Key.F11,
        KeyboardKey.One => Key.Digit1, KeyboardKey.Two => Key.Digit2, KeyboardKey.Three => Key.Digit3,
        KeyboardKey.Four => Key.Digit4, KeyboardKey.Five => Key.Digit5, KeyboardKey.Six => Key.Digit6,
        KeyboardKey.Seven => Key.Digit7, KeyboardKey.Eight => Key.Digit8, KeyboardKey.Nine => Key.Digit9, KeyboardKey.Zero => Key.Digit0,
        // The number pad types the same digits and point, for the card terminal.
        KeyboardKey.Kp1 => Key.Digit1, KeyboardKey.Kp2 => Key.Digit2, KeyboardKey.Kp3 => Key.Digit3,
        KeyboardKey.Kp4 => Key.Digit4, KeyboardKey.Kp5 => Key.Digit5, KeyboardKey.Kp6 => Key.Digit6,
        KeyboardKey.Kp7 => Key.Digit7, KeyboardKey.Kp8 => Key.Digit8, KeyboardKey.Kp9 => Key.Digit9, KeyboardKey.Kp0 => Key.Digit0,
        KeyboardKey.Period => Key.Period, KeyboardKey.KpDecimal => Key.Period,
        _ => Key.None,
    };
}
