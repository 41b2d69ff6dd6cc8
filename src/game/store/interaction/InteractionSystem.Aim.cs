using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Utils;
using Quillvane.PelloranGame.Store.Interaction.Seams;

namespace Quillvane.PelloranGame.Store.Interaction;

// The aim: what the middle of the view rests on becomes the focus, highlighted, with its hint on the bottom line.
public sealed partial class InteractionSystem
{
    const float MessageHoldSeconds = 5f;

    Interactable? toInteract;
    Collider? toInteractCollider;
    bool foundInteracted;
    float messageTime;

    /// <summary>The shelf that a held box's goods would go onto, or none.</summary>
    public IShelf? CurrentShelf { get; private set; }

    /// <summary>The focus: the interactable the player looks at, or none.</summary>
    public Interactable? Focus => toInteract.Exists() ? toInteract : null;

    public IShelf? GetCurrentShelf() => CurrentShelf;

    void AimCheck()
    {
        // A piece of furniture being placed is used by its buttons alone, and the hint line is its own: it says why
        // the piece may not stand where it is. Nothing aimed at takes the focus or the line meanwhile.
        if (GetGrabbedObject() is IFurniturePiece)
        {
            ClearToInteract();
            return;
        }
        var origin = AimOrigin();
        var direction = AimDirection();
        var physics = PhysicsSystem.Of(World);
        if (!physics.Raycast(origin, direction, InteractionDistance, InteractionLayerMask, out var hit))
        {
            if (Focus != null) ClearToInteract();
            if (CanHideMessage()) HideInteractionInfo();
            return;
        }
        foundInteracted = true;
        var candidate = hit.Collider.GetComponentInParent<Interactable>();
        toInteractCollider = hit.Collider;
        if (candidate == null) return;
        if (candidate == Focus)
        {
            // The line was cleared under a steady aim (a new day, a screen come and gone): the focus's label comes
            // back, where it would otherwise wait for the look to move off and on again.
            if (Hud is { IsHintLineEmpty: true } && candidate.GetDefaultAction(this) is { ActionType: not ActionType.PUT_ON } same)
                ShowInteractionInfo(Localized(same.ActionName), "");
            return;
        }
        // Anything solid of the building between the eye and the object hides it: the focus stays as it was.
        if (physics.Raycast(origin, direction, hit.Distance, PhysicsLayers.SightBlockers, out _)) return;

        if (candidate.CanBeInteracted(this))
        {
            HighlightOff(Focus);
            toInteract = candidate;
            if (candidate.GetDefaultAction(this) is not { } action) return;
            candidate.ReadyForInteraction = true;
            candidate.ShowOutlineImpl(true);
            if (action.ActionType == ActionType.PUT_ON) UpdateCurrentShelf(candidate as IShelf);
            else ShowInteractionInfo(Localized(action.ActionName), "");
            return;
        }
        HighlightOff(Focus);
        toInteract = null;
        UpdateCurrentShelf(null);
        if (candidate.ShouldDisplayLongClickInteractionHint() && candidate.GetDefaultAction(this) is { } longAction)
            ShowInteractionInfo(Localized(longAction.ActionName), "");
        else HideInteractionInfo();
    }

    /// <summary>Makes the shelf current; a held box's actions and hint follow, so it gains or loses its place action.</summary>
    public void UpdateCurrentShelf(IShelf? shelf)
    {
        // The aim asks again on every frame it rests on something it cannot use; only a change refreshes the buttons.
        if (shelf == CurrentShelf) return;
        CurrentShelf = shelf;
        var held = GetGrabbedObject();
        if (held == null || held is IFurniturePiece) return;
        Hud?.ShowAvailableActions(held.GetAvailableActions(this));
        ShowInfoOrHide(held.GetInfo(this));
    }

    public void ClearToInteract()
    {
        if (Focus is not { } focus) return;
        HighlightOff(focus);
        toInteract = null;
        UpdateCurrentShelf(null);
    }

    /// <summary>The game core put a message on the hint line: looking at nothing leaves it there for a while.</summary>
    public void ResetForNewMessage()
    {
        foundInteracted = false;
        messageTime = (float)World.Time.Time;
    }

    public bool CanHideMessage() => foundInteracted || World.Time.Time - messageTime >= MessageHoldSeconds;

    /// <summary>Shows the hand tool that the focus's action calls for.</summary>
    public void UpdateToolActive()
    {
        Player?.HideCurrentTool();
        if (Focus is not { } focus) return;
        if (focus.defaultAction == ActionType.CLEAN) Player?.ShowSpray();
        else if (focus.defaultAction == ActionType.REPAIR) Player?.ShowWrench();
    }

    /// <summary>The way a throw goes: along the aim, tipped upwards by the up vector (not normalised again).</summary>
    public Vector3 GetThrowDirection() => AimDirection() + Vector3.UnitY;

    void ShowInfoOrHide(string? info)
    {
        if (string.IsNullOrEmpty(info)) HideInteractionInfo();
        else ShowInteractionInfo(info, "");
    }

    static void HighlightOff(Interactable? focus)
    {
        if (focus == null) return;
        focus.ReadyForInteraction = false;
        focus.ShowOutlineImpl(false);
    }

    string Localized(string key) => Hud?.Strings.Get(key) ?? key;

    Transform? Eye => RayStart ?? AimCamera?.Transform;

    Camera? AimCamera => PlayerCamera.Exists() ? PlayerCamera : Utils.GetMainCamera();

    Vector3 AimOrigin() => Eye?.Position ?? Vector3.Zero;

    Vector3 AimDirection()
    {
        if (Eye is not { } eye) return Vector3.Zero;
        if (RayPoint == null) return eye.Forward;
        var d = RayPoint.Position - eye.Position;
        float length = d.Length();
        return length <= 1e-5f ? Vector3.Zero : d / length;
    }
}
