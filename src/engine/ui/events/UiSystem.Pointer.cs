/*
 * Turns the frame's queued pointer and wheel events into calls on the interface's handlers. Handle
 * refreshes the pointer's track, updates the hover, then passes the event to Press, Move or
 * Release. Press looks up the handlers and keeps them in the track, so drags and the release reach
 * them even after the pointer has left their nodes. Find picks a handler by climbing from the hit
 * node, and Send makes the call.
 */
using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>How far a pressed pointer must move, in reference pixels, before it drags.</summary>
    public const float DragThreshold = 8;
    /// <summary>
    /// Must match the number of tracks created in the array below, since ids are clamped to this
    /// range: id 7 shares track 3.
    /// </summary>
    const int MaxPointers = 4;

    sealed class PointerTrack
    {
        public readonly PointerEventData Data = new();
        /// <summary>
        /// False until the first event, whose Delta is then zero instead of a jump from the origin.
        /// </summary>
        public bool Seen;
        /// <summary>
        /// Held as components so that IsAlive can be checked before a later call, as a handler may
        /// be destroyed during the press.
        /// </summary>
        public Component? Hover, Down, Up, Click, Drag;
    }

    readonly PointerTrack[] pointers = [new(), new(), new(), new()];

    /// <summary>The pointer's last state as the interface saw it (pointer 0 is the mouse).</summary>
    public PointerEventData Pointer(int id = 0) => pointers[Math.Clamp(id, 0, MaxPointers - 1)].Data;

    void DispatchPointerEvents()
    {
        var events = world.Input.PointerEvents;
        for (int i = 0; i < events.Count; i++) Handle(events[i]);
        var scrolls = world.Input.ScrollEvents;
        for (int i = 0; i < scrolls.Count; i++) Scroll(scrolls[i]);
    }

    // The wheel turns whatever lies under the mouse, pressed or not.
    void Scroll(in ScrollEvent e)
    {
        var data = pointers[0].Data;
        var position = ToCanvas(e.Position);
        data.Delta = position - data.Position;
        data.Position = position;
        data.ScreenPosition = e.Position;
        data.Hit = TopHit(position);
        data.ScrollDelta = e.Notches;
        if (Find<IScrollHandler>(data.Hit) is IScrollHandler handler) Send(handler, data, static (h, d) => h.OnScroll(d));
        // The data object is reused, so the notches are cleared before a pointer event can carry
        // them.
        data.ScrollDelta = Vector2.Zero;
    }

    void Handle(in PointerEvent e)
    {
        var track = pointers[Math.Clamp(e.PointerId, 0, MaxPointers - 1)];
        var data = track.Data;
        var position = ToCanvas(e.Position);
        data.Delta = track.Seen ? position - data.Position : Vector2.Zero;
        track.Seen = true;
        data.Position = position;
        data.ScreenPosition = e.Position;
        data.PointerId = e.PointerId;
        data.Hit = TopHit(position);
        Hover(track, data);
        // Only the primary button presses interface controls; other buttons still move the hover.
        if (e.Button != 0 && e.Phase != PointerPhase.Move) return;
        switch (e.Phase)
        {
            case PointerPhase.Down: Press(track, data, e.Button); break;
            case PointerPhase.Move: Move(track, data); break;
            case PointerPhase.Up: Release(track, data); break;
        }
    }

    void Press(PointerTrack track, PointerEventData data, int button)
    {
        // A second press with no release between ends the first one, so its handlers still get
        // their end of drag and up.
        if (data.IsPressed) Release(track, data);
        data.Button = button;
        data.IsPressed = true;
        data.IsDragging = false;
        data.PressPosition = data.Position;
        data.PressNode = data.Hit;
        track.Down = Find<IPointerDownHandler>(data.Hit);
        track.Up = Find<IPointerUpHandler>(data.Hit);
        track.Click = Find<IPointerClickHandler>(data.Hit);
        track.Drag = Find<IDragHandler>(data.Hit);
        if (track.Down is IPointerDownHandler down) Send(down, data, static (h, d) => h.OnPointerDown(d));
    }

    void Move(PointerTrack track, PointerEventData data)
    {
        if (!data.IsPressed || track.Drag is not IDragHandler drag || !track.Drag.IsAlive) return;
        if (!data.IsDragging)
        {
            // Pressed at (100, 100), a move to (105, 105) is about 7.1 away and waits; (106, 106)
            // is about 8.5 and begins the drag. Once begun, coming back within the threshold does
            // not end it.
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold) return;
            data.IsDragging = true;
            if (drag is IBeginDragHandler begin) Send(begin, data, static (h, d) => h.OnBeginDrag(d));
        }
        Send(drag, data, static (h, d) => h.OnDrag(d));
    }

    void Release(PointerTrack track, PointerEventData data)
    {
        if (!data.IsPressed) return;
        // The release may itself carry movement, which can even begin the drag. This runs before
        // IsPressed is cleared, because Move ignores an unpressed pointer.
        if (data.Delta != Vector2.Zero) Move(track, data);
        data.IsPressed = false;
        if (data.IsDragging && track.Drag is IEndDragHandler end && track.Drag.IsAlive) Send(end, data, static (h, d) => h.OnEndDrag(d));
        if (track.Up is IPointerUpHandler up && track.Up.IsAlive) Send(up, data, static (h, d) => h.OnPointerUp(d));
        // A click is a press and release over the same handler; a drag in between makes it no click.
        var click = Find<IPointerClickHandler>(data.Hit);
        // IsDragging is only set when a drag handler was found, so without one a press may wander
        // and still click on returning.
        if (!data.IsDragging && click != null && ReferenceEquals(click, track.Click))
            Send((IPointerClickHandler)click, data, static (h, d) => h.OnPointerClick(d));
        data.IsDragging = false;
        track.Down = track.Up = track.Click = track.Drag = null;
    }

    void Hover(PointerTrack track, PointerEventData data)
    {
        var enter = Find<IPointerEnterHandler>(data.Hit);
        if (ReferenceEquals(enter, track.Hover)) return;
        // The old handler hears its exit before the new one hears its enter.
        if (track.Hover is IPointerExitHandler exit && track.Hover.IsAlive) Send(exit, data, static (h, d) => h.OnPointerExit(d));
        track.Hover = enter;
        if (enter is IPointerEnterHandler e) Send(e, data, static (h, d) => h.OnPointerEnter(d));
    }

    /// <summary>The nearest handler of a kind on the node or its ancestors, among live, enabled components.</summary>
    static Component? Find<T>(Node? node) where T : class
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.Components;
            // On one node the first matching component wins; disabled ones are passed over and the
            // search goes on upwards.
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return components[i];
        }
        return null;
    }

    void Send<T>(T handler, PointerEventData data, Action<T, PointerEventData> call)
    {
        // An exception is logged here, so the caller still finishes updating its track and the
        // remaining events are handled.
        try { call(handler, data); }
        catch (Exception ex) { world.Log.Exception(ex, $"in a pointer handler {handler}"); }
    }
}
