using Quillvane.Engine.Hosting;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.PelloranGame.Store.Interaction.Seams;

namespace Quillvane.PelloranGame.Store.Interaction.Props;

/// <summary>The open/closed sign on the door: a tap turns it round and opens or closes the store.</summary>
public sealed class OpenShop : Interactable
{
    public bool shopOpen { get; private set; }
    public PlateModel? innerModelOpened { get; set; }
    public PlateModel? innerModelClosed { get; set; }
    /// <summary>The action offered while the store is open; the close verb's when unset.</summary>
    public ActionData? closeAction { get; set; }
    /// <summary>Where the store's open state is kept.</summary>
    public IStoreOpenSwitch? Store { get; set; }

    public event Action? OnOpen;
    public event Action? OnClose;

    public override ActionData? GetDefaultAction(InteractionSystem context)
    {
        World.Log.Info("Get action " + World.Time.Time);
        return shopOpen ? closeAction ?? context.GetAction(ActionType.CLOSE) : base.GetDefaultAction(context);
    }

    public void SetCanInteract(bool value) => CanInteract = value;

    public override void OnInteractionAction(InteractionSystem context)
    {
        World.Log.Info("Open interaction " + World.Time.Time);
        context.Effects?.PlayEffect(PlayerEffect.OPEN);
        ShowOpened(!shopOpen);
    }

    /// <summary>Shows the face for the state and opens or closes the store; the store building calls it on restore too.</summary>
    public void ShowOpened(bool flag)
    {
        shopOpen = flag;
        var shown = flag ? innerModelOpened : innerModelClosed;
        var hidden = flag ? innerModelClosed : innerModelOpened;
        shown?.Show();
        hidden?.Hide();
        bool highlighted = outline != null && outline.Enabled;
        // The highlight follows the face in view: the folded face's outline goes, the shown one's is found anew.
        if (outline != null && outline.Node != shown?.toOutline?.Node)
        {
            outline.Enabled = false;
            outline = null;
        }
        ToOutline = shown?.toOutline;
        if (highlighted) ShowOutlineImpl(true);
        Store?.SetSupermarketOpen(flag);
        if (flag) OnOpen?.Invoke();
        else OnClose?.Invoke();
    }
}
