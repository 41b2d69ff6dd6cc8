using Quillvane.Engine.Hosting;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Store.Boxes;

/// <summary>
/// The bin: an empty box that lands in it, on it or in the catch volume over its mouth is trashed. Its label shows
/// even while the player holds something.
/// </summary>
public sealed class TrashBin : Interactable, ICollisionListener, ITriggerListener
{
    public Transform? trashPoint { get; set; }

    // The bin keeps the focus after a tap, so what the tap put on the hint line stays while the look rests on it.
    public TrashBin() => autoLoseFocusOnInteraction = false;

    /// <summary>
    /// Using the bin puts nothing in it: a box goes in by being thrown. A tap on it with a box in the hands shows the
    /// box's own hint, which for an empty one says to throw it into the bin.
    /// </summary>
    public override void OnInteractionAction(InteractionSystem context)
    {
        if (context.GetGrabbedObject()?.GetInfo(context) is { Length: > 0 } hint) context.ShowInteractionInfo(hint, "");
    }

    public override bool CanBeInteracted(InteractionSystem context) => CanInteract;

    public void OnCollisionEnter(in Collision collision) => Take(collision.Other);

    // A box is wider than the bin's mouth: it comes down on the rim or clips the side just under it, and the solid
    // round the bin that keeps walkers out may meet it first. The catch volume takes it on its way in.
    public void OnTriggerEnter(Collider other) => Take(other);

    void Take(Collider other)
    {
        if (other.Layer != InteractionLayers.Interactable) return;
        World.Log.Info("Has interaction " + other.Node.Name + " " + World.Time.Time);
        if (other.GetComponentInParent<ITrashable>() is { } trash && trash.CanBeTrashed())
            trash.TrashIt(trashPoint ?? Transform);
    }
}
