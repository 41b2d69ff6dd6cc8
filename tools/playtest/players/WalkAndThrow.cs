using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Playtest.Session;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Player;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// A returning player walks into the room with the keys and with the on-screen stick, is stopped by the walls and
/// the counter, looks about by dragging, aims at the box by the counter (outline, hint and buttons show), picks it up,
/// carries it, throws it, and sees it land and come to rest.
/// </summary>
public sealed class WalkAndThrow : ScriptedPlayer
{
    public override string Name => "walk-and-throw";

    public override void Play(PlaySession s)
    {
        var body = Moves.OpenTheStore(s);
        var start = body.Transform.Position;
        s.Checkpoint("where the game starts");

        s.HoldKey(Key.W, 1.2f);
        float walked = Moves.Flat(body.Transform.Position - start);
        s.Expect(walked > 2.5f, $"W held 1.2 s walked {walked:0.00} m");
        s.Checkpoint($"walked {walked:0.0} m with W");

        // On into whatever is ahead: the body must stop against it and stay in the store.
        s.HoldKey(Key.W, 4f);
        var blocked = body.Transform.Position;
        var heading = body.Transform.Forward;
        s.HoldKey(Key.W, 1f);
        // Sliding along a wall met at a slant is no way on into it: only the progress along the heading counts.
        float crept = Vector3.Dot(body.Transform.Position - blocked, new Vector3(heading.X, 0, heading.Z));
        s.Expect(crept < 0.3f, $"the body went on {crept:0.00} m into what was ahead of it");
        s.Checkpoint("stopped by what was ahead");

        // Turn about and walk back with the on-screen stick, dragged by the pointer on the left half.
        Moves.TurnBy(s, 180, 0);
        var beforeStick = body.Transform.Position;
        s.Drag(new Vector2(260, 500), new Vector2(260, 380), frames: 8, holdSeconds: 1.2f);
        float stickWalk = Moves.Flat(body.Transform.Position - beforeStick);
        s.Expect(stickWalk > 1.5f, $"the dragged stick walked {stickWalk:0.00} m");
        s.Checkpoint($"walked {stickWalk:0.0} m with the stick");

        var box = s.World.FindAll<Cardbox>().FirstOrDefault()?.Node ?? throw new PlaytestFailure("no box in the store");
        // The box lies behind the counter's end as seen from the door: come up to it from the open side.
        Moves.WalkTo(s, body, box.Transform.Position + new Vector3(1.5f, 0, 0.3f), stopAt: 0.4f);
        Moves.WalkTo(s, body, box.Transform.Position, stopAt: 1.6f);
        Moves.AimAt(s, box.Transform.Position + new Vector3(0, 0.15f, 0));
        var pickUp = s.Text("ACTION_PICK_UP");
        s.WaitUntil(() => s.SeesText(pickUp), 1, "the pick-up hint while aiming at the box");
        var outline = box.GetComponentInChildren<Outline>();
        s.Expect(outline != null && outline.IsActiveAndEnabled, "no outline on the aimed box");
        s.Checkpoint("aiming at the box");

        // The box lies under the aim point in the middle of the view: a tap on it picks it up.
        s.Click(new Vector2(s.World.Screen.Width / 2f, s.World.Screen.Height / 2f));
        var throwLabel = s.Text("ACTION_THROW");
        s.WaitUntil(() => s.SeesAction(throwLabel), 1, "the throw button with the box in hand");
        s.Seconds(0.5f);
        s.Checkpoint("box in hand");

        Moves.TurnBy(s, 90, -10);
        s.HoldKey(Key.W, 0.6f);
        var released = box.Transform.Position;
        s.ClickAction(throwLabel);
        var rigid = box.GetComponent<RigidBody>() ?? box.GetComponentInChildren<RigidBody>();
        s.Expect(rigid != null, "the thrown box has no body");
        s.Seconds(0.3f);
        s.Expect(Moves.Flat(box.Transform.Position - released) > 0.2f, "the box did not fly");
        // Still for a quarter of a second, so the top of a bounce or a tip over an edge does not count as rest.
        int stillFrames = 0;
        s.WaitUntil(() =>
        {
            bool still = rigid!.Velocity.Length() < 0.05f && rigid.AngularVelocity.Length() < 0.1f;
            stillFrames = still ? stillFrames + 1 : 0;
            return stillFrames >= 15;
        }, 6, "the box to come to rest");
        var rest = box.Transform.Position;
        s.Expect(rest.Y is > -0.05f and < 0.6f, $"the box rests at a height of {rest.Y:0.00} m, not on the floor");
        s.Seconds(1);
        s.Expect(Vector3.Distance(rest, box.Transform.Position) < 0.02f, "the box kept moving after it came to rest");
        s.Checkpoint($"box landed {Moves.Flat(rest - released):0.0} m away and rests");
        s.Quit();
    }
}
