using System.Numerics;
using Quillvane.Engine.Input;

namespace Quillvane.PelloranGame.Playtest.Session;

public sealed partial class PlaySession
{
    /// <summary>Holds a key down for some game seconds, then lets it go.</summary>
    public void HoldKey(Key key, float seconds)
    {
        World.Input.Queue(new KeyEvent(key, true));
        Seconds(seconds);
        World.Input.Queue(new KeyEvent(key, false));
        Frames(1);
    }

    /// <summary>
    /// Presses at a point (pixels from the top left), moves the pointer to another in even steps, one a frame,
    /// optionally holds it there, and lets go.
    /// </summary>
    public void Drag(Vector2 fromTopLeft, Vector2 toTopLeft, int frames, float holdSeconds = 0)
    {
        World.Input.Queue(new PointerEvent(PointerPhase.Move, Screen(fromTopLeft)));
        World.Input.Queue(new PointerEvent(PointerPhase.Down, Screen(fromTopLeft)));
        Frames(1);
        for (int i = 1; i <= frames; i++)
        {
            World.Input.Queue(new PointerEvent(PointerPhase.Move, Screen(Vector2.Lerp(fromTopLeft, toTopLeft, (float)i / frames))));
            Frames(1);
        }
        if (holdSeconds > 0) Seconds(holdSeconds);
        World.Input.Queue(new PointerEvent(PointerPhase.Up, Screen(toTopLeft)));
        Frames(1);
    }

    /// <summary>Turns the scroll wheel over a point (pixels from the top left) by some notches, positive away from the player.</summary>
    public void Wheel(Vector2 topLeft, float notches)
    {
        World.Input.Queue(new PointerEvent(PointerPhase.Move, Screen(topLeft)));
        World.Input.Queue(new ScrollEvent(Screen(topLeft), new Vector2(0, notches)));
        Frames(1);
    }

    Vector2 Screen(Vector2 topLeft) => new(topLeft.X, World.Screen.Height - topLeft.Y);
}
