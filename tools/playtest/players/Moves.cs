using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Playtest.Session;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Player;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>How a scripted player moves about with pointer and keys alone: turning by look drags, aiming, walking up to a point.</summary>
static class Moves
{
    // What a drag on the look area turns, measured in the shipped store at 1280x720; the aiming below corrects itself.
    const float DegreesPerPixel = 0.27f;

    public static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>
    /// Starts the game (with debug, as --debug does), confirms the welcome card with a click and waits for the
    /// heads-up display; returns the player's body.
    /// </summary>
    public static PlayerObject OpenTheStore(PlaySession s, bool debug = false)
    {
        s.Launch(debug: debug);
        s.WaitUntil(() => s.SeesText(s.Text("UI_WELCOME_CONFIRM")), 10, "the welcome screen");
        s.ClickText(s.Text("UI_WELCOME_CONFIRM"));
        s.WaitUntil(s.SeesHud, 3, "the heads-up display");
        s.Seconds(0.5f);
        return s.World.Find<PlayerObject>() ?? throw new PlaytestFailure("no player body in the store");
    }

    public static Camera ViewOf(PlaySession s) => s.World.FindAll<Camera>().First(c => c.IsMain && c.IsActiveAndEnabled);

    /// <summary>Drags on the right half of the look area to turn the view by roughly these degrees.</summary>
    public static void TurnBy(PlaySession s, float yawDegrees, float pitchDegrees)
    {
        const float step = 120;
        var remaining = new Vector2(yawDegrees, pitchDegrees) / DegreesPerPixel;
        while (remaining.Length() > 1)
        {
            var part = remaining.Length() > step ? Vector2.Normalize(remaining) * step : remaining;
            var from = DragStart(s);
            // Dragging right turns right; dragging down looks down.
            s.Drag(from, from + part, frames: 6);
            remaining -= part;
        }
        s.Frames(2);
    }

    /// <summary>Turns the view until the middle of the screen lies on the point, within some degrees.</summary>
    public static void AimAt(PlaySession s, Vector3 point, float withinDegrees = 1.5f)
    {
        for (int tries = 0; tries < 8; tries++)
        {
            var cam = ViewOf(s).Transform;
            var (yaw, pitch) = Angles(point - cam.Position);
            var (camYaw, camPitch) = Angles(cam.Forward);
            float dy = Wrap(yaw - camYaw), dp = pitch - camPitch;
            if (MathF.Abs(dy) < withinDegrees && MathF.Abs(dp) < withinDegrees) return;
            if (MathF.Abs(dy) < 1.5f && MathF.Abs(dp) < 1.5f) Nudge(s, dy, dp);
            else TurnBy(s, dy, dp);
        }
    }

    /// <summary>
    /// Turns by a degree or so. A move shorter than the drag threshold is no drag at all, so the pointer goes out past
    /// it in one move and comes back by a fixed amount in another, turning by the difference.
    /// </summary>
    static void Nudge(PlaySession s, float yawDegrees, float pitchDegrees)
    {
        const float overshoot = 24;
        var turn = new Vector2(yawDegrees, pitchDegrees) / DegreesPerPixel;
        if (turn.Length() < 0.5f) return;
        var from = DragStart(s);
        var back = Vector2.Normalize(turn) * overshoot;
        s.Drag(from, from + turn + back, frames: 1);
        s.Drag(from + back, from, frames: 1);
        s.Frames(2);
    }

    // Points of the look area's right half to start a look drag from, the first one first, in a 1280x720 window.
    static readonly Vector2[] LookFrom = [new(900, 360), new(1000, 150), new(1180, 300), new(800, 160)];

    /// <summary>
    /// Where a look drag starts: a press on the aimed object uses it, as the game takes any press, so the drag starts
    /// where the view shows something else.
    /// </summary>
    static Vector2 DragStart(PlaySession s)
    {
        var scale = new Vector2(s.World.Screen.Width / 1280f, s.World.Screen.Height / 720f);
        if (InteractionSystem.Instance?.Focus is not { } focus) return LookFrom[0] * scale;
        var camera = ViewOf(s);
        foreach (var point in LookFrom)
        {
            var at = point * scale;
            var ray = camera.ScreenPointToRay(new Vector3(at.X, s.World.Screen.Height - at.Y, 0));
            bool onFocus = PhysicsSystem.Of(s.World).Raycast(ray.Origin, ray.Direction, InteractionSystem.Instance.InteractionDistance,
                InteractionSystem.InteractionLayerMask, out var hit) && hit.Collider.GetComponentInParent<Interactable>() == focus;
            if (!onFocus) return at;
        }
        return LookFrom[0] * scale;
    }

    // The way round the far end of the display case beside the counter, from the front of the store to behind both.
    static readonly Vector3[] Aisle = [new(0.3f, 0, 6.4f), new(0.3f, 0, 8.8f)];

    /// <summary>From the front of the store, walks round the counter and the display case to the back of the room.</summary>
    public static void RoundTheCounter(PlaySession s, PlayerObject body)
    {
        if (body.Transform.Position.Z >= Aisle[^1].Z) return;
        foreach (var point in Aisle) WalkTo(s, body, point, stopAt: 0.3f);
    }

    /// <summary>Faces the point and walks with W until it is this near.</summary>
    public static void WalkTo(PlaySession s, PlayerObject body, Vector3 point, float stopAt)
    {
        for (int legs = 0; legs < 6 && Flat(point - body.Transform.Position) > stopAt; legs++)
        {
            var eye = ViewOf(s).Transform;
            AimAt(s, new Vector3(point.X, eye.Position.Y, point.Z));
            float left = Flat(point - body.Transform.Position) - stopAt;
            s.HoldKey(Key.W, Math.Clamp(left / 3.5f, 0.1f, 1.5f));
        }
        s.Expect(Flat(point - body.Transform.Position) < stopAt + 0.5f, $"could not walk up to {point}: stopped at {body.Transform.Position}");
    }

    // Yaw 0 looks along +Z and grows to the right; pitch grows downwards.
    static (float Yaw, float Pitch) Angles(Vector3 d)
    {
        float yaw = MathF.Atan2(d.X, d.Z) * 180 / MathF.PI;
        float pitch = -MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180 / MathF.PI;
        return (yaw, pitch);
    }

    static float Wrap(float degrees) => (degrees % 360 + 540) % 360 - 180;
}
