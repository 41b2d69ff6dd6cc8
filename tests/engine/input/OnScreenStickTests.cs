/*
 * Drags an on-screen stick with queued pointer events and checks both the gamepad control it
 * writes and the offset of its knob. The gestures run one after another in the same UI world: a
 * drag within range, one beyond it, a release, and a drag cut short by disabling the stick.
 */
using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tests.UI;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.Input;

public class OnScreenStickTests
{
    [Fact]
    public void Dragging_the_stick_writes_its_offset_up_to_its_range_and_letting_go_or_disabling_writes_zero()
    {
        using var ui = new UiWorld();
        var knob = new UiRect(Anchor.Centre, new(80, 80));
        var stick = new OnScreenStick { ControlPath = "<Gamepad>/rightStick", MovementRange = 100, Knob = knob };
        var hud = ui.Spawn(new Node("Hud")
        {
            new Canvas(),
            new Node("Stick") { new UiRect(Anchor.Centre, new(240, 240)), new Panel(Rgba.White), stick, new Node("Knob") { knob } },
        });
        var control = InputSystem.Of(ui.World).Control("<Gamepad>/rightStick")!;
        var centre = ui.ScreenPointOf(hud.Find("Stick")!);

        ui.Queue(PointerPhase.Down, centre);
        // Divided by the range of 100 this gives (0.3, 0.4). The knob's offset stays in UI units
        // with Y reversed, hence (30, -40).
        ui.Queue(PointerPhase.Move, centre + new Vector2(30, 40));
        ui.Frame();
        ui.Frame();
        Assert.Equal(new Vector2(0.3f, 0.4f), control.Value);
        Assert.Equal(new Vector2(30, -40), knob.Offset);

        // Five times the range, so the value is held at length 1.
        ui.Queue(PointerPhase.Move, centre + new Vector2(0, -500));
        ui.Frame();
        ui.Frame();
        Assert.Equal(new Vector2(0, -1), control.Value);

        ui.Queue(PointerPhase.Up, centre + new Vector2(0, -500));
        ui.Frame();
        ui.Frame();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (control.Value, knob.Offset));

        ui.Queue(PointerPhase.Down, centre);
        ui.Queue(PointerPhase.Move, centre + new Vector2(50, 0));
        ui.Frame();
        // The pointer is still down at half range, so without a reset on disabling the control
        // would stay at 0.5.
        stick.Enabled = false;
        ui.Frame();
        ui.Frame();
        Assert.Equal(Vector2.Zero, control.Value);
    }
}
