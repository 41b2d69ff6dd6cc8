using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Store.Interaction.Seams;

namespace Quillvane.PelloranGame.Store.Interaction;

// The verbs of the action buttons, the counter, and a completed long press on furniture.
public sealed partial class InteractionSystem
{
    ICheckout? currentCheckout;

    public ICheckout? CurrentCheckout => currentCheckout;

    /// <summary>Carries out an action button's verb; a verb that does not fit the moment does nothing.</summary>
    public void PerformAction(ActionType actionType)
    {
        OnActionDone?.Invoke(actionType);
        if (GetGrabbedObject() is { } held)
        {
            PerformWithHeld(held, actionType);
            return;
        }
        if (actionType == ActionType.LEAVE && currentCheckout != null)
        {
            currentCheckout.Leave();
            currentCheckout = null;
            ShowAim(true);
            Hud?.ShowAvailableActions(null);
        }
    }

    void PerformWithHeld(GrabbedObject held, ActionType actionType)
    {
        switch (actionType)
        {
            case ActionType.THROW:
                Throw(held);
                break;
            case ActionType.OPEN or ActionType.CLOSE:
                if (held is not IOpenable box) break;
                if (actionType == ActionType.OPEN) box.Open();
                else box.Close();
                Hud?.ShowAvailableActions(held.GetAvailableActions(this));
                Effects?.PlayEffect(PlayerEffect.OPEN);
                break;
            case ActionType.PLACE:
                Place(held);
                break;
            case ActionType.HIDE_TO_ALBUM:
                break;
            default:
                held.PerformAction(actionType);
                break;
        }
    }

    void Place(GrabbedObject held)
    {
        if (held is IFurniturePiece piece)
        {
            SetDown(held, piece);
            return;
        }
        if (CurrentShelf is not { } shelf) return;
        if (held.GetCanPlaceInfo(shelf) is { } refusal)
        {
            ShowInteractionInfo(refusal, "");
            return;
        }
        held.PlaceItem(shelf);
        ShowInfoOrHide(held.GetInfo(this));
        Effects?.PlayEffect(PlayerEffect.PUT_ON_SHELF);
    }

    /// <summary>The player stepped behind a counter: the aim and the hint line go while they serve.</summary>
    public void SetCurrentCheckout(ICheckout checkout)
    {
        currentCheckout = checkout;
        ShowAim(false);
        HideInteractionInfo();
    }

    public bool CanScanProduct(ICheckout checkout) => currentCheckout == checkout && checkout.IsPlayerBehind;

    /// <summary>A completed long press on a furniture piece (a shelf passes its cupboard): the piece starts moving.</summary>
    public void HandleLongClicked(Interactable interactable)
    {
        if (interactable is not IFurniturePiece) return;
        World.Log.Info("Checking grabbed...");
        if (GetGrabbedObject() is { } held)
        {
            World.Log.Info("Checking grabbed: " + held.Node.Name);
            return;
        }
        World.Log.Info("Checking grabbed ok");
        interactable.OnInteraction(this);
        toInteract = null;
    }
}
