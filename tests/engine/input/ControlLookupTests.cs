/*
 * Checks which paths InputSystem.Control resolves and to which class of control; a row with a null
 * kind expects no control at all.
 */
using Quillvane.Engine.Input;

namespace Quillvane.Engine.Tests.Input;

public class ControlLookupTests
{
    [Theory]
    [InlineData("<Keyboard>/w", "KeyControl")]
    [InlineData("<keyboard>/LeftShift", "KeyControl")]
    [InlineData("<Gamepad>/rightStick", "StickControl")]
    [InlineData("<Keyboard>/3", null)]
    [InlineData("<Keyboard>/none", null)]
    [InlineData("<Gamepad>/dpad", null)]
    [InlineData("<Mouse>/left", null)]
    [InlineData("Keyboard/w", null)]
    [InlineData("<Keyboard>", null)]
    [InlineData("", null)]
    public void A_path_names_a_key_or_a_gamepad_stick_or_nothing(string path, string? kind)
    {
        using var test = new TestWorld();
        var system = InputSystem.Of(test.World);
        Assert.Equal(kind, system.Control(path)?.GetType().Name);
        // Letter case must lead to the very same object, not an equal one, so that a value written
        // through one spelling is read through the other.
        if (kind != null) Assert.Same(system.Control(path), system.Control(path.ToUpperInvariant()));
    }
}
