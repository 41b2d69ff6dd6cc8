using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Utils;
using Quillvane.PelloranGame.Store.Interaction.Seams;

namespace Quillvane.PelloranGame.Store.Interaction;

/// <summary>
/// An object the player can carry: a tap takes it into the hands, where it rides kinematic with its collider off
/// until it is thrown, let go or set down.
/// </summary>
public abstract class GrabbedObject : Interactable
{
    /// <summary>The point on the object that sits in the hand; the object's own origin when unset.</summary>
    public Transform? GrabedPosition { get; set; }
    public bool grabbed { get; protected set; }
    protected RigidBody? rigid;
    public float throwStrength { get; set; } = 200f;
    Collider? _objectCollider;
    public LocalBounds boundsInfo { get; private set; }
    /// <summary>When set, the bounds take this renderer alone (with the object's origin).</summary>
    public MeshRenderer? mainRenderer { get; set; }

    protected override void Awake()
    {
        base.Awake();
        CalculateLocalBounds();
    }

    /// <summary>Runs after a grab.</summary>
    public virtual void OnGrabbed() { }

    /// <summary>Puts the next product on the shelf and returns it; none by default.</summary>
    public virtual Component? PlaceItem(IShelf shelf) => null;

    /// <summary>Verbs the interaction system leaves to the held object (furniture turns).</summary>
    public virtual void PerformAction(ActionType actionType) { }

    /// <summary>Why the object cannot be placed on the shelf, or none when it can.</summary>
    public virtual string? GetCanPlaceInfo(IShelf shelf) => null;

    public override void OnInteractionAction(InteractionSystem context)
    {
        if (!grabbed) Grab(false);
    }

    public override List<ActionData> GetAvailableActions(InteractionSystem context) =>
        grabbed && context.GetAction(ActionType.THROW) is { } toss ? [toss] : [];

    public override bool CanBeInteracted(InteractionSystem context) => base.CanBeInteracted(context);

    /// <summary>Takes the object into the player's hands, moving it there over the grab time or at once.</summary>
    public void Grab(bool instantMove)
    {
        HandleCollider(false);
        if (Body is { } body)
        {
            body.UseGravity = false;
            body.IsKinematic = true;
        }
        grabbed = true;
        ReadyForInteraction = false;
        CanInteract = false;
        InteractionSystem.Instance?.GrabObject(this, true, instantMove);
        OnGrabbed();
    }

    public void HandleCollider(bool isEnabled)
    {
        _objectCollider ??= GetComponentInChildren<Collider>(includeInactive: true);
        if (_objectCollider.Exists()) _objectCollider!.Enabled = isEnabled;
    }

    /// <summary>The local offset under the hand that puts the grab point in the hand.</summary>
    public Vector3 GetGrabShift()
    {
        if (GrabedPosition == null) return Vector3.Zero;
        if (Vector3.DistanceSquared(Transform.Position, GrabedPosition.Position) < 1e-10f) return Vector3.Zero;
        return -GrabedPosition.LocalPosition;
    }

    /// <summary>Lets the object go along <paramref name="direction"/> (times the throw strength); zero just drops it.</summary>
    public virtual void ThrowAway(Vector3 direction)
    {
        HandleCollider(true);
        CanInteract = true;
        grabbed = false;
        var body = Body;
        if (body == null) body = rigid = Node.AddComponent(new RigidBody());
        else
        {
            body.IsKinematic = false;
            body.UseGravity = true;
        }
        // Thrown fast enough to pass a thin wall in one step.
        body.Ccd = true;
        body.AddForce(direction * throwStrength);
    }

    /// <summary>Measures the object's bounds about its own position, as if it stood at the world's origin.</summary>
    public void CalculateLocalBounds()
    {
        var position = Transform.Position;
        Transform.Position = Vector3.Zero;
        Vector3 min = Vector3.Zero, max = Vector3.Zero;
        if (mainRenderer.Exists()) Grow(mainRenderer!, ref min, ref max);
        else
            foreach (var r in Node.GetComponentsInChildren<MeshRenderer>())
                if (r.Enabled) Grow(r, ref min, ref max);
        var centre = (min + max) * 0.5f;
        boundsInfo = new LocalBounds(centre.RoundToPlaces(4), ((max - min) * 0.5f).RoundToPlaces(4));
        Transform.Position = position;
    }

    static void Grow(MeshRenderer r, ref Vector3 min, ref Vector3 max)
    {
        var m = r.Mesh;
        var world = r.Transform.WorldMatrix;
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? m.BoundsMin.X : m.BoundsMax.X,
                                    (corner & 2) == 0 ? m.BoundsMin.Y : m.BoundsMax.Y,
                                    (corner & 4) == 0 ? m.BoundsMin.Z : m.BoundsMax.Z);
            var p = Vector3.Transform(local, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
    }

    RigidBody? Body => rigid.Exists() ? rigid : rigid = GetComponent<RigidBody>();
}
