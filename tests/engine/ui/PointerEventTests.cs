/*
 * Checks how pointer input becomes handler calls: the order of events in a drag, and what a
 * throwing click handler does to the rest of the frame. Both tests spawn a canvas in a UiWorld,
 * queue raw pointer phases in window pixels and then run a frame. A queued phase has no effect
 * until that frame runs.
 */
using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>Writes down every event it receives, as a stick's base would receive them.</summary>
    sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
        IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Events = new();
        public Vector2 Dragged;
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        /// <summary>
        /// Event positions count y downwards while queued window points count it upwards, so a
        /// pointer moved by (400, 300) on screen is stored as (400, -300).
        /// </summary>
        public void OnDrag(PointerEventData e) { Events.Add("drag"); Dragged = e.Position - e.PressPosition; }
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_its_moves_and_release_reach_the_pressed_handler_off_its_box()
    {
        using var ui = new UiWorld();
        var stick = new Recorder();
        var hud = ui.Spawn(new Node("Hud")
        {
            new Canvas(),
            new Node("Stick") { new UiRect(Anchor.BottomLeft, new(240, 240), new(40, -40)), new Panel(Rgba.White), stick,
                new Node("Knob") { new UiRect(Anchor.Centre, new(80, 80)), new Panel(Rgba.Black) } },
        });
        // The press lands on the knob, which has no handlers of its own, so the events go to the
        // stick around it.
        var start = ui.ScreenPointOf(hud.Find("Stick/Knob")!);

        ui.Queue(PointerPhase.Down, start);
        // Three pixels stay under the drag threshold. "begin" follows "exit", and it takes the far
        // move in the next frame to leave the box, which reaches 120 from its centre.
        ui.Queue(PointerPhase.Move, start + new Vector2(3, 0));
        ui.Frame();
        ui.Queue(PointerPhase.Move, start + new Vector2(400, 300));
        ui.Queue(PointerPhase.Up, start + new Vector2(400, 300));
        ui.Frame();

        Assert.Equal(["enter", "down", "exit", "begin", "drag", "end", "up"], stick.Events);
        Assert.Equal(new Vector2(400, -300), stick.Dragged);
    }

    [Fact]
    public void An_exception_in_a_handler_is_logged_and_the_frame_goes_on()
    {
        // There is no using here because UiWorld.Dispose asserts an empty error log and this test
        // expects one error. The inner world is disposed directly instead.
        var ui = new UiWorld();
        int clicks = 0;
        var hud = ui.Spawn(new Node("Hud")
        {
            new Canvas(),
            new Node("Bad") { new UiRect(Anchor.Centre, new(100, 100), new(-200, 0)), new Panel(), new Button(() => throw new InvalidOperationException("boom")) },
            new Node("Good") { new UiRect(Anchor.Centre, new(100, 100), new(200, 0)), new Panel(), new Button(() => clicks++) },
        });

        ui.Queue(PointerPhase.Down, ui.ScreenPointOf(hud.Find("Bad")!));
        ui.Queue(PointerPhase.Up, ui.ScreenPointOf(hud.Find("Bad")!));
        // Tap runs the frame that also handles the two phases queued for "Bad", so the throw
        // happens with the press on "Good" still waiting behind it.
        ui.Tap(hud.Find("Good")!);

        Assert.Equal(1, clicks);
        Assert.Single(ui.Log.Errors);
        ui.World.Dispose();
    }
}
