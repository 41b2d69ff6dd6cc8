using Quillvane.Engine.Hosting;
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.PelloranGame.Store.Interaction;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.Store.Boxes;

/// <summary>A place where boxes must not lie: a box that enters it, unless it is in the player's hands, goes back to the safe area.</summary>
public sealed class CardboxProhibitTrigger : Engine.Scene.Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<Cardbox>() is not { } box) return;
        if (InteractionSystem.Instance?.GetGrabbedObject() == box) return;
        if (box.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        if (Environment.Instance?.CardboxSpawner is { } spawner) BodyPlacement.MoveTo(box.Transform, spawner.GetSaveAreaPosition());
        World.Log.Info("cardbox '" + box.Node.Name + "' in CardboxProhibitTrigger '" + Node.Name + "'");
    }
}
