using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Store.Interaction.Seams;

namespace Quillvane.PelloranGame.Store.Interaction;

// The hands: taking an object in, carrying it on the held layer, and every way of letting it go.
public sealed partial class InteractionSystem
{
    /// <summary>The held object, or none; read it through <see cref="GetGrabbedObject"/>, which sees a destroyed one as none.</summary>
    public GrabbedObject? CurrentGrabbedObject { get; private set; }
    Node? heldFrom;
    bool bodyWidened;
    readonly List<Node> grabbedObjectChangedLayer = new();
    readonly List<MeshRenderer> scratchRenderers = new();
    int lastGrabbedObjectLayer = -1;

    public GrabbedObject? GetGrabbedObject() => CurrentGrabbedObject.Exists() ? CurrentGrabbedObject : null;

    /// <summary>The held object when it is a box of any kind.</summary>
    public GrabbedObject? GetGrabbedCardbox() => GetGrabbedObject() is { } held && held is ICardbox ? held : null;

    /// <summary>
    /// Takes an object into the hands. With the default handling it moves under the hand, there at once or over the
    /// grab time; a furniture piece that starts moving handles its own placing.
    /// </summary>
    public void GrabObject(GrabbedObject obj, bool defaultGrabHandling, bool instantMove)
    {
        heldFrom = obj.Node.Parent;
        if (defaultGrabHandling)
        {
            var shift = obj.GetGrabShift();
            if (GrabPosition != null) obj.Node.SetParent(GrabPosition.Node);
            if (instantMove)
            {
                obj.Transform.LocalPosition = shift;
                obj.Transform.LocalRotation = Quaternion.Identity;
            }
            else
            {
                obj.Transform.DoLocalMove(shift, grabTime);
                obj.Transform.DoLocalRotate(Quaternion.Identity, grabTime);
            }
            Player?.PrepareForGrabbed(true);
            bodyWidened = true;
        }
        CurrentGrabbedObject = obj;
        Hud?.ShowAvailableActions(obj.GetAvailableActions(this));
        Effects?.PlayEffect(PlayerEffect.PICK_UP);
        OnObjectGrabbed?.Invoke(obj);
        World.Log.Info("grab object " + obj.GetType().FullName);
        World.Log.Info($"obj is cardboxFurniture {obj is IFurnitureBox}");
        MoveToHeldLayer(obj);
    }

    /// <summary>Lets the held object go without a throw, filed with the loose boxes.</summary>
    public void LeaveGrabbed(GrabbedObject obj)
    {
        if (obj != GetGrabbedObject()) return;
        StopMovingIntoHand(obj);
        obj.ThrowAway(Vector3.Zero);
        File(obj);
        ResetGrabbed();
    }

    /// <summary>The held object is gone from the hands: tells the listeners, forgets it, clears the hint line.</summary>
    public void ResetGrabbed()
    {
        if (GetGrabbedObject() is { } held) OnGrabbedThrowed?.Invoke(held);
        ClearGrabbed();
        HideInteractionInfo();
    }

    /// <summary>
    /// Forgets the held object. Whichever way it left the hands, its renderers go back to their own layer and the body
    /// narrows again, so nothing set down stays drawn over the scene and out of the aim.
    /// </summary>
    public void ClearGrabbed()
    {
        NarrowBody();
        RestoreChangedLayers();
        CurrentGrabbedObject = null;
        heldFrom = null;
    }

    public void AddGrabbedObjectChangedLayer(IEnumerable<Node> objects)
    {
        foreach (var node in objects) AddGrabbedObjectChangedLayer(node);
    }

    /// <summary>Puts an object that appears in the held one (goods in a box) on the held layer with it.</summary>
    public void AddGrabbedObjectChangedLayer(Node obj)
    {
        SetHeldLayer(obj, InteractionLayers.Tool, overlay: true);
        grabbedObjectChangedLayer.Add(obj);
    }

    /// <summary>
    /// A part of the held object leaves it (a product put on a shelf): when its collider's object rides on the held
    /// layer, it and the renderers under it go back to the interactable layer, drawn in the scene again.
    /// </summary>
    public void ReleaseFromHeldLayer(Node part, Node colliderObject)
    {
        if (!grabbedObjectChangedLayer.Contains(colliderObject)) return;
        scratchRenderers.Clear();
        Collect(part, scratchRenderers);
        foreach (var r in scratchRenderers)
        {
            grabbedObjectChangedLayer.Remove(r.Node);
            SetHeldLayer(r.Node, InteractionLayers.Interactable, overlay: false);
        }
        scratchRenderers.Clear();
        grabbedObjectChangedLayer.Remove(colliderObject);
        SetHeldLayer(part, InteractionLayers.Interactable, overlay: false);
        SetHeldLayer(colliderObject, InteractionLayers.Interactable, overlay: false);
    }

    void Throw(GrabbedObject held)
    {
        NarrowBody();
        Player?.HandleThrow();
        StopMovingIntoHand(held);
        held.ThrowAway(GetThrowDirection());
        File(held);
        OnGrabbedThrowed?.Invoke(held);
        held.Node.Layer = InteractionLayers.Interactable;
        ClearGrabbed();
        HideInteractionInfo();
        Hud?.ShowAvailableActions(null);
        Effects?.PlayEffect(PlayerEffect.THROW);
    }

    void SetDown(GrabbedObject held, IFurniturePiece piece)
    {
        piece.SetOnPlace();
        OnGrabbedThrowed?.Invoke(held);
        ClearGrabbed();
        HideInteractionInfo();
        Hud?.ShowAvailableActions(null);
        Effects?.PlayEffect(PlayerEffect.DROP);
    }

    // Let go within the grab time, the move into the hand would otherwise keep dragging the object after it.
    static void StopMovingIntoHand(GrabbedObject obj) => obj.Transform.DoKill();

    void File(GrabbedObject obj)
    {
        var parent = CardboxParent.Exists() ? CardboxParent : heldFrom;
        if (parent.Exists()) obj.Node.SetParent(parent);
    }

    void MoveToHeldLayer(GrabbedObject obj)
    {
        // Taken over by code while something else was held: that one goes back to its own layer first.
        RestoreChangedLayers();
        if (!changeGrabbedObjectLayer || obj is IFurnitureBox or ICupboard) return;
        scratchRenderers.Clear();
        Collect(obj.Node, scratchRenderers);
        foreach (var r in scratchRenderers)
            if (!grabbedObjectChangedLayer.Contains(r.Node)) grabbedObjectChangedLayer.Add(r.Node);
        scratchRenderers.Clear();
        if (grabbedObjectChangedLayer.Count == 0) return;
        lastGrabbedObjectLayer = grabbedObjectChangedLayer[0].Layer;
        foreach (var node in grabbedObjectChangedLayer) SetHeldLayer(node, InteractionLayers.Tool, overlay: true);
    }

    void NarrowBody()
    {
        if (!bodyWidened) return;
        bodyWidened = false;
        Player?.PrepareForGrabbed(false);
    }

    void RestoreChangedLayers()
    {
        if (changeGrabbedObjectLayer && lastGrabbedObjectLayer != -1)
            foreach (var node in grabbedObjectChangedLayer)
                if (node.Exists()) SetHeldLayer(node, lastGrabbedObjectLayer, overlay: false);
        grabbedObjectChangedLayer.Clear();
        lastGrabbedObjectLayer = -1;
    }

    // The held layer is drawn over the scene, so the object in the hands never sinks into a wall.
    static void SetHeldLayer(Node node, int layer, bool overlay)
    {
        node.Layer = layer;
        foreach (var c in node.Components)
            if (c is MeshRenderer r) r.Overlay = overlay;
    }

    static void Collect(Node node, List<MeshRenderer> into)
    {
        node.GetComponents(into);
        foreach (var child in node.Children) Collect(child, into);
    }
}
