/*
 * Drops a ball into a trigger box and checks that the lamp wired to its switch ends in the state
 * the switch was told to set, once for turning on and once for turning off.
 */
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Interaction.Props;
using Quillvane.PelloranGame.Tests.UI;

namespace Quillvane.PelloranGame.Tests.Interaction;

public class ObjectSwitchTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Anything_falling_into_the_trigger_switches_the_object_as_told(bool turnOn)
    {
        using var w = new HandsWorld();
        var lamp = new Node("Lamp");
        // Starting in the opposite state makes the switch's effect visible in both cases.
        lamp.SetActive(!turnOn);
        w.World.Spawn(lamp);
        var trigger = new Node("Switch") { new BoxCollider { Size = new Vector3(2, 0.5f, 2), IsTrigger = true }, new ObjectSwitch { ObjectToSwitch = lamp, TurnObject = turnOn } };
        trigger.Transform.LocalPosition = new Vector3(5, 0.25f, 5);
        w.World.Spawn(trigger);
        var ball = new Node("Ball") { new SphereCollider { Radius = 0.1f }, new RigidBody() };
        ball.Transform.LocalPosition = new Vector3(5, 2, 5);

        // The lamp must hold its starting state before the ball is spawned, which ties the later
        // change to the ball.
        w.Run(0.2f);
        Assert.Equal(!turnOn, lamp.ActiveSelf);
        w.World.Spawn(ball);
        w.Run(1f);

        Assert.Equal(turnOn, lamp.ActiveSelf);
    }
}
