using Quillvane.Engine.Hosting;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Store.Boxes;

/// <summary>The bin: an empty box that lands in it is trashed. Its label shows even while the player holds something.</summary>
public sealed class TrashBin : Interactable, ICollisionListener
{
    public Transform? trashPoint { get; set; }

    public override void OnInteractionAction(InteractionSystem context) { }

    public override bool CanBeInteracted(InteractionSystem context) => CanInteract;

    public void OnCollisionEnter(in Collision collision)
    {
        var other = collision.Other;
        if (other.Layer != InteractionLayers.Interactable) return;
        World.Log.Info("Has interaction " + other.Node.Name + " " + World.Time.Time);
        if (other.GetComponentInParent<ITrashable>() is { } trash && trash.CanBeTrashed())
            trash.TrashIt(trashPoint ?? Transform);
    }
}
