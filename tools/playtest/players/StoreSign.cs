using System.Numerics;
using Quillvane.PelloranGame.Playtest.Session;
using Quillvane.PelloranGame.Store.Interaction.Props;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>The open/closed sign in the window by the door, turned as a player does: aimed at, its offer read, clicked.</summary>
static class StoreSign
{
    public static void Turn(PlaySession s, bool open)
    {
        var sign = s.World.Find<OpenShop>() ?? throw new PlaytestFailure("no open/closed sign in the store");
        var hub = Environment.Instance ?? throw new PlaytestFailure("no scene hub");
        var offer = s.Text(open ? "ACTION_OPEN_SHOP" : "ACTION_CLOSE_SHOP");
        Moves.AimAt(s, sign.Transform.Position);
        s.WaitUntil(() => s.SeesText(offer), 1, $"\"{offer}\" while looking at the sign");
        s.Click(new Vector2(s.World.Screen.Width / 2f, s.World.Screen.Height / 2f));
        s.WaitUntil(() => hub.IsSupermarketOpen() == open, 1, open ? "the store to open" : "the store to close");
        s.Seconds(0.4f);
    }
}
