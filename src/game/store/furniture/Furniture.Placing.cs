using Quillvane.Engine.Navigation;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Store.Furniture;

// Lifting a piece into the placing state and setting it down again.
public partial class Furniture
{
    readonly List<Collider> scratchColliders = new();

    public override void OnInteractionAction(InteractionSystem context)
    {
        if (!blockMoving) StartMoving(false);
    }

    /// <summary>Lifts the piece: it becomes the held object and the furniture manager starts dragging it.</summary>
    public void StartMoving(bool newF)
    {
        if (grabbed) return;
        ReadyForInteraction = false;
        CanInteract = false;
        grabbed = true;
        InteractionSystem.Instance?.GrabObject(this, false, false);
        FurnitureManager.Instance?.SetFurnitureMoving(this, newF);
        SetObstaclesEnabled(false);
    }

    // One list, refilled: a piece that overlaps something is refused and shown again on every physics step, and the
    // buttons read the list at once and keep nothing of it.
    readonly List<ActionData> heldActions = new();

    public override List<ActionData> GetAvailableActions(InteractionSystem context)
    {
        heldActions.Clear();
        if (!grabbed) return heldActions;
        heldActions.AddRange(RotateActions);
        if (canPlace && context.GetAction(ActionType.PLACE) is { } place) heldActions.Add(place);
        return heldActions;
    }

    /// <summary>Shows the piece as being placed: hint shapes on, preview look, colliders passed through.</summary>
    public virtual void ShowForPlacing()
    {
        ShowHints(true);
        if (rends == null) SaveMaterials();
        SetTriggers(true);
        if (GetComponent<RigidBody>() == null)
            rigid = Node.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        SetPlacingState(true);
        ShowCanPlace();
    }

    /// <summary>Sets the piece down where it is, saves it and tells the store.</summary>
    public virtual void SetOnPlace()
    {
        grabbed = false;
        SetPlacingState(false);
        ShowRefusal(false);
        CanInteract = true;
        ShowHints(false);
        if (rends != null)
            foreach (var saver in rends) saver.RestoreOriginal();
        SetTriggers(false);
        FurnitureManager.Instance?.EndDragging(this);
        SaveData(true);
        onPlace.In(World)?.Invoke(this);
        OnSetOnPlace();
    }

    public void SetPlacingState(bool placing)
    {
        checkingStay = placing;
        placingAreaTip?.SetActive(placing);
    }

    /// <summary>Shows the preview look for whether the piece may be set down, and the buttons that go with it.</summary>
    public void ShowCanPlace()
    {
        ChangeMaterial(PreviewMaterial(canPlace));
        if (InteractionSystem.Instance is { } context) context.Hud?.ShowAvailableActions(GetAvailableActions(context));
    }

    /// <summary>A new piece out of its box does not stand in the customers' way until it is set down.</summary>
    public virtual void OnSpawnedForPlacement() => SetObstaclesEnabled(false);

    /// <summary>Set down, the piece stands in the customers' way.</summary>
    public virtual void OnSetOnPlace() => SetObstaclesEnabled(true);

    /// <summary>Every kept renderer shows the look; nothing before the first preview.</summary>
    public void ChangeMaterial(Rgba material)
    {
        if (rends == null) return;
        foreach (var saver in rends) saver.SetNewMaterial(material);
    }

    void SaveMaterials()
    {
        rends = new List<MaterialSaver>();
        foreach (var r in Node.GetComponentsInChildren<MeshRenderer>())
        {
            if (PlacingHintRenderers.Contains(r)) continue;
            var saver = r.Node.AddComponent(new MaterialSaver());
            saver.Init(r);
            rends.Add(saver);
        }
    }

    void ShowHints(bool show)
    {
        foreach (var r in PlacingHintRenderers)
            if (r.Exists()) r.Node.SetActive(show);
    }

    void SetTriggers(bool trigger)
    {
        scratchColliders.Clear();
        scratchColliders.AddRange(Node.GetComponentsInChildren<Collider>());
        foreach (var c in scratchColliders) c.IsTrigger = trigger;
        scratchColliders.Clear();
    }

    void SetObstaclesEnabled(bool enabled)
    {
        foreach (var obstacle in Node.GetComponentsInChildren<NavigationObstacle>(includeInactive: true)) obstacle.Enabled = enabled;
    }
}
