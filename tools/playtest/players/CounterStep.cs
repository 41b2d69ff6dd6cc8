using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Playtest.Session;
using Quillvane.PelloranGame.Store.Checkouts;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// A new player walks to the counter, sees it outlined, and clicks it: the body goes behind the till, locked, with only the leave
/// button offered and the register showing a zero total. The leave button brings the body out beside the counter,
/// free to walk again, and the counter takes a click once more.
/// </summary>
public sealed class CounterStep : ScriptedPlayer
{
    public override string Name => "counter-step";

    public override void Play(PlaySession s)
    {
        var body = Moves.OpenTheStore(s);
        var counter = s.World.Find<Checkout>() ?? throw new PlaytestFailure("no checkout counter in the store");
        var front = counter.Transform.Position + new Vector3(0, 0.9f, 0);
        Moves.WalkTo(s, body, counter.GetCheckoutPosition().Position, stopAt: 0.6f);
        Moves.AimAt(s, front);
        s.WaitUntil(() => s.SeesText(s.Text("ACTION_SERVE")), 1, "the serve hint while aiming at the counter");
        s.Expect(counter.Node.GetComponent<Outline>() is { IsActiveAndEnabled: true }, "no outline on the aimed counter");
        s.Checkpoint("the counter in front of the player");

        s.Click(new Vector2(s.World.Screen.Width / 2f, s.World.Screen.Height / 2f));
        s.WaitUntil(() => counter.PlayerInCheckout && Moves.Flat(body.Transform.Position - counter.PlayerPosition.Position) < 0.1f, 3, "the body behind the till");
        s.Expect(body.inputLocked, "the body walks on behind the till");
        s.Expect(s.SeesAction(s.Text("ACTION_LEAVE")), "no leave button behind the till");
        s.Expect(counter.toPayAmount?.Text == "$0.00", $"the register shows {counter.toPayAmount?.Text} with nobody served");
        s.Checkpoint("behind the till");

        s.ClickAction(s.Text("ACTION_LEAVE"));
        s.WaitUntil(() => Moves.Flat(body.Transform.Position - counter.PlayerLeftPosition.Position) < 0.1f, 3, "the body stepped out beside the counter");
        s.Expect(!counter.PlayerInCheckout && !body.inputLocked, "the body stays locked after leaving the counter");
        s.Expect(counter.CanInteract, "the counter takes no click after leaving it");
        s.Checkpoint("stepped out of the counter");
        s.Quit();
    }
}
