/*
 * Checks how queued pointer events turn into finger notices. Record must subscribe before the
 * frame that handles the events, since it stores each notice as text in the order it arrives, and
 * the tests compare that list with its exact order and positions.
 */
using System.Numerics;
using Quillvane.Engine.Input;

namespace Quillvane.Engine.Tests.Input;

public class TouchFingerTests
{
    /// <summary>
    /// Returns the list while it is still empty; the handlers go on filling it as frames run.
    /// </summary>
    static List<string> Record(TouchFingers touch)
    {
        var seen = new List<string>();
        touch.FingerDown += f => seen.Add($"down {f.Index} {f.ScreenPosition}");
        touch.FingerMove += f => seen.Add($"move {f.Index} {f.ScreenPosition}");
        touch.FingerUp += f => seen.Add($"up {f.Index} {f.ScreenPosition}");
        return seen;
    }

    [Fact]
    public void A_press_drag_and_release_within_one_frame_is_a_whole_finger_and_each_pointer_is_its_own()
    {
        using var test = new TestWorld();
        var touch = InputSystem.Of(test.World).Touch;
        var seen = Record(touch);
        touch.Enable();
        var input = test.World.Input;
        // A move with nothing pressed belongs to no finger and is not reported.
        input.Queue(new PointerEvent(PointerPhase.Move, new(5, 5)));
        input.Queue(new PointerEvent(PointerPhase.Down, new(10, 10)));
        input.Queue(new PointerEvent(PointerPhase.Down, new(50, 50), PointerId: 1));
        input.Queue(new PointerEvent(PointerPhase.Move, new(20, 10)));
        // A second button on a pointer that is already down starts no new finger and gives no
        // notice.
        input.Queue(new PointerEvent(PointerPhase.Down, new(20, 10), Button: 1));
        // The release is at a new place, so the finger is first reported as moving there and then
        // as lifted.
        input.Queue(new PointerEvent(PointerPhase.Up, new(30, 10)));
        test.Frames(1);

        Assert.Equal(["down 0 <10, 10>", "down 1 <50, 50>", "move 0 <20, 10>", "move 0 <30, 10>", "up 0 <30, 10>"], seen);
        // The second pointer was never released, so its finger outlives the frame.
        Assert.True(touch.Fingers[1].IsActive);
    }

    [Fact]
    public void Fingers_are_told_only_while_switched_on_and_a_mouse_let_go_unseen_lifts_its_finger()
    {
        using var test = new TestWorld();
        var touch = InputSystem.Of(test.World).Touch;
        var seen = Record(touch);
        var input = test.World.Input;
        // This press and release happen before Enable and must leave no trace.
        input.Queue(new PointerEvent(PointerPhase.Down, new(10, 10)));
        input.Queue(new PointerEvent(PointerPhase.Up, new(10, 10)));
        test.Frames(1);
        Assert.Empty(seen);

        touch.Enable();
        input.Queue(new PointerEvent(PointerPhase.Down, new(10, 10)));
        test.Frames(1);
        // No Up event is queued here, yet the finger must be lifted, at its last known position.
        input.ReleaseAll();
        test.Frames(1);
        Assert.Equal(["down 0 <10, 10>", "up 0 <10, 10>"], seen);
    }
}
