/*
 * Checks what the player's body does for its hands: widening while something is carried, letting
 * things through after a throw, and showing and working tools. Each test drives the body in a
 * PlayerScene and lets simulated seconds pass, reading collider, position or tool pivot
 * afterwards. Tools have to be in the body's list before the hands can show them.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.Store.Player.Seams;
using Quillvane.PelloranGame.Store.Player.Tools;

namespace Quillvane.PelloranGame.Tests.Player;

public class BodyHandsTests
{
    /// <summary>
    /// Remembers whether it was last played or stopped, so the spray tool can be tested without
    /// real particles.
    /// </summary>
    sealed class Spray : IParticleEffect
    {
        public bool Playing;
        public void Play() => Playing = true;
        public void Stop() => Playing = false;
    }

    [Fact]
    public void Carrying_widens_the_body_and_letting_go_narrows_it_again()
    {
        using var s = new PlayerScene(wall: true);
        var cc = s.Body._controller!;
        // The centre is pushed forward by 0.2 first, so that its return to the body's axis can be
        // seen.
        cc.Centre = new Vector3(0, 0.9f, 0.2f);
        s.Body.PrepareForGrabbed(true);
        Assert.Equal((0.4f, new Vector3(0, 0.9f, 0)), (cc.Radius, cc.Centre));

        s.Input.Move = new Vector2(0, 1);
        s.Seconds(3f);
        // The radius grows from 0.25 to 0.4, so the body stops 0.15 short of the 2.7 to 2.76 it
        // reaches when narrow.
        Assert.InRange(s.Position.Z, 2.55f, 2.61f); // the wider body stops further from the wall

        s.Body.PrepareForGrabbed(false);
        Assert.Equal(0.25f, cc.Radius);
    }

    [Fact]
    public void For_a_second_after_a_throw_the_body_lets_things_through_and_still_walks()
    {
        using var s = new PlayerScene();
        var body = s.Body.GetComponent<Collider>()!;
        s.Body.HandleThrow();
        s.Input.Move = new Vector2(0, 1);
        s.Seconds(0.5f);
        Assert.True(body.IsTrigger);
        // While it is a trigger, the body must still be moved by the controls.
        Assert.True(s.Position.Z > 1f);

        s.Body.HandleThrow(); // a second throw keeps the way clear a second from then
        // This is 1.3 s after the first throw but 0.8 s after the second, so the first throw's end
        // must not close the way. At 1.1 s after the second it is solid again.
        s.Seconds(0.8f);
        Assert.True(body.IsTrigger);
        s.Seconds(0.3f);
        Assert.False(body.IsTrigger);
    }

    [Fact]
    public void The_tool_shown_is_the_first_of_its_kind_and_hiding_it_stops_its_use()
    {
        using var s = new PlayerScene();
        var spray = new Spray();
        var pivot = new Node("Pivot");
        var sprayTool = new SprayTool { particleSystem = spray };
        var wrenchTool = new WrenchTool { pivot = pivot.Transform, rotateVector = new Vector3(0, 0, 40), duration = 0.25f };
        var sprayNode = new Node("Spray") { sprayTool };
        var wrenchNode = new Node("Wrench") { wrenchTool, pivot };
        s.World.Spawn(new Node("Tools") { sprayNode, wrenchNode });
        // Both tools start hidden, so an active node below means that the hands showed it.
        sprayNode.SetActive(false);
        wrenchNode.SetActive(false);
        s.Body.tools.AddRange([sprayTool, wrenchTool]);

        var hands = new PlayerHands(s.Body); // as the interaction system calls it
        hands.ShowWrench();
        Assert.Same(wrenchTool, s.Body.CurrentTool);
        Assert.True(wrenchNode.ActiveSelf);
        s.Body.StartToolUse();
        // One swing of 0.25 s out and one back end near 0 degrees; another 0.25 s ends near the
        // full 40.
        s.Seconds(0.5f); // out and back
        Assert.InRange(pivot.Transform.LocalEulerAngles.Z, 0f, 2f);
        s.Seconds(0.25f);
        Assert.InRange(pivot.Transform.LocalEulerAngles.Z, 38f, 40.01f);

        // Hidden at the far end of a swing, the wrench must also return its pivot to rest, or it
        // would come back tilted next time.
        hands.HideCurrentTool();
        Assert.Null(s.Body.CurrentTool);
        Assert.False(wrenchNode.ActiveSelf);
        Assert.Equal(Quaternion.Identity, pivot.Transform.LocalRotation);

        hands.ShowSpray();
        Assert.Same(sprayTool, s.Body.CurrentTool);
        s.Body.StartToolUse();
        Assert.True(spray.Playing);
        s.Body.StopToolUse();
        Assert.False(spray.Playing);
    }
}
