using Quillvane.Engine.Hosting;

namespace Quillvane.Engine.Input;

/// <summary>
/// Raw fingers, made from the frame's pointer events in order, so a finger put down and lifted within one frame
/// still goes down, and up. Only the primary button makes a finger; each pointer is its own finger. The finger
/// notifications go out only while at least one user has switched them on.
/// </summary>
public sealed class TouchFingers(ILog log)
{
    public const int MaxFingers = 4;

    readonly Finger[] fingers = [new(0), new(1), new(2), new(3)];
    int users;

    public event Action<Finger>? FingerDown;
    public event Action<Finger>? FingerMove;
    public event Action<Finger>? FingerUp;

    public bool Enabled => users > 0;
    public IReadOnlyList<Finger> Fingers => fingers;

    /// <summary>Switches the notifications on for one more user; each call is matched by <see cref="Disable"/>.</summary>
    public void Enable() => users++;

    public void Disable() => users = Math.Max(0, users - 1);

    internal void Pump(InputState input)
    {
        var events = input.PointerEvents;
        for (int i = 0; i < events.Count; i++) Handle(events[i]);
        // The mouse can be let go while the window was not looking (focus lost): its finger lifts with it.
        if (fingers[0].IsActive && !input.IsButtonHeld(0)) Lift(fingers[0]);
    }

    void Handle(in PointerEvent e)
    {
        if (e.PointerId is < 0 or >= MaxFingers) return;
        var finger = fingers[e.PointerId];
        if (e.Phase == PointerPhase.Move)
        {
            if (!finger.IsActive || finger.ScreenPosition == e.Position) return;
            finger.ScreenPosition = e.Position;
            Raise(FingerMove, finger);
            return;
        }
        if (e.Button != 0) return;
        if (e.Phase == PointerPhase.Down)
        {
            if (finger.IsActive) Lift(finger);
            finger.IsActive = true;
            finger.ScreenPosition = e.Position;
            Raise(FingerDown, finger);
            return;
        }
        if (!finger.IsActive) return;
        if (finger.ScreenPosition != e.Position)
        {
            finger.ScreenPosition = e.Position;
            Raise(FingerMove, finger);
        }
        Lift(finger);
    }

    void Lift(Finger finger)
    {
        finger.IsActive = false;
        Raise(FingerUp, finger);
    }

    void Raise(Action<Finger>? handlers, Finger finger)
    {
        if (users == 0 || handlers == null) return;
        try { handlers(finger); }
        catch (Exception e) { log.Exception(e, "in a finger handler"); }
    }
}
