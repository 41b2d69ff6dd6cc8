/*
 * Checks the components that follow a target or turn towards it. The tests put a target and a
 * watcher in a world, move the target, run a tick and compare the watcher's position or forward
 * axis. The sign test uses a player scene, since its target is found through the player manager
 * and is not assigned.
 */
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Behaviours;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.Tests.Player;

namespace Quillvane.PelloranGame.Tests.Behaviours;

public class FacingAndFollowingTests
{
    [Fact]
    public void A_follower_keeps_its_offset_and_stays_put_once_told_to_follow_nothing()
    {
        using var t = new TestWorld();
        var target = t.At(new Vector3(1, 0, 0));
        var follower = new FollowingObject();
        t.At(new Vector3(1, 2, 0), follower);
        // The offset is taken at this moment: (1, 2, 0) less (1, 0, 0) is (0, 2, 0), so a target
        // at (5, 1, 5) must carry the follower to (5, 3, 5).
        follower.SetFollowed(target.Transform);
        target.Transform.Position = new Vector3(5, 1, 5);
        t.Tick();
        Assert.Equal(new Vector3(5, 3, 5), follower.Transform.Position);

        follower.SetFollowed(null);
        target.Transform.Position = new Vector3(-4, 0, 0);
        t.Tick();
        Assert.Equal(new Vector3(5, 3, 5), follower.Transform.Position);
    }

    [Fact]
    public void Facers_turn_their_forward_axis_at_what_they_face_every_frame()
    {
        using var t = new TestWorld();
        var target = t.At(new Vector3(0, 0, 0));
        var editor = new LookAtEditor { lookAt = target.Transform };
        var info = new Info3dObject();
        t.At(new Vector3(0, 0, 3), editor);
        t.At(new Vector3(4, 0, 0), info);
        info.SetTracking(target.Transform);
        // Checked before any tick, so SetTracking itself has to turn the object. The other facer
        // is checked after a tick.
        Assert.Equal(-Vector3.UnitX, info.Transform.Forward, new Near());
        t.Tick();
        Assert.Equal(-Vector3.UnitZ, editor.Transform.Forward, new Near());

        // The target is now straight above the first facer, where the direction to look in runs
        // along the usual up axis. A turn worked out carelessly from those two would break down
        // here.
        target.Transform.Position = new Vector3(0, 3, 3);
        t.Tick();
        Assert.Equal(Vector3.UnitY, editor.Transform.Forward, new Near());
        Assert.Equal(Vector3.Normalize(new Vector3(-4, 3, 3)), info.Transform.Forward, new Near());
    }

    [Fact]
    public void A_floating_label_grows_in_over_a_third_of_a_second_and_shows_its_text()
    {
        using var t = new TestWorld();
        var label = new Quillvane.Engine.Text.FloatingText();
        var info = new Info3dObject { label = label };
        t.At(Vector3.Zero, info, label);
        info.SetLabel("$12");
        t.Tick();
        Assert.InRange(info.Transform.LocalScale.X, 0.01f, 0.3f);
        // With the tick before, this makes 19 ticks, about 0.32 seconds, by which time the scale
        // must be exactly one.
        t.Seconds(0.3f);
        Assert.Equal(Vector3.One, info.Transform.LocalScale);
        Assert.Equal("$12", label.Text);
    }

    [Fact]
    public void A_sign_turned_to_the_player_follows_the_players_camera()
    {
        using var s = new PlayerScene();
        // The sign is given no target of its own, so the manager has to be in the world with the
        // body set before the sign's first tick.
        s.World.Spawn(new Node("Player manager") { new PlayerManager { _playerObject = s.Body } });
        var sign = new LookAtPlayerPosition();
        var node = new Node("Sign") { sign };
        node.Transform.Position = new Vector3(0, 1.7f, 5);
        s.World.Spawn(node);
        s.Tick();
        // The tolerance of 0.01 allows for a small difference in height between sign and camera:
        // at five units away, 0.05 up or down tilts the direction by about that much.
        Assert.Equal(-Vector3.UnitZ, sign.Transform.Forward, new Near(1e-2f));
        s.Body.Transform.Position = new Vector3(5, 0, 5);
        s.Tick();
        Assert.Equal(Vector3.UnitX, sign.Transform.Forward, new Near(1e-2f));
    }
}
